/*
 * Tests how a ShopDrag tool behaves after it is let go or stopped in the slush kitchen: the glide
 * home, the snap back at the black strip and the lock after a drop on its target. The tests move
 * real tools of the shipped scene with the finger and read the drag's position and its isDone,
 * isStop and isDone2 flags.
 */
using System.Numerics;
using LittleHelpers.Game.Levels.Slush;

namespace LittleHelpers.Game.Tests.Levels.Slush;

public sealed class ShopDragTests : IDisposable
{
    private readonly SlushKitchen _k = new();

    public void Dispose() => _k.Dispose();

    [Fact]
    public void A_tool_let_go_away_from_its_target_glides_back_at_7_units_a_second()
    {
        var home = _k.Pos("/Knife");
        _k.Host.Drag("/Knife", new Vector2(home.X, home.Y + 3f), 0.4f);
        var knife = _k.Drag("/Knife");
        // isDone is set while the tool glides home and cleared once it has arrived.
        Assert.True(knife.isDone);
        float y0 = _k.Pos("/Knife").Y;

        _k.Host.RunSeconds(0.2f);
        // At 7 units a second the knife covers 1.4 units in 0.2 seconds. The whole 3 units take
        // about 0.43, so it is home after the next half second.
        Assert.Equal(y0 - ShopDrag.ReturnSpeed * 0.2f, _k.Pos("/Knife").Y, 1);
        _k.Host.RunSeconds(0.5f);
        Assert.Equal(home, _k.Pos("/Knife"));
        Assert.False(knife.isDone);
        Assert.Equal(0, _k.M.FruitCounter);
    }

    [Fact]
    public void Touching_the_black_strip_snaps_the_item_back_and_locks_it_for_0_4_seconds()
    {
        var home = _k.Pos("/Knife");
        var knife = _k.Drag("/Knife");
        _k.Host.MoveTo(new Vector2(home.X, home.Y)).Press();
        _k.Host.StepFrame();
        // The finger goes up to the strip at y 3.5 while still pressed, so the snap back has to
        // win over a drag in progress.
        _k.Host.MoveTo(new Vector2(home.X, 3.5f));
        _k.Host.Step(3);
        Assert.Equal(home, _k.Pos("/Knife"));
        Assert.True(knife.isStop);

        // Held still, the finger on the strip does not pull it up again.
        _k.Host.Step(6);
        Assert.Equal(home, _k.Pos("/Knife"));
        _k.Host.Release();
        _k.Host.RunSeconds(0.2f);
        Assert.True(knife.isStop);
        // This is half a second after the release, past the 0.4 second lock whether it is counted
        // from the touch or from the release.
        _k.Host.RunSeconds(0.3f);
        Assert.False(knife.isStop);
    }

    [Theory]
    [InlineData(9.5f, true)]
    [InlineData(10.5f, false)]
    public void A_tool_stays_locked_for_ten_seconds_after_its_drop(float seconds, bool locked)
    {
        // The jug is used after the slices, so the first fruit is cut and put in before the drop
        // is tried.
        _k.Cut(0);
        _k.SlicesIn(0);
        _k.Host.Drag("/Tools/waterJug", "/Jocer/JocerJug", 0.6f);
        var jug = _k.Drag("/Tools/waterJug");
        _k.Host.RunSeconds(seconds - 0.2f);
        Assert.Equal(locked, jug.isStop);
        Assert.Equal(locked, jug.isDone2);
    }
}
