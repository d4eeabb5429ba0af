using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// Pointer routing, one pointer (a held mouse acts as a finger). A press goes to the top-most
/// raycast target; the down, click and drag handlers are the nearest ones up from it. A release
/// over the same click handler clicks, unless the press moved past the drag threshold and a drag
/// handler (a scroll view) took it: then the pressed object gets its release at once and the drag
/// handler gets begin / drag / end.
/// </summary>
public sealed partial class UiSystem
{
    private readonly PointerEventData _press = new();
    private readonly PointerEventData _scroll = new();
    private bool _pressActive;
    private Vector2 _lastPointer = new(float.NaN, float.NaN);

    /// <summary>The press in progress, if any.</summary>
    public PointerEventData? CurrentPress => _pressActive ? _press : null;

    private void ProcessInput()
    {
        HandleBackKey();

        bool down = Input.PointerDown, up = Input.PointerUp, held = Input.PointerHeld;
        var pos = Input.PointerPosition;
        var wheel = Input.WheelDelta;
        bool moved = pos != _lastPointer;
        _lastPointer = pos;

        // Pointer activity is tested against the tree as it is now (it may have changed since the
        // last frame's layout); a still pointer is tested against the last layout.
        if (down || up || moved || wheel != Vector2.Zero) Rebuild();

        if (down && up && held)
        {
            // Released and pressed again between two frames.
            Release(Input.PointerUpPosition);
            Press(Input.PointerDownPosition);
            Move(pos);
        }
        else
        {
            if (down) Press(Input.PointerDownPosition);
            if (_pressActive && (moved || down)) Move(up ? Input.PointerUpPosition : pos);
            if (up) Release(Input.PointerUpPosition);
        }

        if (wheel != Vector2.Zero) Scroll(pos, wheel);

        _pointerOverUi = _pressActive || RaycastIndex(pos, out _) >= 0;
        ProcessPad();
    }

    private void HandleBackKey()
    {
        if (!Input.GetKeyDown(Key.Escape) && !Input.GetPadButtonDown(PadButton.B)) return;
        for (int i = _backHandlers.Count - 1; i >= 0; i--)
        {
            if (i >= _backHandlers.Count) continue;
            var h = _backHandlers[i];
            if (h is Behaviour b && !b.IsActiveAndEnabled) continue;
            try { if (h.OnBackKey()) return; }
            catch (Exception e) { Log.Exception(e, "Back key handler"); }
        }
        try { _backPressed?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "BackPressed"); }
    }

    private void Press(Vector2 screen)
    {
        int idx = RaycastIndex(screen, out var cp);
        var canvas = idx >= 0 ? _items[idx].Canvas : TopCanvas();
        _press.Begin(screen, idx >= 0 ? cp : canvas?.ScreenToCanvas(screen) ?? screen, canvas);
        if (idx < 0)
        {
            _pressActive = false;
            return;
        }
        _pressActive = true;
        var hit = _items[idx].Graphic.GameObject;
        _press.Hit = hit;
        _press.ClickTarget = FindHandler<IPointerClickHandler>(hit);
        _press.PointerDrag = FindHandler<IDragHandler>(hit);
        var downTarget = FindHandler<IPointerDownHandler>(hit);
        Execute(downTarget, _press, DownCall);
        _press.PointerPress = downTarget ?? _press.ClickTarget;
        Execute(_press.PointerDrag, _press, PotentialDragCall);
    }

    private void Move(Vector2 screen)
    {
        var cp = _press.Canvas?.ScreenToCanvas(screen) ?? screen;
        _press.Delta = cp - _press.Position;
        _press.Position = cp;
        _press.ScreenPosition = screen;

        var drag = _press.PointerDrag;
        if (drag is not null && drag && !_press.Dragging &&
            (!_press.UseDragThreshold || Vector2.Distance(cp, _press.PressPosition) >= DragThreshold))
        {
            _press.Dragging = true;
            _press.EligibleForClick = false;
            Execute(drag, _press, BeginDragCall);
            if (_press.PointerPress is not null && _press.PointerPress != drag)
            {
                Execute(_press.PointerPress, _press, UpCall);
                _press.PointerPress = null;
            }
        }
        if (_press.Dragging && _press.Delta != Vector2.Zero) Execute(drag, _press, DragCall);
    }

    private void Release(Vector2 screen)
    {
        if (!_pressActive) return;
        _pressActive = false;
        if (_press.Canvas is not null) _press.Position = _press.Canvas.ScreenToCanvas(screen);
        _press.ScreenPosition = screen;
        Execute(_press.PointerPress, _press, UpCall);
        if (_press.EligibleForClick && _press.ClickTarget is not null)
        {
            int idx = RaycastIndex(screen, out _);
            var over = idx >= 0 ? FindHandler<IPointerClickHandler>(_items[idx].Graphic.GameObject) : null;
            if (over is not null && over == _press.ClickTarget) Execute(over, _press, ClickCall);
        }
        if (_press.Dragging) Execute(_press.PointerDrag, _press, EndDragCall);
        _press.Dragging = false;
        _press.PointerPress = null;
        _press.PointerDrag = null;
        _press.ClickTarget = null;
    }

    private void Scroll(Vector2 screen, Vector2 wheel)
    {
        int idx = RaycastIndex(screen, out var cp);
        if (idx < 0) return;
        var hit = _items[idx].Graphic.GameObject;
        _scroll.Begin(screen, cp, _items[idx].Canvas);
        _scroll.Hit = hit;
        _scroll.ScrollDelta = wheel;
        Execute(FindHandler<IScrollHandler>(hit), _scroll, ScrollCall);
    }

    private Canvas? TopCanvas() => _sorted.Count > 0 ? _sorted[^1] : null;
}
