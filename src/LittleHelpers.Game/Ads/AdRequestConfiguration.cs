namespace LittleHelpers.Game.Ads;

/// <summary>How the ad service is set up at start: test devices, and child-directed treatment on.</summary>
public sealed class AdRequestConfiguration
{
    public List<string> TestDeviceIds { get; } = new();
    public bool TagForChildDirectedTreatment { get; set; } = true;
}
