/*
 * Pins down the strings that record grade progress, one character per grade, where '0' means not
 * set. The first tests cover the two string helpers in CommonManager, UpdateLevels for writing and
 * CheckLevels for reading. The others run LevelProgress.CompleteGrade on an in-memory store and
 * read back "level" (unlocked) and "levelFin" (done).
 */
using LittleHelpers.Engine.Storage;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Tests.Presentation;

public class LevelStringTests
{
    /// <summary>
    /// The position counts from 0 and its character becomes '1'; the rest is kept, so the '2' in
    /// "1200" survives in "1210".
    /// </summary>
    [Theory]
    [InlineData("0000", 0, "1000")]
    [InlineData("1000", 0, "1000")]
    [InlineData("1000", 1, "1100")]
    [InlineData("1100", 3, "1101")]
    [InlineData("1200", 2, "1210")]
    public void UpdateLevels_sets_one_position(string before, int n, string after) =>
        Assert.Equal(after, CommonManager.UpdateLevels(before, n));

    [Theory]
    [InlineData("1000", new[] { true, false, false, false })]
    [InlineData("1200", new[] { true, true, false, false })]
    [InlineData("0100", new[] { false, true, false, false })]
    public void CheckLevels_counts_any_character_but_zero_as_set(string str, bool[] expected) =>
        Assert.Equal(expected, new bool[str.Length].CheckLevels(str));

    [Fact]
    public void CheckLevels_leaves_elements_beyond_the_string_alone()
    {
        // Index 1 is false before and after, while the true values from index 2 on would show any
        // clearing past the two characters.
        var flags = new[] { false, false, true, true, true };
        Assert.Equal(new[] { true, false, true, true, true }, flags.CheckLevels("10"));
    }

    // grade, stored "level" (null = absent), stored "levelFin", expected "level" (null = still absent), expected "levelFin"
    [Theory]
    [InlineData(0, null, null, "1100", "1000")]
    [InlineData(1, "1100", "1000", "1110", "1100")]
    [InlineData(2, "1110", "1100", "1111", "1110")]
    [InlineData(3, null, null, null, "0001")]
    [InlineData(3, "1111", "1110", "1111", "1111")]
    [InlineData(0, "1100", "1000", "1100", "1000")]
    public void Completing_a_grade_marks_it_done_and_unlocks_the_next(int grade, string? level, string? fin, string? levelAfter, string finAfter)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt("Grade", grade);
        if (level is not null) prefs.SetString("level", level);
        if (fin is not null) prefs.SetString("levelFin", fin);

        LevelProgress.CompleteGrade(prefs);

        Assert.Equal(finAfter, prefs.GetString("levelFin"));
        // Grade 3 is the last one and has nothing to unlock, so an absent "level" must stay
        // absent. An absent "levelFin" counts as all zeros: grade 3 gives "0001".
        Assert.Equal(levelAfter is not null, prefs.HasKey("level"));
        if (levelAfter is not null) Assert.Equal(levelAfter, prefs.GetString("level"));
    }

    [Fact]
    public void Completion_without_a_stored_grade_counts_as_grade_0()
    {
        var prefs = new MemoryPrefsStore();
        LevelProgress.CompleteGrade(prefs);
        Assert.Equal("1000", prefs.GetString("levelFin"));
        Assert.Equal("1100", prefs.GetString("level"));
    }
}
