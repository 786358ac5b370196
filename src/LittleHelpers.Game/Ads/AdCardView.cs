using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Ads;

/// <summary>
/// The one full-screen card of the interstitial and rewarded formats: the promoted picture, an "Ad"
/// badge and a close button that shows from the first frame. It covers the whole screen, so nothing
/// beneath it takes a tap; the back key closes it like the button.
/// </summary>
public class AdCardView : HouseAdView, ICloseOnBack
{
    /// <summary>Bound to a tap on the picture.</summary>
    public void Tap() => Controller?.CardClicked();

    /// <summary>Bound to the close button.</summary>
    public void Close() => Controller?.CloseCard();

    public bool IsOpen => Showing is not null && IsActiveAndEnabled;

    public void CloseOnBack() => Close();

    protected override void Update()
    {
        if (IsOpen) AdBackKey.Handle(Runtime);
    }
}
