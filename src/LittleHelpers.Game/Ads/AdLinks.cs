using LittleHelpers.Engine;
using LittleHelpers.Game.Shell.Gate;

namespace LittleHelpers.Game.Ads;

/// <summary>
/// Every tap that would leave the game for a promoted link comes here: the link is checked, it waits
/// for the grown-up gate, and it is checked once more before the browser gets it.
/// </summary>
public static class AdLinks
{
    public static void Open(Runtime runtime, string? link, string from)
    {
        if (!Allowed(runtime, link, from)) return;
        GrownUpGate.Guard(runtime, "open a house ad", () =>
        {
            if (!Allowed(runtime, link, from)) return;
            runtime.Log.Info($"Ad link opened ({from}): {link}");
            runtime.Services.Browser.Open(link!);
        });
    }

    private static bool Allowed(Runtime runtime, string? link, string from)
    {
        if (FeedLinks.IsAllowed(link, AdSettings.AllowedHosts(runtime))) return true;
        runtime.Log.Info($"Ad link refused ({from}): '{AdFeedSource.Shorten(link ?? "")}' is not an allowed http(s) address");
        return false;
    }
}
