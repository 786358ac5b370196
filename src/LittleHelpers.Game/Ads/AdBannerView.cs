using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Ads;

/// <summary>The banner strip at the bottom of the home screen: a picture, its name, an "Ad" badge and a close button.</summary>
public class AdBannerView : Component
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

    /// <summary>Bound to a tap on the strip.</summary>
    public void Tap() => Controller?.BannerClicked();

    /// <summary>Bound to the strip's close button: gone for the rest of this scene.</summary>
    public void Close() => Controller?.BannerClosedByPlayer();
}
