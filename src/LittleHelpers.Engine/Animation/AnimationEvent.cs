namespace LittleHelpers.Engine.Animation;

/// <summary>An operation called by name on the animated object when playback passes <see cref="Time"/>.</summary>
public sealed record AnimationEvent(float Time, string Operation, object? Argument = null, bool HasArgument = false);
