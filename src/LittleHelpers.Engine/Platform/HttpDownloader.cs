using System.Net.Http.Headers;
using System.Text;

namespace LittleHelpers.Engine.Platform;

/// <summary>
/// Downloads over HTTP(S) with a time limit and a size cap. The request runs off the main thread;
/// the returned download is polled from a timed routine. Every outcome, a fault nobody foresaw included,
/// ends the download by its time limit with an error text and a log line, never an exception. Redirects
/// are followed here, a few hops and only to http or https.
/// </summary>
public sealed class HttpDownloader : IHttpDownloader, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);
    public const long DefaultMaxBytes = 8L * 1024 * 1024;
    public const int MaxRedirects = 5;

    private readonly HttpClient _client;
    private readonly GameLog? _log;

    public HttpDownloader(GameLog? log = null, TimeSpan? timeout = null, long maxBytes = DefaultMaxBytes, HttpMessageHandler? handler = null)
    {
        _log = log;
        Timeout = timeout ?? DefaultTimeout;
        MaxBytes = maxBytes;
        _client = new HttpClient(handler ?? new SocketsHttpHandler { AllowAutoRedirect = false }, disposeHandler: true);
        // Our own timer covers the body as well; the client's would only cover the headers.
        _client.Timeout = System.Threading.Timeout.InfiniteTimeSpan;
        _client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("LittleHelpers", "1.0"));
    }

    public TimeSpan Timeout { get; }
    public long MaxBytes { get; }

    public IDownload Get(string address)
    {
        var download = new HttpDownload(address);
        if (UrlPolicy.Problem(address) is { } problem)
        {
            Finish(download, problem);
            return download;
        }
        var cts = new CancellationTokenSource(Timeout);
        // The timer ends the download itself, so a request that ignores cancellation cannot keep it open.
        cts.Token.Register(() => Finish(download, $"timed out after {Timeout.TotalSeconds:0.###} s"));
        _ = RunAsync(download, cts.Token).ContinueWith(_ => cts.Dispose(), TaskScheduler.Default);
        return download;
    }

    public void Dispose() => _client.Dispose();

    private async Task RunAsync(HttpDownload download, CancellationToken token)
    {
        try
        {
            var address = new Uri(download.Address);
            for (int hop = 0; ; hop++)
            {
                using var response = await _client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
                if (IsRedirect(response))
                {
                    if (hop >= MaxRedirects)
                    {
                        Finish(download, $"more than {MaxRedirects} redirects");
                        return;
                    }
                    var next = response.Headers.Location is { } location ? new Uri(address, location) : null;
                    if (next is null || UrlPolicy.Problem(next.OriginalString) is not null)
                    {
                        Finish(download, $"redirected to '{UrlPolicy.Printable(next?.OriginalString ?? "(nowhere)")}', which is not an http or https address");
                        return;
                    }
                    address = next;
                    continue;
                }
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
                var bytes = await ReadCappedAsync(response.Content, token).ConfigureAwait(false);
                if (bytes is null)
                {
                    Finish(download, TooLarge());
                    return;
                }
                var text = Decode(bytes, response.Content.Headers.ContentType?.CharSet);
                if (download.TryClaim()) download.Succeed(bytes, text);
                return;
            }
        }
        catch (OperationCanceledException)
        {
            Finish(download, $"timed out after {Timeout.TotalSeconds:0.###} s");
        }
        catch (Exception ex)
        {
            // Whatever went wrong, the routine polling this download must see it end.
            Finish(download, $"{ex.GetType().Name}: {ex.Message}");
        }
    }

    private static bool IsRedirect(HttpResponseMessage response) =>
        (int)response.StatusCode is 301 or 302 or 303 or 307 or 308;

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
        if (!download.TryClaim()) return;
        // Logged before the download reads done, so whoever polls it finds the line already there.
        _log?.Warning($"Download of '{UrlPolicy.Printable(download.Address)}' failed: {error}");
        download.Fail(error);
    }
}
