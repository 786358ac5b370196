using LittleHelpers.Engine;

namespace LittleHelpers.Game.Tests.Levels.Repair;

/// <summary>Stands in for the dish-washing manager, which the room reaches by its class name.</summary>
public sealed class PlateManager : Component
{
    public int sinkCalls;

    public void sink() => sinkCalls++;
}
