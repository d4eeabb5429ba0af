using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>What a ray met: the collider, the world point, the distance from the origin and the surface normal.</summary>
public struct RaycastHit
{
    public Collider? Collider { get; internal set; }

    public Vector3 Point { get; internal set; }

    public float Distance { get; internal set; }

    public Vector3 Normal { get; internal set; }

    public readonly Transform? Transform => Collider is { } c && c.IsAlive ? c.Transform : null;

    public readonly GameObject? GameObject => Collider is { } c && c.IsAlive ? c.GameObject : null;
}
