using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Content.Wardrobe;

public enum EffectMove
{
    /// <summary>Children circle the centre at their own heights.</summary>
    Orbit,
    /// <summary>Children drift up, wobbling, and start again at the bottom.</summary>
    Rise,
    /// <summary>Children drift down, swaying, and start again at the top.</summary>
    Fall,
    /// <summary>The node turns about its vertical axis and breathes in size.</summary>
    Spin,
}

/// <summary>
/// Moves the particles of a style effect: each child of the node is one particle, spread by its
/// index over the cycle, so the motion needs no per-particle state. Scale twinkles with a phase.
/// </summary>
public sealed class EffectMotion : Behaviour
{
    public EffectMove move = EffectMove.Orbit;
    public float speed = 1f;
    public float radius = 0.5f;
    public float height = 1f;
    public float bottom;
    public float twinkle = 0.25f;

    private float _time;

    protected override void Update()
    {
        _time += Time.DeltaTime;
        Pose(_time);
    }

    /// <summary>Places the particles as they are <paramref name="time"/> seconds into the motion (a still picture uses it too).</summary>
    public void Pose(float time)
    {
        var t = Transform;
        if (move == EffectMove.Spin)
        {
            t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, time * speed);
            t.LocalScale = new Vector3(1f + twinkle * 0.3f * MathF.Sin(time * 3f));
            return;
        }
        int n = t.ChildCount;
        for (int i = 0; i < n; i++)
        {
            var c = t.GetChild(i);
            float phase = i / (float)Math.Max(1, n);
            float a = (phase + time * speed * 0.15f) * MathF.PI * 2f;
            Vector3 p;
            switch (move)
            {
                case EffectMove.Rise:
                case EffectMove.Fall:
                {
                    float u = (phase * 1.618f + time * speed * 0.25f) % 1f;
                    float y = move == EffectMove.Rise ? bottom + height * u : bottom + height * (1f - u);
                    float r = radius * (0.6f + 0.4f * MathF.Sin(phase * 17f));
                    float ang = phase * MathF.PI * 2f * 3.7f + MathF.Sin(time * 1.3f + i) * 0.4f;
                    p = new Vector3(MathF.Cos(ang) * r, y, MathF.Sin(ang) * r);
                    float fade = MathF.Sin(u * MathF.PI);
                    c.LocalScale = new Vector3(MathF.Max(0.05f, fade * (1f + twinkle * MathF.Sin(time * 5f + i))));
                    break;
                }
                default:
                {
                    float y = bottom + height * ((phase * 2.7f) % 1f) + 0.05f * MathF.Sin(time * 2f + i);
                    p = new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius);
                    c.LocalScale = new Vector3(1f + twinkle * MathF.Sin(time * 6f + i * 1.7f));
                    break;
                }
            }
            c.LocalPosition = p;
            c.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a + MathF.PI / 2) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Sin(time * 2f + i) * 0.3f);
        }
    }
}
