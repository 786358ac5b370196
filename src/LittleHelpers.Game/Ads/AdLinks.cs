using LittleHelpers.Engine;

namespace LittleHelpers.Game.Ads;

/// <summary>
/// Every tap that would leave the game for a promoted link comes here: the link is checked once
/// more, and it is opened only past the grown-up check.
/// </summary>
public static class AdLinks
{
    public static void Open(Runtime runtime, string? link, string from)
    {
        var hosts = AdSettings.AllowedHosts(runtime);
        if (!FeedLinks.IsAllowed(link, hosts))
        {
            runtime.Log.Info($"Ad link refused ({from}): '{AdFeedSource.Shorten(link ?? "")}' is not an allowed http(s) address");
            return;
        }
        runtime.Log.Info($"Ad click ({from}): {link} waits for the grown-up check, which this build does not have yet");
    }
}
