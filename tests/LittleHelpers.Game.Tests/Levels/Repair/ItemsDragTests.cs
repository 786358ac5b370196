/*
 * Drives draggable repair-room items through press, move and release on a bare room, and checks
 * where they end up and which state flags they carry. Each test adds its objects first, runs a
 * frame, then presses at the origin where the item lies. Time only advances through the fixture's
 * run and move calls, so the timed checks depend on the order and length of those calls.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Game.Levels.Repair;

namespace LittleHelpers.Game.Tests.Levels.Repair;

public sealed class ItemsDragTests : IDisposable
{
    private readonly RoomFixture _room = new();

    public void Dispose() => _room.Dispose();

    private void Press(float x, float y) => _room.Level.Press(x, y);
    private void MoveHeld(float x, float y, int frames = 1) => _room.Level.MoveHeld(x, y, frames);
    private void Release() => _room.Level.Release();

    [Theory]
    [InlineData("CleanBrush", "Untagged", true)]
    [InlineData("wiper", "Untagged", true)]
    [InlineData("DustingCloth", "Untagged", true)]
    [InlineData("Rubbish0", "BinItem", false)]
    public void An_item_let_go_glides_home_at_7_units_a_second_and_rubbing_tools_get_scale_1_back(string name, string tag, bool scaleReset)
    {
        var item = _room.Item(name, tag);
        _room.Run(RoomFixture.Frame);

        Press(0, 0);
        MoveHeld(3.5f, 0);
        // Scaled by hand while loose, so a reset is visible at the end: the three rubbing tools
        // return to 1, while Rubbish0 keeps 1.5.
        item.Transform.LocalScale = new Vector3(1.5f);
        Release();
        float x0 = item.Transform.Position.X;
        Assert.True(item.isDone);

        _room.Run(0.25f);
        // A quarter second at 7 units covers 1.75. The start is the position read at release, and
        // one decimal of precision leaves room for frame steps.
        Assert.Equal(x0 - 7f * 0.25f, item.Transform.Position.X, 1);
        Assert.Equal(0f, item.Transform.Position.Y, 4);

        // From about 3.5 units out the whole glide takes 0.5 seconds, so 0.75 in total is past
        // arrival; isDone holds during the glide and drops at home.
        _room.Run(0.5f);
        Assert.False(item.isDone);
        Assert.Equal(Vector3.Zero, item.Transform.Position);
        Assert.Equal(scaleReset ? Vector3.One : new Vector3(1.5f), item.Transform.LocalScale);
    }

    [Fact]
    public void Touching_the_black_strip_puts_the_item_back_and_locks_it_for_0_4_seconds()
    {
        var item = _room.Item("Rubbish0", "BinItem");
        var strip = _room.Rt.CreateObject("Black Strip");
        strip.Transform.Position = new Vector3(3, 0, 0);
        strip.AddComponent<BoxCollider2D>().isTrigger = true;
        _room.Run(RoomFixture.Frame);

        Press(0, 0);
        MoveHeld(3, 0, frames: 3);
        Assert.Equal(Vector3.Zero, item.Transform.Position);
        Assert.True(item.isStop);
        // Still held: the finger on the strip does not pull it there again.
        MoveHeld(3, 0, frames: 3);
        Assert.Equal(Vector3.Zero, item.Transform.Position);
        Release();

        // The two checks bracket the lock, at 0.25 and 0.45 seconds after release.
        _room.Run(0.25f);
        Assert.True(item.isStop && item.stopHere);
        _room.Run(0.2f);
        Assert.False(item.isStop || item.stopHere);
    }

    [Fact]
    public void Letting_go_of_a_toy_without_a_match_hides_only_the_unmatched_outlines()
    {
        var m = _room.Manager;
        var outlines = Enumerable.Range(0, 3).Select(i => _room.Rt.CreateObject(i.ToString())).ToArray();
        foreach (var o in outlines) o.SetActive(false);
        // This outline counts as already matched, so it must survive the release that hides
        // outline 0.
        outlines[1].Tag = Level1Manager.MatchedTag;
        outlines[1].SetActive(true);
        m.jocerShadow = outlines;
        var toy = _room.Item("0", "cloude");
        _room.Run(RoomFixture.Frame);

        Press(0, 0);
        MoveHeld(-2, 1);
        // Holding the toy named 0 brings up the outline at index 0; without this check the later
        // hidden state would prove nothing.
        Assert.True(outlines[0].ActiveSelf);
        Release();

        Assert.False(outlines[0].ActiveSelf);
        Assert.True(outlines[1].ActiveSelf);
        Assert.False(outlines[2].ActiveSelf);
        Assert.True(toy.isDone);
    }
}
