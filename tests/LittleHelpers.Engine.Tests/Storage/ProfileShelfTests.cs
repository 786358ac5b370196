/*
 * Checks ProfileShelf, which keeps several player profiles, each with its own preference store,
 * and a JSON list saying which exist and which is current. Slot 0 uses prefs.db and slot n uses
 * prefs-(n+1).db beside it, so slot 1 is prefs-2.db. Open builds a shelf over a temporary folder,
 * and a test plays a restart by disposing one shelf and opening another on the same files. Slots
 * name the stores, while the order of Profiles is the order in which they were added.
 */
using LittleHelpers.Engine.Storage;

namespace LittleHelpers.Engine.Tests.Storage;

public sealed class ProfileShelfTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly GameLog _log = new();

    public void Dispose() => _dir.Dispose();

    private string FirstStore => _dir.File("prefs.db");

    /// <summary>
    /// The delegate makes the store for whatever path the shelf asks for. Nothing is shared between
    /// two calls but the files in the folder and the log.
    /// </summary>
    private ProfileShelf Open() => new(FirstStore, _log, p => new SqlitePrefsStore(p, _log));

    [Fact]
    public void The_store_players_already_had_is_the_first_profile_and_keeps_everything()
    {
        // Plays a store from before there were profiles: values in prefs.db and no list beside it.
        // It is closed before the shelf opens the same file.
        using (var old = new SqlitePrefsStore(FirstStore)) { old.SetString("level", "1100"); old.SetInt("Grade", 2); }

        using (var shelf = Open())
        {
            Assert.Equal([new ProfileEntry(0, "")], shelf.Profiles);
            Assert.Equal("1100", shelf.CurrentStore.GetString("level"));
            Assert.False(File.Exists(shelf.ListPath), "reading alone writes no list");
            Assert.NotNull(shelf.Add("rocket"));
        }
        using var again = Open();
        // Adding a profile does not select it, so the first one is still current after the
        // restart.
        Assert.Equal(0, again.Current);
        Assert.Equal("1100", again.Store(0).GetString("level"));
        Assert.Equal(2, again.Store(0).GetInt("Grade"));
        Assert.False(again.Store(1).HasKey("level"));
    }

    [Fact]
    public void Two_profiles_keep_their_own_values_and_the_last_choice_across_a_restart()
    {
        using (var shelf = Open())
        {
            shelf.CurrentStore.SetString("level", "1110");
            var second = shelf.Add("fish")!;
            // Select makes the profile current and also returns its store, so this write goes to
            // slot 1 and leaves the 1110 of slot 0 alone.
            shelf.Select(second.Slot).SetString("level", "1000");
        }
        using var again = Open();
        Assert.Equal(1, again.Current);
        Assert.Equal("1000", again.CurrentStore.GetString("level"));
        Assert.Equal("1110", again.Store(0).GetString("level"));
        Assert.Equal(["", "fish"], again.Profiles.Select(p => p.Picture));
    }

    [Fact]
    public void Removing_never_takes_the_last_profile_and_moves_on_from_the_current_one()
    {
        using var shelf = Open();
        // Only one profile exists, so removal is refused.
        Assert.False(shelf.Remove(0));
        var second = shelf.Add("cat")!;
        shelf.Select(second.Slot).SetString("level", "1100");

        // The removed profile is the current one, so the shelf has to move to slot 0 and delete
        // prefs-2.db with it.
        Assert.True(shelf.Remove(second.Slot));
        Assert.Equal(0, shelf.Current);
        Assert.False(File.Exists(_dir.File("prefs-2.db")));
        Assert.False(shelf.Remove(0));
        Assert.Single(shelf.Profiles);

        // The slot comes back empty for the next child.
        var third = shelf.Add("bear")!;
        Assert.Equal(second.Slot, third.Slot);
        Assert.False(shelf.Store(third.Slot).HasKey("level"));
    }

    [Fact]
    public void A_new_profile_stands_after_the_others_even_in_a_freed_slot()
    {
        using var shelf = Open();
        shelf.Add("cat");
        shelf.Add("fish");
        shelf.Remove(1);
        var last = shelf.Add("car")!;
        Assert.Equal(1, last.Slot);
        // Removing slot 1 leaves 0 and 2. The new profile takes the free number 1 but joins at the
        // end, giving 0, 2, 1, so a slot number is no index into Profiles.
        Assert.Equal([0, 2, 1], shelf.Profiles.Select(p => p.Slot));
    }

    [Fact]
    public void Removing_the_first_profile_erases_its_store_and_the_others_play_on()
    {
        using var shelf = Open();
        shelf.CurrentStore.SetString("level", "1100");
        var second = shelf.Add("car")!;
        shelf.Store(second.Slot).SetString("level", "1110");

        // Slot 0 has no special protection: once another profile exists it can go too, and its
        // prefs.db with it.
        Assert.True(shelf.Remove(0));
        Assert.Equal(second.Slot, shelf.Current);
        Assert.Equal("1110", shelf.CurrentStore.GetString("level"));
        Assert.False(File.Exists(FirstStore));
    }

    [Fact]
    public void A_full_shelf_and_a_picture_that_is_no_name_add_nothing()
    {
        using var shelf = Open();
        // A path, a space, a capital letter and 33 characters are each refused with null. These
        // come before the loop, which can fill the shelf only if none of them took a slot.
        foreach (var picture in new[] { "../../etc", "a b", "Cat", new string('a', 33) }) Assert.Null(shelf.Add(picture));
        // Starts at 1 because the first profile already holds a place, so one fewer than the
        // maximum can be added.
        for (int i = 1; i < ProfileList.MaxProfiles; i++) Assert.NotNull(shelf.Add("p" + i));
        Assert.True(shelf.IsFull);
        Assert.Null(shelf.Add("more"));
        // Each slot keeps its store under its own fixed name beside the first.
        for (int slot = 1; slot < ProfileList.MaxProfiles; slot++) shelf.Store(slot).SetInt("x", slot);
        Assert.All(["prefs-2.db", "prefs-3.db", "prefs-4.db"], f => Assert.True(File.Exists(_dir.File(f)), f));
    }

    /// <summary>
    /// Each row pairs a damaged list with words its log entry must contain. The row with five
    /// entries also repeats slot 3, but the count is the reason expected; in the last row no entry
    /// has the slot that current names.
    /// </summary>
    public static TheoryData<string, string> DamagedLists => new()
    {
        { "{ not json", "not JSON" },
        { "[1, 2]", "top is not an object" },
        { """{ "current": 0, "profiles": [] }""", "0 entries" },
        { """{ "current": 0, "profiles": [{"slot":0,"picture":""},{"slot":1,"picture":""},{"slot":2,"picture":""},{"slot":3,"picture":""},{"slot":3,"picture":""}] }""", "5 entries" },
        { """{ "current": 0, "profiles": [{ "slot": 7, "picture": "cat" }] }""", "profiles[0].slot" },
        { """{ "current": 0, "profiles": [{ "slot": "../x", "picture": "cat" }] }""", "profiles[0].slot" },
        { """{ "current": 0, "profiles": [{ "slot": 0, "picture": "cat" }, { "slot": 0, "picture": "fish" }] }""", "used twice" },
        { """{ "current": 0, "profiles": [{ "slot": 0, "picture": "../../x" }] }""", "profiles[0].picture" },
        { """{ "current": 2, "profiles": [{ "slot": 0, "picture": "cat" }] }""", "current 2" },
    };

    [Theory]
    [MemberData(nameof(DamagedLists))]
    public void A_damaged_list_is_logged_with_its_file_and_the_game_starts_with_the_first_profile(string text, string reason)
    {
        var list = _dir.File("prefs-profiles.json");
        File.WriteAllText(list, text);
        using var shelf = Open();

        Assert.Equal([new ProfileEntry(0, "")], shelf.Profiles);
        // One damaged list makes exactly one error, which names both the file and the reason.
        var error = Assert.Single(_log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains(list, error.Text);
        Assert.Contains(reason, error.Text);
        // Opening alone must not overwrite the damaged text, so it can still be looked into or
        // repaired.
        Assert.Equal(text, File.ReadAllText(list));
    }

    [Fact]
    public void After_a_damaged_list_nothing_is_lost_when_a_profile_is_added()
    {
        using (var shelf = Open())
        {
            shelf.Add("fish");
            shelf.Select(1).SetString("level", "1100");
        }
        var list = _dir.File("prefs-profiles.json");
        // From here the list no longer tells of slot 1, yet prefs-2.db still holds the level of
        // "fish".
        File.WriteAllText(list, "{ damaged");
        using var again = Open();
        // Adding is what writes a new list and hands out slot 1 again. Without moving the old
        // files away first, "bear" would start with the 1100 of "fish" and the damaged text would
        // be gone.
        var added = again.Add("bear")!;

        // The damaged list and the store it pointed at are kept aside; the new child starts empty.
        Assert.Equal("{ damaged", File.ReadAllText(list + ".broken"));
        Assert.Equal(1, added.Slot);
        Assert.False(again.Store(1).HasKey("level"));
        // The old store keeps its contents under a name that no slot uses.
        using var kept = new SqlitePrefsStore(_dir.File("prefs-2.db.unlisted"));
        Assert.Equal("1100", kept.GetString("level"));
        Assert.Equal(["", "bear"], ProfileList.Parse(File.ReadAllText(list)).Profiles.Select(p => p.Picture));
    }

    [Fact]
    public void Profiles_for_the_run_only_use_the_given_store_first_and_write_no_file()
    {
        var first = new MemoryPrefsStore();
        // Given a store instead of a path, the shelf has no place for a list, hence the null
        // ListPath below.
        using var shelf = new ProfileShelf(first, _log);
        Assert.Same(first, shelf.CurrentStore);
        var second = shelf.Add("fish")!;
        // The second profile gets a store of its own, so the two do not share values even without
        // files.
        Assert.NotSame(first, shelf.Select(second.Slot));
        Assert.Null(shelf.ListPath);
        Assert.Empty(Directory.GetFiles(_dir.Path));
    }
}
