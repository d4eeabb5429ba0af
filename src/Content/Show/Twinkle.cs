using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Content.Show;

/// <summary>
/// Sparkles that breathe: each sprite grows and shrinks on its own phase, on game time. The
/// sprite's transform is scaled, so its quad stays the same and is not rebuilt every frame.
/// </summary>
public sealed class Twinkle : Behaviour
{
    public List<SpriteRenderer> sparkles = new();
    public float speed = 4f;

    protected override void Update()
    {
        float t = Time.TimeSinceStart * speed;
        for (int i = 0; i < sparkles.Count; i++)
        {
            float k = 0.5f + 0.5f * MathF.Sin(t + i * 2.1f);
            float s = 0.35f + 0.65f * k * k;
            sparkles[i].Transform.LocalScale = new Vector3(s, s, s);
        }
    }
}
