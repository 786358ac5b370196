using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit.DragAndDrop;

namespace LittleHelpers.Game.Tests.Toolkit.DragAndDrop;

public class SimpleDragManagerTests
{
    private readonly ToolkitRig _rig = new();
    private readonly List<int> _done = new();
    private readonly SimpleDragManager _m;
    private readonly SceneObject _run;

    public SimpleDragManagerTests()
    {
        _m = _rig.Obj("Tray Step").AddComponent<SimpleDragManager>();
        _run = _rig.Obj("Proxy", active: false);
        _m.runObj = _run;
        _m.hitValue = 1f;
        _m.OnComplete = ToolkitRig.Recording(_done, 1);
    }

    private SceneObject Item(string name, float x)
    {
        var o = _rig.Obj(name);
        o.GetComponent<Image>()!.sprite = new Sprite($"pic_{name}", 90, 90);
        // Items rest at y = -2 and slots at y = 2, so an item is at least 4 units from a slot
        // until it is carried, far outside the hit value of 1.
        o.Transform.Position = new Vector3(x, -2, 0);
        _m.dragObjs.Add(o);
        return o;
    }

    private SceneObject Slot(string name, float x, bool active = false)
    {
        var o = _rig.Obj(name, active);
        o.Transform.Position = new Vector3(x, 2, 0);
        return o;
    }

    private void Start()
    {
        // A few frames run before StartDrag so that the manager has started up with its lists in
        // place.
        _rig.Run(0.05f);
        _m.StartDrag();
    }

    private void Carry(Action<SceneObject> begin, SceneObject item, Vector3 to, Action end)
    {
        begin(item);
        _run.Transform.Position = to;
        end();
    }

    [Theory]
    [InlineData(0.99f, true)]
    [InlineData(1f, false)]
    public void A_fixed_slot_takes_its_own_item_strictly_inside_the_hit_value(float dy, bool placed)
    {
        var cup = Item("0", 0);
        var saucer = Slot("Saucer", 3);
        _m.endObjs.Add(saucer);
        Start();
        Carry(_m.BeginDrag, cup, saucer.Transform.Position + new Vector3(0, dy, 0), _m.EndDrag);
        Assert.Equal(placed, saucer.ActiveSelf);
        Assert.Equal(!placed, cup.ActiveSelf);
        Assert.Equal(1f, cup.getAlpha());
        Assert.False(_run.ActiveSelf);
        Assert.Equal(placed ? new[] { 1 } : Array.Empty<int>(), _done);
    }

    [Fact]
    public void A_group_item_takes_the_free_slot_under_it_and_a_taken_slot_sends_the_next_back()
    {
        var a = Item("0-1", 0);
        var b = Item("1-1", 1);
        var left = Slot("L", 3);
        var right = Slot("R", 6);
        _m.group1EndObjs = new() { left, right };
        Start();
        // The second part of an item's name picks the group, here group 1. Starting renames the
        // slots the same way, index first and group second, so L becomes 0-1 and R becomes 1-1.
        Assert.Equal(new[] { "0-1", "1-1" }, _m.group1EndObjs.Select(o => o.Name));

        // The stand-in travels in the item's own colour.
        var red = new Color(1, 0.6f, 0.6f, 1);
        a.SetColor(red);
        _m.BeginDragGroup(a);
        Assert.Equal(red, _run.GetColor());
        // Item 0-1 goes to the slot with index 1, which shows that within a group the index in the
        // name does not tie an item to one slot.
        _run.Transform.Position = right.Transform.Position;
        _m.EndDragGroup();
        Assert.True(right.ActiveSelf);
        Assert.False(a.ActiveSelf);

        Carry(_m.BeginDragGroup, b, right.Transform.Position, _m.EndDragGroup);
        Assert.True(b.ActiveSelf);
        Assert.Equal(1f, b.getAlpha());
        Assert.Empty(_done);

        Carry(_m.BeginDragGroup, b, left.Transform.Position, _m.EndDragGroup);
        Assert.True(left.ActiveSelf);
        Assert.Equal(new[] { 1 }, _done);
        // The counter is back at zero once the group is complete, although two items were placed.
        Assert.Equal(0, _m.count);
    }

    [Fact]
    public void In_can_mode_the_item_stays_and_paints_slot_after_slot()
    {
        _m.levelMode = SimpleDragManager.CanMode;
        var can = Item("0-0", 0);
        var s0 = Slot("S0", 3);
        var s1 = Slot("S1", 6);
        _m.group0EndObjs = new() { s0, s1 };
        Start();
        // The same item is carried twice. In this mode it is not used up, and each slot it reaches
        // takes on its sprite; the step completes when both slots are filled.
        Carry(_m.BeginDragGroup, can, s0.Transform.Position, _m.EndDragGroup);
        Carry(_m.BeginDragGroup, can, s1.Transform.Position, _m.EndDragGroup);
        Assert.True(can.ActiveSelf);
        Assert.Equal("pic_0-0", s1.GetSprite()?.Name);
        Assert.Equal(new[] { 1 }, _done);
    }

    [Fact]
    public void The_mouth_takes_only_the_wanted_food_and_nothing_during_the_five_second_bite()
    {
        var bone = Item("0", 0);
        var fish = Item("1", 1);
        // Both fish are named 1, the same as the wanted food id, so the refusal of the second one
        // below can come from the bite in progress and not from its kind.
        var fish2 = Item("1", 2);
        var mouth = Slot("Mouth", 4, active: true);
        var bite = _rig.Obj("Bite", active: false);
        _m.mouth = mouth;
        _m.animFood = bite;
        _m.curFoodId = 1;
        Start();

        Carry(_m.BeginDrag, bone, mouth.Transform.Position, _m.EndDragFeed);
        Assert.True(bone.ActiveSelf);
        Assert.False(bite.ActiveSelf);

        Carry(_m.BeginDrag, fish, mouth.Transform.Position, _m.EndDragFeed);
        Assert.False(fish.ActiveSelf);
        Assert.True(bite.ActiveSelf);
        Assert.Equal("pic_1", bite.GetSprite()?.Name);

        // Two seconds into the bite the mouth is busy. The later 3.1 s bring the total to 5.1 and
        // past its end, which is also when the completion arrives.
        _rig.Run(2f);
        Carry(_m.BeginDrag, fish2, mouth.Transform.Position, _m.EndDragFeed);
        Assert.True(fish2.ActiveSelf);
        Assert.Empty(_done);

        _rig.Run(3.1f);
        Assert.False(bite.ActiveSelf);
        Assert.Equal(new[] { 1 }, _done);
        Carry(_m.BeginDrag, fish2, mouth.Transform.Position, _m.EndDragFeed);
        Assert.False(fish2.ActiveSelf);
    }

    [Fact]
    public void The_model_wears_what_it_is_given_and_the_step_ends_when_the_scene_says_so()
    {
        var hat = Item("0", 0);
        var worn = Slot("HatOn", 5);
        var model = Slot("Model", 4, active: true);
        _m.endObjs.Add(worn);
        _m.model = model;
        Start();
        Carry(_m.BeginDrag, hat, new Vector3(0, 0, 0), _m.EndDragModel);
        Assert.True(hat.ActiveSelf);
        // The drop is made on the model at (4, 2). The worn picture is at (5, 2), exactly one unit
        // away and so outside the strict limit, which shows that closeness to the model is what
        // counts here.
        Carry(_m.BeginDrag, hat, model.Transform.Position, _m.EndDragModel);
        Assert.True(worn.ActiveSelf);
        Assert.False(hat.ActiveSelf);
        // Wearing the one item does not finish the step; EndLevelActivity does, and it also stops
        // the manager's object from taking input.
        Assert.Empty(_done);
        _m.EndLevelActivity();
        Assert.Equal(new[] { 1 }, _done);
        Assert.False(ToolkitRig.TakesInput(_m.SceneObject));
    }

    [Fact]
    public void A_dress_tried_on_always_returns_and_the_item_itself_can_be_put_on_the_model()
    {
        var dress = Item("0", 0);
        var model = Slot("Model", 4, active: true);
        _m.model = model;
        Start();
        Carry(_m.BeginDragRunObj, dress, model.Transform.Position, _m.EndDragDress);
        Assert.True(dress.ActiveSelf);
        Assert.Equal(1f, dress.getAlpha());

        var start = dress.Transform.Position;
        _m.BeginDragObj(dress);
        dress.Transform.Position = new Vector3(-3, 3, 0);
        _m.EndDragModelObj();
        Assert.Equal(start, dress.Transform.Position);
        _m.BeginDragObj(dress);
        dress.Transform.Position = model.Transform.Position + new Vector3(0.5f, 0, 0);
        _m.EndDragModelObj();
        Assert.Equal(model.Transform.Position, dress.Transform.Position);
        Assert.Equal(new[] { 1 }, _done);
    }

    [Fact]
    public void Bottom_placed_reads_the_first_name_field_of_the_placed_pictures()
    {
        var parent = _rig.Obj("Worn", image: false);
        foreach (var (name, active) in new[] { ("0-0", true), ("1-0", false), ("1-1", true) })
            _rig.Obj(name, active).Transform.SetParent(parent.Transform, false);
        _m.EndObjParent = parent.Transform;
        // No picture has a field of -1, yet the answer is yes. For 1 it is no although 1-1 is
        // showing, so an active picture that matches the argument is not enough for a yes.
        Assert.True(_m.isBottomPlaced(-1));
        Assert.True(_m.isBottomPlaced(0));
        Assert.False(_m.isBottomPlaced(1));
    }
}
