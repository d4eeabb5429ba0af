namespace RunwayRush.Engine;

/// <summary>
/// The running engine's audio bookkeeping: which sources are sounding and for how long, the
/// listener's volume and pause, and the backend that makes it audible (headless by default a
/// <see cref="RecordingAudioBackend"/>; the desktop host installs its own). Sound time runs on the
/// engine's unscaled time, so a paused game (time scale 0) keeps its music; the listener's pause
/// freezes it. One system per runtime, so tests never hear each other.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    private sealed class Voice
    {
        public required AudioSource Source;
        public required AudioClip Clip;
        public float Remaining;
        public bool Loop;
        public bool OneShot;
    }

    private readonly List<Voice> _voices = new();
    private IAudioBackend _backend = new RecordingAudioBackend();
    private float _listenerVolume = 1f;
    private bool _paused;

    public int Order => 900;

    /// <summary>The current engine's audio system (created on first use).</summary>
    public static AudioSystem Current => Runtime.Current.GetSystem<AudioSystem>();

    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _backend = value;
            _backend.SetMasterVolume(_listenerVolume);
            _backend.SetPaused(_paused);
        }
    }

    /// <summary>The headless recorder when that is the backend, else null.</summary>
    public RecordingAudioBackend? Recorder => _backend as RecordingAudioBackend;

    public float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            _listenerVolume = MathUtil.Clamp01(value);
            _backend.SetMasterVolume(_listenerVolume);
        }
    }

    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            _backend.SetPaused(value);
        }
    }

    public void Run(SystemPhase phase)
    {
        if (phase != SystemPhase.AfterLateUpdate) return;
        if (!_paused)
        {
            float dt = Time.UnscaledDeltaTime;
            for (int i = _voices.Count - 1; i >= 0; i--)
            {
                var v = _voices[i];
                if (v.Loop) continue;
                v.Remaining -= dt;
                if (v.Remaining > 0f) continue;
                _voices.RemoveAt(i);
                if (!v.OneShot) _backend.StopVoice(v.Source);
            }
        }
        _backend.Update();
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        if (source.Mute) return; // a muted one-shot is simply not heard
        _voices.Add(new Voice { Source = source, Clip = clip, Remaining = clip.Length, OneShot = true });
        _backend.PlayOneShot(source, clip, MathUtil.Clamp01(source.Volume) * MathF.Max(0f, volumeScale));
    }

    internal void Play(AudioSource source, AudioClip clip, bool loop)
    {
        RemoveMainVoice(source);
        _voices.Add(new Voice { Source = source, Clip = clip, Remaining = clip.Length, Loop = loop });
        _backend.StartVoice(source, clip, VoiceVolume(source), loop);
    }

    internal void Stop(AudioSource source)
    {
        bool any = false;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_voices[i].Source, source)) continue;
            _voices.RemoveAt(i);
            any = true;
        }
        if (any) _backend.StopSource(source);
    }

    internal bool IsPlaying(AudioSource source)
    {
        foreach (var v in _voices)
            if (ReferenceEquals(v.Source, source)) return true;
        return false;
    }

    internal AudioClip? MainClip(AudioSource source)
    {
        foreach (var v in _voices)
            if (!v.OneShot && ReferenceEquals(v.Source, source)) return v.Clip;
        return null;
    }

    internal void RefreshVolume(AudioSource source)
    {
        if (MainClip(source) is not null) _backend.SetVolume(source, VoiceVolume(source));
    }

    private static float VoiceVolume(AudioSource source) => source.Mute ? 0f : MathUtil.Clamp01(source.Volume);

    private void RemoveMainVoice(AudioSource source)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (!_voices[i].OneShot && ReferenceEquals(_voices[i].Source, source)) _voices.RemoveAt(i);
    }
}
