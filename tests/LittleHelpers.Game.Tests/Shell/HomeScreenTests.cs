/*
 * Checks the shipped home screen: grade locks and completion marks, the terms card, the buttons
 * behind the grown-up gate, and the grades' idle movement. OpenHome writes prefs first, then loads
 * Home and runs a second so that the opening routine is over before anything is read. Active
 * gathers one named child from the four grades for comparison with a string of zeros and ones.
 * PassGate plays the long hold for tests that need to get past the gate, after a button has raised
 * it.
 */
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Shell;

/// <summary>The shipped home screen read against stored level strings.</summary>
public class HomeScreenTests
{
    /// <summary>
    /// Null strings and a term of 0 are left out of prefs, so the screen meets missing keys as on a
    /// first run.
    /// </summary>
    private static HeadlessHost OpenHome(string? level, string? fin, int term = 0)
    {
        var host = ShippedContent.Host();
        if (level is not null) host.Prefs.SetString("level", level);
        if (fin is not null) host.Prefs.SetString("levelFin", fin);
        if (term != 0) host.Prefs.SetInt("Term", term);
        host.Load("Home").RunSeconds(1f);
        return host;
    }

    /// <summary>
    /// Results come in grade order, so index i lines up with character i of the level strings.
    /// </summary>
    private static bool[] Active(HeadlessHost host, string leaf) =>
        Enumerable.Range(0, 4).Select(i => host.Object($"/Canvas/Grades/Grade{i}/{leaf}").ActiveSelf).ToArray();

    // "level", "levelFin" (null = never stored), expected open grades, expected done grades
    [Theory]
    [InlineData(null, null, "1000", "0000")]
    [InlineData("1100", null, "1100", "0000")]
    [InlineData("1200", "0000", "1100", "0000")]
    [InlineData("1100", "0100", "1100", "0100")]
    [InlineData("1111", "1111", "1111", "1111")]
    public void Locks_and_completion_marks_follow_the_level_strings(string? level, string? fin, string open, string done)
    {
        using var host = OpenHome(level, fin);
        var home = host.Get<HomeManager>("/Game");

        // Any character but '0' opens a grade, which is why "1200" expects the same as "1100":
        // locks off, off, on, on. With no string stored, just the first grade is open.
        Assert.Equal(open.Select(c => c == '0'), Active(host, "Lock"));
        // A grade's button takes taps exactly where its lock is off.
        Assert.Equal(open.Select(c => c != '0'), home.btns.Select(b => b.GetComponent<LittleHelpers.Engine.UI.CanvasGroup>()!.interactable));
        Assert.Equal(done.Select(c => c != '0'), Active(host, "DoneRibbon"));
        Assert.Equal(done.Select(c => c != '0'), Active(host, "DoneStar"));
        Assert.Equal(open.Count(c => c != '0'), home.curUnlockCount);
        // A reward burst plays over every open grade.
        Assert.Equal(open.Select(c => c != '0'), home.rewParticles.Select(p => p.particleCount > 0 || p.isPlaying));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_terms_card_slides_in_only_until_it_has_been_shown(int storedTerm, bool shown)
    {
        using var host = OpenHome(null, null, storedTerm);
        Assert.Equal(shown, host.Object("/Canvas/TermsPanel").ActiveSelf);
        // The key reads 1 even in the case that stored nothing, and no one has tapped Ok: showing
        // the card is enough to record it.
        Assert.Equal(1, host.Prefs.GetInt("Term"));
    }

    [Theory]
    [InlineData("1000")]
    [InlineData("1100")]
    [InlineData("1111")]
    public void The_locks_show_their_real_state_from_the_first_frame(string level)
    {
        // OpenHome would run a full second and hide a wrong first frame, so the scene is loaded
        // here and stepped once.
        using var host = ShippedContent.Host();
        host.Prefs.SetString("level", level);
        host.Load("Home").Step();
        Assert.Equal(level.Select(c => c == '0'), Active(host, "Lock"));
    }

    // World points on grade 0 and the rate button: at grade 0's edge beside the card, beneath the card.
    [Theory]
    [InlineData(-5.0f, 0f)]
    [InlineData(-3.6f, -0.5f)]
    [InlineData(5.6f, -2.85f)]
    public void Taps_beside_or_beneath_the_terms_card_do_nothing_until_it_closes(float x, float y)
    {
        using var host = OpenHome(null, null);
        Assert.True(host.Object("/Canvas/TermsPanel").ActiveSelf);

        host.Tap(new System.Numerics.Vector2(x, y)).RunSeconds(0.5f);

        Assert.Equal("Home", host.SceneName);
        Assert.False(host.Prefs.HasKey("Grade"));
        // This holds both when no gate card exists yet and when one exists but is not showing.
        Assert.True(host.Find("/GrownUpGate/Card") is not { ActiveInHierarchy: true });
        Assert.True(host.Object("/Canvas/TermsPanel").ActiveSelf);

        host.Tap("/Canvas/TermsPanel/Ok").RunSeconds(0.5f);
        // The same kind of tap on grade 0 works once the card is closed, so it was the card that
        // held the earlier ones back.
        host.Tap(new System.Numerics.Vector2(-4.5f, 0f)).Step(2);
        Assert.Equal("L1", host.SceneName);
    }

    [Fact]
    public void The_opening_routine_runs_once_even_when_started_again()
    {
        using var host = OpenHome("1100", null);
        var home = host.Get<HomeManager>("/Game");
        // OpenHome has already let the opening run; counting the two open grades again would give
        // 4.
        home.StartRoutine(home.StartMoveObjsMove());
        host.RunSeconds(0.5f);
        Assert.Equal(2, home.curUnlockCount);
    }

    [Fact]
    public void A_grade_button_stores_the_grade_and_opens_the_first_activity_scene()
    {
        // A stored term keeps the terms card away, which would otherwise swallow the tap on the
        // grade.
        using var host = OpenHome("1100", null, term: 1);
        host.Tap("/Canvas/Grades/Grade1").Step(2);
        // The default of -1 keeps a missing key from passing for a stored grade.
        Assert.Equal(1, host.Prefs.GetInt("Grade", -1));
        Assert.Equal("L1", host.SceneName);
    }

    /// <summary>
    /// The gate card must already be up. The 3.1 s hold is just over the length the gate asks for.
    /// </summary>
    private static void PassGate(HeadlessHost host)
    {
        host.PressAt("/GrownUpGate/Card/Panel/Hold").RunSeconds(3.1f);
        host.Release();
        host.Step();
    }

    [Fact]
    public void Rate_opens_the_stores_https_page_only_after_the_grown_up_gate()
    {
        using var host = OpenHome(null, null, term: 1);
        host.Tap("/Canvas/Rate").Step();
        // The tap alone opens no page; it only raises the gate.
        Assert.Empty(host.Browser.Opened);
        Assert.True(host.Object("/GrownUpGate/Card").ActiveSelf);

        PassGate(host);

        Assert.Equal(new[] { GameSettings.StorePageAddress }, host.Browser.Opened);
        Assert.StartsWith("https://", GameSettings.StorePageAddress);
        Assert.EndsWith("details?id=" + GameSettings.PackageIdentifier, GameSettings.StorePageAddress);
    }

    // The home screen's own privacy button waits behind an open terms card; the card has its own.
    [Theory]
    [InlineData("/Canvas/Privacy", 1)]
    [InlineData("/Canvas/TermsPanel/More", 0)]
    public void The_privacy_page_is_shipped_with_the_game_and_shown_past_the_gate(string button, int term)
    {
        using var host = OpenHome(null, null, term);
        Assert.Equal(term == 0, host.Object("/Canvas/TermsPanel").ActiveSelf);
        host.Tap(button).Step();
        // The panel must stay shut while the gate is asking, whichever of the two buttons was
        // used.
        Assert.False(host.Object("/Canvas/PrivacyPanel").ActiveSelf);

        PassGate(host);
        host.RunSeconds(0.5f);

        Assert.True(host.Object("/Canvas/PrivacyPanel").ActiveSelf);
        Assert.Contains("this device only", host.Get<LittleHelpers.Engine.UI.Text>("/Canvas/PrivacyPanel/Card/Words").text);
        // The words come from the game's own panel, so no browser page may have been opened.
        Assert.Empty(host.Browser.Opened);
        host.Tap("/Canvas/PrivacyPanel/Card/Close").RunSeconds(0.5f);
        Assert.False(host.Object("/Canvas/PrivacyPanel").ActiveSelf);
    }

    [Theory]
    [InlineData("tap")]
    [InlineData("short hold")]
    [InlineData("close")]
    public void Reset_without_passing_the_gate_keeps_every_key(string how)
    {
        using var host = OpenHome("1100", "1000", term: 1);
        // Together with the three keys OpenHome stored, these give the reset five keys it could
        // remove.
        host.Prefs.SetInt("Grade", 1);
        host.Prefs.SetFloat("BGMVolume", 0.4f);
        var keys = new[] { "level", "levelFin", "Term", "Grade", "BGMVolume" };
        var before = keys.Select(k => host.Prefs.HasKey(k)).ToArray();

        host.Tap("/Canvas/Reset").Step();
        switch (how)
        {
            case "tap": host.Tap("/GrownUpGate/Card/Panel/Hold"); break;
            // Two seconds is short of the full hold, so letting go here must leave the gate
            // unpassed.
            case "short hold": host.PressAt("/GrownUpGate/Card/Panel/Hold").RunSeconds(2f); host.Release(); break;
            default: host.Tap("/GrownUpGate/Card/Panel/Close"); break;
        }
        // The wait gives a reset that wrongly went ahead time to show in the scene name or the
        // prefs.
        host.RunSeconds(2f);

        Assert.Equal("Home", host.SceneName);
        Assert.All(before, Assert.True);
        Assert.Equal("1100", host.Prefs.GetString("level"));
        Assert.Equal("1000", host.Prefs.GetString("levelFin"));
        Assert.Equal(1, host.Prefs.GetInt("Grade"));
        Assert.Equal(0.4f, host.Prefs.GetFloat("BGMVolume"));
    }

    [Fact]
    public void Open_grades_breathe_and_locked_ones_stand_still()
    {
        using var host = OpenHome("1100", null, term: 1);
        // One set per grade collects the different scales seen; rounding to three decimals keeps
        // tiny float noise from counting as movement.
        var seen = Enumerable.Range(0, 4).Select(_ => new HashSet<float>()).ToArray();
        for (int f = 0; f < 90; f++)
        {
            host.Step();
            for (int i = 0; i < 4; i++) seen[i].Add(MathF.Round(host.Object($"/Canvas/Grades/Grade{i}").Transform.LocalScale.X, 3));
        }
        // A grade standing still yields a single value, so more than five different ones over 90
        // frames means it is breathing.
        Assert.Equal(new[] { true, true, false, false }, seen.Select(s => s.Count > 5));
    }
}
