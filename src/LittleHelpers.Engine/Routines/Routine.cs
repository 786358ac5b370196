using System.Collections;

namespace LittleHelpers.Engine;

/// <summary>A running timed routine. Yield it from another routine to wait for it to finish.</summary>
public sealed class Routine : YieldInstruction
{
    internal readonly Stack<IEnumerator> stack = new();
    internal enum WaitKind { Frame, Scaled, Real, EndOfFrame, PhysicsStep, Until, Routine }
    internal WaitKind waitKind;
    internal float waitUntilTime;
    internal Func<bool>? condition;
    internal Routine? awaited;
    internal long resumeFrame;

    internal Routine(Component owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        stack.Push(body);
    }

    public Component Owner { get; }
    /// <summary>The method name it was started by, when started by name.</summary>
    public string? Name { get; }
    public bool IsDone { get; internal set; }
}
