/*
 * Tests ScrewSetup, which first has parts placed in holes and then the screws driven in. Steps
 * holds two recorded lists: entry 0 runs when all parts are placed and entry 1 when a row of
 * screws is finished. Parts are dropped by moving the proxy, while the screwdriver is moved
 * directly. The calls follow the order of the work: a few frames to start, StartDrag, the parts,
 * EnableScewDriver, then the screws.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Toolkit.Tools;

namespace LittleHelpers.Game.Tests.Toolkit.Tools;

public class ScrewSetupTests
{
    private readonly ToolkitRig _rig = new();
    private readonly List<int> _steps = new();
    private readonly ScrewSetup _bench;
    private readonly SceneObject _run;

    public ScrewSetupTests()
    {
        _bench = _rig.Obj("Bench").AddComponent<ScrewSetup>();
        _run = _rig.Obj("Proxy", active: false);
        // The proxy starts hidden and stands in for a part during a drag, so the tests set its
        // position before EndDragGroup.
        _bench.runObj = _run;
        _bench.hitValue = 0.8f;
        _bench.Steps = new() { ToolkitRig.Recording(_steps, 0), ToolkitRig.Recording(_steps, 1) };
    }

    private SceneObject At(string name, float x, float y, bool active = true)
    {
        var o = _rig.Obj(name, active);
        o.GetComponent<Image>()!.sprite = new Sprite(name, 80, 80);
        o.Transform.Position = new Vector3(x, y, 0);
        return o;
    }

    [Fact]
    public void Slots_and_parts_start_hidden_and_the_parts_come_out_when_the_step_starts()
    {
        var wheel = At("0-0", 0, -2);
        var slot = At("WheelSlot", 0, 2);
        // This slot goes into group 4, which has no part of its own, to show that start-up hides
        // slots in a later group too.
        var spare = At("SpareSlot", 3, 2);
        _bench.dragObjs = new() { wheel };
        _bench.group0EndObjs = new() { slot };
        _bench.group4EndObjs = new() { spare };
        _rig.Run(0.05f);
        // All three objects were created visible, so start-up must have hidden them.
        Assert.False(wheel.ActiveSelf || slot.ActiveSelf || spare.ActiveSelf);
        _bench.StartDrag();
        Assert.True(wheel.ActiveSelf);
        Assert.True(ToolkitRig.TakesInput(wheel));
        // StartDrag brings out the parts only; a slot stays hidden until something is placed in
        // it.
        Assert.False(slot.ActiveSelf);
    }

    [Fact]
    public void Placing_every_part_runs_the_first_step_and_each_screw_row_the_second_on_its_own_count()
    {
        var parts = new List<SceneObject>();
        var rows = new[] { new List<SceneObject>(), new List<SceneObject>() };
        for (int r = 0; r < 2; r++)
            for (int i = 0; i < (r == 0 ? 2 : 3); i++)
            {
                rows[r].Add(At($"Hole{r}{i}", i * 2, r * 3));
                // The name gives the hole first and the row second: part 2-1 belongs to the third
                // hole of row 1, at (4, 3).
                parts.Add(At($"{i}-{r}", i * 2, -3));
            }
        _bench.dragObjs = parts;
        _bench.group0EndObjs = rows[0];
        _bench.group1EndObjs = rows[1];
        // One turning picture for each of the five screws, two in the first row and three in the
        // second.
        for (int k = 0; k < 5; k++) _bench.screwAnimObjs.Add(At($"Turning{k}", 0, 0, active: false));
        var driver = At("Driver", -4, 0);
        _bench.screwDriver = driver;
        _rig.Run(0.05f);
        _bench.StartDrag();

        for (int r = 0; r < 2; r++)
            for (int i = 0; i < rows[r].Count; i++)
            {
                // Found by name, because the name ties a part to its hole.
                _bench.BeginDragGroup(parts.First(p => p.Name == $"{i}-{r}"));
                _run.Transform.Position = rows[r][i].Transform.Position;
                _bench.EndDragGroup();
            }
        // The first step runs once, after all five parts of both rows are in.
        Assert.Equal(new[] { 0 }, _steps);
        Assert.All(rows.SelectMany(x => x), s => Assert.True(s.ActiveSelf));

        _bench.EnableScewDriver();
        for (int r = 0; r < 2; r++)
        {
            foreach (var screw in rows[r])
            {
                _bench.BeginDragObj(driver);
                driver.Transform.Position = screw.Transform.Position;
                // The same driver serves both rows, so the end-of-drag method alone tells the
                // bench which row is meant.
                if (r == 0) _bench.EndDragDriver(); else _bench.EndDragDriver1();
                // Simulated time passes after each screw before the driver is picked up again or
                // the steps are counted.
                _rig.Run(2.1f);
            }
            // The parts have added one entry already, so there are two after the first row and
            // three after the second.
            Assert.Equal(r + 2, _steps.Count);
        }
        Assert.Equal(new[] { 0, 1, 1 }, _steps);
    }
}
