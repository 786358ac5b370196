using System.Numerics;

namespace LittleHelpers.Engine.Input;

/// <summary>One frame of a finger: where it is, whether it is down, and whether it went down or up this frame.</summary>
internal readonly record struct PointerState(Vector2 Position, bool Down, bool Pressed = false, bool Released = false);
