/*
 * Renders a three-beat loop around a bell melody doubled by a quiet lead. Render places the whole
 * tune first, then adds pad, bass and plucked chords bar by bar from the chord list, and applies
 * the echo to the finished mix. Notes near the end ring on into the start through Song's wrapping.
 */
using LittleHelpers.SoundForge.Synth;

namespace LittleHelpers.SoundForge.Music;

/// <summary>Track 1: a gentle music-box waltz in F major, 84 beats a minute, 16 bars of 3/4.</summary>
public static class WaltzTrack
{
    public const int Rate = 22050;

    /// <summary>
    /// One chord per bar, giving 16 * 3 = 48 beats; the tune must add up to the same number to fill
    /// the loop.
    /// </summary>
    private static readonly string[] Chords = ["F", "C", "Dm", "Bb", "F", "C", "Bb", "C", "Dm", "Am", "Bb", "F", "Gm", "C", "F", "C"];

    private const string Tune =
        "A5:1 C6:1 A5:1 " +
        "G5:2 E5:1 " +
        "F5:1 A5:1 D6:1 " +
        "C6:2 Bb5:1 " +
        "A5:1 F5:1 A5:1 " +
        "G5:1 E5:1 C5:1 " +
        "D5:1 F5:1 Bb5:1 " +
        "A5:1.5 G5:0.5 E5:1 " +
        "F5:1 A5:1 F5:1 " +
        "E5:1 C5:1 E5:1 " +
        "D5:1 F5:1 Bb5:1 " +
        "A5:2 C6:1 " +
        "Bb5:1 A5:1 G5:1 " +
        "E5:1 G5:1 C6:1 " +
        "A5:1.5 G5:0.5 F5:1 " +
        "G5:1 E5:1 C5:1";

    public static float[] Render()
    {
        // 22050 * 60 / 84 = 15750 samples a beat; 15752 splits into sixteenths, so round the tempo a hair.
        var song = new Song(Rate, 15752, Chords.Length * 3);
        song.Tune(Instruments.Bell, Tune, 0, 0.34);
        // The same tune an octave lower and much softer, giving the short bell notes some body.
        song.Tune(Instruments.Lead, Tune, 0, 0.1, transpose: -12);

        for (int bar = 0; bar < Chords.Length; bar++)
        {
            double b = bar * 3;
            int[] triad = NoteText.Triad(Chords[bar], 4);
            // The pad sits an octave under the plucks, which use the triad as it stands: for F,
            // 53, 57, 60 against 65, 69, 72.
            foreach (int n in triad) song.Note(Instruments.Pad, n - 12, b, 2.9, 0.06);

            int root = NoteText.Triad(Chords[bar], 2)[0];
            // Bass on the first beat and chords on the next two make the waltz pattern.
            song.Note(Instruments.Bass, root, b, 1.6, 0.42);
            foreach (int n in triad)
            {
                song.Note(Instruments.Pluck, n, b + 1, 0.5, 0.09);
                song.Note(Instruments.Pluck, n, b + 2, 0.5, 0.08);
            }
            // Only in every second bar, half a beat before the next bar begins.
            if (bar % 2 == 1) song.Hit(Instruments.Shaker(Rate, (uint)(bar + 300)), b + 2.5, 0.05);
        }

        // Applied after all notes are in. The delay is 15,752 / 2 * 3 = 23,628 samples, a beat and
        // a half.
        Mix.EchoCircular(song.Data, song.SamplesPerBeat / 2 * 3, 0.3, 0.2);
        return song.Data;
    }
}
