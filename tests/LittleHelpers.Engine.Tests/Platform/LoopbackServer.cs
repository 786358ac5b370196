using System.Net;
using System.Net.Sockets;

namespace LittleHelpers.Engine.Tests.Platform;

/// <summary>A tiny HTTP server on 127.0.0.1 answering every request with a handler, for download tests.</summary>
public sealed class LoopbackServer : IDisposable
{
    private HttpListener _listener = new();
    private readonly Func<HttpListenerContext, Task> _handler;
    private readonly Task _loop;

    public LoopbackServer(Func<HttpListenerContext, Task> handler)
    {
        _handler = handler;
        BaseAddress = StartOnAFreePort(ref _listener);
        _loop = Task.Run(LoopAsync);
    }

    // The port found free can be taken by another test before the listener binds it (seen with several
    // test runs on one machine): try another one rather than fail the test.
    private static string StartOnAFreePort(ref HttpListener listener)
    {
        for (int attempt = 1; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            var address = $"http://127.0.0.1:{port}/";
            listener.Prefixes.Add(address);
            try
            {
                listener.Start();
                return address;
            }
            catch (Exception ex) when (ex is HttpListenerException or SocketException && attempt < 10)
            {
                listener.Close();
                listener = new HttpListener();
            }
        }
    }

    public string BaseAddress { get; }

    private async Task LoopAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            _ = Task.Run(async () =>
            {
                try { await _handler(context); }
                catch (Exception ex) when (ex is HttpListenerException or IOException or ObjectDisposedException) { }
                finally { try { context.Response.Close(); } catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException) { } }
            });
        }
    }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
        _loop.Wait(TimeSpan.FromSeconds(5));
    }
}
