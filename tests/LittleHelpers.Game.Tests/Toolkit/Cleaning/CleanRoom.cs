/*
 * Gives the cleaning tests a level fixture with patches and a running tool. A patch is an object
 * whose CanvasGroup alpha is the amount of dirt or foam on it. Tool configures and starts a tool,
 * after which the test calls BeginDrag itself, then Move for each pointer position, and reads the
 * alphas or Completed.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Tests.Levels;
using LittleHelpers.Game.Toolkit.Cleaning;

namespace LittleHelpers.Game.Tests.Toolkit.Cleaning;

/// <summary>A headless room with dirt patches and a cleaning tool, rubbed by calling the tool's drag operations.</summary>
public sealed class CleanRoom : IDisposable
{
    public LevelFixture Room { get; } = new();
    public Runtime Rt => Room.Rt;
    public int Completed { get; private set; }

    public void Dispose() => Room.Dispose();

    public SceneObject Patch(string name, float x, float y, float alpha = 1f, SceneObject? parent = null)
    {
        var o = Rt.CreateObject(name, parent);
        o.Transform.Position = new Vector3(x, y, 0);
        o.AddComponent<CanvasGroup>().alpha = alpha;
        return o;
    }

    public SceneObject[] Row(int count, float alpha = 1f, float spacing = 0.1f)
    {
        var list = new SceneObject[count];
        // Patch i lies at x = -2.5 + 0.1 * i, so patch 48 is at 2.3. The default spacing is wider
        // than the tool's default radius of 0.05, so a move onto one patch leaves its neighbours
        // alone.
        for (int i = 0; i < count; i++) list[i] = Patch("P" + i, -2.5f + i * spacing, 0, alpha);
        return list;
    }

    public T Tool<T>(float x = -5, float y = -3, Action<T>? setup = null) where T : CleanToolSetup, new()
    {
        var o = Rt.CreateObject("Tool");
        o.Transform.Position = new Vector3(x, y, 0);
        o.AddComponent<CanvasGroup>();
        var tool = o.AddComponent<T>();
        tool.hitValue = 0.05f;
        tool.fadeValue = 1f;
        tool.OnComplete.AddListener(() => Completed++);
        // The setup runs after the defaults, so it can replace the radius and fade, and before
        // StartCleanTool, so the tool starts with its patches known.
        setup?.Invoke(tool);
        Room.Step();
        tool.StartCleanTool();
        return tool;
    }

    /// <summary>One pointer move of the held tool to (x, y).</summary>
    public void Move(CleanToolSetup tool, float x, float y)
    {
        Room.FingerAt(x, y);
        tool.onDrag();
    }

    public static float[] Alphas(IEnumerable<SceneObject> patches) => patches.Select(p => p.GetComponent<CanvasGroup>()!.alpha).ToArray();
}
