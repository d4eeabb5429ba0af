using System.Numerics;

namespace RunwayRush.Engine;

public enum LightKind
{
    /// <summary>Parallel light shining along the transform's forward.</summary>
    Directional,
    /// <summary>Even light from everywhere; the transform does not matter.</summary>
    Ambient,
}

/// <summary>A light the lit shader reads: the first enabled directional light and ambient light are used.</summary>
public sealed class Light : Behaviour
{
    public LightKind Kind { get; set; } = LightKind.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels (the transform's forward), unit length.</summary>
    public Vector3 Direction => Transform.Forward;

    /// <summary>Every enabled light of the running engine, in the order they were enabled.</summary>
    public static IReadOnlyList<Light> AllLights => RuntimeRegistry<Light>.Current;

    /// <summary>The first active light of a kind, or null.</summary>
    public static Light? Find(LightKind kind)
    {
        foreach (var l in RuntimeRegistry<Light>.Current)
            if (l.Kind == kind && l.IsActiveAndEnabled) return l;
        return null;
    }

    protected internal override void OnEnable() => RuntimeRegistry<Light>.Add(this);

    protected internal override void OnDisable() => RuntimeRegistry<Light>.Remove(this);

    protected internal override void OnDestroy() => RuntimeRegistry<Light>.Remove(this);
}
