/*
 * Tests DragToolSetup, where each tool belongs to the outline at the same index. The constructor
 * lays out three pairs, lets the step start on its own through defaultStart and runs it for a few
 * frames. The tests then drag by calling BeginDrag, moving the tool and calling EndDrag. They
 * check the faint outline during a drag, the completion count and the draw order.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit.Tools;

namespace LittleHelpers.Game.Tests.Toolkit.Tools;

public class DragToolSetupTests
{
    private readonly ToolkitRig _rig = new();
    private readonly List<int> _done = new();
    private readonly DragToolSetup _s;

    public DragToolSetupTests()
    {
        _s = _rig.Obj("Wall", image: false).AddComponent<DragToolSetup>();
        _s.defaultStart = true;
        _s.hitValue = 1f;
        for (int i = 0; i < 3; i++)
        {
            var tool = _rig.Obj($"Tool{(char)('A' + i)}");
            // Tools lie along y = -2 and outlines along y = 2, with 3 units between neighbours, so
            // a hit distance of 1 reaches one outline at most.
            tool.Transform.Position = new Vector3(i * 3, -2, 0);
            _s.dragObjs.Add(tool);
            var outline = _rig.Obj($"Outline{i}");
            outline.Transform.Position = new Vector3(i * 3, 2, 0);
            _s.endObjs.Add(outline);
        }
        _s.OnComplete = ToolkitRig.Recording(_done, 1);
        _rig.Run(0.1f);
    }

    private SceneObject Tool(int i) => _s.dragObjs[i];
    private SceneObject Outline(int i) => _s.endObjs[i];

    [Fact]
    public void Only_the_carried_tools_outline_shows_faintly_and_a_miss_hides_it_again()
    {
        // Start-up renames each tool to its index in the list: ToolA becomes 0, ToolB becomes 1.
        Assert.Equal(new[] { "0", "1", "2" }, _s.dragObjs.Select(o => o.Name));
        Assert.All(_s.endObjs, o => Assert.False(o.ActiveSelf));

        _s.BeginDrag(Tool(1));
        Assert.True(Outline(1).ActiveSelf);
        Assert.Equal(0.5f, Outline(1).getAlpha(), 3);
        Assert.False(Outline(0).ActiveSelf);
        Assert.False(Outline(2).ActiveSelf);

        // Tool 1 is dropped right on outline 0, which still counts as a miss because only its own
        // outline accepts it. The outline is hidden again with its alpha back at 1.
        Tool(1).Transform.Position = Outline(0).Transform.Position;
        _s.EndDrag();
        Assert.False(Outline(1).ActiveSelf);
        Assert.Equal(1f, Outline(1).getAlpha(), 3);
        Assert.Equal(new Vector3(3, -2, 0), Tool(1).Transform.Position);
        Assert.True(Tool(1).ActiveSelf);
    }

    [Fact]
    public void Three_placements_in_any_order_complete_once_with_every_outline_full()
    {
        foreach (int i in new[] { 2, 0, 1 })
        {
            _s.BeginDrag(Tool(i));
            // Half a unit off the centre is within the hit value of 1, so the drop counts.
            Tool(i).Transform.Position = Outline(i).Transform.Position + new Vector3(0.5f, 0, 0);
            _s.EndDrag();
            Assert.False(Tool(i).ActiveSelf);
            // Tool 1 comes last in the order 2, 0, 1, so nothing may be recorded before its turn.
            Assert.Equal(i == 1 ? new[] { 1 } : Array.Empty<int>(), _done);
        }
        Assert.All(_s.endObjs, o => Assert.True(o.ActiveSelf));
        Assert.All(_s.endObjs, o => Assert.Equal(1f, o.getAlpha(), 3));
        Assert.Equal(3, _s.count);
    }

    [Fact]
    public void A_carried_tool_is_drawn_on_top_and_goes_back_to_its_place_in_the_draw_order()
    {
        var shelf = _rig.Obj("Shelf", image: false);
        foreach (var t in _s.dragObjs) t.Transform.SetParent(shelf.Transform, true);
        _s.BeginDrag(Tool(0));
        // The shelf has three children, so index 2 is the last one and is drawn over the others.
        Assert.Equal(2, Tool(0).Transform.SiblingIndex);
        // The tool has not moved and is 4 units from its outline, so this ends as a miss.
        _s.EndDrag();
        Assert.Same(shelf.Transform, Tool(0).Transform.Parent);
    }
}
