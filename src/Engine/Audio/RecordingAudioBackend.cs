namespace RunwayRush.Engine;

/// <summary>
/// The headless audio backend: plays nothing and records what was started, so tests can assert
/// "the fail sound played" or "the music is running".
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<PlayedSound> _played = new();
    // By reference: a destroyed source no longer equals itself under the engine's null semantics.
    private readonly Dictionary<AudioSource, (AudioClip Clip, float Volume, bool Loop)> _voices = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyList<PlayedSound> Played => _played;

    public float MasterVolume { get; private set; } = 1f;
    public bool Paused { get; private set; }

    /// <summary>Names of the clips started, in order.</summary>
    public IEnumerable<string> PlayedNames => _played.Select(p => p.ClipName);

    public int Count(string clipName) => _played.Count(p => p.ClipName == clipName);

    public bool WasPlayed(string clipName) => _played.Any(p => p.ClipName == clipName);

    /// <summary>The clip the source's own voice is playing (until stopped or, if not looping, finished), or null.</summary>
    public AudioClip? VoiceOf(AudioSource source) => _voices.TryGetValue(source, out var v) ? v.Clip : null;

    /// <summary>The current volume of the source's own voice (before the master volume), or null.</summary>
    public float? VoiceVolume(AudioSource source) => _voices.TryGetValue(source, out var v) ? v.Volume : null;

    public void Clear() => _played.Clear();

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) =>
        _played.Add(new PlayedSound(clip.Name, volume * MasterVolume, Runtime.Current.UnscaledTime, false, SafeName(source), true));

    public void StartVoice(AudioSource source, AudioClip clip, float volume, bool loop)
    {
        _voices[source] = (clip, volume, loop);
        _played.Add(new PlayedSound(clip.Name, volume * MasterVolume, Runtime.Current.UnscaledTime, loop, SafeName(source), false));
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (_voices.TryGetValue(source, out var v)) _voices[source] = v with { Volume = volume };
    }

    public void StopVoice(AudioSource source) => _voices.Remove(source);

    public void StopSource(AudioSource source) => _voices.Remove(source);

    public void SetMasterVolume(float volume) => MasterVolume = volume;

    public void SetPaused(bool paused) => Paused = paused;

    public void Update() { }

    private static string SafeName(AudioSource source) => source.IsAttached ? source.GameObject.Name : "";
}
