/*
 * Turns note, chord and tune text into MIDI numbers and beat lengths. Parse splits a tune into
 * tokens and hands each pitch to Midi, and Triad builds on Midi too, so all pitch names obey the
 * same rules. Malformed notes raise FormatException with the offending text.
 */
namespace LittleHelpers.SoundForge.Music;

/// <summary>Reads the compact tune notation used by the tracks: "C5:0.5 E5:0.5 -:1" (note or rest, length in beats).</summary>
public static class NoteText
{
    public static IReadOnlyList<(int? Midi, double Beats)> Parse(string text)
    {
        var notes = new List<(int?, double)>();
        // Dropping empty entries allows repeated spaces and the trailing space that joined string
        // lines leave.
        foreach (string token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int colon = token.IndexOf(':', StringComparison.Ordinal);
            // Catches both a missing colon (-1) and a missing name before it (0).
            if (colon <= 0) throw new FormatException($"note '{token}' needs a length, as in C5:1");
            string name = token[..colon];
            if (!double.TryParse(token[(colon + 1)..], System.Globalization.NumberStyles.Float,
                    System.Globalization.CultureInfo.InvariantCulture, out double beats) || beats <= 0)
                throw new FormatException($"note '{token}' has a bad length");
            // A rest keeps its place in the list with a null pitch, so the caller still moves on
            // by its length.
            notes.Add((name == "-" ? null : Midi(name), beats));
        }
        return notes;
    }

    /// <summary>"C4" is 60; sharps with '#', flats with 'b'.</summary>
    public static int Midi(string name)
    {
        if (name.Length < 2) throw new FormatException($"bad note name '{name}'");
        int pc = PitchClass(name[0], name);
        int i = 1;
        // At most one accidental is read. For "Bb5" pc goes from 11 to 10 and the octave starts at
        // index 2, giving 12 * 6 + 10 = 82.
        if (name[i] == '#') { pc++; i++; }
        else if (name[i] == 'b') { pc--; i++; }
        if (!int.TryParse(name[i..], System.Globalization.NumberStyles.Integer,
                System.Globalization.CultureInfo.InvariantCulture, out int octave))
            throw new FormatException($"bad octave in note name '{name}'");
        // Octaves change at C and the accidental is added afterwards, so "Cb4" is 59, just below
        // C4.
        return 12 * (octave + 1) + pc;
    }

    /// <summary>A triad by chord name ("C", "Am", "Bb", "Gm") with its root in the given octave.</summary>
    public static int[] Triad(string chord, int octave)
    {
        bool minor = chord.EndsWith('m');
        string root = minor ? chord[..^1] : chord;
        int r = Midi(root + octave.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The third is 3 semitones up in minor and 4 in major, with the fifth at 7: "Gm" in octave
        // 4 gives 67, 70, 74.
        return [r, r + (minor ? 3 : 4), r + 7];
    }

    /// <summary>
    /// Semitones above C. Only capitals are accepted, and the full name is passed in just for the
    /// error message.
    /// </summary>
    private static int PitchClass(char letter, string name) => letter switch
    {
        'C' => 0,
        'D' => 2,
        'E' => 4,
        'F' => 5,
        'G' => 7,
        'A' => 9,
        'B' => 11,
        _ => throw new FormatException($"bad note name '{name}'"),
    };
}
