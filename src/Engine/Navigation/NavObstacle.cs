using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// Marks an object whose footprint is not walkable (shelves, walls, counters). The footprint is the
/// local box (Center, Size) seen from above: its world X/Z rectangle, turned with the object about
/// the vertical axis. Obstacles are assumed upright; a tilt is ignored. Enabling or disabling an
/// obstacle re-bakes the navigation grid on the next frame.
/// </summary>
public sealed class NavObstacle : Behaviour
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The footprint's centre, unit axes and half extents on the ground plane (X, Z).</summary>
    public void GetFootprint(out Vector2 center, out Vector2 axisX, out Vector2 axisZ, out Vector2 half)
    {
        var m = Transform.LocalToWorld;
        var c = Vector3.Transform(Center, m);
        var bx = new Vector2(m.M11, m.M13) * (Size.X * 0.5f);
        var bz = new Vector2(m.M31, m.M33) * (Size.Z * 0.5f);
        center = new Vector2(c.X, c.Z);
        float lx = bx.Length(), lz = bz.Length();
        axisX = lx > 1e-9f ? bx / lx : Vector2.UnitX;
        axisZ = lz > 1e-9f ? bz / lz : new Vector2(-axisX.Y, axisX.X);
        half = new Vector2(lx, lz);
    }

    protected internal override void OnEnable() => Runtime.Current.GetSystem<NavSystem>().AddObstacle(this);

    protected internal override void OnDisable() => Runtime.Current.FindSystem<NavSystem>()?.RemoveObstacle(this);
}
