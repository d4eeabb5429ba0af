using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// A capsule in the object's local space: Height is the full length including both caps, along
/// Direction. The radius scales with the larger of the two other axes, the length with its own.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    public CapsuleDirection Direction { get; set; } = CapsuleDirection.Y;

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
