using System.Globalization;
using System.Net.Sockets;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// Whether an X server listens on a display, asked the way an X client reaches it (the server's
/// local socket, /tmp/.X11-unix/X&lt;n&gt; or its abstract twin, or TCP port 6000 + n on a host).
/// GLFW reports a display it cannot open, but raylib goes on and crashes inside InitWindow, so the
/// window asks first and fails with a message instead. It only connects and closes: no X request
/// is made and no X library is loaded before GLFW's own.
/// </summary>
public static class XDisplay
{
    public const int TcpBasePort = 6000;

    /// <summary>Null when a server listens on <paramref name="display"/>; otherwise why the window cannot open there.</summary>
    public static string? Unreachable(string display)
    {
        if (!TryParse(display, out string host, out int number))
            return $"DISPLAY={display} is not an X display name (such as :0 or host:0), so no window can open; fix DISPLAY or use --headless";
        bool listening = host is "" or "unix" ? LocalSocket(number) : Tcp(host, number);
        return listening ? null
            : $"no X server answers on display {display} (DISPLAY={display}): start one (for example Xvfb {display}), point DISPLAY at a running one, or use --headless";
    }

    /// <summary>"[host]:number[.screen]" (a "unix/" or protocol prefix is not used here).</summary>
    public static bool TryParse(string display, out string host, out int number)
    {
        host = "";
        number = -1;
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        host = display[..colon];
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        return int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out number);
    }

    private static bool LocalSocket(int number)
    {
        string path = $"/tmp/.X11-unix/X{number}";
        return Connects(new UnixDomainSocketEndPoint(path)) || (OperatingSystem.IsLinux() && Connects(new UnixDomainSocketEndPoint("\0" + path)));
    }

    private static bool Connects(UnixDomainSocketEndPoint endPoint)
    {
        try
        {
            using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Connect(endPoint);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static bool Tcp(string host, int number)
    {
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(host, TcpBasePort + number).Wait(TimeSpan.FromSeconds(3)) && client.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException)
        {
            return false;
        }
    }
}
