using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// Base of the trigger volumes and ray targets. A collider takes part in the physics world while it
/// is enabled on an active object: it registers in OnEnable and leaves in OnDisable, and leaving
/// ends its trigger contacts at once (the other side gets OnTriggerExit). Shapes are computed from
/// the transform on demand, so moving an object needs no notification.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>Slot in the physics world's list while registered; -1 otherwise.</summary>
    [NonCloned] internal int WorldSlot = -1;

    // The shape and the body are cached: shelves and walls stand still, and the world asks for
    // both on every fixed step and every ray. The shape is redone when the transform's world
    // matrix or a shape setting changed; the body when any parent link or any body changed.
    [NonCloned] private ColliderShape _shape;
    [NonCloned] private int _shapeWorld = -1;
    [NonCloned] private int _shapeSettings = -1;
    [NonCloned] private KinematicBody? _body;
    [NonCloned] private int _bodyHierarchy = -1;
    [NonCloned] private int _bodyVersion = -1;

    /// <summary>Bumped by the shape's setters.</summary>
    private protected int SettingsVersion;

    public bool IsTrigger { get; set; }

    /// <summary>The axis-aligned box around the collider in world space.</summary>
    public Bounds Bounds
    {
        get
        {
            Shape(out var shape);
            return shape.Bounds;
        }
    }

    /// <summary>The enabled kinematic body on this object or the nearest parent that has one, else null.</summary>
    public KinematicBody? AttachedBody
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var comps = t.GameObject.Components;
                for (int i = 0; i < comps.Count; i++)
                    if (comps[i] is KinematicBody body && body.IsActiveAndEnabled) return body;
            }
            return null;
        }
    }

    /// <summary>The point of the collider nearest to a world point (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Shape(out var shape);
        return ShapeMath.ClosestPoint(shape, point);
    }

    internal abstract void ComputeShape(out ColliderShape shape);

    /// <summary>The world shape, from the cache when neither the transform nor the settings changed.</summary>
    internal void Shape(out ColliderShape shape)
    {
        int world = Transform.WorldVersion;
        if (world != _shapeWorld || SettingsVersion != _shapeSettings)
        {
            ComputeShape(out _shape);
            _shapeWorld = world;
            _shapeSettings = SettingsVersion;
        }
        shape = _shape;
    }

    /// <summary><see cref="AttachedBody"/>, from the cache when no parent link and no body changed since.</summary>
    internal KinematicBody? Body()
    {
        if (_bodyHierarchy != Transform.HierarchyVersion || _bodyVersion != KinematicBody.Version || (_body is not null && !_body.IsActiveAndEnabled))
        {
            _body = AttachedBody;
            _bodyHierarchy = Transform.HierarchyVersion;
            _bodyVersion = KinematicBody.Version;
        }
        return _body;
    }

    protected internal sealed override void OnEnable() => Runtime.Current.GetSystem<PhysicsWorld>().Register(this);

    protected internal sealed override void OnDisable() => Runtime.Current.FindSystem<PhysicsWorld>()?.Unregister(this);

    // World-space basis of the transform: unit axes and the scale along each.
    internal void Basis(out Matrix4x4 m, out Vector3 ax, out Vector3 ay, out Vector3 az, out Vector3 scale)
    {
        m = Transform.LocalToWorld;
        ax = new Vector3(m.M11, m.M12, m.M13);
        ay = new Vector3(m.M21, m.M22, m.M23);
        az = new Vector3(m.M31, m.M32, m.M33);
        scale = new Vector3(ax.Length(), ay.Length(), az.Length());
        ax = scale.X > 1e-9f ? ax / scale.X : Vector3.UnitX;
        ay = scale.Y > 1e-9f ? ay / scale.Y : Vector3.UnitY;
        az = scale.Z > 1e-9f ? az / scale.Z : Vector3.UnitZ;
    }
}
