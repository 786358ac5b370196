/*
 * Shows one house ad at a time: Show stores it in Showing, fills the widgets that exist and
 * activates the scene object, and Hide undoes both.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Ads;

/// <summary>What the banner and the card share: showing one house ad's picture and name, and hiding it.</summary>
public abstract class HouseAdView : Component
{
    public Image? picture;
    public Text? title;
    public GoogleAdMobController? controller;

    public HouseAd? Showing { get; private set; }

    protected GoogleAdMobController? Controller => controller ?? Runtime.Singletons.Get<GoogleAdMobController>();

    public void Show(HouseAd ad)
    {
        Showing = ad;
        if (picture is not null)
        {
            picture.sprite = ad.Picture;
            // An ad without a picture makes the image fully transparent (alpha 0), leaving the
            // name to carry it.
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
}
