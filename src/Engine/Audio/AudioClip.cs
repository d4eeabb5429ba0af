namespace RunwayRush.Engine;

/// <summary>
/// PCM sound data: interleaved float samples in [-1, 1] (one or two channels). Clips are immutable
/// shared assets; the desktop backend uploads each once and keys it on the instance.
/// </summary>
public sealed partial class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "sample rate must be positive");
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "one or two channels");
        if (samples.Length % channels != 0) throw new ArgumentException("samples must hold whole frames", nameof(samples));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>From 16-bit PCM, the format of ordinary sound files.</summary>
    public AudioClip(string name, short[] samples, int sampleRate, int channels = 1)
        : this(name, ToFloat(samples), sampleRate, channels)
    {
    }

    public string Name { get; }

    /// <summary>Interleaved samples (left, right, left, ... for stereo).</summary>
    public float[] Samples { get; }

    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>Duration in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>
    /// A mono clip of <paramref name="seconds"/> whose sample at time t (seconds from the start) is
    /// <paramref name="generator"/>(t), clamped to [-1, 1]. The game's synthesised sounds use this.
    /// </summary>
    public static AudioClip FromGenerator(string name, float seconds, Func<float, float> generator, int sampleRate = 22050)
    {
        ArgumentNullException.ThrowIfNull(generator);
        return FromGenerator(name, seconds, (t, _) => generator(t), sampleRate, 1);
    }

    /// <summary>As the mono form, with the channel (0 left, 1 right) passed to the generator.</summary>
    public static AudioClip FromGenerator(string name, float seconds, Func<float, int, float> generator, int sampleRate, int channels)
    {
        ArgumentNullException.ThrowIfNull(generator);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "sample rate must be positive");
        int frames = Math.Max(1, (int)MathF.Round(MathF.Max(seconds, 0f) * sampleRate));
        var samples = new float[frames * channels];
        for (int f = 0; f < frames; f++)
        {
            float t = f / (float)sampleRate;
            for (int c = 0; c < channels; c++) samples[f * channels + c] = Math.Clamp(generator(t, c), -1f, 1f);
        }
        return new AudioClip(name, samples, sampleRate, channels);
    }

    /// <summary>The samples as 16-bit PCM (clamped).</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[Samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Clamp((int)MathF.Round(Samples[i] * 32767f), -32768, 32767);
        return pcm;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";

    private static float[] ToFloat(short[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var f = new float[samples.Length];
        for (int i = 0; i < f.Length; i++) f[i] = samples[i] / 32768f;
        return f;
    }
}
