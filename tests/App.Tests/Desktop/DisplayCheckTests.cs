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
        string? why = DesktopHost.MissingDisplay(name => name == "DISPLAY" ? display : null);
        Assert.Equal(refused, why is not null);
        if (refused) Assert.Contains("DISPLAY", why);
    }

    [Theory]
    [InlineData(new[] { "libX11.so.6", "libGL.so.1" }, null)]
    [InlineData(new[] { "libX11.so.6", "libGLX.so.0" }, null)]
    [InlineData(new[] { "libGL.so.1" }, "libX11.so.6 (X11)")]
    [InlineData(new[] { "libX11.so.6" }, "libGL.so.1 (OpenGL)")]
    [InlineData(new string[0], "libX11.so.6 (X11) and libGL.so.1 (OpenGL)")]
    public void Missing_window_libraries_are_a_startup_message_not_a_crash(string[] present, string? named)
    {
        if (!OperatingSystem.IsLinux()) return;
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
