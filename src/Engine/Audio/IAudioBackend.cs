namespace RunwayRush.Engine;

/// <summary>
/// What plays sound: Raylib on the desktop, <see cref="RecordingAudioBackend"/> headless. The
/// <see cref="AudioSystem"/> does the bookkeeping (volumes, mute, timing, pause) and tells the
/// backend only what to make audible. Volumes given here already include the source's volume,
/// the one-shot's scale and mute; the listener's volume arrives separately as the master volume.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Plays a clip once, overlapping anything else; only <see cref="StopSource"/> cuts it short.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);

    /// <summary>Starts (or restarts from the beginning) the source's own voice.</summary>
    void StartVoice(AudioSource source, AudioClip clip, float volume, bool loop);

    /// <summary>Changes the volume of the source's own voice while it plays.</summary>
    void SetVolume(AudioSource source, float volume);

    /// <summary>Stops the source's own voice (also sent when a voice that does not loop has run its length).</summary>
    void StopVoice(AudioSource source);

    /// <summary>Stops the source's own voice and its one-shots still playing.</summary>
    void StopSource(AudioSource source);

    void SetMasterVolume(float volume);

    void SetPaused(bool paused);

    /// <summary>Called once a frame (stream refills, clean-up of finished sounds).</summary>
    void Update();
}
