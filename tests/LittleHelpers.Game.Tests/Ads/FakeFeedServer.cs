/*
 * Stands in for the network in the ad tests: addresses given to Serve return their bytes at once,
 * and others fail with an error. Requests keeps every address asked for, which lets tests count
 * fetches and retries. Png and Feed build the content to serve.
 */
using System.Text;
using LittleHelpers.Engine.Platform;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Game.Tests.Ads;

/// <summary>A network that answers only the addresses it was given; everything else is unreachable.</summary>
public sealed class FakeFeedServer : IHttpDownloader
{
    public const string FeedAddress = "https://littlehelpers.example/mobileGameAd2.xml";

    /// <summary>
    /// A finished download from the moment it is created, so callers never see a pending state.
    /// Text is decoded from Bytes and stays null when the request failed.
    /// </summary>
    private sealed class Done : IDownload
    {
        public bool IsDone => true;
        public string? Error { get; init; }
        public byte[]? Bytes { get; init; }
        public string? Text => Bytes is null ? null : Encoding.UTF8.GetString(Bytes);
    }

    public Dictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);
    public List<string> Requests { get; } = new();

    public FakeFeedServer Serve(string address, string text) => Serve(address, Encoding.UTF8.GetBytes(text));

    public FakeFeedServer Serve(string address, byte[] bytes)
    {
        // Serving the same address again replaces its content.
        Files[address] = bytes;
        return this;
    }

    public IDownload Get(string address)
    {
        // Recorded before the lookup, so failed requests count as well.
        Requests.Add(address);
        return Files.TryGetValue(address, out var bytes) ? new Done { Bytes = bytes } : new Done { Error = "unreachable" };
    }

    /// <summary>
    /// Encodes a solid opaque colour, four bytes per pixel, as a genuine PNG that the real decoder
    /// accepts.
    /// </summary>
    public static byte[] Png(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i += 4) { rgba[i] = 255; rgba[i + 1] = 120; rgba[i + 2] = 40; rgba[i + 3] = 255; }
        return new SkiaImageCodec().EncodePng(new RasterImage(width, height, rgba));
    }

    /// <summary>A feed of one big-panel entry and the given list entries, each field as written.</summary>
    public static string Feed(string bigPicture, string bigLink, params (string Img, string Link)[] list)
    {
        var sb = new StringBuilder("<data><game2><name>Cake kitchen</name><img>")
            .Append(bigPicture).Append("</img><link>").Append(bigLink).Append("</link><show>1</show></game2>");
        foreach (var (img, link) in list) sb.Append("<game><name>Tile</name><img>").Append(img).Append("</img><link>").Append(link).Append("</link></game>");
        return sb.Append("</data>").ToString();
    }
}
