/*
 * Drives a CleanControl that hands out six tools in the order given by a string of digits, each
 * digit being a tool's index. Set builds and starts the control, Rub makes one complete drag with
 * a single move, and Completed counts how often the whole set finishes. Radius and fade are both 1
 * for every tool, so one rub finishes a patch in reach and the tests can follow the turns from
 * tool to tool.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Toolkit.Cleaning;

namespace LittleHelpers.Game.Tests.Toolkit.Cleaning;

public sealed class CleanControlTests : IDisposable
{
    private readonly CleanRoom _room = new();
    private readonly List<SceneObject> _tools = new();
    public void Dispose() => _room.Dispose();

    private CleanControl Set(string order, Action<CleanControl>? setup = null)
    {
        var c = _room.Rt.CreateObject("Set").AddComponent<CleanControl>();
        for (int i = 0; i < 6; i++)
        {
            var t = _room.Rt.CreateObject(i.ToString());
            t.Transform.Position = new Vector3(-5, -3, 0);
            _tools.Add(t);
        }
        // The tools and both value arrays share one index, the digit used in the order. All three
        // need six entries.
        c.cleanObjs = _tools.ToArray();
        c.cleaningOrder = order;
        c.hitValues = Enumerable.Repeat(1f, 6).ToArray();
        c.fadeValues = Enumerable.Repeat(1f, 6).ToArray();
        c.OnComplete.AddListener(() => Completed++);
        // The test's own patches go in after the defaults and before the step and StartClean, so
        // the control starts with its lists complete.
        setup?.Invoke(c);
        _room.Room.Step();
        c.StartClean();
        return c;
    }

    private int Completed { get; set; }

    private void Rub(CleanControl c, int tool, float x, float y)
    {
        c.BeginDrag(_tools[tool]);
        // The finger is placed before onDrag, which takes the tool to wherever the finger is at
        // that moment.
        _room.Room.FingerAt(x, y);
        c.onDrag();
        c.EndDrag();
    }

    [Fact]
    public void Order_201_offers_tool_2_first_and_a_tool_not_yet_offered_does_nothing()
    {
        var mud = _room.Patch("Mud", 0, 0);
        var c = Set("201", s => s.dustMinus = new[] { mud });
        Assert.True(_tools[2].ActiveSelf);
        Assert.False(_tools[0].ActiveSelf);
        // Tool 0 is dragged right onto the mud while it is tool 2's turn. Neither the mud nor the
        // tool itself may change.
        Rub(c, 0, 0, 0);
        Assert.Equal(1f, mud.GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal(new Vector3(-5, -3, 0), _tools[0].Transform.Position);
    }

    [Fact]
    public void The_tools_take_turns_and_the_set_completes_after_the_last()
    {
        // Foam and mud lie on the same spot, so one stroke of tool 3 works on both. The drops are
        // 2 units away, outside the radius of 1, and stay for tool 1.
        var foam = _room.Patch("Foam", 0, 0, 0f);
        var mud = _room.Patch("Mud", 0, 0, 1f);
        var drops = _room.Patch("Drop", 2, 0, 1f);
        var c = Set("341", s => { s.dustPlus = new[] { foam }; s.shampMinus = new[] { mud }; s.dustMinus1 = new[] { drops }; });
        Rub(c, 3, 0, 0); // the soap lays foam on while the mud goes
        Assert.Equal(1f, foam.GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal(0f, mud.GetComponent<CanvasGroup>()!.alpha);
        Assert.False(_tools[3].ActiveSelf);
        Assert.True(_tools[4].ActiveSelf);
        Rub(c, 4, 0, 0); // the shower rinses the same foam off
        Assert.Equal(0f, foam.GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal(0, Completed);
        Rub(c, 1, 2, 0);
        Assert.Equal(1, Completed);
        Assert.Equal(new[] { false, false, false, false, false, false }, c.rub);
    }

    [Theory]
    [InlineData("3", false)]   // one position, tool 3: a flag per tool keeps it from crashing
    [InlineData("13", false)]
    [InlineData("1x", true)]   // not a digit: left out and logged
    [InlineData("19", true)]   // no tool 9
    public void Orders_with_any_usable_digits_run_to_the_end(string order, bool logged)
    {
        var foam = _room.Patch("Foam", 0, 0, 0f);
        var drops = _room.Patch("Drop", 2, 0, 1f);
        var c = Set(order, s => { s.dustPlus = new[] { foam }; s.dustMinus1 = new[] { drops }; });
        // Tool 1 rubs before tool 3, which matches "13". For "1x" and "19" only tool 1 rubs, so
        // completion shows that the unusable character does not hold a turn.
        if (order.Contains('1')) Rub(c, 1, 2, 0);
        if (order.Contains('3')) Rub(c, 3, 0, 0);
        Assert.Equal(1, Completed);
        Assert.Equal(logged, _room.Rt.Log.ContainsPart("is not one of the 6 tools"));
    }
}
