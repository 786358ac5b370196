/*
 * Loads the shipped activity scenes at a stored grade and checks the hint card together with the
 * sheet its CardMask keeps behind it. Raycasts at points around the card must hit the sheet while
 * the card is open and miss it once the card has closed. Further tests compare the cards' pictures
 * across the chain scenes and reopen a card to make sure its sheet is reused and placed correctly.
 */
using System.Numerics;
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Tests.Content;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Shell;

/// <summary>The hint cards of the shipped activity scenes hold every tap beside or beneath them until they close.</summary>
public class CardMaskTests
{
    // World points all over the screen: the corners, the edges and the middle of the bottom half.
    private static readonly Vector2[] Around =
    {
        new(-6.2f, -3.4f), new(6.2f, -3.4f), new(-6.2f, 1.5f), new(0, -3f), new(-4f, -1.5f), new(4f, -1.5f),
    };

    /// <summary>
    /// Each row pairs a scene with one grade, and the grades are spread over the scenes; not all
    /// pairings are tried here.
    /// </summary>
    [Theory]
    [InlineData("L1", 0)]
    [InlineData("Park", 3)]
    [InlineData("PetCorner", 1)]
    [InlineData("Cook", 2)]
    [InlineData("Pantry", 0)]
    [InlineData("Bedroom", 3)]
    [InlineData("Shed", 1)]
    [InlineData("Locks", 2)]
    [InlineData("L2", 0)]
    [InlineData("Breakfast", 3)]
    [InlineData("DressFriend", 0)]
    [InlineData("Workbench", 1)]
    [InlineData("CraftTable", 2)]
    [InlineData("Bath", 3)]
    [InlineData("Playroom", 0)]
    [InlineData("Yard", 1)]
    public void An_open_hint_card_shows_a_tapping_hand_covers_the_screen_and_lets_go_once_closed(string scene, int grade)
    {
        using var host = ShippedContent.Host();
        // The grade has to be stored before the load because it decides which card opens: grade 3
        // brings up Popup3, drawn on hint_card_3.
        host.Prefs.SetInt("Grade", grade);
        host.Load(scene).Step(2);
        string card = $"/Canvas/Popups/Popup{grade}";
        var sheet = host.Get<CardMask>(card).Sheet;
        Assert.NotNull(sheet);

        // The sheet must be the topmost hit at each point, so a point added to Around has to lie
        // outside the card.
        foreach (var p in Around)
            Assert.Same(sheet, host.Runtime.Events.Raycast(host.ToScreen(p)));

        // The card pictures its own activity, not the grade.
        var activity = host.Get<Image>(card + "/Activity").sprite!.Name;
        Assert.DoesNotContain("grade", activity);
        Assert.Equal($"activity/hint_card_{grade}", host.Get<Image>(card).sprite!.Name);

        // The card waits for a tap and says so with a tapping hand, without words.
        var cue = host.Object(card + "/TapCue").Transform;
        Assert.True(cue.SceneObject.ActiveInHierarchy);
        // The hand's scale is sampled twice, 0.2 seconds apart; a difference shows that it is
        // moving.
        var before = cue.LocalScale;
        host.RunSeconds(0.2f);
        Assert.NotEqual(before, cue.LocalScale);
        // A raycast at the hand must return the card itself. If the hand caught the tap, touching
        // the very spot it points at would not reach the card.
        Assert.Same(host.Object(card), host.Runtime.Events.Raycast(host.ToScreen(new Vector2(cue.Position.X, cue.Position.Y))));

        // The second of running time lets the card finish closing before its state is read.
        host.Tap(card).RunSeconds(1f);

        Assert.False(host.Object(card).ActiveSelf);
        Assert.False(sheet!.ActiveInHierarchy);
        foreach (var p in Around)
            Assert.NotSame(sheet, host.Runtime.Events.Raycast(host.ToScreen(p)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_chain_scene_shows_its_own_activity_in_the_grade_card(int grade)
    {
        // One case covers many scenes, so each message names the scene, card and grade. The
        // callback returns the picture's name, and the collected names are then checked for
        // repeats between scenes.
        var shown = ChainScenes.PicturesAt(grade, (host, scene) =>
        {
            string card = $"/Canvas/Popups/Popup{grade}";
            Assert.True(host.Object(card).ActiveSelf, $"{scene}: {card} is not up at grade {grade}");
            var sheet = host.Get<Image>(card).sprite?.Name;
            Assert.True(sheet == $"activity/hint_card_{grade}", $"{scene}: {card} is drawn on '{sheet}', not the grade's plain card");
            var picture = host.Get<Image>(card + "/Activity").sprite?.Name;
            Assert.True(picture is not null && !picture.Contains("grade"), $"{scene}: {card} shows '{picture}' for its activity");
            return picture!;
        });
        ChainScenes.AssertNoneShared(shown, grade);
    }

    [Fact]
    public void A_card_shown_again_gets_its_one_sheet_back_right_behind_it()
    {
        using var host = ShippedContent.Host();
        host.Prefs.SetInt("Grade", 0);
        host.Load("Park").Step(2);
        var card = host.Object("/Canvas/Popups/Popup0");
        host.Tap("/Canvas/Popups/Popup0").RunSeconds(1f);

        // Show opens the card again after it was tapped away, and the step that follows gives the
        // sheet a frame to come back.
        card.GetComponent<PanelSwitch>()!.Show();
        host.Step();

        var parent = card.Transform.Parent!;
        // Siblings are counted by the sheet's name, so a second sheet made on reopening would be
        // found even if it were inactive.
        var sheets = Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).SceneObject)
            .Where(o => o.Name == CardMask.SheetName).ToList();
        Assert.Single(sheets);
        Assert.True(sheets[0].ActiveInHierarchy);
        // Lower siblings draw first. The index just below the card's puts the sheet behind the
        // card and over the siblings before it.
        Assert.Equal(card.Transform.SiblingIndex - 1, sheets[0].Transform.SiblingIndex);
    }
}
