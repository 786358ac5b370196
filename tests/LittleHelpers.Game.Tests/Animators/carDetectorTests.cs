/*
 * Steps two drifting objects, a tagged cloud and an untagged bird, into a tall detector at x = 8
 * and checks that only the cloud is sent back. Both come from Drifter with the same start x, speed
 * and trigger collider, so the tag is the difference that decides the outcome.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Tests.Animators;

public class carDetectorTests
{
    [Fact]
    public void A_drifting_cloud_that_reaches_the_detector_starts_again_on_the_left_and_other_things_pass()
    {
        var rt = new Runtime(seed: 1);
        var edge = rt.CreateObject("Edge");
        edge.Transform.Position = new Vector3(8, 0, 0);
        edge.AddComponent<BoxCollider2D>().size = new Vector2(1, 20);
        edge.AddComponent<carDetector>();

        var cloud = Drifter(rt, "Cloud", carDetector.CloudTag, 2);
        var bird = Drifter(rt, "Bird", "Untagged", 2);

        // Keeps the lowest x seen, because the cloud drifts on after it is sent back and its last
        // position would not show where it started again.
        float minX = float.MaxValue;
        for (int i = 0; i < 120; i++)
        {
            rt.Step(1f / 60);
            minX = MathF.Min(minX, cloud.Transform.Position.X);
        }

        // 2 s at 1 unit a second moves 2 units: the cloud was sent back, the bird went on.
        Assert.InRange(minX, -13f, -12.9f);
        Assert.Equal(5, cloud.Transform.Position.Z);
        Assert.Equal(9, bird.Transform.Position.X, 2);
    }

    /// <summary>
    /// Starts at x = 7, so two seconds at speed 1 would carry it to 9 if nothing stopped it. The z
    /// of 5 lets the test see that being sent back keeps the depth.
    /// </summary>
    private static SceneObject Drifter(Runtime rt, string name, string tag, float y)
    {
        var o = rt.CreateObject(name);
        o.Tag = tag;
        o.Transform.Position = new Vector3(7, y, 5);
        o.AddComponent<BoxCollider2D>().isTrigger = true;
        o.AddComponent<cloudMove>().speed = 1;
        return o;
    }
}
