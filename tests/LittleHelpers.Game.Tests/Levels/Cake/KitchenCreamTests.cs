/*
 * Drives the cream step of the cake kitchen through KitchenRoom, which opens a scene and exposes
 * its objects and the component under test as M. Each test arms a tin, presets CreamCounter to
 * stand for earlier cakes, calls the collision method directly and then runs time forward so that
 * delayed effects can land. The checks read the counter, the visible objects and which colliders
 * are on.
 */
namespace LittleHelpers.Game.Tests.Levels.Cake;

/// <summary>What the cream does by how many cakes were creamed, in each kitchen.</summary>
public sealed class KitchenCreamTests
{
    /// <summary>
    /// Counts 0 to 2 go up by one, while 3 and above fall back to 0 and bring out the chocolate
    /// cake.
    /// </summary>
    [Theory]
    [InlineData("Kitchen", 0, 1, false, false)]
    [InlineData("Kitchen", 1, 2, true, false)]
    [InlineData("Kitchen", 2, 3, false, false)]
    [InlineData("Kitchen", 3, 0, false, true)]
    [InlineData("Kitchen", 7, 0, false, true)]
    [InlineData("Level4n", 0, 1, false, false)]
    [InlineData("Level4n", 2, 3, false, false)]
    [InlineData("Level4n", 3, 0, false, true)]
    public void The_cream_branches_by_its_count_and_the_scene(string scene, int before, int after, bool bigCakeShown, bool chocolateCakeShown)
    {
        using var k = new KitchenRoom(scene);
        var tin = k["/Kitchen/ShapedBowl (1)"];
        KitchenRoom.Arm(tin);
        k.M.CreamCounter = before;

        Assert.True(k.M.Cake1Collide(tin));
        // The same tin is refused the second time, so a repeated contact cannot advance the
        // counter twice.
        Assert.False(k.M.Cake1Collide(tin));
        k.Run(2.1f);

        Assert.Equal(after, k.M.CreamCounter);
        // A missing cake1 compares as not shown, so the check needs no separate null case.
        Assert.Equal(bigCakeShown, k.M.cake1?.ActiveSelf == true);
        Assert.Equal(chocolateCakeShown, k.M.Cake22!.ActiveSelf);
        Assert.True(tin.Transform.GetChild(1).SceneObject.ActiveSelf);
        // The cream stays offered while there are cakes left to cream.
        Assert.Equal(after is 1 or 3, KitchenRoom.ColliderOn(k["/Kitchen/cream"]));
    }

    [Fact]
    public void In_the_two_cake_kitchen_the_second_cream_sends_the_third_tin_to_the_stove()
    {
        using var k = new KitchenRoom("Level4n");
        var tin = k["/Kitchen/ShapedBowl (1)"];
        KitchenRoom.Arm(tin);
        k.M.CreamCounter = 1;
        var jug = k["/Cake1Set/Cake1Tools/waterJug"];

        // Before it stands on the stove, the third tin takes nothing.
        KitchenRoom.Arm(jug);
        Assert.False(k.M.jugCollide4());
        // Switched off again so that finding it on later proves the cream step enabled it.
        jug.GetComponent<LittleHelpers.Engine.Physics.Collider2D>()!.Enabled = false;

        Assert.True(k.M.Cake1Collide(tin));
        k.Run(3.2f);
        Assert.Equal(k["/Kitchen/stove"].Transform.Position, k["/Cake1Set/ShapedBowl3"].Transform.Position);
        Assert.False(KitchenRoom.ColliderOn(k["/Kitchen/MakingBowl"]));
        Assert.False(KitchenRoom.ColliderOn(k["/Kitchen/cream"]));
        Assert.True(KitchenRoom.ColliderOn(jug));
        Assert.True(k.M.jugCollide4());
        // The jug pours once per tin; a second contact is refused.
        Assert.False(k.M.jugCollide4());
    }
}
