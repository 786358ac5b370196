using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;

namespace LittleHelpers.Bench;

/// <summary>Counts trigger contacts so the physics work cannot be skipped.</summary>
public sealed class TriggerCounter : Component
{
    public static long Enters;
    public static long Exits;

    protected override void OnTriggerEnter2D(Collider2D other) => Enters++;
    protected override void OnTriggerExit2D(Collider2D other) => Exits++;
}
