using RunwayRush.Engine;
using static RunwayRush.Content.Feedback.Synth;

namespace RunwayRush.Content.Feedback;

/// <summary>
/// The background tune: eight bars at 120 beats a minute (16 s) over C - G - Am - F twice, with a
/// triangle bass, a plucked arpeggio, a bell melody and a light kit (kick, snare, hats). It is
/// rendered into a wrapping buffer, so the tails of the last notes ring on into the first bar and
/// the loop has no seam.
/// </summary>
public static class MusicLoop
{
    private const float Beat = 0.5f;
    private const int Bars = 8;

    // Chord per bar: bass root, then three chord tones (MIDI).
    private static readonly int[][] Chords =
    {
        new[] { 36, 60, 64, 67 }, new[] { 43, 59, 62, 67 }, new[] { 45, 60, 64, 69 }, new[] { 41, 60, 65, 69 },
    };

    // Melody: (start beat, length in beats, MIDI note) over the 32 beats.
    private static readonly (float beat, float len, int note)[] Melody =
    {
        (0, 1, 76), (1, 1, 79), (2, 0.5f, 76), (2.5f, 0.5f, 74), (3, 1, 72),
        (4, 1, 74), (5, 1, 71), (6, 1, 74), (7, 1, 79),
        (8, 1, 76), (9, 1, 72), (10, 0.5f, 76), (10.5f, 0.5f, 77), (11, 1, 79),
        (12, 1.5f, 77), (13.5f, 0.5f, 76), (14, 2, 74),
        (16, 0.5f, 76), (16.5f, 0.5f, 76), (17, 1, 79), (18, 1, 84), (19, 1, 79),
        (20, 1, 79), (21, 1, 74), (22, 1, 77), (23, 1, 74),
        (24, 1, 72), (25, 1, 76), (26, 1, 81), (27, 1, 79),
        (28, 1, 77), (29, 1, 74), (30, 2, 72),
    };

    private static readonly int[] Arp = { 1, 2, 3, 0, 3, 2, 3, 2 };

    public static AudioClip Build()
    {
        var b = new SoundBuffer(Bars * 4 * Beat, wrap: true);
        for (int bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar % 4];
            float t0 = bar * 4 * Beat;
            Bass(b, t0, chord[0]);
            for (int s = 0; s < 8; s++)
            {
                int note = Arp[s] == 0 ? chord[1] + 12 : chord[Arp[s]];
                float f = MidiToHz(note);
                b.Add(t0 + s * Beat / 2f, 0.5f, 0.16f, t => (Sine(f, t) + 0.35f * Sine(2f * f, t) * MathF.Exp(-t * 12f)) * Env(t, 0.003f, 0.14f));
            }
            Kit(b, t0, bar);
        }
        foreach (var (beat, len, note) in Melody)
        {
            float f = MidiToHz(note);
            float hold = len * Beat;
            b.Add(beat * Beat, hold + 0.25f, 0.3f, t =>
            {
                float release = t > hold ? MathF.Exp(-(t - hold) / 0.06f) : 1f;
                float vibrato = 1f + 0.004f * MathF.Sin(2f * MathF.PI * 5.5f * t) * MathF.Min(1f, t / 0.3f);
                return (Sine(f * vibrato, t) + 0.22f * Sine(2f * f, t) + 0.08f * Sine(3f * f, t)) * Env(t, 0.008f, 0.6f) * release;
            });
        }
        return b.ToClip("bg_music", 0.8f);
    }

    private static void Bass(SoundBuffer b, float barStart, int root)
    {
        float[] beats = { 0f, 1.5f, 2f, 3.5f };
        foreach (float beat in beats)
        {
            float f = MidiToHz(root + (beat == 3.5f ? 12 : 0));
            var lp = new OnePole(700f);
            b.Add(barStart + beat * Beat, 0.45f, 0.32f, t => lp.Low(Triangle(f, t)) * Env(t, 0.004f, 0.22f));
        }
    }

    private static void Kit(SoundBuffer b, float barStart, int bar)
    {
        for (int beat = 0; beat < 4; beat++)
        {
            float at = barStart + beat * Beat;
            if (beat % 2 == 0)
            {
                b.Add(at, 0.25f, 0.45f, t => MathF.Sin(2f * MathF.PI * (48f * t + 140f * (1f - MathF.Exp(-t * 30f)) / 30f)) * Env(t, 0.002f, 0.08f));
            }
            else
            {
                var hp = new OnePole(1200f);
                int seed = bar * 8 + beat;
                b.Add(at, 0.18f, 0.14f, t => hp.High(NoiseAt(t, seed)) * Env(t, 0.001f, 0.045f));
            }
            var hat = new OnePole(6000f);
            int hatSeed = 500 + bar * 8 + beat;
            b.Add(at + Beat / 2f, 0.05f, 0.05f, t => hat.High(NoiseAt(t, hatSeed)) * Env(t, 0.0005f, 0.012f));
        }
    }
}
