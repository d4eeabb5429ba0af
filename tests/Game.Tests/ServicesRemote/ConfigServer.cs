/*
 * Serves one settable HTTP answer from a loopback port, so a test can fetch over a real socket.
 * The constructor starts the listener and leaves Loop running in the background. Loop reads the
 * volatile Body, Status and RetryAfter afresh for each request, so changes made between requests
 * take effect.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;

namespace RunwayRush.Game.Tests.ServicesRemote;

/// <summary>A local HttpListener on 127.0.0.1 that answers every GET with the status, headers and body set.</summary>
public sealed class ConfigServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private int _requests;

    public ConfigServer(string body = "{}", int status = 200)
    {
        Body = body;
        Status = status;
        int port = FreePort();
        Url = $"http://127.0.0.1:{port}/config/";
        _listener.Prefixes.Add(Url);
        _listener.Start();
        _ = Task.Run(Loop);
    }

    public string Url { get; }
    public volatile string Body;
    public volatile int Status;
    public volatile string? RetryAfter;
    public int Requests => Volatile.Read(ref _requests);

    private static int FreePort()
    {
        // Port 0 lets the system choose; the number is read back because the listener's prefix has
        // to name a port.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    private async Task Loop()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext ctx;
            // Stopping the listener makes the pending wait throw, which ends the loop.
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            // Counted before the answer is written, so a client holding its response is already
            // included in Requests.
            Interlocked.Increment(ref _requests);
            var bytes = Encoding.UTF8.GetBytes(Body);
            ctx.Response.StatusCode = Status;
            if (RetryAfter is { } ra) ctx.Response.AddHeader("Retry-After", ra);
            ctx.Response.ContentType = "application/json";
            ctx.Response.ContentLength64 = bytes.Length;
            await ctx.Response.OutputStream.WriteAsync(bytes);
            ctx.Response.Close();
        }
    }

    public void Dispose()
    {
        try { _listener.Stop(); } catch (ObjectDisposedException) { }
        _listener.Close();
    }
}
