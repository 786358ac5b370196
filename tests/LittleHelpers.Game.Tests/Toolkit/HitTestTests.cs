/*
 * Pins down the rules for matching a dragged tip to a target and for reading numbers out of object
 * names. Distances are flat and must be strictly below the threshold, lists are searched in order,
 * and a name that does not parse reports false.
 */
using System.Numerics;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Tests.Toolkit;

public class HitTestTests
{
    private readonly ToolkitRig _rig = new();

    /// <summary>
    /// The diagonal row measures about 0.42, from the square root of 0.09 + 0.09.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 0f, true)]
    [InlineData(1f, 0f, false)]     // exactly at the threshold: a miss
    [InlineData(0f, -1f, false)]
    [InlineData(0.3f, 0.3f, true)]
    public void A_hit_needs_the_flat_distance_strictly_below_the_threshold(float dx, float dy, bool hit)
    {
        var tip = _rig.Obj("Tip");
        var target = _rig.Obj("Target");
        target.Transform.Position = new Vector3(2, 1, 0);
        // Depth never counts.
        tip.Transform.Position = new Vector3(2 + dx, 1 + dy, 50);
        Assert.Equal(hit, HitTest.IsHit(tip, target, 1f));
    }

    [Fact]
    public void The_first_allowed_target_in_list_order_wins()
    {
        var tip = _rig.Obj("Tip");
        var a = _rig.Obj("A");
        var b = _rig.Obj("B");
        var c = _rig.Obj("C");
        a.Transform.Position = new Vector3(5, 0, 0);
        b.Transform.Position = new Vector3(0.5f, 0, 0);
        c.Transform.Position = new Vector3(0.1f, 0, 0);
        var targets = new[] { a, null, b, c };

        // A is too far off and the null entry is skipped but keeps its place, so B wins at index 2
        // although C is nearer.
        Assert.Equal(2, HitTest.FirstHit(tip, targets, 1f));
        // The filter receives the list index; barring 2 lets C win at index 3.
        Assert.Equal(3, HitTest.FirstHit(tip, targets, 1f, i => i != 2));
        // C lies exactly 0.1 away, which equals the threshold and so misses; -1 stands for no hit.
        Assert.Equal(-1, HitTest.FirstHit(tip, targets, 0.1f));
    }

    /// <summary>
    /// Both numbers are needed: "4" alone fails like "Plate" does, and a failed parse leaves both
    /// outputs at 0.
    /// </summary>
    [Theory]
    [InlineData("3-1", true, 3, 1)]
    [InlineData("12-0", true, 12, 0)]
    [InlineData("Plate", false, 0, 0)]
    [InlineData("4", false, 0, 0)]
    public void Item_names_carry_an_id_and_a_group(string name, bool ok, int id, int group)
    {
        Assert.Equal(ok, NameIndex.TryPair(name, out var first, out var second));
        Assert.Equal((id, group), (first, second));
    }

    [Fact]
    public void A_name_that_is_not_an_integer_keeps_the_previous_index()
    {
        int index = 5;
        // Passing the index by ref lets a failed parse leave the earlier 5 untouched.
        Assert.False(NameIndex.TryPlain(_rig.Obj("Egg"), ref index));
        Assert.Equal(5, index);
        Assert.True(NameIndex.TryPlain(_rig.Obj("2"), ref index));
        Assert.Equal(2, index);
        // The text before the first dash is not a number; the step and the index come from the two
        // parts after it.
        Assert.True(NameIndex.TryStep("DragObjects-1-4", out var step, out var i));
        Assert.Equal((1, 4), (step, i));
    }
}
