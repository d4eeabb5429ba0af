using RunwayRush.Engine;
using static RunwayRush.Content.Feedback.Synth;

namespace RunwayRush.Content.Feedback;

/// <summary>
/// The crowd and stage sounds: a murmuring audience, two applauses (after a pose, and the bigger
/// one with a fanfare for the results) and the drum roll that opens the curtain. A clap is a
/// short band of noise; an applause is many claps at scattered times (hashed, so the same on
/// every run) under a swelling and fading envelope.
/// </summary>
public static class CrowdSounds
{
    public static AudioClip Audience()
    {
        var b = new SoundBuffer(2.4f);
        var lp = new OnePole(500f);
        var lp2 = new OnePole(900f);
        b.Add(0f, 2.4f, 1f, t =>
        {
            float swell = 0.7f + 0.3f * MathF.Sin(2f * MathF.PI * 0.9f * t) * MathF.Sin(2f * MathF.PI * 0.37f * t + 1f);
            float edge = MathF.Min(1f, t / 0.3f) * MathF.Min(1f, (2.4f - t) / 0.4f);
            return (lp.Low(NoiseAt(t, 30)) + 0.5f * lp2.Low(NoiseAt(t, 31))) * swell * edge;
        });
        return b.ToClip("audience", 0.35f);
    }

    /// <summary>About 1.6 s of warm applause for a contestant at the pose point.</summary>
    public static AudioClip ClapPerform()
    {
        var b = new SoundBuffer(1.8f);
        Applause(b, 0f, 1.7f, 70, 40);
        return b.ToClip("clap_perform", 0.7f);
    }

    /// <summary>A bright "ta-da" (G major into C major) over a long, dense applause.</summary>
    public static AudioClip ClapWin()
    {
        var b = new SoundBuffer(3f);
        Chord(b, 0f, 0.14f, new[] { 67, 71, 74 }, 0.5f, 0.08f);
        Chord(b, 0.16f, 1.2f, new[] { 72, 76, 79, 84 }, 0.6f, 0.45f);
        Applause(b, 0.1f, 2.85f, 150, 50);
        return b.ToClip("clap_win", 0.8f);
    }

    /// <summary>A snare roll swelling for 1.4 s, then a kick with a long crash.</summary>
    public static AudioClip Drum()
    {
        var b = new SoundBuffer(2.5f);
        const float roll = 1.4f;
        int strokes = (int)(roll * 26f);
        for (int i = 0; i < strokes; i++)
        {
            float at = i / 26f;
            float gain = 0.25f + 0.75f * at / roll;
            var hp = new OnePole(900f);
            var lp = new OnePole(5000f);
            int seed = 60 + i;
            b.Add(at, 0.07f, gain * 0.6f, t => lp.Low(hp.High(NoiseAt(t, seed))) * Env(t, 0.001f, 0.022f));
            b.Add(at, 0.05f, gain * 0.3f, t => Sine(190f, t) * Env(t, 0.001f, 0.02f));
        }
        b.Add(roll + 0.05f, 0.35f, 1f, t => MathF.Sin(2f * MathF.PI * (45f * t + 260f * (1f - MathF.Exp(-t * 18f)) / 18f)) * Env(t, 0.002f, 0.12f));
        var crashHp = new OnePole(3000f);
        b.Add(roll + 0.05f, 1.0f, 0.5f, t => crashHp.High(NoiseAt(t, 99)) * Env(t, 0.002f, 0.3f));
        return b.ToClip("drum_roll", 0.85f);
    }

    private static void Applause(SoundBuffer b, float start, float length, int claps, int seedBase)
    {
        for (int i = 0; i < claps; i++)
        {
            float u = (Noise(i, seedBase) + 1f) * 0.5f;
            float at = start + u * (length - 0.06f);
            float rel = (at - start) / length;
            float swell = MathF.Min(1f, rel / 0.15f) * MathF.Min(1f, (1f - rel) / 0.5f);
            float gain = swell * (0.55f + 0.45f * (Noise(i, seedBase + 1) + 1f) * 0.5f);
            float centre = 1000f + 900f * (Noise(i, seedBase + 2) + 1f) * 0.5f;
            var hp = new OnePole(centre * 0.6f);
            var lp = new OnePole(centre * 1.8f);
            int seed = seedBase * 1000 + i;
            b.Add(at, 0.06f, gain, t => lp.Low(hp.High(NoiseAt(t, seed))) * Env(t, 0.0008f, 0.011f));
        }
    }

    private static void Chord(SoundBuffer b, float start, float length, int[] notes, float gain, float decay)
    {
        foreach (int n in notes)
        {
            float f = MidiToHz(n);
            var lp = new OnePole(2500f);
            b.Add(start, length + 0.3f, gain / notes.Length * 2f, t =>
                lp.Low(Sine(f, t) + 0.5f * Sine(2f * f, t) + 0.3f * Sine(3f * f, t) + 0.15f * Sine(4f * f, t)) * Env(t, 0.01f, decay));
        }
    }
}
