using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Content.Flow;

/// <summary>
/// The loading backdrop's stars: each floats up and down around its place and twinkles (grows,
/// shrinks, brightens) on its own phase, on the unscaled clock, so the screen
/// lives while the game loads.
/// </summary>
public sealed class LoadingStars : Behaviour
{
    public const float Drift = 26f;

    public List<Image> stars = new();
    public List<Vector2> homes = new();
    public float speed = 1.6f;

    protected override void Update()
    {
        float t = Time.UnscaledTime * speed;
        for (int i = 0; i < stars.Count && i < homes.Count; i++)
        {
            float phase = t + i * 1.7f;
            var rt = stars[i].Rt();
            rt.AnchoredPosition = homes[i] + new Vector2(MathF.Sin(phase * 0.6f) * Drift * 0.5f, MathF.Sin(phase) * Drift);
            float k = 0.5f + 0.5f * MathF.Sin(phase * 1.9f);
            float s = 0.75f + 0.35f * k;
            rt.Transform.LocalScale = new Vector3(s, s, 1f);
            stars[i].Alpha = 0.4f + 0.4f * k;
        }
    }
}
