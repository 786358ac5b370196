using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Input;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Presentation.Animators;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Tests.Levels;

namespace LittleHelpers.Game.Tests.Assists;

/// <summary>
/// A small room built in code: a row of two choices with the hand on the first, as the decoration grids
/// show it, and the watcher on a wait of three seconds.
/// </summary>
public sealed class ReturningHintsInARoomTests : IDisposable
{
    private readonly LevelFixture _room = new();
    public void Dispose() => _room.Dispose();

    /// <summary>A choice that puts the hand away when clicked, as the scenes' own buttons do.</summary>
    private sealed class Choice : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData eventData) => Hand.instance?.HideHand();
    }

    private Hand SetUp()
    {
        _room.Rt.Services.Prefs.SetInt(SettingsManager.HintDelayKey, 3);
        var row = _room.Obj("Row");
        foreach (var (name, x) in new[] { ("Choice0", -2f), ("Choice1", 0f) })
            _room.Body(name, x: x, parent: row).AddComponent<Choice>();
        var hand = _room.Obj("Hand").AddComponent<Hand>();
        _room.Obj("Pointer", hand.SceneObject).AddComponent<SpriteRenderer>();
        _room.Obj("Watcher").AddComponent<ReturningHints>();
        _room.Step();
        hand.Reposition(new Vector3(-2, 0, 0));
        _room.Step(5);
        Assert.True(hand.IsShowing);
        return hand;
    }

    [Theory]
    [InlineData(-2f, false)]
    [InlineData(0f, false)]
    // nothing there: the hand was put away by the scene, not by the child's choice
    [InlineData(4f, true)]
    public void After_a_choice_the_hand_stays_away_and_without_one_it_comes_back(float tapX, bool comesBack)
    {
        var hand = SetUp();
        _room.Press(tapX, 0);
        _room.Release();
        if (hand.IsShowing) hand.HideHand();

        _room.Run(4f);
        Assert.Equal(comesBack, hand.IsShowing);
        if (comesBack) Assert.Equal(new Vector3(-2, 0, 0), hand.Transform.Position);
    }

    [Fact]
    public void While_a_card_is_up_the_wait_does_not_run_and_it_starts_again_once_the_card_is_gone()
    {
        var hand = SetUp();
        hand.HideHand();
        var card = _room.Obj("Card").AddComponent<Choice>();
        HintTurns.Of(_room.Rt).CardShown(card);

        _room.Run(10f);
        Assert.False(hand.IsShowing, "the hand came back while a card had the turn");
        card.SceneObject.SetActive(false);
        _room.Run(2.5f);
        Assert.False(hand.IsShowing, "the wait should start when the card goes");
        _room.Run(1f);
        Assert.True(hand.IsShowing);
    }
}
