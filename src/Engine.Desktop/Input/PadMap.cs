/*
 * A fixed table ties engine pad buttons to Raylib ones, so a caller can loop over the pairs
 * instead of switching on each button.
 */
using Raylib_cs;

namespace RunwayRush.Engine.Desktop;

/// <summary>Raylib's controller buttons for the engine's <see cref="PadButton"/>s (by place on the pad).</summary>
internal static class PadMap
{
    /// <summary>
    /// Face buttons match by position, not printed letter: A is the bottom one, even on a pad that
    /// prints B there. The shoulders take Raylib's Trigger1 pair, not Trigger2.
    /// </summary>
    public static readonly (PadButton Button, GamepadButton Raylib)[] Pairs =
    [
        (PadButton.A, GamepadButton.RightFaceDown),
        (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft),
        (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Select, GamepadButton.MiddleLeft),
        (PadButton.Up, GamepadButton.LeftFaceUp),
        (PadButton.Down, GamepadButton.LeftFaceDown),
        (PadButton.Left, GamepadButton.LeftFaceLeft),
        (PadButton.Right, GamepadButton.LeftFaceRight),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
    ];
}
