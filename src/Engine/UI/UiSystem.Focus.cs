using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// The controller's focus. The focusable elements are the interactable click targets (buttons,
/// toggles) that the pointer could reach at this moment: one of a few points of the element's
/// rectangle raycasts to it, so the buttons under a popup or a cover are left out and only the
/// top-most screen's remain; an element of a scroll view's list that is scrolled out of sight
/// counts when the list's viewport can be reached, and focusing it scrolls it into view. They are
/// kept in reading order: rows from the top of the window
/// down (an element whose middle lies within the first element's height joins its row), left to
/// right in a row. Left and right step to the previous and next element in that order, up and
/// down to the nearest element (by its middle's x) of the row above or below, all wrapping
/// round; the d-pad steps, and so does the stick while no movement joystick is active (once per
/// lean). A presses the focused element (down while held, a click on release over the same
/// element); B is the back key. The focus is shown once the controller is used and hidden again
/// by a pointer move or press; while it is hidden, the first d-pad or A press only shows it.
/// </summary>
public sealed partial class UiSystem
{
    private const float StickRearm = 0.3f;

    private static readonly Vector2[] FocusProbes =
    [
        new(0.5f, 0.5f), new(0.35f, 0.5f), new(0.65f, 0.5f), new(0.5f, 0.35f), new(0.5f, 0.65f),
        new(0.2f, 0.2f), new(0.8f, 0.2f), new(0.2f, 0.8f), new(0.8f, 0.8f),
    ];

    private readonly List<FocusTarget> _focusables = new();
    private readonly List<GameObject> _focusOrder = new();
    private readonly List<Joystick> _joysticks = new();
    private readonly PointerEventData _padPress = new();
    private GameObject? _focused;
    private GameObject? _padPressed;
    private bool _focusShown;
    private bool _stickArmed = true;

    private readonly record struct FocusTarget(GameObject Target, Canvas Canvas, Rect Screen)
    {
        public float MiddleX => Screen.X + Screen.Width * 0.5f;
        public float MiddleY => Screen.Y + Screen.Height * 0.5f;
    }

    /// <summary>The element the controller's focus is on (null: none).</summary>
    public GameObject? Focused => _focused is not null && _focused ? _focused : null;

    /// <summary>The focus ring is to be drawn: the controller was used since the last pointer move.</summary>
    public bool FocusShown => _focusShown && Focused is { ActiveInHierarchy: true };

    /// <summary>The focusable elements in reading order, as of the last look (tests and tools read it).</summary>
    public IReadOnlyList<GameObject> FocusOrder => _focusOrder;

    /// <summary>Where to draw the focus ring: the focused element's canvas and its canvas rectangle.</summary>
    public bool TryGetFocusRect(out Canvas canvas, out Rect bounds)
    {
        canvas = null!;
        bounds = default;
        if (!FocusShown) return false;
        var rt = _focused!.GetComponent<RectTransform>();
        if (rt?.Canvas is not { } c) return false;
        canvas = c;
        bounds = rt.CanvasRect;
        // In a list, only the part in sight of the viewport.
        if (_focused.GetComponentInParent<ScrollView>() is { } list && (list.Viewport ?? list.GetComponent<RectTransform>()) is { } view)
        {
            bounds = Rect.Intersect(bounds, view.CanvasRect);
            if (bounds.Width <= 0f || bounds.Height <= 0f) return false;
        }
        return true;
    }

    /// <summary>Looks for the focusable elements now (after a layout) and returns them in reading order.</summary>
    public IReadOnlyList<GameObject> RefreshFocusOrder()
    {
        Rebuild();
        CollectFocusables();
        return _focusOrder;
    }

    internal void Register(Joystick joystick)
    {
        if (!_joysticks.Contains(joystick)) _joysticks.Add(joystick);
    }

    internal void Unregister(Joystick joystick) => _joysticks.Remove(joystick);

    private void ProcessPad()
    {
        if (Input.PointerMoved || Input.PointerDown) _focusShown = false;
        int dx = 0, dy = 0;
        ReadNavigation(ref dx, ref dy);
        bool press = Input.GetPadButtonDown(PadButton.A), release = Input.GetPadButtonUp(PadButton.A);
        bool acts = dx != 0 || dy != 0 || press;
        if (!acts && !release && !_focusShown && _padPressed is null) return;

        bool wasShown = _focusShown;
        if (acts || Input.PadUsed) _focusShown = true;
        // A press is tested against the tree as it is now.
        if (acts || release)
        {
            Rebuild();
            CollectFocusables();
            if (!IndexOf(_focused, out _)) _focused = _focusOrder.Count > 0 ? _focusOrder[0] : null;
        }
        if (!wasShown) return; // the first press only shows where the focus is
        if (dx != 0 || dy != 0) MoveFocus(dx, dy);
        if (press) PressFocused();
        if (release) ReleasePadPress();
    }

    /// <summary>
    /// After each layout: a shown focus that went out of reach (its screen closed or was covered)
    /// moves to the first element of what is on top, so the ring never sits on a covered button.
    /// </summary>
    private void KeepFocusInReach()
    {
        if (!_focusShown || IsReachable(_focused)) return;
        CollectFocusables();
        _focused = _focusOrder.Count > 0 ? _focusOrder[0] : null;
    }

    // D-pad edges, and the stick's (once per lean past the use threshold) while no joystick walks with it.
    private void ReadNavigation(ref int dx, ref int dy)
    {
        if (Input.GetPadButtonDown(PadButton.Left)) dx--;
        if (Input.GetPadButtonDown(PadButton.Right)) dx++;
        if (Input.GetPadButtonDown(PadButton.Up)) dy--;
        if (Input.GetPadButtonDown(PadButton.Down)) dy++;
        var stick = Input.PadStick;
        if (stick.Length() < StickRearm)
        {
            _stickArmed = true;
            return;
        }
        if (!_stickArmed || stick.Length() < Input.PadUseThreshold || AnyJoystickActive()) return;
        _stickArmed = false;
        if (MathF.Abs(stick.X) >= MathF.Abs(stick.Y)) dx += Math.Sign(stick.X);
        else dy -= Math.Sign(stick.Y); // the stick's y is up, rows count down
    }

    private bool AnyJoystickActive()
    {
        for (int i = 0; i < _joysticks.Count; i++)
            if (_joysticks[i] && _joysticks[i].IsActiveAndEnabled && _joysticks[i].PadEnabled) return true;
        return false;
    }

    private void MoveFocus(int dx, int dy)
    {
        int n = _focusOrder.Count;
        if (n == 0 || !IndexOf(_focused, out int at)) return;
        if (dx != 0) at = ((at + Math.Sign(dx)) % n + n) % n;
        if (dy != 0) at = NearestInRow(at, Math.Sign(dy));
        _focused = _focusOrder[at];
        RevealFocused();
    }

    // A focused element of a scroll view's list is scrolled into sight, and the list is laid out again.
    private void RevealFocused()
    {
        if (_focused?.GetComponentInParent<ScrollView>() is not { } list || _focused.GetComponent<RectTransform>() is not { } rt) return;
        list.Reveal(rt);
        Rebuild();
    }

    private void PressFocused()
    {
        if (_focused is null) return;
        var target = _focused;
        var canvas = _focusables[IndexOfTarget(target)].Canvas;
        var rt = target.GetComponent<RectTransform>();
        var centre = rt is null ? Vector2.Zero : rt.CanvasRect.Center;
        _padPress.Begin(canvas.CanvasToScreen(centre), centre, canvas);
        _padPress.Hit = target;
        _padPress.ClickTarget = target;
        var down = FindHandler<IPointerDownHandler>(target);
        Execute(down, _padPress, DownCall);
        _padPress.PointerPress = down ?? target;
        _padPressed = target;
    }

    private void ReleasePadPress()
    {
        var pressed = _padPressed;
        if (pressed is null) return;
        _padPressed = null;
        Execute(_padPress.PointerPress, _padPress, UpCall);
        _padPress.PointerPress = null;
        if (pressed == _focused && IndexOf(pressed, out _)) Execute(pressed, _padPress, ClickCall);
    }

    private bool IndexOf(GameObject? target, out int index)
    {
        index = target is null ? -1 : _focusOrder.IndexOf(target);
        return index >= 0;
    }

    private int IndexOfTarget(GameObject target)
    {
        for (int i = 0; i < _focusables.Count; i++)
            if (_focusables[i].Target == target) return i;
        return -1;
    }
}
