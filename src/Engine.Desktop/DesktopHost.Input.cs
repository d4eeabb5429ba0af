namespace RunwayRush.Engine.Desktop;

public sealed partial class DesktopHost
{
    private void FeedInput() => DesktopInput.Feed(Settings.MouseIsFinger);

    private void ReleaseInput() => DesktopInput.Release();
}
