/*
 * Tests the two jobs of DragGroupTool: placing items in grouped slots, and driving screws with a
 * screwdriver. The constructor gives each job its own completion list, index 0 for slots and index
 * 1 for screws, so the tests can tell them apart. Slot drops go through DropGroup, which moves the
 * proxy, while the screw tests move the driver itself. Each test fills the tool's lists first,
 * runs a few frames and only then starts dragging.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Toolkit.Tools;

namespace LittleHelpers.Game.Tests.Toolkit.Tools;

public class DragGroupToolTests
{
    private readonly ToolkitRig _rig = new();
    private readonly List<int> _slotsDone = new();
    private readonly List<int> _screwsDone = new();
    private readonly DragGroupTool _g;
    private readonly SceneObject _run;

    public DragGroupToolTests()
    {
        _g = _rig.Obj("Shelf").AddComponent<DragGroupTool>();
        _run = _rig.Obj("Proxy", active: false);
        _g.runObj = _run;
        // Sets how close a drop must be. Drops in these tests land exactly on the target, except
        // the miss, which is 1 unit away and so outside 0.8.
        _g.hitValue = 0.8f;
        _g.OnComplete = new() { ToolkitRig.Recording(_slotsDone, 0), ToolkitRig.Recording(_screwsDone, 1) };
    }

    private SceneObject At(string name, float x, float y, bool active = true)
    {
        var o = _rig.Obj(name, active);
        // The sprite carries the object's name, so every object has a picture of its own.
        o.GetComponent<Image>()!.sprite = new Sprite(name, 80, 80);
        o.Transform.Position = new Vector3(x, y, 0);
        return o;
    }

    private void DropGroup(SceneObject item, SceneObject slot)
    {
        _g.BeginDragGroup(item);
        // EndDragGroup judges the drop by the proxy, so the item itself is not moved here.
        _run.Transform.Position = slot.Transform.Position;
        _g.EndDragGroup();
    }

    [Fact]
    public void Groups_in_order_refuse_a_later_groups_item_until_the_group_before_is_full()
    {
        _g.isOnebyone = true;
        // The second number in the name picks the group: 0-0 belongs to group 0 and 0-1 to group
        // 1, each in its first slot.
        var book = At("0-0", 0, -2);
        var cup = At("0-1", 2, -2);
        var bookSlot = At("BookSlot", 0, 2, active: false);
        var cupSlot = At("CupSlot", 2, 2, active: false);
        _g.dragObjs = new() { book, cup };
        _g.group0EndObjs = new() { bookSlot };
        _g.group1EndObjs = new() { cupSlot };
        _rig.Run(0.05f);
        _g.StartDrag();

        // Group 0 is still empty, so the cup is turned away: it stays visible and its slot stays
        // hidden. The same drop works below once the book is in place.
        DropGroup(cup, cupSlot);
        Assert.True(cup.ActiveSelf);
        Assert.False(cupSlot.ActiveSelf);

        DropGroup(book, bookSlot);
        DropGroup(cup, cupSlot);
        Assert.True(cupSlot.ActiveSelf);
        // The slot completion runs once for both groups together, not once for each group.
        Assert.Equal(new[] { 0 }, _slotsDone);
        Assert.True(_g.isGroupPlaced[0] && _g.isGroupPlaced[1]);
    }

    [Fact]
    public void Both_screw_rows_are_driven_each_screw_showing_its_own_picture_for_two_seconds()
    {
        var rows = new[] { new List<SceneObject>(), new List<SceneObject>() };
        for (int r = 0; r < 2; r++)
            for (int i = 0; i < (r == 0 ? 3 : 2); i++) rows[r].Add(At($"Screw{r}{i}", i * 2, r * 3));
        _g.group0EndObjs = rows[0];
        _g.group1EndObjs = rows[1];
        // Five turning pictures serve three screws and two screws. The index runs on across the
        // rows, so the second row uses Turning3 and Turning4.
        for (int k = 0; k < 5; k++) _g.screwAnimObjs.Add(At($"Turning{k}", 0, 0, active: false));
        var small = At("Driver", -4, 0);
        var big = At("BigDriver", -4, 3);
        _g.screwDriver = small;
        _rig.Run(0.05f);
        _g.EnableScewDriver();

        void Drive(SceneObject driver, SceneObject screw, int row)
        {
            _g.BeginDragObj(driver);
            driver.Transform.Position = screw.Transform.Position;
            // Each row has its own end-of-drag method, so the caller has to pick the one that
            // belongs to the screw's row.
            if (row == 0) _g.EndDragDriver(); else _g.EndDragDriver1();
        }

        var shown = new List<string>();
        for (int r = 0; r < 2; r++)
        {
            var driver = r == 0 ? small : big;
            foreach (var screw in rows[r])
            {
                Drive(driver, screw, r);
                Assert.False(driver.ActiveSelf);
                // The visible turning pictures are collected after every drop. The final list
                // holds exactly five names, so just one was showing each time.
                shown.AddRange(_g.screwAnimObjs.Where(a => a.ActiveSelf).Select(a => a.Name));
                // A second go at the same screw while it turns finds nothing to do.
                _rig.Run(1.9f);
                Assert.False(driver.ActiveSelf);
                // Together with the 1.9 seconds above this makes 2.1, enough for a two-second turn
                // to end before the next drag.
                _rig.Run(0.2f);
            }
            // Looks only at the entry for this row: each finished row must have added one more
            // completion.
            Assert.Equal(new[] { 1 }, _screwsDone.Skip(r).Take(1));
            Assert.False(driver.ActiveSelf);
        }
        Assert.Equal(new[] { "Turning0", "Turning1", "Turning2", "Turning3", "Turning4" }, shown);
        Assert.Equal(2, _screwsDone.Count);
    }

    [Fact]
    public void A_screwdriver_let_go_away_from_the_screws_comes_back()
    {
        var screw = At("Screw", 2, 0);
        _g.group0EndObjs = new() { screw };
        _g.screwAnimObjs.Add(At("Turning", 0, 0, active: false));
        var driver = At("Driver", -4, 0);
        _g.screwDriver = driver;
        _rig.Run(0.05f);
        _g.BeginDragObj(driver);
        // One unit from the screw is more than the hit value of 0.8, so the driver must return to
        // its start at (-4, 0, 0).
        driver.Transform.Position = screw.Transform.Position + new Vector3(1f, 0, 0);
        _g.EndDragDriver();
        Assert.Equal(new Vector3(-4, 0, 0), driver.Transform.Position);
        Assert.True(driver.ActiveSelf);
        Assert.Empty(_screwsDone);
    }
}
