/*
 * Pins down the tune notation: pitch names to MIDI numbers, chords to triads, and the
 * FormatException that malformed text must raise.
 */
using LittleHelpers.SoundForge.Music;

namespace LittleHelpers.SoundForge.Tests;

public class NoteTextTests
{
    /// <summary>
    /// Bb5 is 12 * 6 + 11 - 1 = 82, and B-1 shows that the minus belongs to the octave: 12 * 0 + 11
    /// = 11.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("Bb5", 82)]
    [InlineData("F#3", 54)]
    [InlineData("B-1", 11)]
    public void Note_names_map_to_midi_numbers(string name, int midi) => Assert.Equal(midi, NoteText.Midi(name));

    [Fact]
    public void Tunes_read_notes_rests_and_lengths_in_order()
    {
        var notes = NoteText.Parse("C5:0.5 -:1  G4:2");

        Assert.Equal([(72, 0.5), (null, 1.0), (67, 2.0)], notes.Select(n => (n.Midi, n.Beats)));
        Assert.Equal([67, 70, 74], NoteText.Triad("Gm", 4));
        Assert.Equal([70, 74, 77], NoteText.Triad("Bb", 4));
    }

    /// <summary>
    /// In turn: no length, a zero length, an unknown letter and an unreadable octave.
    /// </summary>
    [Theory]
    [InlineData("C5")]
    [InlineData("C5:0")]
    [InlineData("H4:1")]
    [InlineData("Cx:1")]
    public void Bad_tune_text_is_refused(string text) => Assert.Throws<FormatException>(() => NoteText.Parse(text));
}
