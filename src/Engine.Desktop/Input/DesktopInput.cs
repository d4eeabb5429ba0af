using System.Numerics;
using Raylib_cs;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// Feeds the engine's input model from the window once a frame, before the frame runs: the mouse
/// is the finger (left button held = touching), the wheel scrolls, keys and typed characters go
/// through as they are (the joystick reads WASD and the arrows from there; Escape is the back key).
/// </summary>
internal static class DesktopInput
{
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
