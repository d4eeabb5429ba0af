using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// A capsule in the object's local space: Height is the full length including both caps, along
/// Direction. The radius scales with the larger of the two other axes, the length with its own.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;

    public Vector3 Center { get => _center; set { _center = value; SettingsVersion++; } }

    private float _radius = 0.5f;

    public float Radius { get => _radius; set { _radius = value; SettingsVersion++; } }

    private float _height = 2f;

    public float Height { get => _height; set { _height = value; SettingsVersion++; } }

    private CapsuleDirection _direction = CapsuleDirection.Y;

    public CapsuleDirection Direction { get => _direction; set { _direction = value; SettingsVersion++; } }

    internal override void ComputeShape(out ColliderShape shape)
    {
        Basis(out var m, out var ax, out var ay, out var az, out var scale);
        Vector3 axis;
        float along, across;
        switch (Direction)
        {
            case CapsuleDirection.X:
                axis = ax; along = scale.X; across = MathF.Max(scale.Y, scale.Z);
                break;
            case CapsuleDirection.Z:
                axis = az; along = scale.Z; across = MathF.Max(scale.X, scale.Y);
                break;
            default:
                axis = ay; along = scale.Y; across = MathF.Max(scale.X, scale.Z);
                break;
        }
        float r = MathF.Abs(Radius) * across;
        float half = MathF.Max(0f, MathF.Abs(Height) * along * 0.5f - r);
        var c = Vector3.Transform(Center, m);
        shape = ColliderShape.Capsule(c - axis * half, c + axis * half, r);
    }
}
