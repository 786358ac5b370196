using System.Net.Http.Headers;
using System.Text;

namespace LittleHelpers.Engine.Platform;

/// <summary>
/// Downloads over HTTP(S) with a time limit and a size cap. The request runs off the main thread;
/// the returned download is polled from a timed routine. Failures become the download's error text
/// and a log line, never an exception.
/// </summary>
public sealed class HttpDownloader : IHttpDownloader, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);
    public const long DefaultMaxBytes = 8L * 1024 * 1024;

    private readonly HttpClient _client;
    private readonly GameLog? _log;

    public HttpDownloader(GameLog? log = null, TimeSpan? timeout = null, long maxBytes = DefaultMaxBytes, HttpMessageHandler? handler = null)
    {
        _log = log;
        Timeout = timeout ?? DefaultTimeout;
        MaxBytes = maxBytes;
        _client = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: true);
        // Our own timer covers the body as well; the client's would only cover the headers.
        _client.Timeout = System.Threading.Timeout.InfiniteTimeSpan;
        _client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("LittleHelpers", "1.0"));
    }

    public TimeSpan Timeout { get; }
    public long MaxBytes { get; }

    public IDownload Get(string address)
    {
        var download = new HttpDownload(address);
        if (!UrlPolicy.IsOpenable(address))
        {
            Finish(download, $"not an http or https address: '{address}'");
            return download;
        }
        _ = RunAsync(download);
        return download;
    }

    public void Dispose() => _client.Dispose();

    private async Task RunAsync(HttpDownload download)
    {
        using var cts = new CancellationTokenSource(Timeout);
        try
        {
            using var response = await _client.GetAsync(download.Address, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                Finish(download, $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
                return;
            }
            if (response.Content.Headers.ContentLength is long announced && announced > MaxBytes)
            {
                Finish(download, TooLarge());
                return;
            }
            var bytes = await ReadCappedAsync(response.Content, cts.Token).ConfigureAwait(false);
            if (bytes is null)
            {
                Finish(download, TooLarge());
                return;
            }
            download.Succeed(bytes, Decode(bytes, response.Content.Headers.ContentType?.CharSet));
        }
        catch (OperationCanceledException)
        {
            Finish(download, $"timed out after {Timeout.TotalSeconds:0.###} s");
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException or InvalidOperationException)
        {
            Finish(download, ex.Message);
        }
    }

    private async Task<byte[]?> ReadCappedAsync(HttpContent content, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > MaxBytes) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    private static string Decode(byte[] bytes, string? charset)
    {
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try { encoding = Encoding.GetEncoding(charset.Trim('"', ' ')); }
            catch (ArgumentException) { /* unknown charset: UTF-8 is the best guess */ }
        }
        var text = encoding.GetString(bytes);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    private string TooLarge() => $"larger than the limit of {MaxBytes} bytes";

    private void Finish(HttpDownload download, string error)
    {
        _log?.Warning($"Download of '{download.Address}' failed: {error}");
        download.Fail(error);
    }
}
