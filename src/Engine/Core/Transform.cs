/*
 * Holds the object tree and turns local position, rotation and scale into world values. Local
 * setters write their field and call MarkDirty; the world matrix is rebuilt only when read, by
 * Recompute, which asks the parent for its matrix first. World-space setters convert into the
 * parent's space and end in the local setters. A transform without a parent is listed among the
 * runtime's roots instead of in a child list, so code that changes Parent must keep those lists in
 * step. Rotation and LossyScale walk up the parents on each read instead of using the cached
 * matrix.
 */
using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// Position, rotation and scale relative to the parent, with ordered children. World values are
/// derived and cached; a change marks the subtree dirty. Forward is +Z, right +X, up +Y.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _dirty = true;
    private int _worldVersion;
    private Transform? _parent;

    /// <summary>
    /// Static, so shared by runtimes on different threads; hence the interlocked increment and
    /// volatile read.
    /// </summary>
    private static int _hierarchyVersion;

    /// <summary>Bumped whenever any transform of any runtime changes parent (physics caches body look-ups on it).</summary>
    internal static int HierarchyVersion => Volatile.Read(ref _hierarchyVersion);

    public Transform? Parent
    {
        get => _parent;
        private set
        {
            _parent = value;
            Interlocked.Increment(ref _hierarchyVersion);
        }
    }

    /// <summary>Changes whenever the world matrix is recomputed, so a cache keyed on it knows when the transform moved.</summary>
    internal int WorldVersion
    {
        get
        {
            // A pending change is applied first, so the caller never gets a number that is about
            // to go stale. Several changes with no read between them raise it once.
            if (_dirty) Recompute();
            return _worldVersion;
        }
    }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// The live list, not a copy: reparenting a child while enumerating it makes the enumerator
    /// throw.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; MarkDirty(); } }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalised on each write, so rounding from repeated Rotate calls does not build up.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale { get => _localScale; set { _localScale = value; MarkDirty(); } }

    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => LocalRotation = MathUtil.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty) Recompute();
            return _world;
        }
    }

    /// <summary>
    /// A matrix with no inverse, such as one with a zero scale on an axis, yields identity; a
    /// Position set under such a parent is then stored unconverted.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        // The right-hand quaternion applies first: local rotation, then the parent's. The setter
        // undoes the parent's part with its inverse on the left.
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles { get => MathUtil.ToEuler(Rotation); set => Rotation = MathUtil.Euler(value); }

    /// <summary>
    /// Multiplies axis by axis and ignores rotation, so it is not exact under a rotated, unevenly
    /// scaled parent.
    /// </summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward { get => Vector3.Transform(Vector3.UnitZ, Rotation); set => Rotation = MathUtil.LookRotation(value, Vector3.UnitY); }
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var dir = worldTarget - Position;
        // Closer than about 1e-6 units there is no usable direction, so the rotation stays as it
        // is.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = MathUtil.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Rotates by Euler degrees, in local space by default.</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = MathUtil.Euler(eulerDegrees);
        // Multiplying on the left turns about world axes; on the right, about the object's own
        // axes.
        if (worldSpace) Rotation = q * Rotation;
        else LocalRotation = _localRotation * q;
    }

    public void Rotate(Vector3 axis, float degrees, bool worldSpace = false)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathUtil.Deg2Rad);
        if (worldSpace) Rotation = q * Rotation;
        else LocalRotation = _localRotation * q;
    }

    /// <summary>
    /// A local delta is rotated but not scaled: (0, 0, 1) moves one world unit along Forward
    /// whatever the scale.
    /// </summary>
    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : TransformDirection(delta);

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == this) throw new InvalidOperationException("an object cannot be its own parent");
        // Walks up from the new parent before anything is changed, so a refused call leaves the
        // tree intact.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("parenting would make a cycle");
        if (Parent == parent) return;

        // The world pose must be read while the old parent is still linked; after the switch the
        // same getters would answer for the new one.
        Vector3 pos = Position;
        Quaternion rot = Rotation;
        Vector3 scale = LossyScale;

        var oldParent = Parent;
        if (oldParent is not null) RefList.Remove(oldParent._children, this);
        else Runtime.Current.RemoveRoot(GameObject);
        Parent = parent;
        if (parent is not null) parent._children.Add(this);
        else Runtime.Current.AddRoot(GameObject);

        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            // Local scale is world scale over the parent's: 2 under a parent of 4 becomes 0.5.
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Safe(scale.X, ps.X), Safe(scale.Y, ps.Y), Safe(scale.Z, ps.Z));
        }
        // Needed when worldPositionStays is false: the local values are unchanged, yet the world
        // matrix now depends on another parent.
        MarkDirty();
        Runtime.Current.RefreshActive(GameObject);
    }

    /// <summary>
    /// Avoids dividing by a parent scale near zero; the world value is then kept as the local one.
    /// </summary>
    private static float Safe(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    public int GetSiblingIndex() => Parent is null ? Runtime.Current.RootIndex(GameObject) : RefList.IndexOf(Parent._children, this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            Runtime.Current.MoveRoot(GameObject, index);
            return;
        }
        var list = Parent._children;
        RefList.Remove(list, this);
        // The count is taken after the removal, so with three children int.MaxValue clamps to 2
        // and lands last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by name; a path "a/b" walks down level by level.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first match at each level and does not backtrack: with two children named
            // "a", "a/b" looks only in the first.
            foreach (var c in t._children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Depth-first search of the whole subtree by name.</summary>
    public Transform? FindDeep(string name)
    {
        // A child's whole subtree is searched before its next sibling; this transform itself is
        // not tested.
        foreach (var c in _children)
        {
            if (c.GameObject.Name == name) return c;
            var d = c.FindDeep(name);
            if (d is not null) return d;
        }
        return null;
    }

    /// <summary>
    /// Starts at this transform, so it is also true for itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent) if (t == other) return true;
        return false;
    }

    internal void DetachForDestroy()
    {
        if (Parent is not null) RefList.Remove(Parent._children, this);
        else Runtime.Current.RemoveRoot(GameObject);
        Parent = null;
    }

    internal void CopyLocalFrom(Transform src)
    {
        _localPosition = src._localPosition;
        _localRotation = src._localRotation;
        _localScale = src._localScale;
        MarkDirty();
    }

    /// <summary>
    /// Skips the cycle check and does not unlink the child from an old parent or the roots; the
    /// caller must pass one that is in neither list.
    /// </summary>
    internal void AddChildRaw(Transform child)
    {
        child.Parent = this;
        _children.Add(child);
        child.MarkDirty();
    }

    private void MarkDirty()
    {
        // A dirty transform's descendants are already dirty, because Recompute cleans the
        // ancestors before the node itself. That makes stopping here correct, and repeated changes
        // cheap.
        if (_dirty) return;
        _dirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void Recompute()
    {
        // Row-vector order: scale, then rotation, then translation, then the parent's world
        // matrix.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                    Matrix4x4.CreateTranslation(_localPosition);
        _world = Parent is null ? local : local * Parent.LocalToWorld;
        _dirty = false;
        _worldVersion++;
    }
}
