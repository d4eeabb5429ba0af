/*
 * Creates the audio backend and installs it on the current AudioSystem; closing disposes it if
 * opened.
 */
namespace RunwayRush.Engine.Desktop;

public sealed partial class DesktopHost
{
    private RaylibAudioBackend? _audio;

    private void OpenAudio()
    {
        _audio = new RaylibAudioBackend();
        AudioSystem.Current.Backend = _audio;
    }

    private void CloseAudio() => _audio?.Dispose();
}
