using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Input;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Presentation.Animators;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Tests.Levels;

namespace LittleHelpers.Game.Tests.Assists;

/// <summary>
/// A row of choices with the hand on the first, as the decoration grids show it: pressing any choice is
/// the move the hint asked for, so the hand does not come back to the first one afterwards.
/// </summary>
public sealed class ReturningHintsOnButtonsTests : IDisposable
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
}
