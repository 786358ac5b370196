using LittleHelpers.Engine.Platform;

namespace LittleHelpers.Desktop.Hosting;

/// <summary>The computer's own time of day, in its time zone.</summary>
public sealed class DeviceLocalTime : ILocalTime
{
    public DateTime Now => DateTime.Now;
}
