/*
 * Checks that MyMoveControl shows its object, carries it from one marker to the other in the set
 * time and then runs OnComplete once.
 */
using System.Numerics;
using LittleHelpers.Game.Toolkit;

namespace LittleHelpers.Game.Tests.Toolkit;

public class MyMoveControlTests
{
    private readonly ToolkitRig _rig = new();

    [Fact]
    public void The_object_travels_between_the_markers_then_the_next_step_runs_once()
    {
        var from = _rig.Obj("From", image: false);
        var to = _rig.Obj("To", image: false);
        from.Transform.Position = new Vector3(-8, -1, 0);
        to.Transform.Position = new Vector3(0, -1, 0);
        var truck = _rig.Obj("Truck", active: false);
        var calls = new List<int>();
        var mc = truck.AddComponent<MyMoveControl>();
        mc.startPos = from;
        mc.endPos = to;
        mc.time = 2;
        mc.OnComplete = ToolkitRig.Recording(calls, 7);

        mc.StartMove();
        Assert.True(truck.ActiveSelf);
        _rig.Run(1);
        // Halfway through the two seconds, the truck is midway between -8 and 0.
        Assert.Equal(-4f, truck.Transform.Position.X, 1);
        Assert.Empty(calls);
        _rig.Run(1.1f);
        // The comparison is exact, so the move must finish on the marker itself and not merely
        // near it.
        Assert.Equal(Vector3.Zero with { Y = -1 }, truck.Transform.Position);
        Assert.Equal(new[] { 7 }, calls);
        Assert.True(_rig.Rt.Log.Contains("Innn"));
    }
}
