namespace RunwayRush.Engine.Desktop;

// Interim: filled in as the engine's input, UI and audio models land.
public sealed partial class DesktopHost
{
    private void FeedInput() { }
    private void ReleaseInput() { }
    private void OpenUi() { }
    private void CloseUi() => UnloadFrameTargets();
    private void DrawUi(Letterbox box) => _ = box;
    private void OpenAudio() { }
    private void CloseAudio() { }
}
