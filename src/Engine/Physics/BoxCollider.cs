using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>A box in the object's local space (Center, Size), turned and scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    internal override void ComputeShape(out ColliderShape shape)
    {
        Basis(out var m, out var ax, out var ay, out var az, out var scale);
        var half = Vector3.Abs(Size) * 0.5f * scale;
        shape = ColliderShape.Box(Vector3.Transform(Center, m), ax, ay, az, half);
    }
}
