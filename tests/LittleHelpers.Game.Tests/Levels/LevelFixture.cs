using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Tests.Shell;

namespace LittleHelpers.Game.Tests.Levels;

/// <summary>
/// A headless room for a level family's tests: a runtime on a seeded random with a main camera over
/// the default 1280 x 720 screen (12.8 x 7.2 units around the origin), objects on demand, the finger in
/// world units, and a check on disposal that nothing was logged as an error. Hold it in a field of an
/// <see cref="IDisposable"/> test class and dispose it there, so each test fails on a logged error.
/// </summary>
public sealed class LevelFixture : IDisposable
{
    public const float Frame = 1f / 60;

    public Runtime Rt { get; }
    public AnyScenes Scenes { get; } = new();

    /// <summary>With a scene name the room is built in a scene of that name (code that branches on it sees it).</summary>
    public LevelFixture(string? scene = null)
    {
        Rt = new Runtime(new RuntimeServices { Scenes = Scenes }, seed: 1);
        if (scene is not null) Rt.LoadSceneNow(scene);
        var cam = Rt.CreateObject("Main Camera");
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
    }

    /// <summary>Errors that a test expects (a broken scene, say) are taken off the list here.</summary>
    public List<string> ExpectedErrors { get; } = new();

    public IEnumerable<string> Errors() =>
        Rt.Log.Entries.Where(e => e.Level == LogLevel.Error && !ExpectedErrors.Any(e.Text.Contains)).Select(e => e.Text);

    public void Dispose()
    {
        var errors = Errors().ToList();
        if (errors.Count > 0) throw new Xunit.Sdk.XunitException("The room logged errors:" + Environment.NewLine + string.Join(Environment.NewLine, errors));
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Rt.Step(Frame);
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / Frame));

    public SceneObject Obj(string name, SceneObject? parent = null, bool active = true)
    {
        var o = Rt.CreateObject(name, parent);
        o.SetActive(active);
        return o;
    }

    /// <summary>An object with a sprite and a trigger box, at a world point.</summary>
    public SceneObject Body(string name, string tag = "Untagged", float x = 0, float y = 0, bool trigger = true, SceneObject? parent = null)
    {
        var o = Rt.CreateObject(name, parent);
        o.Tag = tag;
        o.Transform.Position = new Vector3(x, y, 0);
        o.AddComponent<SpriteRenderer>();
        o.AddComponent<BoxCollider2D>().isTrigger = true;
        o.GetComponent<BoxCollider2D>()!.Enabled = trigger;
        return o;
    }

    /// <summary>A drag item of type <typeparamref name="T"/> in its own slot (its parent), at a world point.</summary>
    public T Item<T>(string name, string tag = "Untagged", float x = 0, float y = 0) where T : Component, new()
    {
        var slot = Rt.CreateObject("Slot" + name);
        slot.Transform.Position = new Vector3(x, y, 0);
        return Body(name, tag, x, y, parent: slot).AddComponent<T>();
    }

    // ---- the finger, in world units ----

    public void FingerAt(float x, float y) => Rt.Input.MoveTo(new Vector2(640 + x * 100, 360 + y * 100));

    public void Press(float x, float y)
    {
        FingerAt(x, y);
        Rt.Input.Press();
        Step();
    }

    public void MoveHeld(float x, float y, int frames = 1)
    {
        FingerAt(x, y);
        Step(frames);
    }

    public void Release()
    {
        Rt.Input.Release();
        Step();
    }

    /// <summary>Press at one point, move there and let go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 3)
    {
        Press(from.X, from.Y);
        MoveHeld(to.X, to.Y, frames);
        Release();
    }
}
