/*
 * Exercises DragAndDropManager from its delayed set-up through drops to completion. Manager builds
 * a row of items, their bins and one placed picture per item, and Drop performs a whole drag by
 * moving the item between the begin and end calls. Set-up takes effect about a second after the
 * start, so most tests run 1.1 s before the first drop. The separator strings tell how many items
 * belong to each sub-step, and a sub-step's number is also the index of the bin that takes its
 * items. Completion is recorded in _done.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit.DragAndDrop;

namespace LittleHelpers.Game.Tests.Toolkit.DragAndDrop;

public class DragAndDropManagerTests
{
    private readonly ToolkitRig _rig = new();
    private readonly List<int> _done = new();

    /// <summary>Items in a row at y = -2, bins at y = 2 (x = 0, 4, ...), a placed picture per item.</summary>
    private DragAndDropManager Manager(int items, int bins, params string[] separator)
    {
        // The lists are filled after the component is added, which works because set-up waits a
        // second before it reads and renames them.
        var m = _rig.Obj("Bin Step", image: false).AddComponent<DragAndDropManager>();
        for (int i = 0; i < items; i++)
        {
            var item = _rig.Obj($"Item{i}");
            item.Transform.Position = new Vector3(i * 2, -2, 0);
            m.DragObjects.Add(item);
            m.DragEndObjects.Add(_rig.Obj($"Placed{i}"));
        }
        for (int b = 0; b < bins; b++)
        {
            var bin = _rig.Obj($"Bin{b}");
            bin.Transform.Position = new Vector3(b * 4, 2, 0);
            m.DragHit.Add(bin);
        }
        m.ItemSeparator = separator.ToList();
        m.onCompleteDrag = ToolkitRig.Recording(_done, 1);
        return m;
    }

    /// <summary>Drags item i and lets go <paramref name="offset"/> away from bin b.</summary>
    private static void Drop(DragAndDropManager m, int i, int b, float offset = 0)
    {
        var item = m.DragObjects[i];
        m.beginDragItems(item);
        // The item is placed directly, without a finger. The offset is along x alone, so it equals
        // the distance from the bin that the manager measures.
        item.Transform.Position = m.DragHit[b].Transform.Position + new Vector3(offset, 0, 0);
        m.EndDragItems();
    }

    [Fact]
    public void Items_are_named_by_sub_step_and_only_their_own_bin_takes_them()
    {
        // Counts of 2 and 3 put items 0 and 1 in sub-step 0 and items 2 to 4 in sub-step 1. The
        // new names carry the sub-step and then the index in the whole list, so item 3 becomes
        // DragObjects-1-3.
        var m = Manager(5, 2, "2", "3");
        _rig.Run(1.1f);
        Assert.Equal(new[] { "DragObjects-0-0", "DragObjects-0-1", "DragObjects-1-2", "DragObjects-1-3", "DragObjects-1-4" },
            m.DragObjects.Select(o => o.Name));
        Assert.Equal(new[] { "0", "1" }, m.DragHit.Select(o => o.Name));

        var start = m.DragObjects[3].Transform.Position;
        // Item 3 belongs to sub-step 1, so letting go exactly on bin 0 must still be refused and
        // must leave the count alone.
        Drop(m, 3, 0);
        Assert.True(m.DragObjects[3].ActiveSelf);
        Assert.Equal(start, m.DragObjects[3].Transform.Position);
        Assert.Equal(0, m.CompletedItems);

        Drop(m, 3, 1);
        Assert.False(m.DragObjects[3].ActiveSelf);
        Assert.True(m.DragEndObjects[3]!.ActiveSelf);
        Assert.Equal(1, m.CompletedItems);
    }

    [Theory]
    [InlineData(2.99f, true)]
    [InlineData(3.0f, false)]
    public void A_drop_counts_only_strictly_inside_three_units(float offset, bool placed)
    {
        // With a single item, one accepted drop also completes the step, so _done shows the same
        // limit as the picture.
        var m = Manager(1, 1, "1");
        _rig.Run(1.1f);
        Drop(m, 0, 0, offset);
        Assert.Equal(placed, m.DragEndObjects[0]!.ActiveSelf);
        Assert.Equal(placed ? new[] { 1 } : Array.Empty<int>(), _done);
    }

    [Fact]
    public void Set_up_waits_a_second_then_hides_placed_pictures_and_arms_the_items()
    {
        var m = Manager(2, 1, "2");
        // Half a second in, nothing has been touched yet: the picture is still showing and the
        // item keeps its first name. The next 0.6 s carries the time past the one-second wait.
        _rig.Run(0.5f);
        Assert.True(m.DragEndObjects[0]!.ActiveSelf);
        Assert.Equal("Item0", m.DragObjects[0].Name);
        _rig.Run(0.6f);
        Assert.False(m.DragEndObjects[0]!.ActiveSelf);
        Assert.True(ToolkitRig.TakesInput(m.DragObjects[0]));
        Assert.Equal(2, m.TotalDragItems);
    }

    [Fact]
    public void An_early_start_on_an_inactive_manager_is_not_disarmed_by_the_later_set_up()
    {
        var m = Manager(2, 1, "2");
        // With DragOnStart off, a late set-up would leave the items without input.
        // InitDragFunction is called first, on an inactive object, and has to switch it on and arm
        // the items itself.
        m.DragOnStart = false;
        m.SceneObject.SetActive(false);
        m.InitDragFunction();
        // The run outlasts the one-second wait, so the late set-up has had its chance to disarm
        // the items or to count them twice, which would give 4.
        _rig.Run(1.5f);
        Assert.True(m.SceneObject.ActiveSelf);
        Assert.All(m.DragObjects, o => Assert.True(ToolkitRig.TakesInput(o)));
        Assert.Equal(2, m.TotalDragItems);
        Drop(m, 0, 0);
        Drop(m, 1, 0);
        Assert.Equal(new[] { 1 }, _done);
    }

    [Fact]
    public void One_by_one_refuses_an_item_before_the_one_ahead_of_it_even_on_its_bin()
    {
        var m = Manager(3, 1, "3");
        m.Isonebyone = true;
        _rig.Run(1.1f);
        // The drop is dead on the bin, so the order is the one thing that can refuse it.
        Drop(m, 2, 0);
        Assert.True(m.DragObjects[2].ActiveSelf);
        Assert.Equal(0, m.CompletedItems);
        Drop(m, 0, 0);
        Drop(m, 1, 0);
        Drop(m, 2, 0);
        Assert.Equal(3, m.CompletedItems);
        Assert.Equal(new[] { 1 }, _done);
    }

    [Fact]
    public void Without_placed_pictures_shown_strict_order_still_accepts_every_item()
    {
        var m = Manager(3, 1, "3");
        m.Isonebyone = true;
        // With the placed pictures kept hidden, the strict order cannot rely on their being
        // visible to tell which items are done; if it did, item 1 would be refused.
        m.EndObjectVisible = false;
        _rig.Run(1.1f);
        for (int i = 0; i < 3; i++) Drop(m, i, 0);
        Assert.All(m.DragObjects, o => Assert.False(o.ActiveSelf));
        Assert.All(m.DragEndObjects, o => Assert.False(o!.ActiveSelf));
        Assert.Equal(new[] { 1 }, _done);
    }

    [Fact]
    public void Freeze_mode_ignores_every_drag_after_the_set_number_of_drops()
    {
        var m = Manager(3, 1, "3");
        m.isFreezeMode = true;
        // The second accepted drop reaches this number and freezes the manager, so the third item
        // stays out and the count stays at 2.
        m.freezeCount = 2;
        _rig.Run(1.1f);
        Drop(m, 0, 0);
        Drop(m, 1, 0);
        Assert.True(m.isFreeze);
        Drop(m, 2, 0);
        Assert.True(m.DragObjects[2].ActiveSelf);
        Assert.Equal(2, m.CompletedItems);
    }

    [Fact]
    public void The_counter_reads_placed_over_all_and_the_bin_slides_in_and_out()
    {
        var m = Manager(2, 1, "2");
        var text = _rig.Obj("Count", image: false).AddComponent<Text>();
        m.dragCountText = text;
        var outside = _rig.Obj("Out", image: false);
        outside.Transform.Position = new Vector3(-10, 2, 0);
        var inside = _rig.Obj("In", image: false);
        inside.Transform.Position = new Vector3(0, 2, 0);
        m.dustbinMovePoses = new() { outside, inside };
        m.isStartMove = m.isEndMove = true;
        _rig.Run(1.1f);
        // Set-up ended roughly 0.1 s ago, so the bin has barely left x = -10. A further 1.1 s is
        // enough for it to reach x = 0.
        Assert.True(m.DragHit[0].Transform.Position.X < -5);
        _rig.Run(1.1f);
        Assert.Equal(0, m.DragHit[0].Transform.Position.X, 3);

        Drop(m, 0, 0);
        Assert.Equal("1/2", text.text);
        Drop(m, 1, 0);
        Assert.Equal("2/2", text.text);
        _rig.Run(1.1f);
        // The last drop ends the step and sends the bin back to the first pose, the one outside.
        Assert.Equal(-10, m.DragHit[0].Transform.Position.X, 3);
    }

    [Fact]
    public void The_hand_points_from_the_hinted_item_to_its_own_sub_steps_bin()
    {
        var m = Manager(3, 2, "1", "2");
        var hand = _rig.Obj("Hand");
        m.HandArrow = hand;
        // Counts of 1 and 2 put item 2 in sub-step 1, so the hand has to end at bin 1 and not at
        // the first bin.
        m.handStartObj = 2;
        _rig.Run(1.1f);
        _rig.Run(1f - ToolkitRig.Frame);
        Assert.Equal(m.DragHit[1].Transform.Position.X, hand.Transform.Position.X, 1);
    }

    [Fact]
    public void The_fridge_light_touches_only_the_picture_this_drop_revealed_and_each_manager_keeps_its_own()
    {
        var fridge = Manager(2, 1, "2");
        fridge.CustomEndMode = true;
        fridge.LevelName = DragAndDropManager.FridgeLevel;
        var dim = new Color(0.5f, 0.5f, 0.5f, 0.6f);
        // Both pictures start dim, so a light that touched more than the picture just revealed
        // would show on the second one.
        foreach (var p in fridge.DragEndObjects) p!.SetColor(dim);
        var other = Manager(1, 1, "1");
        _rig.Run(1.1f);

        Drop(fridge, 0, 0);
        Drop(other, 0, 0);
        Assert.Equal(Color.White, fridge.DragEndObjects[0]!.GetColor());
        Assert.Equal(dim, fridge.DragEndObjects[1]!.GetColor());
        // Two managers have each taken a drop by now. If the current picture were shared between
        // them, the later drop would have replaced the fridge's own.
        Assert.Same(fridge.DragEndObjects[0], fridge.curEndObj);
        Assert.Same(other.DragEndObjects[0], other.curEndObj);
    }

    [Theory]
    [InlineData(new[] { "1" }, new[] { 0, 0, 0 })]
    [InlineData(new[] { "1", "x" }, new[] { 0, 1, 1 })]
    [InlineData(new[] { "2", "3" }, new[] { 0, 0, 1 })]
    public void Counts_covering_too_few_items_or_not_numbers_are_reported_and_the_rest_join_the_last_sub_step(string[] separator, int[] steps)
    {
        var m = Manager(3, separator.Length, separator);
        _rig.Run(1.1f);
        Assert.Equal(steps.Select((s, i) => $"DragObjects-{s}-{i}"), m.DragObjects.Select(o => o.Name));
        // This catches the single count "1", which covers one item of three; the "x" case is added
        // in the next check. Counts of 2 and 3 cover five places for three items, and that surplus
        // must not be reported as an error.
        bool faulty = separator.Length < 2;
        Assert.Equal(faulty || separator.Contains("x"), _rig.Rt.Log.Entries.Any(e => e.Level == LogLevel.Error && e.Text.Contains("ItemSeparator")));
        // The last item can be placed in the bin of its sub-step.
        Drop(m, 2, steps[2]);
        Assert.False(m.DragObjects[2].ActiveSelf);
    }
}
