using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// The on-screen movement stick. A press inside <see cref="Zone"/> (this element by default:
/// usually the lower part of the screen) starts a drag at once, without a threshold; the offset of
/// the finger from the press point over <see cref="Radius"/> canvas units is the direction
/// (x right, y up, length at most 1). The base jumps to the press point and the knob follows the
/// finger. WASD, the arrow keys and a controller's left stick add to the direction, and the sum
/// takes the same dead zone and the same clamp to length 1. A hidden or disabled joystick gives
/// no direction. <see cref="ResetInput"/> clears the input at once: the touch in progress is
/// ignored until it is lifted, and keys and a stick held at that moment count only after they
/// are released and pressed (or leant) again, so the player stops dead.
/// </summary>
public sealed partial class Joystick : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler,
    IInitializePotentialDragHandler
{
    private static readonly Key[] Keys = { Key.A, Key.D, Key.W, Key.S, Key.Left, Key.Right, Key.Up, Key.Down };

    [NonCloned] private Vector2 _drag;
    [NonCloned] private Vector2 _origin;
    [NonCloned] private int _suppressedKeys; // bit per entry of Keys: held at the last reset
    [NonCloned] private int _resetFrame = -1;
    [NonCloned] private bool _padHeldAtReset;
    [NonCloned] private Vector2 _baseRest;
    [NonCloned] private bool _restKnown;

    public RectTransform? Zone { get; set; }

    /// <summary>The ring that jumps under the finger (optional).</summary>
    public RectTransform? Base { get; set; }

    /// <summary>The knob that follows the finger inside the ring (optional).</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>Canvas units of finger travel for full deflection.</summary>
    public float Radius { get; set; } = 140f;

    /// <summary>Deflections shorter than this (0..1) count as none.</summary>
    public float DeadZone { get; set; }

    /// <summary>The base moves to the press point; otherwise it stays put and the press is taken from its centre.</summary>
    public bool FollowFinger { get; set; } = true;

    /// <summary>Hides base and knob while nobody is touching.</summary>
    public bool HideWhenIdle { get; set; }

    public bool KeyboardEnabled { get; set; } = true;

    /// <summary>The controller's left stick steers too.</summary>
    public bool PadEnabled { get; set; } = true;

    public bool IsDragging { get; private set; }

    /// <summary>The finger's part of the direction (keys not included).</summary>
    public Vector2 DragDirection => IsDragging ? _drag : Vector2.Zero;

    /// <summary>The combined direction: drag plus keys, length at most 1.</summary>
    public Vector2 Direction
    {
        get
        {
            if (!IsActiveAndEnabled) return Vector2.Zero;
            var d = DragDirection + (KeyboardEnabled ? KeyDirection() : Vector2.Zero) + (PadEnabled ? PadDirection() : Vector2.Zero);
            float len = d.Length();
            if (len > 1f) d /= len;
            return len < DeadZone ? Vector2.Zero : d;
        }
    }

    public float Horizontal => Direction.X;

    public float Vertical => Direction.Y;

    /// <summary>Clears the input now; see the class notes.</summary>
    public void ResetInput()
    {
        EndDrag();
        _suppressedKeys = 0;
        _resetFrame = Runtime.Current.FrameCount;
        _padHeldAtReset = Input.PadStick != Vector2.Zero;
        for (int i = 0; i < Keys.Length; i++)
            if (Input.GetKey(Keys[i])) _suppressedKeys |= 1 << i;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        eventData.UseDragThreshold = false;
        var zone = ZoneRect;
        if (zone is not null && !zone.ContainsCanvasPoint(eventData.Position)) return;
        IsDragging = true;
        _drag = Vector2.Zero;
        RememberRest();
        if (FollowFinger || Base is null) _origin = eventData.Position;
        else _origin = Base.CanvasPosition;
        if (FollowFinger && Base is not null) Base.CanvasPosition = _origin;
        UpdateKnob();
        ShowVisuals(true);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging) return;
        var v = (eventData.Position - _origin) / MathF.Max(1f, Radius);
        float len = v.Length();
        _drag = len > 1f ? v / len : v;
        UpdateKnob();
    }

    public void OnPointerUp(PointerEventData eventData) => EndDrag();

    protected internal override void Awake()
    {
        RememberRest();
        if (HideWhenIdle) ShowVisuals(false);
    }

    protected internal override void OnEnable() => UiSystem.Instance.Register(this);

    protected internal override void OnDisable()
    {
        EndDrag();
        UiSystem.Instance.Unregister(this);
    }
}
