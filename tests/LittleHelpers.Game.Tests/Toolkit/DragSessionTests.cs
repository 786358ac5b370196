/*
 * Checks that a drag session can undo what happened to a held tool. Begin lifts the tool onto the
 * drag layer, the test then changes its picture, turn and position, and ReturnOnMiss followed by
 * End must restore them all.
 */
using System.Numerics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Tests.Toolkit;

public class DragSessionTests
{
    private readonly ToolkitRig _rig = new();

    [Fact]
    public void A_miss_puts_position_picture_turn_parent_and_draw_order_back()
    {
        var tray = _rig.Obj("Tray");
        var layer = _rig.Obj("DragLayer");
        var first = _rig.Obj("First");
        var tool = _rig.Obj("Tool");
        var last = _rig.Obj("Last");
        // Parenting in this order gives the tool sibling index 1. Coming back by simply joining
        // the end of the tray would give 2, which the index check below would catch.
        foreach (var o in new[] { first, tool, last }) o.Transform.SetParent(tray.Transform, true);
        tool.Transform.Position = new Vector3(1, 2, 0);
        var rest = new Sprite("rest", 10, 10);
        var held = new Sprite("held", 20, 20);
        tool.GetComponent<Image>()!.sprite = rest;

        var s = new DragSession();
        s.Begin(tool, layer.Transform);
        s.SwapPicture(held);
        tool.SetRotation(0, 0, 30);
        tool.Transform.Position = new Vector3(-3, 0, 0);
        // While held, the tool belongs to the drag layer and no longer to the tray.
        Assert.Same(layer.Transform, tool.Transform.Parent);
        Assert.Same(held, tool.GetSprite());

        s.ReturnOnMiss();
        s.End();
        Assert.Equal(new Vector3(1, 2, 0), tool.Transform.Position);
        Assert.Same(rest, tool.GetSprite());
        Assert.Equal(0, tool.Transform.EulerAngles.Z, 3);
        Assert.Same(tray.Transform, tool.Transform.Parent);
        Assert.Equal(1, tool.Transform.SiblingIndex);
        Assert.False(s.IsDragging);
    }
}
