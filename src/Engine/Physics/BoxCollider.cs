using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>A box in the object's local space (Center, Size), turned and scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;

    public Vector3 Center { get => _center; set { _center = value; SettingsVersion++; } }

    private Vector3 _size = Vector3.One;

    public Vector3 Size { get => _size; set { _size = value; SettingsVersion++; } }

    internal override void ComputeShape(out ColliderShape shape)
    {
        Basis(out var m, out var ax, out var ay, out var az, out var scale);
        var half = Vector3.Abs(Size) * 0.5f * scale;
        shape = ColliderShape.Box(Vector3.Transform(Center, m), ax, ay, az, half);
    }
}
