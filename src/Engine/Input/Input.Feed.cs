using System.Numerics;

namespace RunwayRush.Engine;

// Feeding (hosts, drivers such as the autoplay bot, a replay, tests). Each event that changes the
// state is also handed to the runtime's recorder, if one is installed; a feed that changes
// nothing (the same position, a key already held) is not an event.
public static partial class Input
{
    /// <summary>The recorder of the current runtime's input (null: nobody records).</summary>
    public static IInputRecorder? Recorder
    {
        get => S.Recorder;
        set => S.Recorder = value;
    }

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
        if (s.PointerPosition == position) return;
        s.Recorder?.Record(InputEvent.Pointer(InputEventKind.PointerMove, position));
        Move(s, position);
    }

    public static void FeedPointerDown(Vector2 position)
    {
        var s = S;
        s.Recorder?.Record(InputEvent.Pointer(InputEventKind.PointerDown, position));
        Move(s, position);
        s.PointerDownPosition = position;
        s.PointerHeld = true;
        s.PointerDownFrame = s.FeedFrame;
    }

    public static void FeedPointerUp(Vector2 position)
    {
        var s = S;
        s.Recorder?.Record(InputEvent.Pointer(InputEventKind.PointerUp, position));
        Move(s, position);
        s.PointerUpPosition = position;
        s.PointerHeld = false;
        s.PointerUpFrame = s.FeedFrame;
    }

    private static void Move(InputState s, Vector2 position)
    {
        if (s.PointerPosition != position) s.PointerMovedFrame = s.FeedFrame;
        s.PointerPosition = position;
    }

    public static void FeedWheel(Vector2 delta)
    {
        var s = S;
        s.Recorder?.Record(new InputEvent(InputEventKind.Wheel, 0, delta, false));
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
        s.Recorder?.Record(InputEvent.OfKey(key, held));
        s.KeyHeld[k] = held;
        if (held) s.KeyDownFrame[k] = s.FeedFrame;
        else s.KeyUpFrame[k] = s.FeedFrame;
    }

    public static void FeedKeyDown(Key key) => FeedKey(key, true);

    public static void FeedKeyUp(Key key) => FeedKey(key, false);

    public static void FeedChar(char c)
    {
        var s = S;
        s.Recorder?.Record(new InputEvent(InputEventKind.Char, c, Vector2.Zero, false));
        int f = s.FeedFrame;
        if (s.TypedFrame != f) s.TypedCount = 0;
        s.TypedFrame = f;
        if (s.TypedCount < s.Typed.Length) s.Typed[s.TypedCount++] = c;
    }

    public static void FeedScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0) return; // a minimised window keeps the last real size
        var s = S;
        if (s.ScreenWidth == width && s.ScreenHeight == height) return;
        s.Recorder?.Record(new InputEvent(InputEventKind.ScreenSize, 0, new Vector2(width, height), false));
        s.ScreenWidth = width;
        s.ScreenHeight = height;
    }

    /// <summary>Releases everything held (focus lost): keys, controller buttons and stick, the pointer where it is.</summary>
    public static void ReleaseAll()
    {
        var s = S;
        for (int k = 0; k < s.KeyHeld.Length; k++)
            if (s.KeyHeld[k]) FeedKey((Key)k, false);
        for (int b = 0; b < s.PadHeld.Length; b++)
            if (s.PadHeld[b]) FeedPadButton((PadButton)b, false);
        FeedPadStick(Vector2.Zero);
        if (s.PointerHeld) FeedPointerUp(s.PointerPosition);
    }
}
