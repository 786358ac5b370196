/*
 * Checks that a RectTransform's world-space hit test respects the object's scale.
 */
using System.Numerics;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// A size of 1 reaches 0.5 either side of the centre, so 0.4 hits and 0.6 misses. At scale 0
    /// the tested point is the centre itself.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.4f, true)]
    [InlineData(1f, 0.6f, false)]
    [InlineData(0f, 0f, false)]   // shrunk to nothing: even its centre is a miss
    public void Hit_test_follows_the_scaled_rectangle(float scale, float x, bool hit)
    {
        var rt = new Runtime();
        var obj = rt.CreateObject("panel");
        var rect = obj.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(1, 1);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1);
        Assert.Equal(hit, rect.ContainsWorldPoint(new Vector3(x, 0, 0)));
    }
}
