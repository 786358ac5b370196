using System.Numerics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Engine.Tests.Input;

/// <summary>A runtime with a main camera and helpers to build canvases, images and sprites in code.</summary>
internal sealed class TestWorld
{
    public Runtime Runtime { get; } = new();
    public Camera Camera { get; }

    public TestWorld()
    {
        Camera = Runtime.CreateObject("Main Camera").AddComponent<Camera>();
        Camera.Transform.Position = new Vector3(0, 0, -10);
    }

    /// <summary>A world canvas at 0.01 scale, so children are in canvas units (100 per world unit).</summary>
    public Canvas Canvas(string name, int order = 0, string layer = "UI")
    {
        var obj = Runtime.CreateObject(name);
        obj.Transform.LocalScale = new Vector3(0.01f);
        obj.AddComponent<RectTransform>().sizeDelta = new Vector2(1280, 720);
        var c = obj.AddComponent<Canvas>();
        c.sortingOrder = order;
        c.sortingLayerName = layer;
        return c;
    }

    /// <summary>An image centred at a canvas-unit position with a size in canvas units.</summary>
    public Image Image(SceneObject parent, string name, float x, float y, float w = 100, float h = 100)
    {
        var obj = Runtime.CreateObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        obj.AddComponent<RectTransform>().sizeDelta = new Vector2(w, h);
        return obj.AddComponent<Image>();
    }

    public SpriteRenderer Sprite(string name, Vector2 world, int order, string layer = "Default", SceneObject? parent = null)
    {
        var obj = Runtime.CreateObject(name, parent);
        obj.Transform.Position = new Vector3(world, 0);
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.sprite = new Sprite(name, 100, 100);
        sr.sortingOrder = order;
        sr.sortingLayerName = layer;
        return sr;
    }

    /// <summary>Screen pixel of a world point.</summary>
    public Vector2 Screen(Vector2 world)
    {
        var s = Camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    public void Frame() => Runtime.Step(1f / 60f);

    public void PressAt(Vector2 world) { Runtime.Input.MoveTo(Screen(world)); Runtime.Input.Press(); Frame(); }
    public void MoveTo(Vector2 world) { Runtime.Input.MoveTo(Screen(world)); Frame(); }
    public void ReleaseAt(Vector2 world) { Runtime.Input.MoveTo(Screen(world)); Runtime.Input.Release(); Frame(); }

    public void Tap(Vector2 world) { PressAt(world); ReleaseAt(world); }

    /// <summary>Press, move in a few frames, release: a drag as a finger makes it.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        PressAt(from);
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        ReleaseAt(to);
    }
}
