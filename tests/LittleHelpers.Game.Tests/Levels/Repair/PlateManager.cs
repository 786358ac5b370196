using LittleHelpers.Engine;
using LittleHelpers.Game.Levels;

namespace LittleHelpers.Game.Tests.Levels.Repair;

/// <summary>Stands in for the dish-washing manager, which the room reaches through its hand-over interface.</summary>
public sealed class PlateManager : Component, IDishWashing
{
    public int sinkCalls, selectionCalls;

    public void sink() => sinkCalls++;
    public void Selection() => selectionCalls++;
}
