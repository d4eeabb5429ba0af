namespace RunwayRush.Content.Feedback;

/// <summary>
/// Oscillators, envelopes, noise and one-pole filters for the synthesised sounds. Noise is a hash
/// of the sample index, so every clip is the same on every run and no random source is needed.
/// </summary>
public static class Synth
{
    private const float Tau = 2f * MathF.PI;

    public static float Sine(float freq, float t) => MathF.Sin(Tau * freq * t);

    /// <summary>A triangle wave: soft and round, good for bass and gentle buzzes.</summary>
    public static float Triangle(float freq, float t)
    {
        float p = freq * t - MathF.Floor(freq * t);
        return 4f * MathF.Abs(p - 0.5f) - 1f;
    }

    /// <summary>A square with only its first three odd harmonics: the bright but unharsh coin tone.</summary>
    public static float SoftSquare(float freq, float t) =>
        Sine(freq, t) + Sine(3f * freq, t) / 3f * 0.6f + Sine(5f * freq, t) / 5f * 0.3f;

    /// <summary>A bell: inharmonic partials that die faster the higher they are.</summary>
    public static float Bell(float freq, float t) =>
        Sine(freq, t) + 0.45f * Sine(2.01f * freq, t) * MathF.Exp(-t * 9f) + 0.25f * Sine(3.98f * freq, t) * MathF.Exp(-t * 16f);

    /// <summary>Linear attack over <paramref name="attack"/> seconds, then exponential decay with time constant <paramref name="decay"/>.</summary>
    public static float Env(float t, float attack, float decay)
    {
        float a = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        return a * MathF.Exp(-MathF.Max(0f, t - attack) / decay);
    }

    /// <summary>White noise in [-1, 1] for a sample index and a seed (a deterministic integer hash).</summary>
    public static float Noise(int index, int seed = 0)
    {
        uint x = (uint)index * 747796405u + 2891336453u + (uint)seed * 2654435761u;
        x = ((x >> (int)((x >> 28) + 4)) ^ x) * 277803737u;
        x = (x >> 22) ^ x;
        return x / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>Noise for a local time (seconds) at the buffer's rate.</summary>
    public static float NoiseAt(float t, int seed = 0) => Noise((int)(t * SoundBuffer.Rate), seed);

    public static float MidiToHz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
