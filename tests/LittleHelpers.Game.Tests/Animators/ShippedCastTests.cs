/*
 * Plays the shipped Menu, Home and L1 scenes headless and checks that their moving parts work
 * together: clouds and flowers, the sleepy host, the greeting talk and the hint hand. In L1 the
 * order is fixed: the hint card must be closed before the talk starts, and the talk must end
 * before the hand appears. The tests also end by requiring a log without warnings or errors, so a
 * missing asset that is merely logged still fails them.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Presentation.Animators;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Animators;

/// <summary>The cast and the ambient life run in the scenes the game ships, not only in fixtures.</summary>
public class ShippedCastTests
{
    [Fact]
    public void On_the_menu_clouds_drift_a_bird_crosses_the_play_button_beats_and_flowers_fall()
    {
        using var host = ShippedContent.Host();
        host.Load("Menu");
        var rt = host.Runtime;
        var cloud = rt.FindByPath("/Canvas/Sky/Cloud1")!;
        var play = rt.FindByPath("/Canvas/PlayButton")!;
        var bird = rt.FindByPath("/Canvas/Sky/Bird")!;
        // Starting positions are read before any frame runs, so the distances below cover the full
        // three seconds.
        float x0 = cloud.Transform.Position.X, birdX0 = bird.Transform.Position.X;

        float minScale = float.MaxValue, maxScale = 0;
        for (int i = 0; i < 3 * 60; i++)
        {
            host.StepFrame();
            minScale = MathF.Min(minScale, play.Transform.LocalScale.X);
            maxScale = MathF.Max(maxScale, play.Transform.LocalScale.X);
        }

        Assert.True(cloud.Transform.Position.X > x0 + 1f);
        Assert.True(bird.Transform.Position.X > birdX0 + 2f);
        // The spread between smallest and largest scale shows that the button beats, and caps how
        // far it swells.
        Assert.InRange(maxScale - minScale, 0.05f, 0.1f);
        // Effects are found by name prefix, and it is enough that one of them has petals in the
        // air.
        var flowers = rt.FindObjectsOfType<ParticleEffect>().Where(p => p.SceneObject.Name.StartsWith("Flowers", StringComparison.Ordinal));
        Assert.Contains(flowers, p => p.particleCount > 0);
        Assert.Empty(Problems(host));
    }

    [Fact]
    public void At_home_the_host_wears_the_grades_look_stirs_dozes_and_daydreams()
    {
        using var host = ShippedContent.Host();
        // Grade 2 is stored before the load; the sprites ending in _2 below depend on it.
        host.Prefs.SetInt("Grade", 2);
        host.Load("Home");
        var rt = host.Runtime;
        const string Host = "/Canvas/HostSpot/Host";
        var shut = rt.FindByPath(Host + "/ShutEyes")!;
        var open = rt.FindByPath(Host + "/Body/Eyes")!;
        var word = rt.FindByPath("/Canvas/HostSpot/Dream/Bubble/Word")!.GetComponent<Engine.UI.Text>()!;

        bool dozed = false;
        for (int i = 0; i < 7 * 60; i++)
        {
            host.StepFrame();
            // The shut and open eyes must swap in the same frame: both on or both off is a
            // failure.
            Assert.NotEqual(shut.ActiveSelf, open.ActiveSelf);
            // Remembers any doze during the run, since the eyes may be open again by the end.
            dozed |= shut.ActiveSelf;
        }

        Assert.True(dozed);
        Assert.Equal("cast/eyes_shut_2", shut.GetComponent<Engine.UI.Image>()!.sprite!.Name);
        Assert.Equal("cast/helper_body_2", rt.FindByPath(Host + "/Body")!.GetComponent<Engine.UI.Image>()!.sprite!.Name);
        Assert.Equal("Stir", rt.FindByPath(Host)!.GetComponent<Engine.Animation.Animator>()!.CurrentStateName);
        Assert.NotEqual("", word.text);
        Assert.Empty(Problems(host));
    }

    [Fact]
    public void The_first_activity_opens_with_a_greeting_turn_by_turn_and_a_hint_hand_until_the_apple_is_taken()
    {
        using var host = ShippedContent.Host();
        host.Load("L1");
        var rt = host.Runtime;
        var talk = rt.FindByPath("/Canvas/Talk")!;
        var line = rt.FindByPath("/Canvas/Talk/Line")!.GetComponent<Engine.UI.Text>()!;
        var portrait = rt.FindByPath("/Canvas/Talk/Portrait")!.GetComponent<Engine.UI.Image>()!;
        var pointer = rt.FindByPath("/Hand/Pointer")!;

        // The hint card has the turn: the talk waits for it and the hand keeps out of sight.
        host.RunSeconds(3f);
        Assert.False(talk.ActiveSelf);
        Assert.False(Shows(pointer));

        // This test stores no grade, and the card to close is then Popup3.
        host.Tap("/Canvas/Popups/Popup3");
        // The wait covers the start of the talk and the word-by-word typing, so the full line can
        // be compared.
        host.RunSeconds(2.5f);
        Assert.Equal("Hi! I am Tiko.", line.text);
        Assert.Equal("cast/portrait_helper", portrait.sprite!.Name);
        Assert.False(Shows(pointer));

        host.Tap("/Canvas/Talk/Continue");
        host.RunSeconds(2f);
        Assert.Equal("And I am Pip!", line.text);
        Assert.Equal("cast/portrait_helper_4", portrait.sprite!.Name);

        // Untapped, the talk goes on to its last line and folds away; then the hand shows the move.
        Assert.True(host.RunUntil(() => !talk.ActiveSelf, 12f));
        // The label keeps its text after the talk is switched off, so the last line can still be
        // read.
        Assert.Equal("Put the apple in the basket!", line.text);
        // The hand needs one more step after the talk has gone before it shows.
        host.Step();
        Assert.True(Shows(pointer));

        host.Drag("/Canvas/Apple", "/Canvas/Basket");
        // Finishing the drag switches the pointer object off, which is stronger than the hidden
        // renderer that Shows would also accept.
        Assert.False(pointer.ActiveSelf);
        Assert.Empty(Problems(host));
    }

    [Theory]
    [InlineData(1, "Hi! I am Chef Coco.")]
    [InlineData(3, "Hi! I am Lulu.")]
    public void In_later_grades_the_greeting_speaker_is_the_host_in_the_grades_look(int grade, string greeting)
    {
        using var host = ShippedContent.Host();
        host.Prefs.SetInt("Grade", grade);
        host.Load("L1");
        var rt = host.Runtime;
        var line = rt.FindByPath("/Canvas/Talk/Line")!.GetComponent<Engine.UI.Text>()!;
        var portrait = rt.FindByPath("/Canvas/Talk/Portrait")!.GetComponent<Engine.UI.Image>()!;

        host.RunSeconds(1f);
        // The card carries the grade's number, so the test closes Popup1 for grade 1 and Popup3
        // for grade 3.
        host.Tap($"/Canvas/Popups/Popup{grade}");
        host.RunSeconds(3f);
        // The speaker's name changes with the grade, while portrait and body share the grade's
        // number and so must match each other.
        Assert.Equal(greeting, line.text);
        Assert.Equal($"cast/portrait_helper_{grade}", portrait.sprite!.Name);
        Assert.Equal($"cast/helper_body_{grade}", rt.FindByPath("/Canvas/Host/Body")!.GetComponent<Engine.UI.Image>()!.sprite!.Name);

        host.Tap("/Canvas/Talk/Continue");
        host.RunSeconds(2f);
        // The second speaker does not follow the grade: the same portrait is expected for both
        // cases here.
        Assert.Equal("cast/portrait_helper_4", portrait.sprite!.Name);
        Assert.Empty(Problems(host));
    }

    /// <summary>
    /// The pointer can be hidden in two ways, by an inactive object or parent or by a disabled
    /// renderer, so both are checked.
    /// </summary>
    private static bool Shows(SceneObject pointer) =>
        pointer.ActiveInHierarchy && pointer.GetComponent<SpriteRenderer>()!.Enabled;

    /// <summary>
    /// Returns the message texts and not a count, so a failing Assert.Empty prints what was logged.
    /// </summary>
    private static IEnumerable<string> Problems(Engine.Hosting.HeadlessHost host) =>
        host.Log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Text);
}
