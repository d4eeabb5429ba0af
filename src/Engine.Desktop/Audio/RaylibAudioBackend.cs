/*
 * Maps the engine's audio sources and clips onto Raylib sounds. A clip is loaded on first use, and
 * playback takes aliases from a per-clip pool that one-shots and voices share. _oneShots and
 * _voices remember which source started which alias, so that it can be stopped, paused or resumed
 * later. Update must be called regularly: it forgets finished one-shots and restarts looping
 * voices.
 */
using Raylib_cs;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// Plays the engine's PCM clips through Raylib: each clip becomes one sound (loaded from an
/// in-memory WAV), played through aliases so one-shots overlap. A source's own voice is an alias
/// of its own; a looping voice is restarted when it runs out. Without an audio device (a server,
/// CI) Raylib's calls are harmless no-ops: this logs one line and does nothing else.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private const int MaxAliasesPerClip = 8;
    /// <summary>
    /// Keyed by the clip object itself, so two clips with equal content are loaded separately.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, List<Sound>> _aliases = new(ReferenceEqualityComparer.Instance);
    private readonly List<(AudioSource source, Sound sound)> _oneShots = new();
    /// <summary>
    /// Holds at most one voice per source; the loop flag is what Update checks.
    /// </summary>
    private readonly Dictionary<AudioSource, (Sound sound, AudioClip clip, bool loop)> _voices = new(ReferenceEqualityComparer.Instance);
    private bool _paused;

    public RaylibAudioBackend()
    {
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        Log.Info(Ready ? "audio device ready" : "no audio device: the game runs silently");
    }

    public bool Ready { get; }

    private Sound? Base(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var s)) return s;
        var bytes = clip.ToWav();
        var wave = Raylib.LoadWaveFromMemory(".wav", bytes);
        if (!Raylib.IsWaveValid(wave))
        {
            // A failed clip is not stored, so the next request for it tries again.
            Log.Warning($"sound {clip.Name} could not be loaded");
            return null;
        }
        // The sound has its own copy of the samples, so the wave can be unloaded right away.
        s = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        _sounds[clip] = s;
        return s;
    }

    /// <summary>A copy of the clip's sound that is not playing now (new ones up to a limit).</summary>
    private Sound? FreeAlias(AudioClip clip)
    {
        if (Base(clip) is not { } baseSound) return null;
        if (!_aliases.TryGetValue(clip, out var list)) _aliases[clip] = list = new List<Sound>();
        // A looping voice that has run out is silent until the next Update but still belongs to
        // its source, hence the second check.
        foreach (var a in list) if (!Raylib.IsSoundPlaying(a) && !IsVoice(a)) return a;
        // At the limit the first alias is handed out even while it plays: with eight one-shots of
        // a clip sounding, a ninth starts the first alias over.
        if (list.Count >= MaxAliasesPerClip) return list[0];
        var alias = Raylib.LoadSoundAlias(baseSound);
        list.Add(alias);
        return alias;
    }

    private bool IsVoice(Sound s)
    {
        // Sound is a struct, so identity is judged by the audio buffer, which each alias has for
        // itself.
        foreach (var v in _voices.Values) if (v.sound.Stream.Buffer == s.Stream.Buffer) return true;
        return false;
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        if (!Ready || FreeAlias(clip) is not { } s) return;
        Raylib.SetSoundVolume(s, volume);
        Raylib.PlaySound(s);
        _oneShots.Add((source, s));
    }

    public void StartVoice(AudioSource source, AudioClip clip, float volume, bool loop)
    {
        if (!Ready) return;
        // Done before an alias is chosen, so the source's old one can be reused. The old voice
        // stays stopped even if the new clip cannot be loaded.
        StopVoice(source);
        if (FreeAlias(clip) is not { } s) return;
        _voices[source] = (s, clip, loop);
        Raylib.SetSoundVolume(s, volume);
        Raylib.PlaySound(s);
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (Ready && _voices.TryGetValue(source, out var v)) Raylib.SetSoundVolume(v.sound, volume);
    }

    public void StopVoice(AudioSource source)
    {
        if (!Ready || !_voices.Remove(source, out var v)) return;
        Raylib.StopSound(v.sound);
    }

    public void StopSource(AudioSource source)
    {
        StopVoice(source);
        // Runs backwards because RemoveAt shifts the later entries down.
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_oneShots[i].source, source)) continue;
            Raylib.StopSound(_oneShots[i].sound);
            _oneShots.RemoveAt(i);
        }
    }

    public void SetMasterVolume(float volume)
    {
        if (Ready) Raylib.SetMasterVolume(Math.Clamp(volume, 0f, 1f));
    }

    public void SetPaused(bool paused)
    {
        // Repeating the current state does nothing, so callers may pass it as often as they like.
        if (!Ready || paused == _paused) return;
        _paused = paused;
        foreach (var (_, s) in _oneShots) if (paused) Raylib.PauseSound(s); else Raylib.ResumeSound(s);
        foreach (var v in _voices.Values) if (paused) Raylib.PauseSound(v.sound); else Raylib.ResumeSound(v.sound);
    }

    public void Update()
    {
        // Raylib reports paused sounds as not playing. Without the pause check, one-shots would be
        // dropped as finished and looping voices started again.
        if (!Ready || _paused) return;
        _oneShots.RemoveAll(o => !Raylib.IsSoundPlaying(o.sound));
        // A voice that does not loop keeps its entry after it ends, until StopVoice or a new
        // StartVoice for that source removes it.
        foreach (var v in _voices.Values)
            if (v.loop && !Raylib.IsSoundPlaying(v.sound)) Raylib.PlaySound(v.sound);
    }

    public void Dispose()
    {
        if (!Ready) return;
        // Aliases share the sample data of their base sound, so they are unloaded first, and the
        // device is closed last.
        foreach (var list in _aliases.Values) foreach (var a in list) Raylib.UnloadSoundAlias(a);
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _aliases.Clear();
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
