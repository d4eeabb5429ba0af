using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> (its own rect by default) by
/// dragging and by the wheel. Scrolling moves the content's anchored position; the content is
/// kept covering the viewport (content smaller than the viewport sticks to its top-left). After a
/// drag the content glides on (inertia) and, when elastic, springs back inside. Runs on real time,
/// so it works while the game is paused. Bounds are measured in canvas space; the content's parent
/// may be scaled but not rotated.
/// </summary>
public sealed partial class ScrollView : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IScrollHandler
{
    private List<Action<Vector2>> _onValueChanged = new();
    [NonCloned] private UiEvent<Vector2>? _onValueChangedView;
    [NonCloned] private Vector2 _pointerStart, _contentStart, _prevPosition;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; this element's own rect when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the elastic spring takes to bring the content back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the glide speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    /// <summary>Content speed in its parent's units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Raised with the normalised position whenever the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged => _onValueChangedView ??= new UiEvent<Vector2>(_onValueChanged);

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        IsDragging = true;
        Velocity = Vector2.Zero;
        _pointerStart = eventData.PressPosition; // the content follows the finger from where it went down
        _contentStart = Content.AnchoredPosition;
        _prevPosition = _contentStart;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content is null || !Measure(out var view, out var content, out var scale)) return;
        var delta = (eventData.Position - _pointerStart) / scale;
        var current = Content.AnchoredPosition;
        var pos = _contentStart + delta;
        if (!Horizontal) pos.X = current.X;
        if (!Vertical) pos.Y = current.Y;
        var offset = CalculateOffset(view, content, (pos - current) * scale) / scale;
        pos += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            if (offset.X != 0) pos.X -= RubberDelta(offset.X, view.Width / scale.X);
            if (offset.Y != 0) pos.Y -= RubberDelta(offset.Y, view.Height / scale.Y);
        }
        SetContentPosition(pos);
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled || !Measure(out var view, out var content, out var scale)) return;
        var d = eventData.ScrollDelta;
        var move = Vector2.Zero;
        // Wheel turned toward the user (negative) goes further down the list, or further right.
        if (Vertical) move.Y = -d.Y * ScrollSensitivity;
        if (Horizontal) move.X = (Vertical ? -d.X : d.Y - d.X) * ScrollSensitivity;
        var pos = Content.AnchoredPosition + move / scale;
        if (MovementType != ScrollMovement.Unrestricted)
            pos += CalculateOffset(view, content, (pos - Content.AnchoredPosition) * scale) / scale;
        Velocity = Vector2.Zero;
        SetContentPosition(pos);
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    /// <summary>Stops any glide and puts the content back inside its bounds at once.</summary>
    public void StopMovement()
    {
        Velocity = Vector2.Zero;
        if (Content is null || MovementType == ScrollMovement.Unrestricted || !Measure(out var view, out var content, out var scale)) return;
        SetContentPosition(Content.AnchoredPosition + CalculateOffset(view, content, Vector2.Zero) / scale);
    }

    // How far (canvas units) the content must move to be back in bounds after moving by canvasDelta.
    private Vector2 CalculateOffset(Rect view, Rect content, Vector2 canvasDelta)
    {
        if (MovementType == ScrollMovement.Unrestricted) return Vector2.Zero;
        content = content.Offset(canvasDelta);
        var off = Vector2.Zero;
        if (Horizontal)
        {
            if (content.Width <= view.Width || content.XMin > view.XMin) off.X = view.XMin - content.XMin;
            else if (content.XMax < view.XMax) off.X = view.XMax - content.XMax;
        }
        if (Vertical)
        {
            if (content.Height <= view.Height || content.YMax < view.YMax) off.Y = view.YMax - content.YMax;
            else if (content.YMin > view.YMin) off.Y = view.YMin - content.YMin;
        }
        return off;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    private bool Measure(out Rect view, out Rect content, out Vector2 scale)
    {
        view = content = default;
        scale = Vector2.One;
        var c = Content;
        if (c is null || !c) return false;
        var v = Viewport is not null && Viewport ? Viewport : GetComponent<RectTransform>();
        if (v is null) return false;
        view = v.CanvasRect;
        content = c.CanvasRect;
        var parent = c.ParentRect;
        if (parent is not null)
        {
            var m = parent.GetCanvasMatrix();
            scale = new Vector2(MathF.Max(1e-4f, new Vector2(m.M11, m.M12).Length()), MathF.Max(1e-4f, new Vector2(m.M21, m.M22).Length()));
        }
        return true;
    }

    private void SetContentPosition(Vector2 pos)
    {
        var c = Content!;
        if (c.AnchoredPosition == pos) return;
        c.AnchoredPosition = pos;
        if (_onValueChanged.Count > 0) OnValueChanged.Invoke(NormalizedPosition);
    }
}
