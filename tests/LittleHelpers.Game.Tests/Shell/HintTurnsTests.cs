/*
 * Checks that the card, the helper's talk and the pointers take turns on screen. The early tests
 * build small scenes with Rig, whose Run steps a bare runtime frame by frame, and try WaitsTurn,
 * AfterCards and LinesGoOn one at a time. The last test loads shipped scenes and samples Showing
 * after every frame, first with the card up and then for sixteen seconds after it is tapped away.
 * Showing relies on Pictured to leave out pointers that have nothing to draw.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation.Animators;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Shell;

/// <summary>One hint at a time: the card, then a helper's talk, then the pointers.</summary>
public class HintTurnsTests
{
    private const float Frame = 1f / 60;

    private sealed class Rig
    {
        public readonly Runtime Rt = new();
        public readonly SceneObject Canvas;

        public Rig()
        {
            Canvas = Rt.CreateObject("Canvas");
            Canvas.AddComponent<Canvas>();
            Canvas.AddComponent<RectTransform>();
        }

        /// <summary>
        /// The CardMask is what makes this object count as a card; the flag decides whether it is
        /// up before the first frame.
        /// </summary>
        public SceneObject Card(bool active)
        {
            var card = Rt.CreateObject("Card", Canvas);
            card.AddComponent<RectTransform>();
            card.AddComponent<CardMask>();
            card.SetActive(active);
            return card;
        }

        public void Run(float seconds)
        {
            // The small margin keeps rounding from adding a frame: Run(Frame) steps once and
            // Run(0.1f) six times.
            for (float t = 0; t < seconds - 1e-4f; t += Frame) Rt.Step(Frame);
        }
    }

    [Fact]
    public void Pointers_hide_while_a_card_is_up_and_come_back_as_they_were()
    {
        var rig = new Rig();
        var card = rig.Card(active: true);
        var hand = rig.Rt.CreateObject("Hand");
        var sprite = hand.AddComponent<SpriteRenderer>();
        var handTurn = hand.AddComponent<WaitsTurn>();
        var arrow = rig.Rt.CreateObject("Arrow", rig.Canvas);
        // An alpha other than 1 shows that the pointer gets its own earlier value back, not simply
        // full opacity.
        arrow.AddComponent<CanvasGroup>().alpha = 0.6f;
        var arrowTurn = arrow.AddComponent<WaitsTurn>();
        rig.Run(0.1f);

        // The two pointers hide by different means: the sprite renderer is switched off, while the
        // canvas arrow has its group's alpha set to 0.
        Assert.True(handTurn.Hidden);
        Assert.False(sprite.Enabled);
        Assert.True(arrowTurn.Hidden);
        Assert.Equal(0f, arrow.GetComponent<CanvasGroup>()!.alpha);
        // Only the picture hides: whoever switched the pointer on still sees it on.
        Assert.True(hand.ActiveSelf);

        card.SetActive(false);
        // One frame after the card goes, both pointers must be back.
        rig.Run(Frame);

        Assert.True(sprite.Enabled);
        Assert.Equal(0.6f, arrow.GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void A_talk_holds_the_pointers_from_its_first_line_until_it_folds_away()
    {
        var rig = new Rig();
        var talkObj = rig.Rt.CreateObject("Talk", rig.Canvas);
        var talk = talkObj.AddComponent<Typewritter>();
        talk.Dialogues = new() { "Hi there" };
        talk.wordsPerSecond = 10;
        var hand = rig.Rt.CreateObject("Hand");
        var sprite = hand.AddComponent<SpriteRenderer>();
        hand.AddComponent<WaitsTurn>();
        rig.Run(0.1f);
        // Switched on but not yet talking: nothing to wait for.
        Assert.True(sprite.Enabled);

        talk.StartTyping();
        // Two words at ten a second take about 0.2 s, so the line is complete well before this
        // ends.
        rig.Run(1f);
        Assert.Equal("Hi there", talk.textShownOnScreen);
        // The line is fully typed, yet the hand still waits: the talk keeps its turn until its
        // object is switched off.
        Assert.False(sprite.Enabled);

        talkObj.SetActive(false);
        rig.Run(Frame);
        Assert.True(sprite.Enabled);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void After_cards_calls_run_once_when_no_card_is_up(bool cardUp, int callsAtFirst)
    {
        var rig = new Rig();
        var card = rig.Card(active: cardUp);
        int calls = 0;
        var after = rig.Rt.CreateObject("After").AddComponent<AfterCards>();
        after.onClear.AddListener(() => calls++);
        rig.Run(0.5f);
        // With no card the call has come within half a second; with a card up it is still held
        // back.
        Assert.Equal(callsAtFirst, calls);

        card.SetActive(false);
        // This gap releases a call that was waiting. The second card going up and down afterwards
        // must not bring another, so both cases end at one.
        rig.Run(0.5f);
        card.SetActive(true);
        rig.Run(0.2f);
        card.SetActive(false);
        rig.Run(0.2f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void An_untapped_talk_goes_on_to_its_last_line_by_itself()
    {
        var rig = new Rig();
        var talkObj = rig.Rt.CreateObject("Talk", rig.Canvas);
        var talk = talkObj.AddComponent<Typewritter>();
        talk.Dialogues = new() { "One two", "Three four", "Five" };
        // At four words a second "One two" takes about 0.5 s, and the 1 s pause moves the talk on
        // near 1.5 s. So 1.2 s still shows the first line and 2.4 s the second, complete since
        // about 2 s.
        talk.wordsPerSecond = 4;
        talk.continueBtn = rig.Rt.CreateObject("Continue", talkObj);
        talk.continueBtn.SetActive(false);
        talk.NextBtn = rig.Rt.CreateObject("Done", talkObj);
        talk.NextBtn.SetActive(false);
        var goesOn = talkObj.AddComponent<LinesGoOn>();
        goesOn.type = talk;
        goesOn.seconds = 1f;
        talk.StartTyping();

        rig.Run(1.2f);
        Assert.Equal("One two", talk.textShownOnScreen);
        rig.Run(1.2f);
        Assert.Equal("Three four", talk.textShownOnScreen);
        rig.Run(3f);
        Assert.Equal("Five", talk.textShownOnScreen);
        // After the last line the closing button is on and the continue button off, though nobody
        // tapped.
        Assert.True(talk.NextBtn.ActiveSelf);
        Assert.False(talk.continueBtn.ActiveSelf);
    }

    // What a child sees at a moment: the card, the talk, the pointers (hand and arrows count as one).
    private static List<string> Showing(Runtime rt)
    {
        var kinds = new List<string>();
        if (rt.FindObjectsOfType<CardMask>().Length > 0) kinds.Add("card");
        // A talk counts once it has a line to say; a Typewritter without text is not a hint yet.
        if (rt.FindObjectsOfType<Typewritter>().Any(t => t.fullText.Length > 0)) kinds.Add("talk");
        if (rt.FindObjectsOfType<WaitsTurn>().Any(p => !p.Hidden && Pictured(p.SceneObject))) kinds.Add("pointer");
        return kinds;
    }

    /// <summary>
    /// A sprite renderer, if there is one, decides alone and needs to be enabled with a sprite set.
    /// Without one, an Image on the object or its children is enough.
    /// </summary>
    private static bool Pictured(SceneObject o) =>
        o.GetComponent<SpriteRenderer>() is { } s ? s.Enabled && s.sprite is not null : o.GetComponentsInChildren<Image>().Length > 0;

    [Theory]
    [InlineData("L1", true)]
    [InlineData("Cook", true)]
    [InlineData("Park", false)]
    [InlineData("PetCorner", false)]
    [InlineData("Pantry", false)]
    [InlineData("Breakfast", false)]
    [InlineData("Bedroom", false)]
    [InlineData("Shed", false)]
    [InlineData("Locks", false)]
    [InlineData("L2", true)]
    public void A_scene_shows_one_hint_at_a_time_from_its_card_on(string scene, bool pointsAtTheFirstMove)
    {
        using var host = ShippedContent.Host();
        host.Prefs.SetInt("Grade", 0);
        host.Load(scene);
        var seen = new List<string>();
        // Each frame is checked, since two hints overlapping for a single frame while the scene
        // starts would be missed by a look at the end.
        for (int i = 0; i < 60; i++)
        {
            host.StepFrame();
            var now = Showing(host.Runtime);
            Assert.True(now.Count <= 1, $"{scene} at frame {i}: {string.Join(" and ", now)} together");
        }
        Assert.Equal(new[] { "card" }, Showing(host.Runtime));

        host.Tap("/Canvas/Popups/Popup0");
        // This covers 16 s at 60 frames a second; the message turns the frame into seconds, so
        // frame 90 reads 1.50.
        for (int i = 0; i < 16 * 60; i++)
        {
            host.StepFrame();
            var now = Showing(host.Runtime);
            Assert.True(now.Count <= 1, $"{scene} at {i / 60f:0.00} s after the card: {string.Join(" and ", now)} together");
            foreach (var k in now) if (!seen.Contains(k)) seen.Add(k);
        }
        // Scenes marked false are held only to the one-at-a-time rule; a pointer may or may not
        // appear there.
        if (pointsAtTheFirstMove) Assert.Contains("pointer", seen);
    }
}
