/*
 * The values a routine yields to say what it waits for. They only carry data: RoutineScheduler
 * matches on their type, copies the seconds or condition into the routine and does the waiting
 * itself. Wait offers short ways to make them.
 */
namespace LittleHelpers.Engine;

/// <summary>What a timed routine may yield. <c>yield return null</c> waits one frame.</summary>
public abstract class YieldInstruction
{
}

/// <summary>
/// Measured on the scaled clock, from the moment of the yield.
/// </summary>
public sealed class WaitSeconds : YieldInstruction
{
    public WaitSeconds(float seconds) { Seconds = seconds; }
    public float Seconds { get; }
}

/// <summary>
/// Measured on the unscaled clock, so time scaling does not stretch it.
/// </summary>
public sealed class WaitRealSeconds : YieldInstruction
{
    public WaitRealSeconds(float seconds) { Seconds = seconds; }
    public float Seconds { get; }
}

public sealed class WaitEndOfFrame : YieldInstruction
{
    /// <summary>
    /// Holds no state, so one shared instance serves all routines.
    /// </summary>
    internal static readonly WaitEndOfFrame Instance = new();
    private WaitEndOfFrame() { }
}

public sealed class WaitPhysicsStep : YieldInstruction
{
    internal static readonly WaitPhysicsStep Instance = new();
    private WaitPhysicsStep() { }
}

public sealed class WaitUntil : YieldInstruction
{
    public WaitUntil(Func<bool> condition) { Condition = condition; }
    public Func<bool> Condition { get; }
}

/// <summary>Shorthands: <c>yield return Wait.Seconds(1)</c>.</summary>
public static class Wait
{
    public static WaitSeconds Seconds(float s) => new(s);
    public static WaitRealSeconds RealSeconds(float s) => new(s);
    public static object? Frame => null;
    public static WaitEndOfFrame EndOfFrame => WaitEndOfFrame.Instance;
    public static WaitPhysicsStep PhysicsStep => WaitPhysicsStep.Instance;
    public static WaitUntil Until(Func<bool> condition) => new(condition);
    /// <summary>
    /// Waits as long as the condition is true, by handing its negation to WaitUntil.
    /// </summary>
    public static WaitUntil While(Func<bool> condition) => new(() => !condition());
}
