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
}
