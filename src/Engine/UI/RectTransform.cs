using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// The rectangle of a UI element, laid out against its parent's rectangle.
///
/// Canvas space has its origin at the bottom-left corner of the canvas and Y growing upward (as the
/// scene's +Y), in canvas units (1080 x 1920 reference). Anchors (0, 0) are the parent's
/// bottom-left corner, (1, 1) its top-right; a positive anchored Y moves an element up.
///
/// The stored values are the anchors, the pivot, the anchored position and the size delta. The
/// object's Transform keeps the hierarchy, sibling order, scale and rotation; its local position is
/// a mirror of the computed pivot position (kept up to date by this class and the UI layout pass),
/// so Transform.Position of an element under a root canvas is its pivot in canvas units. A write to
/// the Transform's position from outside (a move tween) is noticed and turned back into an
/// anchored position.
/// </summary>
public sealed partial class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _mirror; // last pivot position written to Transform.LocalPosition

    /// <summary>Extra visual scale on top of the Transform's (button press squash); not inherited by
    /// the Transform, only by the drawing and hit testing of this element and its children.</summary>
    public float FeedbackScale { get; set; } = 1f;

    public Vector2 AnchorMin { get => _anchorMin; set { Sync(); _anchorMin = value; Mirror(); } }

    public Vector2 AnchorMax { get => _anchorMax; set { Sync(); _anchorMax = value; Mirror(); } }

    public Vector2 Pivot { get => _pivot; set { Sync(); _pivot = value; Mirror(); } }

    public Vector2 AnchoredPosition
    {
        get { Sync(); return _anchoredPosition; }
        set { Sync(); _anchoredPosition = value; Mirror(); }
    }

    public Vector2 SizeDelta { get => _sizeDelta; set { Sync(); _sizeDelta = value; Mirror(); } }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var d = value - OffsetMin;
            _sizeDelta -= d;
            AnchoredPosition += d * (Vector2.One - _pivot);
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var d = value - OffsetMax;
            _sizeDelta += d;
            AnchoredPosition += d * _pivot;
        }
    }

    /// <summary>The Transform's X/Y scale.</summary>
    public Vector2 LocalScale
    {
        get { var s = Transform.LocalScale; return new Vector2(s.X, s.Y); }
        set => Transform.LocalScale = new Vector3(value.X, value.Y, Transform.LocalScale.Z);
    }

    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The rectangle relative to this element's pivot, in canvas units (scale not applied).</summary>
    public Rect Rect => Compute(ParentLocalRect(), out _);

    public float Width => Rect.Width;

    public float Height => Rect.Height;

    /// <summary>The root canvas this element is drawn on, if any.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c is not null) found = c;
            }
            return found;
        }
    }

    /// <summary>Sets anchors and pivot from a preset, keeping the anchored position and size delta.</summary>
    public void SetAnchor(Anchor preset)
    {
        var (min, max, pivot) = AnchorValues(preset);
        Sync();
        _anchorMin = min;
        _anchorMax = max;
        _pivot = pivot;
        Mirror();
    }

    /// <summary>Sets the size along an axis, keeping the anchors; as the engines' method of that name.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parent = ParentLocalRect();
        int i = (int)axis;
        float parentSize = i == 0 ? parent.Width : parent.Height;
        float anchorSpan = i == 0 ? _anchorMax.X - _anchorMin.X : _anchorMax.Y - _anchorMin.Y;
        var sd = SizeDelta;
        if (i == 0) sd.X = size - parentSize * anchorSpan;
        else sd.Y = size - parentSize * anchorSpan;
        if (sd != _sizeDelta) SizeDelta = sd;
    }

    /// <summary>Fills the parent with the given insets from its edges (left, bottom, right, top).</summary>
    public void SetInsets(float left, float bottom, float right, float top)
    {
        Sync();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        // Pivot of the inset rect relative to the anchor reference point (the anchors lerped by the pivot).
        _anchoredPosition = new Vector2(left * (1 - _pivot.X) - right * _pivot.X, bottom * (1 - _pivot.Y) - top * _pivot.Y);
        Mirror();
    }

    internal static (Vector2 min, Vector2 max, Vector2 pivot) AnchorValues(Anchor preset) => preset switch
    {
        Anchor.TopLeft => (new(0, 1), new(0, 1), new(0, 1)),
        Anchor.Top => (new(0.5f, 1), new(0.5f, 1), new(0.5f, 1)),
        Anchor.TopRight => (new(1, 1), new(1, 1), new(1, 1)),
        Anchor.Left => (new(0, 0.5f), new(0, 0.5f), new(0, 0.5f)),
        Anchor.Center => (new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f)),
        Anchor.Right => (new(1, 0.5f), new(1, 0.5f), new(1, 0.5f)),
        Anchor.BottomLeft => (new(0, 0), new(0, 0), new(0, 0)),
        Anchor.Bottom => (new(0.5f, 0), new(0.5f, 0), new(0.5f, 0)),
        Anchor.BottomRight => (new(1, 0), new(1, 0), new(1, 0)),
        Anchor.StretchTop => (new(0, 1), new(1, 1), new(0.5f, 1)),
        Anchor.StretchMiddle => (new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f)),
        Anchor.StretchBottom => (new(0, 0), new(1, 0), new(0.5f, 0)),
        Anchor.StretchLeft => (new(0, 0), new(0, 1), new(0, 0.5f)),
        Anchor.StretchCenter => (new(0.5f, 0), new(0.5f, 1), new(0.5f, 0.5f)),
        Anchor.StretchRight => (new(1, 0), new(1, 1), new(1, 0.5f)),
        _ => (new(0, 0), new(1, 1), new(0.5f, 0.5f)),
    };
}
