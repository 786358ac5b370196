using System.Collections;

namespace LittleHelpers.Game.Ads;

/// <summary>
/// What the ad controller talks to in place of an ad network. Its calls are routines the controller
/// runs, so every answer arrives on the main loop.
/// </summary>
public interface IAdService
{
    /// <summary>Sets the service up; calls <paramref name="onComplete"/> when ready.</summary>
    IEnumerator Initialize(AdRequestConfiguration configuration, Action onComplete);

    /// <summary>Loads one ad; <paramref name="done"/> gets the ad, or null and the error (null error: no ad to give).</summary>
    IEnumerator Load(AdFormat format, AdRequest request, Action<HouseAd?, string?> done);
}
