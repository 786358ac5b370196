using LittleHelpers.Engine;
using LittleHelpers.Engine.Input;

namespace LittleHelpers.Game.Toolkit.Cleaning;

/// <summary>Marks what the finger rubs without a tool, so a still finger rubs it and a tap never lifts it.</summary>
public sealed class RubbedByFinger : Component, IRubbedInPlace
{
    public static void Mark(SceneObject surface)
    {
        if (surface.GetComponent<RubbedByFinger>() is null) surface.AddComponent<RubbedByFinger>();
    }
}
