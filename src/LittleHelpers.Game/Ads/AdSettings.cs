using LittleHelpers.Engine;

namespace LittleHelpers.Game.Ads;

/// <summary>
/// Where the house-ad feed comes from and which hosts its pictures and links may name. The host's
/// command line wins over the stored setting, which wins over the feed shipped in content/ads.
/// </summary>
public static class AdSettings
{
    /// <summary>Host setting (command line) and preference key holding an https feed address.</summary>
    public const string FeedSetting = "ads.feed";
    public const string FeedKey = "AdFeed";
    /// <summary>Host setting and preference key: comma-separated hosts pictures and links may come from.</summary>
    public const string HostsSetting = "ads.hosts";
    public const string HostsKey = "AdHosts";

    /// <summary>The shipped feed, relative to the content folder; its pictures sit beside it.</summary>
    public const string ShippedFeed = "ads/feed.xml";
    public const string ShippedFolder = "ads/";

    public static readonly string[] DefaultHosts = { HostOf(GameSettings.WebSite), HostOf(GameSettings.StoreAppDetailsAddress) };

    public static string FeedAddress(Runtime runtime)
    {
        if (runtime.Services.Settings.TryGetValue(FeedSetting, out var fromHost) && !string.IsNullOrWhiteSpace(fromHost))
            return fromHost.Trim();
        var stored = runtime.Services.Prefs.GetString(FeedKey, "");
        return string.IsNullOrWhiteSpace(stored) ? ShippedFeed : stored.Trim();
    }

    public static IReadOnlyList<string> AllowedHosts(Runtime runtime)
    {
        string? text = null;
        if (runtime.Services.Settings.TryGetValue(HostsSetting, out var fromHost) && !string.IsNullOrWhiteSpace(fromHost)) text = fromHost;
        else if (runtime.Services.Prefs.GetString(HostsKey, "") is { Length: > 0 } stored) text = stored;
        if (text is null) return DefaultHosts;
        return text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(h => h.ToLowerInvariant()).ToArray();
    }

    public static AdFeedSource Source(Runtime runtime) => new(FeedAddress(runtime), AllowedHosts(runtime));

    private static string HostOf(string address) => new Uri(address).Host.ToLowerInvariant();
}
