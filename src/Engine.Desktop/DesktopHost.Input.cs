namespace RunwayRush.Engine.Desktop;

public sealed partial class DesktopHost
{
    private void FeedInput() => DesktopInput.Feed();

    private void ReleaseInput() => DesktopInput.Release();
}
