namespace LittleHelpers.SoundForge.Sounds;

/// <summary>Measured facts about one file, for the console table and the README.</summary>
public sealed record SoundReport(string Name, int Rate, double Seconds, double LoudnessDb, double PeakDb, bool Loops)
{
    public override string ToString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{Name,-20} {Rate,6} Hz {Seconds,7:0.000} s  loudness {LoudnessDb,6:0.0} dBFS  peak {PeakDb,6:0.0} dBFS{(Loops ? "  loop" : "")}");
}
