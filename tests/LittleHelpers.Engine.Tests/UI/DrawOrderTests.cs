/*
 * Builds small scenes with TestWorld, rebuilds a DrawList over their runtime and checks the
 * flattened result. Each entry pairs a component with the canvas, alpha, clip and raycast flag
 * worked out from its ancestors, so the scene must be complete before Rebuild and entries are
 * looked up only afterwards. The last test repeats Rebuild on an unchanged scene to measure what
 * it allocates.
 */
using System.Numerics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tests.Input;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Engine.Tests.UI;

public class DrawOrderTests
{
    private static string[] Names(DrawList list) =>
        Enumerable.Range(0, list.Count).Select(i => list[i].Component.Name).ToArray();

    [Fact]
    public void Sprites_sort_by_layer_then_order_then_hierarchy_and_canvases_sit_among_them_as_blocks()
    {
        var w = new TestWorld();
        w.Sprite("top", Vector2.Zero, 0, "Top");
        w.Sprite("b5", Vector2.Zero, 5);
        w.Sprite("b0first", Vector2.Zero, 0);
        // Order 99 would put this sprite last if order were compared before layer; its expected
        // first place shows that the layer decides first.
        w.Sprite("back", Vector2.Zero, 99, "Background");
        w.Sprite("b0second", Vector2.Zero, 0);
        var canvas = w.Canvas("canvas", order: 3, layer: "Default");
        var panel = w.Image(canvas.SceneObject, "panel", 0, 0);
        w.Image(panel.SceneObject, "panelChild", 0, 0);
        w.Image(canvas.SceneObject, "later", 0, 0);
        // overrideSorting takes this canvas out of its parent's block at order 3. It sorts by its
        // own layer and order instead, so its image lands after the sprite at Top 0.
        var nested = w.Image(canvas.SceneObject, "nested", 0, 0).SceneObject.AddComponent<Canvas>();
        nested.overrideSorting = true;
        nested.sortingLayerName = "Top";
        nested.sortingOrder = 1;
        w.Sprite("disabled", Vector2.Zero, 0).Enabled = false;
        w.Sprite("inactive", Vector2.Zero, 0).SceneObject.SetActive(false);

        var list = new DrawList(w.Runtime);
        list.Rebuild();

        // Inside Default the orders run 0, 0, 3, 5: equal sprites keep their creation order, and
        // the canvas stays one block, walked parent before child. The disabled and inactive
        // sprites are absent.
        Assert.Equal(new[] { "back", "b0first", "b0second", "panel", "panelChild", "later", "b5", "top", "nested" }, Names(list));
        Assert.Same(canvas, list[list.IndexOf(w.Runtime.Find("panelChild")!.GetComponent<Image>()!)].Canvas);
    }

    [Fact]
    public void Alpha_multiplies_colour_render_alpha_and_groups_until_one_ignores_its_parents()
    {
        var w = new TestWorld();
        var canvas = w.Canvas("c");
        var outer = w.Image(canvas.SceneObject, "outer", 0, 0);
        outer.color = new Color(1, 1, 1, 0.5f);
        outer.SceneObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = w.Image(outer.SceneObject, "inner", 0, 0);
        inner.renderAlpha = 0.5f;
        var free = w.Image(inner.SceneObject, "free", 0, 0);
        var g = free.SceneObject.AddComponent<CanvasGroup>();
        g.alpha = 0.8f;
        g.ignoreParentGroups = true;
        g.blocksRaycasts = false;

        var list = new DrawList(w.Runtime);
        list.Rebuild();

        Assert.Equal(0.25f, list[list.IndexOf(outer)].Alpha, 4);
        // Render alpha 0.5 times the outer group's 0.5 gives 0.25. The outer image's colour alpha
        // is not inherited, or this would be 0.125.
        Assert.Equal(0.25f, list[list.IndexOf(inner)].Alpha, 4);
        // Only its own group counts; with the outer group multiplied in it would be 0.4.
        Assert.Equal(0.8f, list[list.IndexOf(free)].Alpha, 4);
        Assert.True(list[list.IndexOf(inner)].BlocksRaycasts);
        Assert.False(list[list.IndexOf(free)].BlocksRaycasts);
    }

    [Fact]
    public void Mask_clips_descendants_to_the_intersection_of_masks_but_not_itself()
    {
        var w = new TestWorld();
        var canvas = w.Canvas("c");
        var view = w.Image(canvas.SceneObject, "view", 0, 0, 200, 100);
        view.SceneObject.AddComponent<RectMask>();
        var inner = w.Image(view.SceneObject, "inner", 100, 0, 200, 200);
        inner.SceneObject.AddComponent<RectMask>();
        var leaf = w.Image(inner.SceneObject, "leaf", 0, 0);

        var list = new DrawList(w.Runtime);
        list.Rebuild();

        Assert.False(list[list.IndexOf(view)].HasClip);
        // The view is 200 by 100 and clips to 2 by 1 world units, so 100 canvas units make one.
        // Inner has a mask too, but its own clip is still just the view's.
        Assert.Equal(new ClipRect(-1, -0.5f, 1, 0.5f), list[list.IndexOf(inner)].Clip);
        var clip = list[list.IndexOf(leaf)].Clip;
        // Inner spans 0 to 2 across and the view -1 to 1, so the overlap is 0 to 1; vertically the
        // view's 0.5 is the tighter limit.
        Assert.Equal(0f, clip.MinX, 4);
        Assert.Equal(1f, clip.MaxX, 4);
        Assert.Equal(0.5f, clip.MaxY, 4);
    }

    [Fact]
    public void Rebuilding_a_steady_scene_allocates_nothing()
    {
        var w = new TestWorld();
        var canvas = w.Canvas("c");
        var view = w.Image(canvas.SceneObject, "view", 0, 0);
        view.SceneObject.AddComponent<RectMask>();
        view.SceneObject.AddComponent<CanvasGroup>();
        for (int i = 0; i < 50; i++) w.Image(view.SceneObject, "i" + i, i, 0);
        for (int i = 0; i < 200; i++) w.Sprite("s" + i, new Vector2(i * 0.01f, 0), i % 7);
        var list = new DrawList(w.Runtime);
        // Warm-up rebuilds, so that one-time growth and start-up costs fall outside the measured
        // batches.
        for (int i = 0; i < 3; i++) list.Rebuild();

        // Two batches: a one-off allocation of the runtime's own (code being recompiled on a busy
        // machine) can land in one, but an allocation of the rebuild itself shows in both.
        long Batch()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++) list.Rebuild();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        long first = Batch(), second = Batch();

        Assert.True(first == 0 || second == 0, $"rebuilding allocated {first} and then {second} bytes");
        // One view, 50 images and 200 sprites: proof that the measured rebuilds had a full scene
        // to list.
        Assert.Equal(251, list.Count);
    }
}
