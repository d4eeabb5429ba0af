/*
 * Runs a background accept loop that hands each connection to a task of its own, where the request
 * head is read and the canned reply written. The constructor starts listening at once, so Url is
 * usable as soon as the object exists, and Dispose ends the loop. Status and DateHeader are read
 * while a reply is built, so a test may change them between requests.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace RunwayRush.Game.Tests.Support;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 that answers every request with one fixed response, so the
/// kit's web requests can be tested without a network. The raw socket lets tests choose any
/// header, including a malformed "date".
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Incremented by connection tasks and read from the test's thread, hence Interlocked on one
    /// side and Volatile on the other.
    /// </summary>
    private int _requests;

    public LocalHttpServer(int status = 200, string? dateHeader = null)
    {
        Status = status;
        DateHeader = dateHeader;
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public int Status { get; set; }
    public string? DateHeader { get; set; }
    public int Requests => Volatile.Read(ref _requests);
    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    /// <summary>An address on which nothing listens (connections are refused).</summary>
    public static string ClosedPortUrl()
    {
        // Port 0 lets the system pick a free port; stopping the listener before returning is what
        // makes connections to it fail.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling the token or stopping the listener makes the pending accept throw, and
            // that exception is the loop's normal way out.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var buffer = new byte[4096];
            var seen = new StringBuilder();
            // A request head may arrive in several reads, so the whole text so far is searched for
            // the blank line, which also finds one split across two reads. A client that closes
            // earlier gets no reply and is not counted.
            while (!seen.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                int n = await stream.ReadAsync(buffer);
                if (n == 0) return;
                seen.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            // Counted before the reply is written, so a client holding its answer already finds
            // itself in Requests.
            Interlocked.Increment(ref _requests);
            // The length of 2 matches the body "ok" appended below and must change with it.
            var head = new StringBuilder($"HTTP/1.1 {Status} X\r\nContent-Length: 2\r\nConnection: close\r\n");
            if (DateHeader is not null) head.Append("Date: ").Append(DateHeader).Append("\r\n");
            head.Append("\r\nok");
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()));
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
