using LittleHelpers.Engine;
using LittleHelpers.Engine.Platform;
using LittleHelpers.Engine.Storage;
using LittleHelpers.Game.Ads;
using LittleHelpers.Game.Tests.Shell;

namespace LittleHelpers.Game.Tests.Ads;

/// <summary>A bare runtime wired for the house ads: a fake network, real picture decoding, an https feed.</summary>
public static class AdRig
{
    public const float Frame = 1f / 60;

    public static Runtime NewRuntime(FakeFeedServer? http, out AnyScenes scenes, IPrefsStore? prefs = null)
    {
        var rt = AnyScenes.NewRuntime(out scenes);
        rt.Services.Http = http ?? (IHttpDownloader)new OfflineHttpDownloader();
        rt.Services.Images = new SkiaImageCodec();
        if (prefs is not null) rt.Services.Prefs = prefs;
        rt.Services.Settings[AdSettings.FeedSetting] = FakeFeedServer.FeedAddress;
        return rt;
    }

    /// <summary>Leaves the run's first scene and its first minute, where the family rules allow ads.</summary>
    public static void PastTheLaunchWindow(Runtime rt, AnyScenes scenes)
    {
        rt.LoadSceneNow("Boot");
        rt.LoadSceneNow("Home");
        Run(rt, AdFamilyRules.LaunchWindowSeconds + 1);
        scenes.Loaded.Clear();
    }

    public static void Run(Runtime rt, float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += Frame) rt.Step(Frame);
    }
}
