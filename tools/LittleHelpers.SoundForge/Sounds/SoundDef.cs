namespace LittleHelpers.SoundForge.Sounds;

/// <summary>One file to make: its path under the sounds folder (no extension), rate, kind and raw render.</summary>
public sealed record SoundDef(string Name, int Rate, SoundKind Kind, Func<float[]> Render)
{
    public string FileName => Name + ".wav";
    public bool Loops => Kind != SoundKind.Effect;
}
