using System.Collections;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Content;

namespace LittleHelpers.Game.Ads;

/// <summary>
/// The feed the readers point at: the shipped file (whose pictures may be plain paths inside
/// content/ads) or an https address (whose pictures must be absolute addresses on an allowed host).
/// </summary>
public sealed class AdFeedSource
{
    public const long MaxFeedBytes = 2L * 1024 * 1024;
    public const long MaxPictureBytes = 8L * 1024 * 1024;

    public AdFeedSource(string address, IReadOnlyList<string> hosts)
    {
        Address = address;
        Hosts = hosts;
        IsShipped = !address.Contains("://", StringComparison.Ordinal);
    }

    public string Address { get; }
    public IReadOnlyList<string> Hosts { get; }
    public bool IsShipped { get; }

    /// <summary>Where a picture named by the feed is fetched from, or null when the feed may not name it so.</summary>
    public string? PictureAddress(string reference)
    {
        if (string.IsNullOrEmpty(reference)) return null;
        if (FeedLinks.IsAllowed(reference, Hosts)) return reference;
        if (IsShipped && ContentFiles.IsPlainRelativePath(reference)) return AdSettings.ShippedFolder + reference;
        return null;
    }

    /// <summary>A routine that fills <paramref name="result"/> with the feed's text bytes.</summary>
    public IEnumerator FetchFeed(Runtime runtime, FeedResult result)
    {
        if (IsShipped)
        {
            if (!Address.StartsWith(AdSettings.ShippedFolder, StringComparison.Ordinal)) return Done(result, null, $"a shipped feed lives in content/{AdSettings.ShippedFolder}: '{Address}'");
            return Local(runtime, Address, MaxFeedBytes, result);
        }
        if (!FeedLinks.IsRemoteFeed(Address)) return Done(result, null, $"the feed address is not https: '{Address}'");
        return Remote(runtime, Address, MaxFeedBytes, result);
    }

    /// <summary>A routine that fills <paramref name="result"/> with a picture's bytes; <paramref name="address"/> comes from <see cref="PictureAddress"/>.</summary>
    public IEnumerator FetchPicture(Runtime runtime, string address, FeedResult result)
    {
        if (FeedLinks.IsAllowed(address, Hosts)) return Remote(runtime, address, MaxPictureBytes, result);
        if (IsShipped && address.StartsWith(AdSettings.ShippedFolder, StringComparison.Ordinal)) return Local(runtime, address, MaxPictureBytes, result);
        return Done(result, null, $"not a picture address this feed may use: '{Shorten(address)}'");
    }

    public static string Shorten(string text) => text.Length <= 120 ? text : text[..120] + "...";

    private static IEnumerator Local(Runtime runtime, string path, long maxBytes, FeedResult result)
    {
        var bytes = runtime.Services.Files.Read(path, maxBytes);
        return Done(result, bytes, bytes is null ? $"no file content/{path} (or larger than {maxBytes} bytes)" : null);
    }

    private static IEnumerator Remote(Runtime runtime, string address, long maxBytes, FeedResult result)
    {
        var download = runtime.Services.Http.Get(address);
        while (!download.IsDone) yield return null;
        if (download.Error is { } error) { result.Error = error; yield break; }
        var bytes = download.Bytes;
        if (bytes is null) { result.Error = "no data"; yield break; }
        if (bytes.LongLength > maxBytes) { result.Error = $"larger than {maxBytes} bytes"; yield break; }
        result.Bytes = bytes;
    }

    private static IEnumerator Done(FeedResult result, byte[]? bytes, string? error)
    {
        result.Bytes = bytes;
        result.Error = error;
        yield break;
    }
}
