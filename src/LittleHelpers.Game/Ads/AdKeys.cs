/*
 * Gathers the preference keys, plus a tag and a scene name, that the cross-promotion code shares.
 * Changing a key's text orphans whatever players already have saved under it.
 */
namespace LittleHelpers.Game.Ads;

/// <summary>Preference keys of the cross-promotion: stored links and cached pictures with their flags.</summary>
public static class AdKeys
{
    public const string LinkLevel = "linkAd3";
    public const string LinkMain = "linkAd7";
    public const string LinkExit = "linkAd";

    /// <summary>
    /// AdPictures.Restore reads a picture only when its paired flag is 1.
    /// </summary>
    public const string IconPicture = "LoadedImage";
    public const string IconFlag = "First";
    public const string LevelPicture = "BigLoadedImage5";
    public const string LevelFlag = "First5";
    public const string OtherPicture = "BigLoadedImageZ";
    public const string OtherFlag = "First2Z";

    public const string AppOpen = "appOpenAd";

    public const string IconTag = "iconAd";
    public const string LevelScene = "Level1";
}
