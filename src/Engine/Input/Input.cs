using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// Pointer, wheel, keys and typed characters of the current frame. The host feeds it before each
/// frame (tests feed it too); game code and the UI read it. Positions are window pixels with Y
/// down, as the window reports them; the UI converts them to canvas units. A mouse held down acts
/// as a finger: one pointer. A game controller adds its buttons and left stick. Whatever is fed
/// between two frames belongs to the next frame.
/// </summary>
public static partial class Input
{
    private static InputState S => InputState.Current;

    public static Vector2 PointerPosition => S.PointerPosition;

    /// <summary>Where the press of this frame happened (it may differ from the position when a
    /// press and a move arrive in the same frame).</summary>
    public static Vector2 PointerDownPosition => S.PointerDownPosition;

    public static Vector2 PointerUpPosition => S.PointerUpPosition;

    public static bool PointerHeld => S.PointerHeld;

    public static bool PointerDown => S.PointerDownFrame == S.ReadFrame;

    public static bool PointerUp => S.PointerUpFrame == S.ReadFrame;

    public static bool PointerMoved => S.PointerMovedFrame == S.ReadFrame;

    /// <summary>Wheel notches this frame; positive Y is the wheel turned away from the user.</summary>
    public static Vector2 WheelDelta => S.WheelFrame == S.ReadFrame ? S.Wheel : Vector2.Zero;

    public static bool GetKey(Key key) => S.KeyHeld[(int)key];

    public static bool GetKeyDown(Key key) => S.KeyDownFrame[(int)key] == S.ReadFrame;

    public static bool GetKeyUp(Key key) => S.KeyUpFrame[(int)key] == S.ReadFrame;

    /// <summary>The frame of the key's last press (-1 if never).</summary>
    internal static int KeyDownFrame(Key key) => S.KeyDownFrame[(int)key];

    /// <summary>Characters typed this frame.</summary>
    public static ReadOnlySpan<char> TypedChars =>
        S.TypedFrame == S.ReadFrame ? S.Typed.AsSpan(0, S.TypedCount) : ReadOnlySpan<char>.Empty;
}
