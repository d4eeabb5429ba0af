using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// Pointer, wheel, keys and typed characters of the current frame. The host feeds it before each
/// frame (tests feed it too); game code and the UI read it. Positions are window pixels with Y
/// down, as the window reports them; the UI converts them to canvas units. A mouse held down acts
/// as a finger: one pointer. Whatever is fed between two frames belongs to the next frame.
/// </summary>
public static class Input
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

    // ---- feeding (hosts and tests) ----

    /// <summary>The host's per-frame report: where the pointer is and whether it is held.</summary>
    public static void FeedPointer(Vector2 position, bool held)
    {
        var s = S;
        if (held && !s.PointerHeld) FeedPointerDown(position);
        else if (!held && s.PointerHeld) FeedPointerUp(position);
        else FeedPointerMove(position);
    }

    public static void FeedPointerMove(Vector2 position)
    {
        var s = S;
        if (s.PointerPosition != position) s.PointerMovedFrame = s.FeedFrame;
        s.PointerPosition = position;
    }

    public static void FeedPointerDown(Vector2 position)
    {
        var s = S;
        FeedPointerMove(position);
        s.PointerDownPosition = position;
        s.PointerHeld = true;
        s.PointerDownFrame = s.FeedFrame;
    }

    public static void FeedPointerUp(Vector2 position)
    {
        var s = S;
        FeedPointerMove(position);
        s.PointerUpPosition = position;
        s.PointerHeld = false;
        s.PointerUpFrame = s.FeedFrame;
    }

    public static void FeedWheel(Vector2 delta)
    {
        var s = S;
        int f = s.FeedFrame;
        if (s.WheelFrame != f) s.Wheel = Vector2.Zero;
        s.Wheel += delta;
        s.WheelFrame = f;
    }

    public static void FeedWheel(float notches) => FeedWheel(new Vector2(0, notches));

    /// <summary>The host's per-frame report of one key.</summary>
    public static void FeedKey(Key key, bool held)
    {
        var s = S;
        int k = (int)key;
        if (held == s.KeyHeld[k]) return;
        s.KeyHeld[k] = held;
        if (held) s.KeyDownFrame[k] = s.FeedFrame;
        else s.KeyUpFrame[k] = s.FeedFrame;
    }

    public static void FeedKeyDown(Key key) => FeedKey(key, true);

    public static void FeedKeyUp(Key key) => FeedKey(key, false);

    public static void FeedChar(char c)
    {
        var s = S;
        int f = s.FeedFrame;
        if (s.TypedFrame != f) s.TypedCount = 0;
        s.TypedFrame = f;
        if (s.TypedCount < s.Typed.Length) s.Typed[s.TypedCount++] = c;
    }

    public static void FeedScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0) return; // a minimised window keeps the last real size
        var s = S;
        s.ScreenWidth = width;
        s.ScreenHeight = height;
    }

    /// <summary>Releases everything held (focus lost): keys up, pointer up where it is.</summary>
    public static void ReleaseAll()
    {
        var s = S;
        for (int k = 0; k < s.KeyHeld.Length; k++)
            if (s.KeyHeld[k]) FeedKey((Key)k, false);
        if (s.PointerHeld) FeedPointerUp(s.PointerPosition);
    }
}
