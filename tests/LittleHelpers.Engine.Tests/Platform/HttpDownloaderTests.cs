/*
 * Runs HttpDownloader against a LoopbackServer, so that real answers, redirects and time limits
 * are tested without an outside service. Respond chooses the answer by request path; a test asks
 * for a path, waits with an upper bound through Finish or EndsWithin, and reads Error, Text, Bytes
 * or the GameLog. Refused addresses end inside Get and need no waiting, and DeafHandler takes the
 * place of the network where a request must never end.
 */
using System.Text;
using LittleHelpers.Engine.Platform;

namespace LittleHelpers.Engine.Tests.Platform;

public sealed class HttpDownloaderTests : IDisposable
{
    /// <summary>
    /// Static because the static Respond counts into it, and never reset, so a test compares the
    /// values before and after. Requests are answered outside the test's thread, hence Interlocked
    /// and Volatile.
    /// </summary>
    private static int s_loopRequests;
    private readonly LoopbackServer _server = new(Respond);

    public void Dispose() => _server.Dispose();

    private static async Task Respond(System.Net.HttpListenerContext context)
    {
        var response = context.Response;
        var path = context.Request.Url!.AbsolutePath;
        if (path.StartsWith("/hops/", StringComparison.Ordinal))
        {
            // /hops/3 leads through /hops/2, /hops/1 and /hops/0 to the feed: four redirects, one
            // below the limit of five.
            int left = int.Parse(path["/hops/".Length..], System.Globalization.CultureInfo.InvariantCulture);
            Redirect(response, left == 0 ? "/feed.xml" : $"/hops/{left - 1}");
            return;
        }
        switch (path)
        {
            case "/to-file":
                Redirect(response, "file:///etc/passwd");
                break;
            case "/to-script":
                Redirect(response, "javascript:alert(1)");
                break;
            case "/to-nowhere":
                // A redirect status without a Location header.
                response.StatusCode = 302;
                break;
            case "/loop":
                Interlocked.Increment(ref s_loopRequests);
                Redirect(response, "/loop");
                break;
            case "/feed.xml":
                response.ContentType = "text/xml; charset=utf-8";
                // The body starts with a byte order mark, which the tests expect to be missing
                // from Text.
                await response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes("\uFEFF<data><game2>Grüße</game2></data>"));
                break;
            case "/bytes":
                // 255 never occurs in valid UTF-8, so these bytes would not survive a detour
                // through text.
                await response.OutputStream.WriteAsync(new byte[] { 0, 1, 2, 255 });
                break;
            case "/big":
                // No length announced: the cap has to stop the body while it streams in.
                response.SendChunked = true;
                var chunk = new byte[64 * 1024];
                // Ten chunks of 65,536 bytes; the second already passes the 100,000 that the
                // failure test allows.
                for (int i = 0; i < 10; i++) await response.OutputStream.WriteAsync(chunk);
                break;
            case "/slow":
                // Far longer than the 300 ms the "slow" case allows.
                await Task.Delay(TimeSpan.FromSeconds(5));
                break;
            default:
                response.StatusCode = 404;
                break;
        }
    }

    private static void Redirect(System.Net.HttpListenerResponse response, string location)
    {
        response.StatusCode = 302;
        response.AddHeader("Location", location);
    }

    /// <summary>
    /// Returns false if the download is still running at the limit, so that the caller can fail
    /// with its own message instead of hanging.
    /// </summary>
    private static bool EndsWithin(HttpDownload download, TimeSpan limit) => download.Completion.Wait(limit);

    private static IDownload Finish(IDownload download)
    {
        Assert.True(((HttpDownload)download).Completion.Wait(TimeSpan.FromSeconds(20)), "download never finished");
        // IsDone must already be true once Completion has ended, since code that polls it reads
        // Error and Text next.
        Assert.True(download.IsDone);
        return download;
    }

    [Fact]
    public void Text_and_bytes_arrive_and_the_download_reads_done_only_at_the_end()
    {
        using var http = new HttpDownloader();
        var text = Finish(http.Get(_server.BaseAddress + "feed.xml"));
        Assert.Null(text.Error);
        Assert.Equal("<data><game2>Grüße</game2></data>", text.Text);

        var bytes = Finish(http.Get(_server.BaseAddress + "bytes"));
        Assert.Equal(new byte[] { 0, 1, 2, 255 }, bytes.Bytes);
    }

    [Theory]
    [InlineData("missing", 10_000, "HTTP 404")]
    [InlineData("big", 10_000, "larger than the limit")]
    [InlineData("slow", 300, "timed out")]
    public void Failures_end_the_download_with_an_error_text_and_a_log_line(string path, int timeoutMs, string expected)
    {
        var log = new GameLog();
        // Each row meets one limit: "big" passes maxBytes, "slow" passes its 300 ms, and "missing"
        // stays within both.
        using var http = new HttpDownloader(log, timeout: TimeSpan.FromMilliseconds(timeoutMs), maxBytes: 100_000);
        var d = Finish(http.Get(_server.BaseAddress + path));
        Assert.Contains(expected, d.Error);
        // For "big" part of the body had already arrived; a failed download must not hand it out.
        Assert.Null(d.Bytes);
        Assert.True(log.ContainsPart(expected));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("not an address")]
    public void Only_http_and_https_are_fetched(string address)
    {
        using var http = new HttpDownloader();
        var d = http.Get(address);
        // No wait comes first: the address is refused within Get, so the returned download is
        // already done.
        Assert.True(d.IsDone);
        Assert.NotNull(d.Error);
    }

    [Theory]
    [InlineData("to-file", "file:///etc/passwd")]
    [InlineData("to-script", "javascript:alert(1)")]
    [InlineData("to-nowhere", "(nowhere)")]
    [InlineData("loop", "more than 5 redirects")]
    public void A_redirect_off_http_or_round_in_circles_ends_within_the_time_limit_with_a_logged_failure(string path, string expected)
    {
        var log = new GameLog();
        // A limit well above what six local round trips take even on a loaded machine: these must end on
        // their own refusal, and the time limit only has to be the bound they end within.
        using var http = new HttpDownloader(log, timeout: TimeSpan.FromSeconds(15));
        var before = Volatile.Read(ref s_loopRequests);
        var d = (HttpDownload)http.Get(_server.BaseAddress + path);
        Assert.True(EndsWithin(d, TimeSpan.FromSeconds(20)), "the download outlived its time limit");
        Assert.Contains(expected, d.Error, StringComparison.Ordinal);
        // Tells a refusal apart from a download that was merely stopped by the clock.
        Assert.DoesNotContain("timed out", d.Error, StringComparison.Ordinal);
        Assert.Null(d.Bytes);
        // One warning for the whole download, not one for each hop.
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains(expected, StringComparison.Ordinal));
        // The first request and five followed redirects make six requests; the sixth redirect is
        // refused.
        if (path == "loop") Assert.Equal(HttpDownloader.MaxRedirects + 1, Volatile.Read(ref s_loopRequests) - before);
    }

    [Fact]
    public void A_few_http_redirects_are_followed_to_the_document()
    {
        using var http = new HttpDownloader(timeout: TimeSpan.FromSeconds(5));
        var d = Finish(http.Get(_server.BaseAddress + "hops/3"));
        Assert.Null(d.Error);
        Assert.Equal("<data><game2>Grüße</game2></data>", d.Text);
    }

    [Fact]
    public void A_request_that_ignores_cancellation_still_ends_at_the_time_limit()
    {
        var log = new GameLog();
        using var http = new HttpDownloader(log, timeout: TimeSpan.FromMilliseconds(300), handler: new DeafHandler());
        // Nothing is contacted at this address, because DeafHandler takes the request before it
        // gets to the network.
        var d = (HttpDownload)http.Get("http://127.0.0.1:9/never");
        // The download has to end on its own 300 ms limit, as the handler ignores the token; 5 s
        // only bounds the test.
        Assert.True(EndsWithin(d, TimeSpan.FromSeconds(5)), "the download outlived its time limit");
        Assert.Contains("timed out", d.Error, StringComparison.Ordinal);
        Assert.True(log.ContainsPart("timed out"));
    }

    [Theory]
    [InlineData("http://127.0.0.1/a\nb")]
    [InlineData("http://127.0.0.1/a\0b")]
    [InlineData("http://127.0.0.1/a\rSet-Cookie: x")]
    public void Addresses_with_control_characters_are_refused_without_reaching_the_log_raw(string address)
    {
        var log = new GameLog();
        using var http = new HttpDownloader(log);
        var d = http.Get(address);
        Assert.True(d.IsDone);
        Assert.Contains("control characters", d.Error, StringComparison.Ordinal);
        // A raw line break would make one log entry look like two lines, so no entry may contain
        // any control character.
        Assert.DoesNotContain(log.Entries, e => e.Text.Any(char.IsControl));
    }

    /// <summary>A handler whose request never ends, cancelled or not: a stand-in for a stuck stack.</summary>
    private sealed class DeafHandler : HttpMessageHandler
    {
        /// <summary>
        /// The task is never completed and the token is not looked at, so cancelling has no effect
        /// on it.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            new TaskCompletionSource<HttpResponseMessage>().Task;
    }
}
