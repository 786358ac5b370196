/*
 * Checks that tap-to-place marks the lifted object and its children as glowing in the draw list,
 * and that the mark goes once the object is put down.
 */
using System.Numerics;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Engine.Tests.Input;

public class LiftedGlowTests
{
    [Fact]
    public void Only_the_lifted_thing_and_its_children_are_drawn_glowing_and_only_while_lifted()
    {
        var w = new TestWorld();
        w.Runtime.Events.TapToPlace = true;
        var canvas = w.Canvas("c");
        var item = w.Image(canvas.SceneObject, "item", -200, 0);
        item.SceneObject.AddComponent<DragRecorder>();
        var label = w.Image(item.SceneObject, "label", 0, 0, 40, 40);
        // Can be lifted as well, so its absence from the list shows that the glow follows the
        // lift.
        var other = w.Image(canvas.SceneObject, "other", 200, 0);
        other.SceneObject.AddComponent<DragRecorder>();
        w.Frame();
        var list = new DrawList(w.Runtime);
        string Glowing()
        {
            // The list is rebuilt for each question, because the lift changes between them.
            list.Rebuild();
            return string.Join(",", list.Items.Where(i => i.Glows).Select(i => i.Component.Name));
        }

        Assert.Equal("", Glowing());
        w.Tap(new Vector2(-2, 0));
        Assert.Equal("item,label", Glowing());
        // The second tap puts the item down; the frames after it give the glow time to end.
        w.Tap(new Vector2(-2, 0));
        for (int i = 0; i < 30; i++) w.Frame();
        Assert.Equal("", Glowing());
    }
}
