using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Levels.Repair;


namespace LittleHelpers.Game.Tests.Levels.Repair;

/// <summary>A bare repair room on the shared level fixture: the manager with a bar, and helpers that add spots, tools and items.</summary>
public sealed class RoomFixture : IDisposable
{
    public const float Frame = LevelFixture.Frame;

    public LevelFixture Level { get; }
    public Runtime Rt => Level.Rt;
    public Level1Manager Manager { get; }
    public Slider Bar { get; }

    /// <summary>With a scene name the room is built in a scene of that name (the hand-overs go by it).</summary>
    public RoomFixture(string? scene = null)
    {
        Level = new LevelFixture(scene);
        Bar = Rt.CreateObject("Bar").AddComponent<Slider>();
        Manager = Rt.CreateObject("Level").AddComponent<Level1Manager>();
        Manager.statusSlider = Bar;
        Manager.SliderSpeed = 0.02f;
    }

    public void Dispose() => Level.Dispose();

    public void Run(float seconds) => Level.Run(seconds);

    /// <summary>A target with a sprite and a disabled trigger, and a hidden first child as its marker.</summary>
    public SceneObject Spot(string name, string tag, float x = 0, float y = 0)
    {
        var o = Level.Body(name, tag, x, y, trigger: false);
        Level.Obj("Marker", o, active: false);
        return o;
    }

    public SceneObject[] Spots(string prefix, string tag, int count) =>
        Enumerable.Range(0, count).Select(i => Spot(prefix + i, tag, i * 3, 0)).ToArray();

    /// <summary>A draggable item in its own slot, with a hidden first child.</summary>
    public ItemsDrag Item(string name, string tag = "Untagged", float x = 0, float y = 0)
    {
        var item = Level.Item<ItemsDrag>(name, tag, x, y);
        Level.Obj("Marker", item.SceneObject, active: false);
        return item;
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
