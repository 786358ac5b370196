namespace LittleHelpers.Game.Ads;

/// <summary>
/// What a feed may point at. Checked when an entry is read and again just before anything is opened
/// or fetched, since stored links outlive the feed that gave them.
/// </summary>
public static class FeedLinks
{
    public const int MaxLength = 2048;

    /// <summary>An absolute http or https address on an allowed host, short and free of control characters.</summary>
    public static bool IsAllowed(string? address, IReadOnlyList<string> hosts)
    {
        if (string.IsNullOrEmpty(address) || address.Length > MaxLength) return false;
        foreach (var ch in address)
            if (char.IsControl(ch) || char.IsWhiteSpace(ch)) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        if (!string.IsNullOrEmpty(uri.UserInfo)) return false;
        var host = uri.Host.ToLowerInvariant();
        foreach (var allowed in hosts)
            if (host == allowed || host.EndsWith("." + allowed, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>A feed address the game fetches on its own: https only (a shipped path is not an address).</summary>
    public static bool IsRemoteFeed(string address) =>
        address.Length <= MaxLength && Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps;
}
