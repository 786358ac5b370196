using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Levels.Repair;
using LittleHelpers.Game.Tests.Shell;

namespace LittleHelpers.Game.Tests.Levels.Repair;

/// <summary>A bare room built in code: the manager with a bar, and helpers that add spots, tools and items.</summary>
public sealed class RoomFixture
{
    public const float Frame = 1f / 60;

    public Runtime Rt { get; }
    public Level1Manager Manager { get; }
    public Slider Bar { get; }

    /// <summary>With a scene name the room is built in a scene of that name (the hand-overs go by it).</summary>
    public RoomFixture(string? scene = null)
    {
        Rt = new Runtime(new RuntimeServices { Scenes = new AnyScenes() }, seed: 1);
        if (scene is not null) Rt.LoadSceneNow(scene);
        var cam = Rt.CreateObject("Main Camera");
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        Bar = Rt.CreateObject("Bar").AddComponent<Slider>();
        Manager = Rt.CreateObject("Level").AddComponent<Level1Manager>();
        Manager.statusSlider = Bar;
        Manager.SliderSpeed = 0.02f;
    }

    public void Run(float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds / Frame); i < n; i++) Rt.Step(Frame);
    }

    /// <summary>A target with a sprite and a disabled trigger, and a hidden first child as its marker.</summary>
    public SceneObject Spot(string name, string tag, float x = 0, float y = 0)
    {
        var o = Rt.CreateObject(name);
        o.Tag = tag;
        o.Transform.Position = new Vector3(x, y, 0);
        o.AddComponent<SpriteRenderer>();
        var box = o.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.Enabled = false;
        Rt.CreateObject("Marker", o).SetActive(false);
        return o;
    }

    public SceneObject[] Spots(string prefix, string tag, int count) =>
        Enumerable.Range(0, count).Select(i => Spot(prefix + i, tag, i * 3, 0)).ToArray();

    /// <summary>A draggable item in its own slot, with a hidden first child.</summary>
    public ItemsDrag Item(string name, string tag = "Untagged", float x = 0, float y = 0)
    {
        var slot = Rt.CreateObject("Slot" + name);
        slot.Transform.Position = new Vector3(x, y, 0);
        var o = Rt.CreateObject(name, slot);
        o.Tag = tag;
        o.AddComponent<SpriteRenderer>();
        var box = o.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        Rt.CreateObject("Marker", o).SetActive(false);
        return o.AddComponent<ItemsDrag>();
    }

    /// <summary>Rubs one spot with the named tool: one contact event per call, as the physics step gives them.</summary>
    public void Rub(SceneObject spot, int events)
    {
        for (int i = 0; i < events && ColliderOn(spot); i++)
        {
            switch (spot.Tag)
            {
                case "Dust": Manager.DustCollider(spot); break;
                case "water": Manager.waterCollider(spot); break;
                default: Manager.ClothCollider(spot); break;
            }
        }
    }

    public static bool ColliderOn(SceneObject? o) => o?.GetComponent<Collider2D>()?.Enabled == true;
}
