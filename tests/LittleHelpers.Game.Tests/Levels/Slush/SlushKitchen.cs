/*
 * Loads the slush scene and offers the kitchen's steps as moves, each followed by a wait long
 * enough for its animation to finish. Cycle plays one fruit from the knife to the machine, and
 * AllJuices repeats that for the four fruits, after which the glass can be moved. The steps must
 * be called in the order of the game, since each one uses what the one before it left ready.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Game.Levels.Slush;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Levels.Slush;

/// <summary>The shipped slush kitchen in a headless host, with the moves of each step as a child makes them.</summary>
public sealed class SlushKitchen : IDisposable
{
    public HeadlessHost Host { get; } = ShippedContent.Host();
    public Runtime Rt => Host.Runtime;
    public SlushMaking M { get; }

    public SlushKitchen()
    {
        Host.Load("Slush");
        M = Host.Get<SlushMaking>("/Level");
        Host.RunSeconds(1.3f);
    }

    public void Dispose() => Host.Dispose();

    public SceneObject Obj(string path) => Rt.FindByPath(path) ?? throw new InvalidOperationException($"no object at {path}");
    public ShopDrag Drag(string path) => Obj(path).GetComponent<ShopDrag>()!;
    public Vector3 Pos(string path) => Obj(path).Transform.Position;

    /// <summary>
    /// Fruits are counted from 0 here, while the slices and the machine's columns count from 1:
    /// fruit 0 gives FruitSlice1 and Col1.
    /// </summary>
    public void Cut(int fruit)
    {
        Host.Drag("/Knife", $"/Fruits/Fruit{fruit}", 0.6f);
        Host.RunSeconds(SlushMaking.CutSeconds + 0.3f);
    }

    public void SlicesIn(int fruit)
    {
        for (int j = 0; j < 4; j++)
        {
            Host.Drag($"/Slices/FruitSlice{fruit + 1}/Slice{j}", "/Jocer/JocerJug", 0.5f);
            Host.RunSeconds(0.4f);
        }
        // After the fourth slice the kitchen gets more time, so that the pouring tools can be used
        // when the method returns.
        Host.RunSeconds(2.6f);
    }

    public void Pours()
    {
        foreach (var tool in new[] { "waterJug", "Shugar", "Milk" })
        {
            Host.Drag($"/Tools/{tool}", "/Jocer/JocerJug", 0.6f);
            Host.RunSeconds(2.8f);
        }
    }

    public void Mix()
    {
        Host.Tap("/MixButton");
        Host.RunSeconds(SlushMaking.MixSeconds + 0.3f);
    }

    public void IntoMachine(int fruit)
    {
        // The whole jug is dragged, not a part of it, and its target is the hole of this fruit's
        // own column.
        Host.Drag("/Jocer", $"/Machine/Col{fruit + 1}/Hole1", 0.8f);
        Host.RunSeconds(4f);
    }

    public void Cycle(int fruit)
    {
        Cut(fruit);
        SlicesIn(fruit);
        Pours();
        Mix();
        IntoMachine(fruit);
    }

    /// <summary>All four juices in the machine and the glass ready to be picked up.</summary>
    public void AllJuices()
    {
        // The fruits go in order from 0 to 3, and the extra wait lets the glass become ready after
        // the last one.
        for (int n = 0; n < 4; n++) Cycle(n);
        Host.RunSeconds(2.2f);
    }

    public void GlassUnderTheTaps()
    {
        // Setting the glass down pours the first layer by itself, so the buttons are needed only
        // from the second layer on.
        Host.Drag("/Glass", "/Places/Layer4", 0.7f);
        Host.RunSeconds(SlushMaking.LayerSeconds + 0.9f);
    }

    /// <summary>
    /// Button k pours layer k + 1, for k from 1 to 3. SlushButton4 pours nothing but ends the
    /// filling, so it is tapped directly and not through this method.
    /// </summary>
    public void LayerButton(int k)
    {
        Host.Tap($"/Places/SlushButton{k}");
        Host.RunSeconds(SlushMaking.LayerSeconds + 0.9f);
    }
}
