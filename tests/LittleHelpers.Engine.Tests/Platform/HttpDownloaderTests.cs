using System.Text;
using LittleHelpers.Engine.Platform;

namespace LittleHelpers.Engine.Tests.Platform;

public sealed class HttpDownloaderTests : IDisposable
{
    private readonly LoopbackServer _server = new(Respond);

    public void Dispose() => _server.Dispose();

    private static async Task Respond(System.Net.HttpListenerContext context)
    {
        var response = context.Response;
        switch (context.Request.Url!.AbsolutePath)
        {
            case "/feed.xml":
                response.ContentType = "text/xml; charset=utf-8";
                await response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes("\uFEFF<data><game2>Grüße</game2></data>"));
                break;
            case "/bytes":
                await response.OutputStream.WriteAsync(new byte[] { 0, 1, 2, 255 });
                break;
            case "/big":
                // No length announced: the cap has to stop the body while it streams in.
                response.SendChunked = true;
                var chunk = new byte[64 * 1024];
                for (int i = 0; i < 10; i++) await response.OutputStream.WriteAsync(chunk);
                break;
            case "/slow":
                await Task.Delay(TimeSpan.FromSeconds(5));
                break;
            default:
                response.StatusCode = 404;
                break;
        }
    }

    private static IDownload Finish(IDownload download)
    {
        Assert.True(((HttpDownload)download).Completion.Wait(TimeSpan.FromSeconds(20)), "download never finished");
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
        using var http = new HttpDownloader(log, timeout: TimeSpan.FromMilliseconds(timeoutMs), maxBytes: 100_000);
        var d = Finish(http.Get(_server.BaseAddress + path));
        Assert.Contains(expected, d.Error);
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
        Assert.True(d.IsDone);
        Assert.NotNull(d.Error);
    }
}
