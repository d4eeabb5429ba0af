using System.Runtime.InteropServices;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// Asks the X11 client library whether a display answers, the way GLFW will open it. GLFW reports
/// a display it cannot open, but raylib goes on and crashes inside InitWindow, so the window asks
/// first and fails with a message instead.
/// </summary>
public static partial class XDisplay
{
    /// <summary>Null when <paramref name="display"/> answers; otherwise why the window cannot open there.</summary>
    public static string? Unreachable(string display)
    {
        try
        {
            nint handle = XOpenDisplay(display);
            if (handle == 0)
                return $"no X server answers on display {display} (DISPLAY={display}): start one (for example Xvfb {display}), point DISPLAY at a running one, or use --headless";
            _ = XCloseDisplay(handle);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X11 client library (libX11.so.6) is not installed, so no window can open on {display}; install libx11-6 or use --headless";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
