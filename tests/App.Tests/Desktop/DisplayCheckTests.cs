/*
 * Tests the startup checks that turn a missing display or window library into a message.
 * DesktopHost takes its lookups as delegates, so most cases run without touching the machine's
 * real environment. A null result means nothing stands in the way; otherwise the text must name
 * the cause. Tests of DesktopHost return early on systems other than Linux and so pass there
 * unchecked, while the XDisplay name tests run everywhere.
 */
using RunwayRush.Engine.Desktop;

namespace RunwayRush.App.Tests;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData(":0", false)]
    [InlineData(":91.0", false)]
    public void A_missing_X_display_is_a_startup_message_not_a_crash(string? display, bool refused)
    {
        if (!OperatingSystem.IsLinux()) return;
        // The second delegate reports no problem, so ":0" passes even where no server runs and
        // only the variable's value decides.
        string? why = DesktopHost.MissingDisplay(name => name == "DISPLAY" ? display : null, _ => null);
        Assert.Equal(refused, why is not null);
        if (refused) Assert.Contains("DISPLAY", why);
    }

    [Fact]
    public void A_display_where_no_X_server_answers_is_a_startup_message_not_a_crash()
    {
        if (!OperatingSystem.IsLinux()) return;
        // A display number with no server socket: opening it fails at once.
        int free = Enumerable.Range(300, 200).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        string display = $":{free}";
        // With no second delegate the display is really tried. The number was picked from 300 to
        // 499 as one with neither a socket nor a lock file.
        string? why = DesktopHost.MissingDisplay(name => name == "DISPLAY" ? display : null);
        Assert.NotNull(why);
        Assert.Contains($"no X server answers on display {display}", why);
        Assert.Contains("--headless", why);
    }

    [Theory]
    [InlineData(":0", "", 0)]
    [InlineData(":96.0", "", 96)]
    [InlineData("localhost:10.1", "localhost", 10)]
    [InlineData("unix:3", "unix", 3)]
    public void Display_names_give_their_host_and_number(string display, string host, int number)
    {
        // The screen number after the dot is dropped: "localhost:10.1" gives display 10.
        Assert.True(XDisplay.TryParse(display, out string h, out int n));
        Assert.Equal((host, number), (h, n));
    }

    [Theory]
    [InlineData("nonsense")]
    [InlineData(":x")]
    public void A_display_name_that_is_not_one_is_a_startup_message(string display) =>
        Assert.Contains("is not an X display name", XDisplay.Unreachable(display));

    [Theory]
    [InlineData(new[] { "libX11.so.6", "libGL.so.1" }, null)]
    [InlineData(new[] { "libX11.so.6", "libGLX.so.0" }, null)]
    [InlineData(new[] { "libGL.so.1" }, "libX11.so.6 (X11)")]
    [InlineData(new[] { "libX11.so.6" }, "libGL.so.1 (OpenGL)")]
    [InlineData(new string[0], "libX11.so.6 (X11) and libGL.so.1 (OpenGL)")]
    public void Missing_window_libraries_are_a_startup_message_not_a_crash(string[] present, string? named)
    {
        if (!OperatingSystem.IsLinux()) return;
        // Either OpenGL library name is enough, but when both are absent the message names only
        // libGL.so.1.
        string? why = DesktopHost.MissingLibraries(present.Contains);
        if (named is null)
        {
            Assert.Null(why);
            return;
        }
        Assert.StartsWith($"the window needs {named}, not found", why);
        Assert.Contains("--headless", why);
    }
}
