namespace LittleHelpers.Engine.Animation;

/// <summary>A trigger that must be set, or a bool that must equal <see cref="Value"/>.</summary>
public sealed record AnimatorCondition(string Parameter, bool Value = true);
