using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// One thing fed into <see cref="Input"/> between two frames, as a recording keeps it: the kind,
/// a code (the <see cref="Key"/>, the <see cref="PadButton"/>, the character), a value (a position
/// in window pixels, a wheel or stick vector, a window size) and whether it is held.
/// <see cref="Apply"/> feeds it again, so a run's input can be played back event for event.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, int Code, Vector2 Value, bool Held)
{
    public static InputEvent Pointer(InputEventKind kind, Vector2 position) => new(kind, 0, position, kind == InputEventKind.PointerDown);

    public static InputEvent OfKey(Key key, bool held) => new(InputEventKind.Key, (int)key, Vector2.Zero, held);

    public static InputEvent OfPadButton(PadButton button, bool held) => new(InputEventKind.PadButton, (int)button, Vector2.Zero, held);

    public static InputEvent OfPause(bool paused) => new(InputEventKind.Pause, 0, Vector2.Zero, paused);

    /// <summary>Feeds the event into the current runtime's input (a pause is broadcast to its behaviours).</summary>
    public void Apply()
    {
        switch (Kind)
        {
            case InputEventKind.PointerMove: Input.FeedPointerMove(Value); break;
            case InputEventKind.PointerDown: Input.FeedPointerDown(Value); break;
            case InputEventKind.PointerUp: Input.FeedPointerUp(Value); break;
            case InputEventKind.Wheel: Input.FeedWheel(Value); break;
            case InputEventKind.Key: Input.FeedKey((Key)Code, Held); break;
            case InputEventKind.Char: Input.FeedChar((char)Code); break;
            case InputEventKind.ScreenSize: Input.FeedScreenSize((int)Value.X, (int)Value.Y); break;
            case InputEventKind.PadButton: Input.FeedPadButton((PadButton)Code, Held); break;
            case InputEventKind.PadStick: Input.FeedPadStick(Value); break;
            case InputEventKind.Pause: Runtime.Current.BroadcastPause(Held); break;
        }
    }
}
