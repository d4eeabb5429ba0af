using RunwayRush.Engine;
using static RunwayRush.Content.Feedback.Synth;

namespace RunwayRush.Content.Feedback;

/// <summary>
/// Recipes of the short effects. Every one starts from silence with a few milliseconds of attack
/// and dies away (or is faded) before its end, so nothing clicks; tones sit in pleasant major
/// intervals. Crowd sounds (claps, cheers, the drum roll) live in <see cref="CrowdSounds"/>.
/// </summary>
public static class EffectSounds
{
    /// <summary>A soft wooden tick for every button.</summary>
    public static AudioClip Click()
    {
        var b = new SoundBuffer(0.06f);
        b.Add(0f, 0.06f, 1f, t => (Sine(1480f, t) * 0.7f + Sine(2220f, t) * 0.3f) * Env(t, 0.001f, 0.011f));
        var lp = new OnePole(3500f);
        b.Add(0f, 0.01f, 0.35f, t => lp.Low(NoiseAt(t, 1)) * Env(t, 0.0005f, 0.002f));
        return b.ToClip("click", 0.7f);
    }

    /// <summary>Two rising bell notes (E6, B6): an item or a salon service taken.</summary>
    public static AudioClip Circle()
    {
        var b = new SoundBuffer(0.6f);
        b.Add(0f, 0.5f, 0.8f, t => Bell(MidiToHz(88), t) * Env(t, 0.003f, 0.16f));
        b.Add(0.08f, 0.52f, 1f, t => Bell(MidiToHz(95), t) * Env(t, 0.003f, 0.2f));
        return b.ToClip("circle");
    }

    /// <summary>A descending three-bell chime (G5, E5, C5): the shopping time is over.</summary>
    public static AudioClip TimeUp()
    {
        var b = new SoundBuffer(1.4f);
        int[] notes = { 79, 76, 72 };
        for (int i = 0; i < notes.Length; i++)
        {
            float f = MidiToHz(notes[i]);
            float decay = i == notes.Length - 1 ? 0.45f : 0.22f;
            b.Add(i * 0.2f, 1.4f - i * 0.2f, 1f, t => (Bell(f, t) + 0.3f * Bell(f * 2f, t)) * Env(t, 0.004f, decay));
        }
        return b.ToClip("time_up");
    }

    /// <summary>A camera shutter: two crisp mechanical clicks 70 ms apart over a tiny thump.</summary>
    public static AudioClip Photo()
    {
        var b = new SoundBuffer(0.16f);
        for (int i = 0; i < 2; i++)
        {
            var hp = new OnePole(1800f);
            int seed = 10 + i;
            float gain = i == 0 ? 1f : 0.75f;
            b.Add(i * 0.07f, 0.05f, gain, t => hp.High(NoiseAt(t, seed)) * Env(t, 0.0005f, 0.006f));
            float tick = i == 0 ? 2600f : 2100f;
            b.Add(i * 0.07f, 0.03f, gain * 0.4f, t => Sine(tick, t) * Env(t, 0.0005f, 0.004f));
        }
        b.Add(0f, 0.08f, 0.35f, t => Sine(140f, t) * Env(t, 0.002f, 0.015f));
        return b.ToClip("photo", 0.75f);
    }

    /// <summary>A quick upward pop and a bright bell (A6): the player gave a rating.</summary>
    public static AudioClip Vote()
    {
        var b = new SoundBuffer(0.45f);
        b.Add(0f, 0.08f, 0.7f, t => MathF.Sin(2f * MathF.PI * (600f * t + 3500f * t * t)) * Env(t, 0.002f, 0.03f));
        b.Add(0.05f, 0.4f, 1f, t => Bell(MidiToHz(93), t) * Env(t, 0.003f, 0.13f));
        return b.ToClip("vote");
    }

    /// <summary>The classic coin: a short B5 then a ringing E6, soft-square toned.</summary>
    public static AudioClip AddGold()
    {
        var b = new SoundBuffer(0.42f);
        b.Add(0f, 0.075f, 0.8f, t => SoftSquare(MidiToHz(83), t) * Env(t, 0.002f, 0.2f));
        b.Add(0.07f, 0.35f, 1f, t => SoftSquare(MidiToHz(88), t) * Env(t, 0.002f, 0.11f));
        return b.ToClip("add_gold", 0.7f);
    }

    /// <summary>A gentle two-note "uh-oh" falling a fourth, triangle toned and low-passed.</summary>
    public static AudioClip WearFail()
    {
        var b = new SoundBuffer(0.5f);
        float[] starts = { 0f, 0.17f };
        float[] freqs = { MidiToHz(67), MidiToHz(62) };
        for (int i = 0; i < 2; i++)
        {
            float f0 = freqs[i];
            var lp = new OnePole(1400f);
            float len = i == 0 ? 0.16f : 0.3f;
            b.Add(starts[i], len, 1f, t => lp.Low(Triangle(f0 * (1f - 0.06f * t / len), t)) * Env(t, 0.006f, len * 0.7f));
        }
        return b.ToClip("wear_fail", 0.6f);
    }
}
