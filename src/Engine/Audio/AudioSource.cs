namespace RunwayRush.Engine;

/// <summary>
/// Plays clips from its object: <see cref="Play"/> runs the source's own voice (the music, looping
/// or not, restarted by each call); <see cref="PlayOneShot"/> fires overlapping effects. Disabling
/// or destroying the source stops everything it plays. A source on an inactive object, or a
/// disabled one, refuses to play (with a warning), as engines do.
/// </summary>
public class AudioSource : Behaviour
{
    private float _volume = 1f;
    private bool _mute;

    public AudioClip? Clip { get; set; }

    /// <summary>Read by <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays <see cref="Clip"/> when the source is first enabled. Off by default.</summary>
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = MathUtil.Clamp01(value);
            if (Runtime.HasCurrent) AudioSystem.Current.RefreshVolume(this);
        }
    }

    /// <summary>Silences the source's voice (which keeps running) and drops one-shots while set.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (Runtime.HasCurrent) AudioSystem.Current.RefreshVolume(this);
        }
    }

    /// <summary>True while the voice or any one-shot of this source has not run its length (unscaled time).</summary>
    public bool IsPlaying => Runtime.HasCurrent && AudioSystem.Current.IsPlaying(this);

    /// <summary>Plays <see cref="Clip"/> from the start on the source's own voice.</summary>
    public void Play()
    {
        if (Clip is null || !CanPlay()) return;
        AudioSystem.Current.Play(this, Clip, Loop);
    }

    /// <summary>Plays a clip once at this source's volume times <paramref name="volumeScale"/>, overlapping whatever plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay()) return;
        AudioSystem.Current.PlayOneShot(this, clip, volumeScale);
    }

    /// <summary>Stops the voice and the one-shots of this source.</summary>
    public void Stop()
    {
        if (Runtime.HasCurrent) AudioSystem.Current.Stop(this);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null && !IsPlaying) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"Cannot play a disabled audio source: {(IsAttached ? GameObject.Name : "detached")}");
        return false;
    }
}
