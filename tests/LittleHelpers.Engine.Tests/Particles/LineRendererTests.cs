/*
 * Checks how LineRenderer resizes its point list, reports a wrong index and converts points to
 * world space.
 */
using System.Numerics;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Engine.Tests.Particles;

public class LineRendererTests
{
    [Fact]
    public void Points_are_set_added_and_resized_and_read_in_either_space()
    {
        var rt = new Runtime();
        var line = rt.CreateObject("line").AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.SetPosition(1, new Vector3(1, 2, 0));
        line.AddPosition(new Vector3(4, 0, 0));
        // Point 0 was never set and reads as zero.
        Assert.Equal(new[] { Vector3.Zero, new Vector3(1, 2, 0), new Vector3(4, 0, 0) }, line.positions);
        // An index past the end must not throw; it only leaves a log line.
        line.SetPosition(5, Vector3.One);
        Assert.True(rt.Log.ContainsPart("no point 5"));

        line.useWorldSpace = false;
        line.Transform.Position = new Vector3(10, 0, 0);
        // Local (1, 2, 0) moved by (10, 0, 0).
        Assert.Equal(new Vector3(11, 2, 0), line.WorldPoint(1));
        line.positionCount = 1;
        Assert.Single(line.positions);
    }
}
