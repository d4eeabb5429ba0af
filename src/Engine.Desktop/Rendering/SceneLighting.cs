using System.Numerics;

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

    /// <summary>
    /// The rig with the scene's lights applied: the first directional light gives the key's
    /// direction and colour (intensity 1 = the standard key strength), the first ambient light
    /// tints the ambient. Without lights the defaults stand.
    /// </summary>
    public SceneLighting WithSceneLights()
    {
        var rig = this;
        if (Engine.Light.Find(LightKind.Directional) is { } key)
            rig = rig with { Direction = key.Direction, LightColor = Scale(key.Color, key.Intensity, Defaults.LightColor) };
        if (Engine.Light.Find(LightKind.Ambient) is { } amb)
            rig = rig with
            {
                AmbientSky = Scale(amb.Color, amb.Intensity, Defaults.AmbientSky),
                AmbientGround = Scale(amb.Color, amb.Intensity, Defaults.AmbientGround),
            };
        return rig;
    }

    private static readonly SceneLighting Defaults = new();

    // A white light of intensity 1 gives the default strength; its colour tints it.
    private static Color Scale(Color c, float intensity, Color standard)
    {
        float k = MathF.Max(0f, intensity);
        return new Color(standard.R * c.R * k, standard.G * c.G * k, standard.B * c.B * k);
    }
}
