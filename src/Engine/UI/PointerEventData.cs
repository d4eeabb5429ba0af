using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// The state of the pointer during one press, handed to the handlers. Positions are in canvas
/// units of the canvas the press started on (Y up); <see cref="ScreenPosition"/> is window pixels.
/// One instance is reused for every press.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Wheel notches (scroll events only); positive Y is the wheel turned away.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The canvas the press started on.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>The raycast target that was hit at the press.</summary>
    public GameObject? Hit { get; internal set; }

    /// <summary>The object that took the press (down handler, else click handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that would take (or has taken) a drag.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once a drag began: the release will not click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>A down or potential-drag handler may clear this to start the drag on the first move.</summary>
    public bool UseDragThreshold { get; set; } = true;

    internal GameObject? ClickTarget { get; set; }

    internal void Begin(Vector2 screen, Vector2 canvasPoint, Canvas? canvas)
    {
        ScreenPosition = screen;
        Position = canvasPoint;
        PressPosition = canvasPoint;
        Delta = Vector2.Zero;
        ScrollDelta = Vector2.Zero;
        Canvas = canvas;
        Hit = null;
        PointerPress = null;
        PointerDrag = null;
        ClickTarget = null;
        Dragging = false;
        EligibleForClick = true;
        UseDragThreshold = true;
    }
}
