using System.Numerics;

namespace RunwayRush.Engine;

public sealed partial class RectTransform
{
    /// <summary>
    /// This element's rectangle given its parent's (both relative to their own pivots), and the
    /// pivot's position in the parent's space.
    /// </summary>
    internal Rect Compute(Rect parentRect, out Vector2 pivotPosition)
    {
        var aMin = parentRect.Min + parentRect.Size * _anchorMin;
        var aMax = parentRect.Min + parentRect.Size * _anchorMax;
        var size = aMax - aMin + _sizeDelta;
        pivotPosition = aMin + (aMax - aMin) * _pivot + _anchoredPosition;
        return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
    }

    internal Rect ParentLocalRect()
    {
        var parent = ParentRect;
        return parent is null ? Rect.Zero : parent.Rect;
    }

    private Vector2 AnchorReference(Rect parentRect)
    {
        var aMin = parentRect.Min + parentRect.Size * _anchorMin;
        var aMax = parentRect.Min + parentRect.Size * _anchorMax;
        return aMin + (aMax - aMin) * _pivot;
    }

    /// <summary>Adopts an outside write to the Transform's local position as a new anchored position.</summary>
    internal void Sync()
    {
        if (!IsAttached) return;
        var lp = Transform.LocalPosition;
        if (lp.X == _mirror.X && lp.Y == _mirror.Y) return;
        _mirror = new Vector2(lp.X, lp.Y);
        _anchoredPosition = _mirror - AnchorReference(ParentLocalRect());
    }

    private void Mirror()
    {
        if (!IsAttached) return;
        Compute(ParentLocalRect(), out var pos);
        WriteMirror(pos);
    }

    /// <summary>Writes the computed pivot position to the Transform (only when it changed).</summary>
    internal void WriteMirror(Vector2 pivotPosition)
    {
        _mirror = pivotPosition;
        var lp = Transform.LocalPosition;
        if (lp.X != pivotPosition.X || lp.Y != pivotPosition.Y)
            Transform.LocalPosition = new Vector3(pivotPosition.X, pivotPosition.Y, lp.Z);
    }

    /// <summary>Local (pivot space) to parent space: the Transform's scale and rotation, then the pivot position.</summary>
    internal Matrix3x2 LocalMatrix(Vector2 pivotPosition)
    {
        var t = Transform;
        var s = t.LocalScale;
        float sx = s.X * FeedbackScale, sy = s.Y * FeedbackScale;
        var q = t.LocalRotation;
        if (q.X == 0 && q.Y == 0 && q.Z == 0)
            return new Matrix3x2(sx, 0, 0, sy, pivotPosition.X, pivotPosition.Y);
        // The rotation's projection on the canvas plane: a turn about Z rotates, a turn about Y
        // narrows the element (a card flip).
        var r = Matrix4x4.CreateFromQuaternion(q);
        return new Matrix3x2(sx * r.M11, sx * r.M12, sy * r.M21, sy * r.M22, pivotPosition.X, pivotPosition.Y);
    }

    /// <summary>Maps this element's pivot space to canvas space (the root canvas's space).</summary>
    public Matrix3x2 GetCanvasMatrix()
    {
        Sync();
        var parent = ParentRect;
        var parentRect = parent is null ? Rect.Zero : parent.Rect;
        Compute(parentRect, out var pos);
        var local = LocalMatrix(pos);
        return parent is null ? local : local * parent.GetCanvasMatrix();
    }

    /// <summary>The element's bounds in canvas units (scale and rotation applied, axis-aligned).</summary>
    public Rect CanvasRect => Bounds(Rect, GetCanvasMatrix());

    /// <summary>The pivot's position in canvas units; setting it moves the element there.</summary>
    public Vector2 CanvasPosition
    {
        get => GetCanvasMatrix().Translation;
        set
        {
            var parent = ParentRect;
            var parentMatrix = parent?.GetCanvasMatrix() ?? Matrix3x2.Identity;
            if (!Matrix3x2.Invert(parentMatrix, out var inv)) return;
            var local = Vector2.Transform(value, inv);
            Sync();
            _anchoredPosition = local - AnchorReference(parent is null ? Rect.Zero : parent.Rect);
            Mirror();
        }
    }

    /// <summary>True when a canvas-space point falls inside this element's (possibly rotated) rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(GetCanvasMatrix(), out var inv)) return false;
        return Rect.Contains(Vector2.Transform(canvasPoint, inv));
    }

    /// <summary>Canvas-space corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = GetCanvasMatrix();
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
    }

    internal static Rect Bounds(Rect r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        var b = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
