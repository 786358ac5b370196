using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Ads;

/// <summary>Shows the cached promotion picture the moment a scene starts, before (or without) any download.</summary>
public class smartBannerScript : Component
{
    /// <summary>The scene's last started banner script, kept per runtime.</summary>
    public static smartBannerScript? instance => Runtime.Current?.Singletons.Get<smartBannerScript>();

    public Image? tempImage;
    public Sprite? newPhoto;

    protected override void Start()
    {
        Runtime.Singletons.Set(this);
        if (Name == AdsXMLLoader.LevelPanel)
        {
            if (Runtime.Services.Prefs.GetInt(AdKeys.LevelFlag, 0) != 1) return;
            if (!Restore(AdKeys.LevelPicture, AdKeys.LevelFlag) || tempImage is null) return;
            tempImage.raycastTarget = true;
            var parent = tempImage.Transform.Parent?.SceneObject;
            if (parent is not null && parent.Transform.ChildCount > 1) parent.Transform.GetChild(1).SceneObject.SetActive(true);
            return;
        }
        if (Name == AdsXMLLoader.ExitPanel) Restore(AdKeys.OtherPicture, AdKeys.OtherFlag);
        else Restore(AdKeys.IconPicture, AdKeys.IconFlag);
    }

    protected override void OnDestroy()
    {
        Runtime.Singletons.Clear(this);
    }

    private bool Restore(string pictureKey, string flagKey)
    {
        // A picture that already came in this scene is newer than the cache.
        if (AdPictures.RasterOf(tempImage?.sprite) is not null) return false;
        newPhoto = AdPictures.Restore(Runtime, pictureKey, flagKey);
        if (newPhoto is null || tempImage is null) return false;
        tempImage.sprite = newPhoto;
        tempImage.color = Color.White;
        if (tempImage.Transform.Parent?.SceneObject.GetComponent<Image>() is { } back) back.color = Color.White;
        tempImage.SceneObject.SetActive(true);
        tempImage.Enabled = true;
        return true;
    }
}
