using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Content.Meta;

/// <summary>A button that beckons: its scale swells and settles on the unscaled clock, around 1.</summary>
public sealed class ScalePulse : Behaviour
{
    public float speed = 4f;
    public float amount = 0.07f;

    protected override void Update()
    {
        float k = 1f + amount * (0.5f + 0.5f * MathF.Sin(Time.UnscaledTime * speed));
        Transform.LocalScale = new Vector3(k, k, 1f);
    }
}
