/*
 * Drives a DragLimitControl tool through begin, move and end calls and checks where it stops and
 * which jobs it completes. CleanRoom supplies the scene, the finger and the log, Tool builds a
 * tool with a small frame, and Drag sets the finger before telling the tool to follow. That order
 * matters, because DragObj is given no position and has to take it from the finger. xUnit builds a
 * new instance for each case and disposes it afterwards, so cases do not share a room.
 */
using LittleHelpers.Engine;
using LittleHelpers.Game.Toolkit.Cleaning;

namespace LittleHelpers.Game.Tests.Toolkit.Cleaning;

public sealed class DragLimitControlTests : IDisposable
{
    private readonly CleanRoom _room = new();
    public void Dispose() => _room.Dispose();

    private DragLimitControl Tool(float x, float y, Action<DragLimitControl>? setup = null) =>
        _room.Tool<DragLimitControl>(x, y, t =>
        {
            // The frame runs from -2 to 2 across and from -1 to 1 up and down. The expected stops
            // lie 0.1 inside it: a finger at x = 3 leaves the tool at 1.9, and a finger at y = 5
            // leaves it at 0.9.
            t.leftL = -2; t.rightL = 2; t.downL = -1; t.upL = 1;
            t.dust = new[] { _room.Patch("Far", 5, 3) };
            setup?.Invoke(t);
        });

    private void Drag(DragLimitControl tool, float x, float y)
    {
        _room.Room.FingerAt(x, y);
        tool.DragObj();
    }

    [Theory]
    [InlineData(0f, 0f, 3f, 0.5f, 1.9f, 0.5f)]    // against the right side, still following up and down
    [InlineData(0f, 0f, -3f, -0.5f, -1.9f, -0.5f)]
    [InlineData(0f, 0f, 1f, 5f, 1f, 0.9f)]
    [InlineData(0f, 0f, 0f, -5f, 0f, -0.9f)]
    [InlineData(-6f, -3f, 0.5f, 0.5f, 0.5f, 0.5f)] // a tool that starts outside the frame still moves
    public void The_tool_follows_the_finger_inside_its_frame(float startX, float startY, float fingerX, float fingerY, float x, float y)
    {
        var tool = Tool(startX, startY);
        tool.BeginDragObj(tool.SceneObject);
        Drag(tool, fingerX, fingerY);
        Assert.Equal(x, tool.Transform.Position.X, 3);
        Assert.Equal(y, tool.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(false, 1.5f)]
    [InlineData(true, 0f)]
    public void Letting_go_returns_the_tool_only_when_asked(bool reset, float x)
    {
        var tool = Tool(0, 0, t => t.isResetPosition = reset);
        tool.BeginDragObj(tool.SceneObject);
        Drag(tool, 1.5f, 0);
        tool.EndDragObj();
        Assert.Equal(x, tool.Transform.Position.X, 3);
    }

    [Fact]
    public void Each_job_runs_its_own_list_and_a_job_past_the_list_is_logged_and_skipped()
    {
        var calls = new List<int>();
        var first = _room.Patch("First", 0.5f, 0);
        // This patch starts at 0 because its job lays it on, so success is an alpha of 1 and not
        // 0.
        var group = _room.Patch("Group", 0.5f, 0, 0f);
        var tool = Tool(0, 0, t =>
        {
            t.hitValue = 1;
            t.dust = new[] { first };
            t.dustGroup = new[] { group };
            t.activities = new[] { ToolkitRig.Recording(calls, 0), ToolkitRig.Recording(calls, 1) };
        });
        tool.BeginDragObj(tool.SceneObject);
        Drag(tool, 0.5f, 0);
        Assert.Equal(new[] { 0 }, calls);
        Assert.Equal(1, tool.activityCount);

        tool.StartTool(); // the next job: the group, laid on
        Assert.True(tool.isPlusMode);
        tool.BeginDragObj(tool.SceneObject);
        Drag(tool, 0.5f, 0);
        Assert.Equal(new[] { 0, 1 }, calls);
        Assert.Equal(1f, group.GetComponent<LittleHelpers.Engine.UI.CanvasGroup>()!.alpha);

        tool.StartTool(); // job 2 has no list
        // The activities array has entries 0 and 1, so finishing a third job asks for entry 2. The
        // recorded calls must stay as they were and the log must name that number.
        tool.dust = new[] { _room.Patch("Third", 0.5f, 0) };
        tool.BeginDragObj(tool.SceneObject);
        Drag(tool, 0.5f, 0);
        Assert.Equal(new[] { 0, 1 }, calls);
        Assert.True(_room.Rt.Log.ContainsPart("activityCount 2 has no entry"));
    }
}
