/*
 * Tests DragToolManager with a net that catches fish and carries them to a bucket. Sweep plays a
 * whole drag: begin, one ToolDrag for each point, then end. A fish is caught during ToolDrag and
 * delivered in ToolEndDrag, so a sweep normally passes over a fish and ends at the bucket.
 * StartDragTool has to come first, or the net ignores the drag.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit.Tools;

namespace LittleHelpers.Game.Tests.Toolkit.Tools;

public class DragToolManagerTests
{
    private readonly ToolkitRig _rig = new();
    private readonly List<int> _done = new();
    private readonly DragToolManager _m;
    private readonly SceneObject _net;
    private readonly SceneObject _bucket;

    public DragToolManagerTests()
    {
        _m = _rig.Obj("Pond", image: false).AddComponent<DragToolManager>();
        _net = _rig.Obj("Net");
        _net.Transform.Position = new Vector3(-5, 0, 0);
        var tip = _rig.Obj("Catch", active: false);
        // The catch is a child of the net, so it travels along when the net is moved.
        tip.Transform.SetParent(_net.Transform, false);
        _bucket = _rig.Obj("Bucket");
        _bucket.Transform.Position = new Vector3(5, 0, 0);
        _m.toolObj = _net;
        _m.toolHitObj = tip;
        _m.dropPos = _bucket;
        // The fish lie 2 units apart, so a point on one fish is well outside the pick distance of
        // the other.
        _m.pickHitValue = 0.8f;
        _m.dropHitHitValue = 1.5f;
        for (int i = 0; i < 2; i++)
        {
            var fish = _rig.Obj($"Fish{i}");
            fish.GetComponent<Image>()!.sprite = new Sprite($"fish_{i}", 90, 60);
            fish.Transform.Position = new Vector3(i * 2, -2, 0);
            _m.items.Add(fish);
            _m.endItems.Add(_rig.Obj($"InBucket{i}", active: false));
        }
        _m.OnComplete = ToolkitRig.Recording(_done, 1);
    }

    private void Sweep(params Vector3[] points)
    {
        _m.ToolBeginDrag();
        foreach (var p in points)
        {
            _net.Transform.Position = p;
            // Called after each move, because a fish passed over mid-drag is picked up here and
            // not at the release.
            _m.ToolDrag();
        }
        _m.ToolEndDrag();
    }

    /// <summary>
    /// Still gives the right place after a catch, since the fish object itself does not move with
    /// the net.
    /// </summary>
    private Vector3 Fish(int i) => _m.items[i].Transform.Position;

    [Fact]
    public void A_drag_before_the_step_starts_does_nothing()
    {
        _rig.Run(0.1f);
        Assert.False(ToolkitRig.TakesInput(_net));
        // Without StartDragTool even a pass straight over a fish leaves it visible and uncaught.
        Sweep(Fish(0));
        Assert.True(_m.items[0].ActiveSelf);
        Assert.False(_m.isCatched);
    }

    [Fact]
    public void A_catch_let_go_away_from_the_bucket_leaves_the_net_where_the_fish_was_still_carrying_it()
    {
        _rig.Run(0.1f);
        _m.StartDragTool();
        var text = _rig.Obj("Count", image: false).AddComponent<Text>();
        _m.countTxt = text;
        Sweep(Fish(0), new Vector3(0, 3, 0));
        Assert.True(_m.isCatched);
        // The net rests where the fish was caught, not at its own start of (-5, 0, 0), and keeps
        // the catch for the next drag.
        Assert.Equal(Fish(0), _net.Transform.Position);
        Assert.True(_m.toolHitObj!.ActiveSelf);

        // The next drag passes over the other fish and cannot catch it.
        Sweep(Fish(1), _bucket.Transform.Position);
        Assert.True(_m.items[1].ActiveSelf);
        // The delivered picture is still fish_0, although this sweep began over fish 1.
        Assert.Equal("fish_0", _m.endItems[0].GetSprite()?.Name);
        Assert.Equal("1/2", text.text);
        // Only a delivery sends the net back to its starting place.
        Assert.Equal(new Vector3(-5, 0, 0), _net.Transform.Position);

        Sweep(Fish(1), _bucket.Transform.Position);
        Assert.Equal(new[] { 1 }, _done);
        Assert.False(_net.ActiveSelf);
    }

    [Fact]
    public void In_slot_mode_the_first_free_slot_in_list_order_fills_then_the_other()
    {
        _m.isIndividualEndHitMode = true;
        foreach (var slot in _m.endItems) slot.Transform.Position = _bucket.Transform.Position;
        // Both slots lie within reach of the bucket, at distances 0 and 0.5. The first drop fills
        // slot 0, and the second, at the same point, has to pass over it and fill slot 1.
        _m.endItems[1].Transform.Position += new Vector3(0.5f, 0, 0);
        _rig.Run(0.1f);
        _m.StartDragTool();
        Sweep(Fish(0), _bucket.Transform.Position);
        Assert.True(_m.endItems[0].ActiveSelf);
        Assert.False(_m.endItems[1].ActiveSelf);
        Sweep(Fish(1), _bucket.Transform.Position);
        Assert.Equal("fish_1", _m.endItems[1].GetSprite()?.Name);
        Assert.Equal(new[] { 1 }, _done);
    }

    [Fact]
    public void With_more_fish_than_places_the_step_ends_when_the_places_are_full_and_says_so()
    {
        var extra = _rig.Obj("Fish2");
        extra.Transform.Position = new Vector3(4, -2, 0);
        // Three fish now face two entries in endItems. Starting the step logs an error that names
        // the list, and the second delivery already completes the step.
        _m.items.Add(extra);
        _rig.Run(0.1f);
        _m.StartDragTool();
        Assert.Contains(_rig.Rt.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("endItems"));
        Sweep(Fish(0), _bucket.Transform.Position);
        Sweep(Fish(1), _bucket.Transform.Position);
        Assert.Equal(new[] { 1 }, _done);
    }
}
