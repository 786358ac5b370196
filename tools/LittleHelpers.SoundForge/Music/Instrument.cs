namespace LittleHelpers.SoundForge.Music;

/// <summary>Renders one note of <paramref name="seconds"/> held length (its release rings on after that).</summary>
public delegate float[] Instrument(int rate, double hz, double seconds);
