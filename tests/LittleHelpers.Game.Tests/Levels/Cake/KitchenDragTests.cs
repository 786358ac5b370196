/*
 * Drags items by finger through a headless Level4n kitchen and checks where they come to rest.
 * Each test switches on the item's collider, sends a half-second drag through the host, runs the
 * clock until the movement is over, then reads positions and the manager's counters. Positions are
 * compared within 0.01 units rather than exactly.
 */
using System.Numerics;
using LittleHelpers.Game.Levels.Cake;

namespace LittleHelpers.Game.Tests.Levels.Cake;

/// <summary>The drag items with a finger: pouring, going home, and the rows that keep an item where it landed.</summary>
public sealed class KitchenDragTests : IDisposable
{
    private readonly KitchenRoom _k = new("Level4n");
    public void Dispose() => _k.Dispose();

    [Fact]
    public void An_ingredient_dropped_in_the_bowl_pours_then_goes_home_spent()
    {
        var floor = _k["/Cake1Set/Cake1Tools/floor"];
        Assert.IsType<Cake2Drage>(floor.GetComponent<KitchenDrag>());
        var home = floor.Transform.Position;
        // Enabling the collider directly saves ringing the door and waiting until the item is
        // offered.
        KitchenRoom.Arm(floor);

        _k.Host.Drag("/Cake1Set/Cake1Tools/floor", "/Kitchen/MakingBowl", 0.5f);
        _k.Run(1.2f);
        Assert.Equal(1, _k.M.makingCounter);
        Assert.False(KitchenRoom.ColliderOn(floor));
        Assert.True(floor.Transform.GetChild(0).SceneObject.ActiveSelf);
        // 1.2 s after the drag the item still hangs at the pour point; the 4 s run that follows
        // covers the way home.
        Assert.True(Vector3.Distance(KitchenDrag.PourPoint, floor.Transform.Position) < 0.01f);

        _k.Run(4f);
        Assert.False(floor.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.True(Vector3.Distance(home, floor.Transform.Position) < 0.01f);
    }

    [Fact]
    public void An_ingredient_let_go_away_from_the_bowl_glides_home_and_is_still_the_one_to_use()
    {
        var floor = _k["/Cake1Set/Cake1Tools/floor"];
        var home = floor.Transform.Position;
        KitchenRoom.Arm(floor);

        _k.Host.Drag("/Cake1Set/Cake1Tools/floor", new Vector2(3, -1.5f), 0.5f);
        _k.Run(1.5f);
        Assert.True(Vector3.Distance(home, floor.Transform.Position) < 0.01f);
        // A miss uses nothing up: the collider stays on and the counter stays at 0, so the same
        // item can be dragged again.
        Assert.True(KitchenRoom.ColliderOn(floor));
        Assert.Equal(0, _k.M.makingCounter);
    }

    [Fact]
    public void A_tin_taken_on_its_spot_stays_there_when_let_go()
    {
        var tin = _k["/Kitchen/ShapedBowl (1)"];
        KitchenRoom.Arm(tin);
        // The bowl has stepped aside by then, or its batter would fill the tin at once.
        _k["/Kitchen/MakingBowl"].Transform.Position = _k["/Kitchen/BowlPlace"].Transform.Position;

        _k.Host.Drag("/Kitchen/ShapedBowl (1)", "/Kitchen/shapedPoint", 0.5f);
        _k.Run(1.2f);
        Assert.True(Vector3.Distance(_k["/Kitchen/shapedPoint"].Transform.Position, tin.Transform.Position) < 0.01f);
        Assert.True(tin.GetComponent<KitchenDrag>()!.isStop);
        // One tin taken brings the counter to 2; a 3 would mean the drop was counted twice.
        Assert.Equal(2, _k.M.CakeCounter);
    }
}
