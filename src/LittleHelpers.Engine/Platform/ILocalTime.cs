namespace LittleHelpers.Engine.Platform;

/// <summary>The device's wall-clock time of day, for things in a scene that show it (a clock on the wall).</summary>
public interface ILocalTime
{
    DateTime Now { get; }
}

/// <summary>A clock that always shows the same time: runs and tests replay the same way.</summary>
public sealed class FixedLocalTime : ILocalTime
{
    public FixedLocalTime(DateTime now) { Now = now; }

    public DateTime Now { get; set; }
}
