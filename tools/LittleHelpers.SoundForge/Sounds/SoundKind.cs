namespace LittleHelpers.SoundForge.Sounds;

public enum SoundKind
{
    /// <summary>Played once: fades in and out, normalised to the effects loudness.</summary>
    Effect,
    /// <summary>An effect that repeats: no fades, the end runs straight into the start.</summary>
    Loop,
    /// <summary>A music track: loops like <see cref="Loop"/>, a little quieter than the effects.</summary>
    Music,
}
