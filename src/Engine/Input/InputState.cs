using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// The input of one running engine. Edges ("down this frame") are stamped with the number of the
/// frame they belong to instead of being cleared at a fixed point: whatever is fed between two
/// frames belongs to the next one, and reads during a frame compare the stamp with the frame count.
/// One state per runtime (<see cref="Runtime.Input"/>), so a test's new host starts from a clean
/// slate; a thread that runs no runtime reads and feeds a detached state of its own.
/// </summary>
internal sealed class InputState
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    [ThreadStatic] private static InputState? _detached;

    internal InputState(Runtime? owner) => Owner = owner;

    public Runtime? Owner { get; }

    public static InputState Current => Runtime.CurrentOrNull?.Input ?? (_detached ??= new InputState(null));

    /// <summary>The frame that input fed now belongs to.</summary>
    public int FeedFrame => Owner is null ? 1 : Owner.FrameCount + 1;

    /// <summary>The frame being processed (or the last one, between frames).</summary>
    public int ReadFrame => Owner?.FrameCount ?? 0;

    public int ScreenWidth = DefaultWidth;
    public int ScreenHeight = DefaultHeight;

    public Vector2 PointerPosition;
    public Vector2 PointerDownPosition;
    public Vector2 PointerUpPosition;
    public bool PointerHeld;
    public int PointerDownFrame = -1;
    public int PointerUpFrame = -1;
    public int PointerMovedFrame = -1;

    public Vector2 Wheel;
    public int WheelFrame = -1;

    public readonly bool[] KeyHeld = new bool[KeyCount];
    public readonly int[] KeyDownFrame = NewStamps(KeyCount);
    public readonly int[] KeyUpFrame = NewStamps(KeyCount);

    public readonly bool[] PadHeld = new bool[PadButtonCount];
    public readonly int[] PadDownFrame = NewStamps(PadButtonCount);
    public readonly int[] PadUpFrame = NewStamps(PadButtonCount);
    public Vector2 PadStick;

    /// <summary>The frame the stick last came back to rest (-1 if never).</summary>
    public int PadStickRestFrame = -1;

    /// <summary>The last frame a controller button was pressed or its stick left the rest zone.</summary>
    public int PadUsedFrame = -1;

    /// <summary>Sees every event fed, for a recording of the run; null when nobody records.</summary>
    public IInputRecorder? Recorder;

    public readonly char[] Typed = new char[64];
    public int TypedCount;
    public int TypedFrame = -1;

    public static readonly int KeyCount = Enum.GetValues<Key>().Length;
    public static readonly int PadButtonCount = Enum.GetValues<PadButton>().Length;

    private static int[] NewStamps(int count)
    {
        var a = new int[count];
        Array.Fill(a, -1);
        return a;
    }
}
