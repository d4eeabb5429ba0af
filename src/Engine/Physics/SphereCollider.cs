using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>A sphere in the object's local space; the radius grows with the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;

    public Vector3 Center { get => _center; set { _center = value; SettingsVersion++; } }

    private float _radius = 0.5f;

    public float Radius { get => _radius; set { _radius = value; SettingsVersion++; } }

    internal override void ComputeShape(out ColliderShape shape)
    {
        Basis(out var m, out _, out _, out _, out var scale);
        var c = Vector3.Transform(Center, m);
        float r = MathF.Abs(Radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        shape = ColliderShape.Capsule(c, c, r);
    }
}
