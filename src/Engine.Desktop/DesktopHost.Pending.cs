namespace RunwayRush.Engine.Desktop;

// Interim: filled in when the engine's audio model lands.
public sealed partial class DesktopHost
{
    private void OpenAudio() { }
    private void CloseAudio() { }
}
