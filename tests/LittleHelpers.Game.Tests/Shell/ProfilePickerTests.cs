/*
 * Plays through the child picker on the shipped scenes with real preference files, checking that
 * progress, pictures and removal stay with the right child. Helpers drive the interface by object
 * path: open the picker, hold the grown-up gate, add a child, start playing, and return by the
 * badge. A test gets its own temporary folder, and hosts opened on the same path share the saves
 * in it, which is how a restart is imitated. Adding and removing go through the gate first, so
 * helpers must be called in the order a player would meet the screens. The last test skips the
 * scenes and works on a bare runtime.
 */
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Engine.Storage;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Shell.Profiles;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Shell;

/// <summary>Children sharing a computer, each with their own progress, through the picker the game shows.</summary>
public sealed class ProfilePickerTests : IDisposable
{
    /// <summary>
    /// Object paths in the shipped scenes. Renaming or moving one of these objects there breaks the
    /// tests that tap it.
    /// </summary>
    private const string Hold = "/GrownUpGate/Card/Panel/Hold";
    private const string GateClose = "/GrownUpGate/Card/Panel/Close";
    private const string Yes = "/Canvas/RemoveCard/Panel/Remove";
    private const string Keep = "/Canvas/RemoveCard/Panel/Keep";

    /// <summary>
    /// xUnit makes one instance per test, so the random part keeps tests that run side by side out
    /// of each other's saves.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "lh-profiles-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after the test body, when its hosts have been disposed and the files are closed. The
    /// check is needed because a test without a host may leave no folder at all.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// The first child's progress lives in this file, which is also where a player from before
    /// profiles has theirs.
    /// </summary>
    private string PrefsPath => Path.Combine(_dir, "prefs.db");

    /// <summary>
    /// Goes straight to the picker without passing through Boot. The steps let the scene start
    /// before a test taps anything.
    /// </summary>
    private HeadlessHost Picker()
    {
        var host = ShippedContent.Host(PrefsPath);
        host.Load(PlayerProfiles.PickerScene).Step(2);
        return host;
    }

    private static ProfileShelf Shelf(HeadlessHost host) => host.Runtime.Services.Profiles!;

    /// <summary>
    /// Expects the gate card to be open. The button is pressed and kept down for 3.2 seconds, as a
    /// plain tap does not pass, and the step after the release lets whatever waits behind the gate
    /// open.
    /// </summary>
    private static void PassGate(HeadlessHost host)
    {
        host.PressAt(Hold);
        host.RunSeconds(3.2f);
        host.Release();
        host.Step();
    }

    /// <summary>
    /// The picture name is the last part of the button's path, so it must be one the card offers.
    /// The gate opens for one add, so it is passed again on each call.
    /// </summary>
    private static void AddChild(HeadlessHost host, string picture)
    {
        host.Tap("/Canvas/AddTile").Step();
        PassGate(host);
        host.Tap($"/Canvas/AddCard/Panel/Choices/{picture}").Step();
    }

    /// <summary>
    /// Tiles count from 0, the first child. Fails with the name of the scene it is stuck in if the
    /// menu does not come, and the two extra steps let the menu's badge get ready to be read or
    /// tapped.
    /// </summary>
    private static void PlayAs(HeadlessHost host, int tile)
    {
        host.Tap($"/Canvas/Tiles/Tile{tile}");
        Assert.True(host.RunUntil(() => host.SceneName == LoadControl.MenuScene, 2), $"still in {host.SceneName}");
        host.Step(2);
    }

    /// <summary>
    /// Needs the menu on screen, since the badge is the way back to the picker.
    /// </summary>
    private static void BackToPicker(HeadlessHost host)
    {
        host.Tap("/Canvas/ProfileBadge");
        Assert.True(host.RunUntil(() => host.SceneName == PlayerProfiles.PickerScene, 2), $"still in {host.SceneName}");
        host.Step(2);
    }

    /// <summary>
    /// Falls back to the default level text when nothing is stored. A test that must tell "unset"
    /// from "default" has to ask HasKey instead.
    /// </summary>
    private static string Level(IPrefsStore prefs) => prefs.GetString(GameKeys.Level, GameKeys.LevelDefault);

    [Fact]
    public void Two_children_keep_their_own_progress_across_a_restart()
    {
        // The block disposes the first host before the second opens the same file, so everything
        // checked below has been read back from disk.
        using (var first = Picker())
        {
            // Written before the second child exists, so it belongs to the first. The second
            // child's "1100" comes from completing grade 0 further down, which makes the two saves
            // easy to tell apart.
            first.Prefs.SetString(GameKeys.Level, "1110");
            AddChild(first, "rocket");
            PlayAs(first, 1);
            first.Prefs.SetInt(GameKeys.Grade, 0);
            LevelProgress.CompleteGrade(first.Prefs);
        }

        using var next = ShippedContent.Host(PrefsPath);
        next.Load("Boot");
        // With a single child Boot would go on to the menu, so arriving here also proves that the
        // second child was saved.
        Assert.True(next.RunUntil(() => next.SceneName == PlayerProfiles.PickerScene, 4), "two children: the picker comes before the menu");
        next.Step(2);
        Assert.Equal("profiles/rocket", next.Get<Image>("/Canvas/Tiles/Tile1/Picture").sprite?.Name);
        PlayAs(next, 0);
        Assert.Equal("1110", Level(next.Prefs));
        Assert.Equal("profiles/cat", next.Get<Image>("/Canvas/ProfileBadge/Picture").sprite?.Name);

        BackToPicker(next);
        PlayAs(next, 1);
        Assert.Equal("1100", Level(next.Prefs));
        Assert.Equal("profiles/rocket", next.Get<Image>("/Canvas/ProfileBadge/Picture").sprite?.Name);
    }

    [Fact]
    public void A_reset_on_the_home_screen_forgets_only_the_child_playing()
    {
        using var host = Picker();
        // The two children get different levels. The reset must clear "1100" from the second and
        // leave "1110" with the first.
        host.Prefs.SetString(GameKeys.Level, "1110");
        AddChild(host, "fish");
        PlayAs(host, 1);
        host.Prefs.SetString(GameKeys.Level, "1100");
        host.Prefs.SetInt(GameKeys.Term, 1);

        host.Load("Home").RunSeconds(1.2f);
        host.Tap("/Canvas/Reset").Step();
        PassGate(host);
        Assert.True(host.RunUntil(() => host.SceneName == "Menu", 2));

        // HasKey is asked because reading the value would return the default either way. The other
        // child's store is then read through the shelf, without switching player.
        Assert.False(host.Prefs.HasKey(GameKeys.Level));
        Assert.Equal("1110", Level(Shelf(host).Store(0)));
    }

    [Fact]
    public void A_player_from_before_profiles_starts_as_today_with_nothing_lost()
    {
        // Writes a save with a bare store and no profiles, then closes it, so that the host finds
        // what an older player would have on disk.
        Directory.CreateDirectory(_dir);
        using (var old = new SqlitePrefsStore(PrefsPath))
        {
            old.SetString(GameKeys.Level, "1100");
            old.SetString(GameKeys.LevelFin, "1000");
            old.SetFloat("BGMVolume", 0.25f);
        }

        using var host = ShippedContent.Host(PrefsPath);
        host.Load("Boot");
        Assert.True(host.RunUntil(() => host.SceneName == LoadControl.MenuScene, 4), $"one child goes straight to the menu, not {host.SceneName}");
        host.Step(2);
        Assert.Equal("1100", Level(host.Prefs));
        Assert.Equal("profiles/cat", host.Get<Image>("/Canvas/ProfileBadge/Picture").sprite?.Name);

        // Adding a second child and then picking the first sends the old save through a real
        // switch. A key lost on the way would show up below.
        BackToPicker(host);
        AddChild(host, "bear");
        PlayAs(host, 0);
        Assert.Equal("1100", Level(host.Prefs));
        Assert.Equal("1000", host.Prefs.GetString(GameKeys.LevelFin));
        Assert.Equal(0.25f, host.Prefs.GetFloat("BGMVolume"));
    }

    [Fact]
    public void Adding_waits_for_the_grown_up()
    {
        using var host = Picker();
        var picker = host.Get<ProfilePicker>("/Picker");

        host.Tap("/Canvas/AddTile").Step();
        Assert.True(host.Object("/GrownUpGate/Card").ActiveSelf);
        Assert.False(host.Object("/Canvas/AddCard").ActiveSelf);
        // The gate is closed without being passed, then the picker is called directly. The call
        // must refuse on its own, not merely because its card is hidden.
        host.Tap(GateClose).Step();
        picker.AddPicture("rocket");
        Assert.Single(Shelf(host).Profiles);

        AddChild(host, "rocket");
        Assert.Equal(2, Shelf(host).Profiles.Count);
        // The card is gone with its one add: another picture needs the gate again.
        picker.AddPicture("fish");
        Assert.Equal(2, Shelf(host).Profiles.Count);
    }

    [Fact]
    public void Removing_waits_for_the_grown_up()
    {
        using var host = Picker();
        AddChild(host, "rocket");

        host.Tap("/Canvas/RemoveButton").Step();
        Assert.True(host.Object("/GrownUpGate/Card").ActiveSelf);
        host.Tap(GateClose).Step();
        Assert.False(host.Object("/Canvas/Tiles/Tile1/Bin").ActiveSelf);
        // Confirming in code with no child chosen and remove mode off must take nobody away.
        host.Get<ProfilePicker>("/Picker").ConfirmRemove();

        // Without the gate a tap on a child is only a choice of who plays.
        PlayAs(host, 1);
        Assert.Equal(2, Shelf(host).Profiles.Count);
        Assert.Equal(1, Shelf(host).Current);
    }

    [Fact]
    public void Removing_asks_twice_with_the_buttons_swapped_and_never_takes_the_last_child()
    {
        using var host = Picker();
        host.Prefs.SetString(GameKeys.Level, "1110");
        AddChild(host, "rocket");
        host.Tap("/Canvas/RemoveButton").Step();
        PassGate(host);
        Assert.True(host.Object("/Canvas/Tiles/Tile1/Bin").ActiveSelf);

        host.Tap("/Canvas/Tiles/Tile1").Step();
        Assert.Equal("profiles/rocket", host.Get<Image>("/Canvas/RemoveCard/Panel/Picture").sprite?.Name);
        // Noted before the first Yes because the buttons trade places after it. Keep then sits
        // where Yes was, so a child tapping twice on one spot lands on Keep.
        var firstYes = host.Object(Yes).Transform.LocalPosition;
        host.Tap(Yes).Step();
        Assert.True(host.Object("/Canvas/RemoveCard/Panel/SecondAsk").ActiveSelf);
        Assert.Equal(firstYes, host.Object(Keep).Transform.LocalPosition);
        Assert.Equal(2, Shelf(host).Profiles.Count);

        // Keep on the second ask: nobody goes, the bins stay for another choice.
        host.Tap(Keep).Step();
        Assert.False(host.Object("/Canvas/RemoveCard").ActiveSelf);
        Assert.Equal(2, Shelf(host).Profiles.Count);

        // Opening the card again must begin at the first ask. If the second ask were remembered,
        // one tap would be enough to remove the child.
        host.Tap("/Canvas/Tiles/Tile1").Step();
        Assert.False(host.Object("/Canvas/RemoveCard/Panel/SecondAsk").ActiveSelf);
        host.Tap(Yes).Step();
        host.Tap(Yes).Step();
        // Slots are compared, not just the count, to show that the chosen child went and slot 0
        // stayed.
        Assert.Equal([0], Shelf(host).Profiles.Select(p => p.Slot));
        Assert.False(host.Object("/Canvas/Tiles/Tile1").ActiveSelf);

        // One child left: no bin to offer, and asking in code opens no gate either.
        Assert.False(host.Object("/Canvas/RemoveButton").ActiveSelf);
        host.Get<ProfilePicker>("/Picker").AskRemove();
        host.Step();
        // A gate card that cannot be found counts as closed, the same as one that is inactive.
        Assert.False(host.Find("/GrownUpGate/Card")?.ActiveSelf ?? false);
        Assert.Equal("1110", Level(host.Prefs));
    }

    [Fact]
    public void The_back_key_closes_the_card_then_leaves_remove_mode()
    {
        // From the start of the game, which sets up the back key's dialog.
        using var host = ShippedContent.Host(PrefsPath);
        host.Load("Boot");
        Assert.True(host.RunUntil(() => host.SceneName == LoadControl.MenuScene, 4));
        host.Step(2);
        BackToPicker(host);
        AddChild(host, "car");
        host.Tap("/Canvas/RemoveButton").Step();
        PassGate(host);
        host.Tap("/Canvas/Tiles/Tile1").Step();

        // One press undoes one layer. The first closes the card and leaves the bins showing, the
        // second hides the bins and brings the remove button back, and nobody is removed on the
        // way.
        host.Back().Step();
        Assert.False(host.Object("/Canvas/RemoveCard").ActiveSelf);
        Assert.True(host.Object("/Canvas/Tiles/Tile1/Bin").ActiveSelf);
        host.Back().Step();
        Assert.False(host.Object("/Canvas/Tiles/Tile1/Bin").ActiveSelf);
        Assert.True(host.Object("/Canvas/RemoveButton").ActiveSelf);
        Assert.Equal(2, Shelf(host).Profiles.Count);
    }

    [Fact]
    public void Removing_the_child_playing_hands_the_game_to_the_one_left()
    {
        using var host = Picker();
        host.Prefs.SetString(GameKeys.Level, "1110");
        AddChild(host, "flower");
        PlayAs(host, 1);
        host.Prefs.SetString(GameKeys.Level, "1100");
        BackToPicker(host);

        host.Tap("/Canvas/RemoveButton").Step();
        PassGate(host);
        host.Tap("/Canvas/Tiles/Tile1").Step();
        host.Tap(Yes).Step();
        host.Tap(Yes).Step();

        // The removed child was the current one, so both the current slot and the live preferences
        // must move to slot 0. Left alone, the game would go on using the store of a child who is
        // gone.
        Assert.Equal(0, Shelf(host).Current);
        Assert.Equal("1110", Level(host.Prefs));
        // The second child's save sits beside the first as prefs-2.db and has to go with the
        // profile.
        Assert.False(File.Exists(Path.Combine(_dir, "prefs-2.db")));
    }

    [Fact]
    public void Switching_child_hands_no_outfit_over_and_choosing_the_same_child_keeps_it()
    {
        // No scene or host is needed here, because choosing a player works on the runtime's own
        // values and services.
        var runtime = new LittleHelpers.Engine.Runtime();
        var shirt = new LittleHelpers.Engine.Rendering.Sprite("dressup/shirt_0", 1, 1);
        var run = runtime.RunValues.Get<LittleHelpers.Game.Presentation.CommonRunState>();
        run.dress[3] = shirt;
        var second = PlayerProfiles.Add(runtime, "fish")!;

        // Adding a child does not switch to it, so slot 0 is still the current player and choosing
        // it again changes nothing.
        PlayerProfiles.Choose(runtime, 0);
        Assert.Same(shirt, run.dress[3]);
        // A real switch empties the whole outfit, not just the place filled above, and swaps the
        // live preferences for the chosen child's store.
        PlayerProfiles.Choose(runtime, second.Slot);
        Assert.All(run.dress, Assert.Null);
        Assert.Same(PlayerProfiles.Shelf(runtime).Store(second.Slot), runtime.Services.Prefs);
    }
}
