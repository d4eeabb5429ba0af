using System.Numerics;
using Raylib_cs;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// Feeds the engine's input model from the window once a frame, before the frame runs: the mouse
/// is the finger (left button held = touching), the wheel scrolls, keys and typed characters go
/// through as they are (the joystick reads WASD and the arrows from there; Escape is the back key),
/// and the first controller's buttons and left stick go to the engine's controller model.
/// </summary>
internal static class DesktopInput
{
    /// <summary>
    /// A physical stick at rest reads a little off centre; inside this radius it is fed as at rest,
    /// so the player does not creep. Past it the reading goes through as it is.
    /// </summary>
    public const float StickRest = 0.15f;

    /// <summary>Feeds this frame's input; <paramref name="mouse"/> false leaves the pointer to another driver.</summary>
    public static void Feed(bool mouse = true)
    {
        Input.FeedScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (mouse) FeedMouse();
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) Input.FeedWheel(wheel);
        foreach (var (key, rl) in KeyMap.Pairs) Input.FeedKey(key, Raylib.IsKeyDown(rl));
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c < 0x10000) Input.FeedChar((char)c);
        FeedPad();
    }

    // A controller that goes away lets go of everything it held.
    private static void FeedPad()
    {
        bool present = Raylib.IsGamepadAvailable(0);
        foreach (var (button, rl) in PadMap.Pairs) Input.FeedPadButton(button, present && Raylib.IsGamepadButtonDown(0, rl));
        var stick = present
            ? new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY))
            : Vector2.Zero;
        Input.FeedPadStick(stick.Length() < StickRest ? Vector2.Zero : stick);
    }

    private static void FeedMouse()
    {
        var mouse = Raylib.GetMousePosition();
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        // A press and release inside one frame still counts as a tap.
        if (!held && Raylib.IsMouseButtonPressed(MouseButton.Left)) Input.FeedPointerDown(mouse);
        Input.FeedPointer(mouse, held);
    }

    public static void Release() => Input.ReleaseAll();
}
