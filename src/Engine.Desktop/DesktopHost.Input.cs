/*
 * Forwards window input to DesktopInput, and its release, only while the settings' FeedsInput is
 * on.
 */
namespace RunwayRush.Engine.Desktop;

public sealed partial class DesktopHost
{
    private void FeedInput()
    {
        if (Settings.FeedsInput) DesktopInput.Feed(Settings.MouseIsFinger);
    }

    private void ReleaseInput()
    {
        if (Settings.FeedsInput) DesktopInput.Release();
    }
}
