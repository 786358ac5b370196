using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Ads;

/// <summary>The banner strip at the bottom of the home screen: a picture, its name, an "Ad" badge and a close button.</summary>
public class AdBannerView : HouseAdView
{
    /// <summary>Bound to a tap on the strip.</summary>
    public void Tap() => Controller?.BannerClicked();

    /// <summary>Bound to the strip's close button: gone for the rest of this scene.</summary>
    public void Close() => Controller?.BannerClosedByPlayer();
}
