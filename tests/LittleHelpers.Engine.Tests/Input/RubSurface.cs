using LittleHelpers.Engine.Input;

namespace LittleHelpers.Engine.Tests.Input;

/// <summary>Marks a drag receiver as rubbed where it lies.</summary>
internal sealed class RubSurface : Component, IRubbedInPlace
{
}
