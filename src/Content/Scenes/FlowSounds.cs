using RunwayRush.Engine;
using RunwayRush.Game;

namespace RunwayRush.Content;

/// <summary>
/// The sounds of the screens and the flow, synthesised once: the button click, the gold tick,
/// the time-up whistle and the looping background tune (a bouncy eight-second pattern).
/// </summary>
public static class FlowSounds
{
    private static AudioClip? _click, _gold, _timeUp, _music;

    public static AudioClip Click => _click ??= AudioClip.FromGenerator("click", 0.07f, t =>
        MathF.Sin(2 * MathF.PI * 1250f * t) * MathF.Exp(-t * 70f) * 0.6f);

    public static AudioClip Gold => _gold ??= AudioClip.FromGenerator("add_gold", 0.18f, t =>
    {
        float f = t < 0.07f ? 1320f : 1760f;
        return MathF.Sin(2 * MathF.PI * f * t) * MathF.Exp(-(t % 0.07f) * 25f) * 0.45f;
    });

    public static AudioClip TimeUp => _timeUp ??= AudioClip.FromGenerator("time_up", 0.9f, t =>
    {
        float f = 1400f - 900f * t;
        float env = MathF.Min(1f, t * 40f) * MathF.Max(0f, 1f - t / 0.9f);
        return (MathF.Sin(2 * MathF.PI * f * t) + 0.3f * MathF.Sin(2 * MathF.PI * f * 2 * t)) * env * 0.4f;
    });

    // Quarter-note arpeggios over I - vi - IV - V, with a soft bass on each beat.
    private static readonly float[][] Chords =
    {
        new[] { 523.25f, 659.25f, 783.99f, 659.25f }, new[] { 440f, 523.25f, 659.25f, 523.25f },
        new[] { 349.23f, 440f, 523.25f, 440f }, new[] { 392f, 493.88f, 587.33f, 493.88f },
    };

    public static AudioClip Music => _music ??= AudioClip.FromGenerator("bg_music", 8f, t =>
    {
        int bar = (int)(t / 2f) % 4;
        float inBar = t % 2f;
        int step = (int)(inBar / 0.25f);
        float inStep = inBar % 0.25f;
        float note = Chords[bar][step % 4] * (step >= 4 ? 2f : 1f);
        float lead = MathF.Sin(2 * MathF.PI * note * t) * MathF.Exp(-inStep * 9f);
        float bassF = Chords[bar][0] / 4f;
        float bass = MathF.Sin(2 * MathF.PI * bassF * t) * MathF.Exp(-(inBar % 0.5f) * 4f);
        return (lead * 0.22f + bass * 0.25f) * MathF.Min(1f, inStep * 200f + 0.2f);
    });

    public static void Assign(FeelingManager f)
    {
        f.clickSound = new SoundInfor { clip = Click, volume = 0.8f };
        f.addGoldSound = new SoundInfor { clip = Gold, volume = 0.7f };
        f.timeUpSound = new SoundInfor { clip = TimeUp, volume = 0.9f };
        f.bgSound = new SoundInfor { clip = Music, volume = 0.45f };
    }
}
