using RunwayRush.Engine;

namespace RunwayRush.Content.Meta;

/// <summary>
/// A glow that breathes: the image fades between <see cref="low"/> and full on the
/// unscaled clock, so it keeps glowing while the game is paused.
/// </summary>
public sealed class GlowPulse : Behaviour
{
    public Image image = null!;
    public float speed = 3.2f;
    public float low = 0.3f;

    protected override void Update()
    {
        float k = 0.5f + 0.5f * MathF.Sin(Time.UnscaledTime * speed);
        image.Color = image.Color.WithAlpha(low + (1f - low) * k);
    }
}
