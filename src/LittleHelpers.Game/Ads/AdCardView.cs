using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Ads;

/// <summary>
/// The one full-screen card of the interstitial and rewarded formats: the promoted picture, an "Ad"
/// badge and a close button that shows from the first frame. It covers the whole screen, so nothing
/// beneath it takes a tap; the back key closes it like the button.
/// </summary>
public class AdCardView : Component, ICloseOnBack
{
    public Image? picture;
    public Text? title;
    public GoogleAdMobController? controller;

    public HouseAd? Showing { get; private set; }

    private GoogleAdMobController? Controller => controller ?? Runtime.Singletons.Get<GoogleAdMobController>();

    public void Show(HouseAd ad)
    {
        Showing = ad;
        if (picture is not null)
        {
            picture.sprite = ad.Picture;
            picture.color = ad.Picture is null ? new Color(1, 1, 1, 0) : Color.White;
        }
        if (title is not null) title.text = ad.Name;
        SceneObject.SetActive(true);
    }

    public void Hide()
    {
        Showing = null;
        SceneObject.SetActive(false);
    }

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
