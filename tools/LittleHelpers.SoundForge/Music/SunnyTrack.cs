/*
 * Renders a complete loop by layering melody, chords, bass and drums into one Song. Render lays
 * the two tune halves end to end, then walks the chord list bar by bar to add the accompaniment,
 * and finishes with an echo over the whole mix. Song wraps whatever rings past the end back to the
 * start. All noise seeds are derived from the bar number, so every render is identical.
 */
using LittleHelpers.SoundForge.Synth;

namespace LittleHelpers.SoundForge.Music;

/// <summary>Track 0: a bouncy tune in C major, 105 beats a minute, 16 bars of 4/4.</summary>
public static class SunnyTrack
{
    public const int Rate = 22050;

    /// <summary>
    /// One chord per bar. The number of chords also sets the loop length: 16 * 4 = 64 beats, or
    /// 806,400 samples.
    /// </summary>
    private static readonly string[] Chords = ["C", "G", "Am", "F", "C", "G", "F", "G", "C", "G", "Am", "F", "C", "G", "F", "G"];

    /// <summary>
    /// Eight bars of four beats. The space ending each line is needed, as it separates the last
    /// note from the first of the next line.
    /// </summary>
    private const string TuneA =
        "C5:0.5 E5:0.5 G5:1 E5:0.5 G5:0.5 A5:1 " +
        "G5:1.5 D5:0.5 B4:1 D5:1 " +
        "C5:0.5 E5:0.5 A5:1 G5:0.5 E5:0.5 C5:1 " +
        "F5:1 A5:1 G5:1 F5:0.5 E5:0.5 " +
        "E5:1 G5:0.5 E5:0.5 C5:1 E5:1 " +
        "D5:1 B4:0.5 D5:0.5 G5:2 " +
        "A5:0.5 G5:0.5 F5:0.5 E5:0.5 D5:1 F5:1 " +
        "E5:1 D5:1 B4:1 D5:1";

    /// <summary>
    /// Also 32 beats, so both halves together fill the 64-beat loop exactly; a longer tune would
    /// wrap and play over the opening.
    /// </summary>
    private const string TuneB =
        "G5:0.5 A5:0.5 G5:0.5 E5:0.5 C6:2 " +
        "B5:1 A5:0.5 G5:0.5 D5:2 " +
        "E5:0.5 A5:0.5 C6:1 B5:0.5 A5:0.5 E5:1 " +
        "F5:0.5 A5:0.5 C6:1 A5:1 F5:1 " +
        "G5:1 E5:0.5 G5:0.5 C6:1 G5:1 " +
        "B5:1 D6:1 B5:1 G5:1 " +
        "A5:1 C6:0.5 A5:0.5 G5:1 F5:1 " +
        "D5:1 E5:0.5 F5:0.5 G5:1 B4:1";

    public static float[] Render()
    {
        // 22050 * 60 / 105 = 12600 samples a beat: every sixteenth lands on a whole sample.
        var song = new Song(Rate, 12600, Chords.Length * 4);
        // Returns beat 32, where the second half begins.
        double after = song.Tune(Instruments.Lead, TuneA, 0, 0.32);
        song.Tune(Instruments.Lead, TuneB, after, 0.3);
        // Doubles the second half an octave higher at a lower gain, to brighten it.
        song.Tune(Instruments.Bell, TuneB, after, 0.12, transpose: 12);

        for (int bar = 0; bar < Chords.Length; bar++)
        {
            double b = bar * 4;
            int[] triad = NoteText.Triad(Chords[bar], 3);
            // The triad is built in octave 3 and raised by 12: for C, 48, 52, 55 become 60, 64,
            // 67.
            foreach (int n in triad) song.Note(Instruments.Pad, n + 12, b, 3.8, 0.07);

            // Only the root is taken; the bass then plays root, octave, fifth and root on beats 0,
            // 1.5, 2 and 3 of the bar.
            int root = NoteText.Triad(Chords[bar], 2)[0];
            song.Note(Instruments.Bass, root, b, 0.9, 0.42);
            song.Note(Instruments.Bass, root + 12, b + 1.5, 0.45, 0.3);
            song.Note(Instruments.Bass, root + 7, b + 2, 0.9, 0.36);
            song.Note(Instruments.Bass, root, b + 3, 0.9, 0.34);

            // A light arpeggio in the second half keeps it moving without crowding the tune.
            if (bar >= 8)
                for (int k = 0; k < 4; k++)
                    song.Note(Instruments.Pluck, triad[k % 3] + 24, b + k + 0.5, 0.4, 0.06);

            song.Hit(Instruments.Kick(Rate), b, 0.5);
            song.Hit(Instruments.Kick(Rate), b + 2, 0.42);
            // Seeds 11 to 42 over the 16 bars, with two per bar, so no two snaps share the same
            // noise.
            song.Hit(Instruments.Snap(Rate, (uint)(bar * 2 + 11)), b + 1, 0.16);
            song.Hit(Instruments.Snap(Rate, (uint)(bar * 2 + 12)), b + 3, 0.16);
            // Eight half-beat shakes a bar, with the odd ones, between the beats, twice as loud.
            for (int e = 0; e < 8; e++)
                song.Hit(Instruments.Shaker(Rate, (uint)(bar * 8 + e + 101)), b + e * 0.5, e % 2 == 1 ? 0.1 : 0.05);
        }

        // Must come last, since it echoes what is already in the buffer. The delay is 12,600 * 3 /
        // 4 = 9,450 samples, three quarters of a beat.
        Mix.EchoCircular(song.Data, song.SamplesPerBeat * 3 / 4, 0.28, 0.18);
        return song.Data;
    }
}
