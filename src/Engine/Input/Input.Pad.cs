using System.Numerics;

namespace RunwayRush.Engine;

// The game controller: its buttons (edges stamped with their frame, as keys are) and its left
// stick (x right, y up, length at most 1). The UI moves its focus with the d-pad and presses with
// A (UiSystem); the movement joystick adds the stick to its direction.
public static partial class Input
{
    /// <summary>How far the stick must lean (0..1) to count as the controller being used.</summary>
    public const float PadUseThreshold = 0.5f;

    public static bool GetPadButton(PadButton button) => S.PadHeld[(int)button];

    public static bool GetPadButtonDown(PadButton button) => S.PadDownFrame[(int)button] == S.ReadFrame;

    public static bool GetPadButtonUp(PadButton button) => S.PadUpFrame[(int)button] == S.ReadFrame;

    /// <summary>The left stick: x right, y up, length at most 1.</summary>
    public static Vector2 PadStick => S.PadStick;

    /// <summary>The frame the stick last came back to rest (-1 if never).</summary>
    internal static int PadStickRestFrame => S.PadStickRestFrame;

    /// <summary>The controller was used this frame: a button pressed, or the stick leant past <see cref="PadUseThreshold"/>.</summary>
    public static bool PadUsed => S.PadUsedFrame == S.ReadFrame;

    /// <summary>The host's per-frame report of one controller button.</summary>
    public static void FeedPadButton(PadButton button, bool held)
    {
        var s = S;
        int b = (int)button;
        if (held == s.PadHeld[b]) return;
        s.Recorder?.Record(InputEvent.OfPadButton(button, held));
        s.PadHeld[b] = held;
        if (held)
        {
            s.PadDownFrame[b] = s.FeedFrame;
            s.PadUsedFrame = s.FeedFrame;
        }
        else s.PadUpFrame[b] = s.FeedFrame;
    }

    public static void FeedPadButtonDown(PadButton button) => FeedPadButton(button, true);

    public static void FeedPadButtonUp(PadButton button) => FeedPadButton(button, false);

    /// <summary>The host's per-frame report of the left stick (x right, y up); longer than 1 is cut to 1.</summary>
    public static void FeedPadStick(Vector2 stick)
    {
        float len = stick.Length();
        if (len > 1f) stick /= len;
        if (float.IsNaN(stick.X) || float.IsNaN(stick.Y)) stick = Vector2.Zero;
        var s = S;
        if (s.PadStick == stick) return;
        s.Recorder?.Record(new InputEvent(InputEventKind.PadStick, 0, stick, false));
        s.PadStick = stick;
        if (stick == Vector2.Zero) s.PadStickRestFrame = s.FeedFrame;
        if (stick.Length() >= PadUseThreshold) s.PadUsedFrame = s.FeedFrame;
    }
}
