using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Engine.Desktop;

/// <summary>The lit shader's light rig: one warm key light, a cool sky / warm ground ambient and a rim.</summary>
public sealed record SceneLighting
{
    /// <summary>The direction the light travels (from the light towards the scene), world space.</summary>
    public Vector3 Direction { get; init; } = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.6f));
    public Color LightColor { get; init; } = new(0.62f, 0.55f, 0.47f);
    public Color AmbientSky { get; init; } = new(0.56f, 0.56f, 0.66f);
    public Color AmbientGround { get; init; } = new(0.50f, 0.44f, 0.46f);
    public Color RimColor { get; init; } = new(0.16f, 0.14f, 0.20f);
}
