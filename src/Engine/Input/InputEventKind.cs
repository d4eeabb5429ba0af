namespace RunwayRush.Engine;

/// <summary>What one fed input event is; see <see cref="InputEvent"/>.</summary>
public enum InputEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    Wheel,
    Key,
    Char,
    ScreenSize,
    PadButton,
    PadStick,
    /// <summary>The application went to the background (held) or came back (not held).</summary>
    Pause,
}
