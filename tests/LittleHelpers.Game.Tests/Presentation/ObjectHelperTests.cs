/*
 * Exercises the helper methods that game code calls directly on a SceneObject: distance and hit
 * tests, following the mouse, sprites, input and visibility switches, name checks and range
 * mapping. Every test works on objects of the runtime held in _rt, and At places a new one at a
 * given point. Expected values are worked out by hand from those positions.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Tests.Presentation;

public class ObjectHelperTests
{
    private readonly Runtime _rt = new();

    private SceneObject At(float x, float y, float z = 0)
    {
        var o = _rt.CreateObject("O");
        o.Transform.Position = new Vector3(x, y, z);
        return o;
    }

    /// <summary>
    /// The second row is a 3-4-5 triangle: the depth difference of 2 would make the result larger
    /// than 5 if it counted.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 10, 0)]
    [InlineData(0, 0, 0, 3, 4, -2, 5)]
    public void GetDistance_ignores_depth(float ax, float ay, float az, float bx, float by, float bz, float expected) =>
        Assert.Equal(expected, At(ax, ay, az).getDistance(At(bx, by, bz)), 4);

    [Fact]
    public void GetMousePosition_follows_the_camera_named_Main_Camera_of_the_moment()
    {
        var first = _rt.CreateObject("Main Camera").AddComponent<Camera>();
        first.Transform.Position = new Vector3(0, 0, -10);
        var item = At(5, 5);
        // With the pointer in the middle of the screen the item must land on the camera's own x
        // and y, so the expected points follow from the camera positions.
        _rt.Input.MoveTo(new Vector2(_rt.Screen.Width / 2f, _rt.Screen.Height / 2f));

        item.getMousePosition();
        // The depth is 100 in front of the camera: -10 + 100 = 90. The item's earlier position (5,
        // 5) plays no part.
        Assert.Equal(new Vector3(0, 0, 90), item.Transform.Position);

        // A new scene's camera, somewhere else: the old one is gone.
        _rt.Destroy(first.SceneObject);
        // A frame passes between the destruction and the new camera, so the lookup is tried after
        // the old one is gone.
        _rt.Step(1f / 60);
        var second = _rt.CreateObject("Main Camera").AddComponent<Camera>();
        second.Transform.Position = new Vector3(2, 1, -10);
        item.getMousePosition();
        Assert.Equal(new Vector3(2, 1, 90), item.Transform.Position);

        // A camera renamed away no longer counts.
        second.SceneObject.Name = "Side Camera";
        // The renamed camera still exists at (2, 1), so a reference kept from the previous call
        // would give that point instead of (-3, 0).
        var third = _rt.CreateObject("Main Camera").AddComponent<Camera>();
        third.Transform.Position = new Vector3(-3, 0, -10);
        item.getMousePosition();
        Assert.Equal(new Vector3(-3, 0, 90), item.Transform.Position);
    }

    /// <summary>
    /// The two sizes are half extents measured from the centre: 0.99 is below 1 and hits, while 1
    /// on x or 0.5 on y lies on the edge and misses.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 0f, true)]
    [InlineData(1f, 0f, false)]
    [InlineData(0f, 0.5f, false)]
    public void CheckHit_is_strictly_inside_the_box(float dx, float dy, bool hit) =>
        Assert.Equal(hit, At(0, 0).CheckHit(At(dx, dy), 1f, 0.5f));

    [Fact]
    public void SetSprite_resizes_to_the_sprite_and_sets_visibility()
    {
        var obj = _rt.CreateObject("Pic");
        var rect = obj.AddComponent<RectTransform>();
        var img = obj.AddComponent<Image>();
        var spr = new Sprite("t", 300, 120);

        // The call returns the object itself so that calls can be chained.
        Assert.Same(obj, obj.SetSprite(spr, 100, false));

        Assert.Same(spr, img.sprite);
        // The size comes from the sprite's 300 by 120, not from the argument 100.
        Assert.Equal(new Vector2(300, 120), rect.sizeDelta);
        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void EnableDrag_and_VisibleObj_add_a_canvas_group_when_missing()
    {
        var a = _rt.CreateObject("A");
        a.EnableDrag(false);
        var g = a.GetComponent<CanvasGroup>()!;
        Assert.False(g.interactable);
        Assert.False(g.blocksRaycasts);
        // EnableDrag governs input alone, so a group it adds must leave the object fully visible.
        Assert.Equal(1, g.alpha);

        var b = _rt.CreateObject("B");
        b.VisibleObj(false);
        var h = b.GetComponent<CanvasGroup>()!;
        Assert.Equal(0, h.alpha);
        Assert.False(h.interactable || h.blocksRaycasts || h.ignoreParentGroups);
        Assert.Equal(0, new[] { b }.getAlpha());
    }

    [Fact]
    public void SetPositionAndVisible_moves_shows_and_lets_the_target_take_input()
    {
        var arrow = At(0, 0);
        arrow.SetActive(false);
        var target = At(2, 3);
        // Both the hidden arrow and the blocked target start in the opposite state, so the final
        // checks can pass only through the call itself.
        target.EnableDrag(false);

        arrow.SetPositionAndVisible(target, true);

        Assert.Equal(new Vector3(2, 3, 0), arrow.Transform.Position);
        Assert.True(arrow.ActiveSelf);
        Assert.True(target.GetComponent<CanvasGroup>()!.interactable);
    }

    /// <summary>
    /// A leading minus is part of a number, but a minus between digits is not, and an empty name is
    /// no number.
    /// </summary>
    [Theory]
    [InlineData("12", true)]
    [InlineData("-3", true)]
    [InlineData("1-2", false)]
    [InlineData("DragObjects-1-2", false)]
    [InlineData("", false)]
    public void NameCheck_accepts_plain_integers(string name, bool expected)
    {
        var o = _rt.CreateObject(name);
        Assert.Equal(expected, o.NameCheck());
    }

    /// <summary>
    /// The result is (v - a) / (b - a), for example (15 - 10) / (20 - 10) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 0.5f)]
    [InlineData(15f, 10f, 20f, 0.5f)]
    public void SetRange_maps_to_0_1(float v, float a, float b, float expected) =>
        Assert.Equal(expected, At(0, 0).SetRange(v, a, b), 5);

    [Fact]
    public void SetRange_maps_to_a_new_range_and_getObjectsFromGroup_copies_children_in_order()
    {
        // Half way through 0 to 10 becomes half way through 100 to 200.
        Assert.Equal(150f, At(0, 0).SetRange(5, 0, 10, 100, 200), 3);

        var group = _rt.CreateObject("Group");
        var kids = Enumerable.Range(0, 3).Select(i => _rt.CreateObject("c" + i, group)).ToArray();
        // One slot more than there are children shows that a larger array is accepted and its
        // spare end stays null.
        var into = new SceneObject[4];
        group.getObjectsFromGroup(into);
        Assert.Equal(kids, into.Take(3));
        Assert.Null(into[3]);
    }
}
