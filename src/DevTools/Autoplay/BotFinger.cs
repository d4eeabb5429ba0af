using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.DevTools;

/// <summary>
/// The bot's one finger on the window, fed into the engine's <see cref="Input"/> exactly as the
/// host feeds a mouse: window pixels, Y down. A tap presses in one frame and lifts in the next;
/// a hold presses and then follows <see cref="MoveTo"/> until <see cref="Lift"/>. Whatever is fed
/// between two frames belongs to the next one, so <see cref="Tick"/> runs once before each frame.
/// If something else lifts the pointer (the window lost focus), the hold simply ends.
/// </summary>
public sealed class BotFinger
{
    private enum Gesture { None, Tapping, Holding }

    private Gesture _gesture;
    private Vector2 _position;

    /// <summary>A tap is still down (it lifts at the next tick).</summary>
    public bool Tapping => _gesture == Gesture.Tapping;

    public bool Holding => _gesture == Gesture.Holding;

    public Vector2 Position => _position;

    public int Taps { get; private set; }

    /// <summary>Lifts a tap pressed at the previous tick; notices a hold lifted by someone else.</summary>
    public void Tick()
    {
        if (_gesture == Gesture.Tapping)
        {
            Input.FeedPointerUp(_position);
            _gesture = Gesture.None;
        }
        else if (_gesture == Gesture.Holding && !Input.PointerHeld)
        {
            _gesture = Gesture.None;
        }
    }

    public void Tap(Vector2 screen)
    {
        if (_gesture == Gesture.Holding) Lift();
        _position = screen;
        Input.FeedPointerDown(screen);
        _gesture = Gesture.Tapping;
        Taps++;
    }

    public void Press(Vector2 screen)
    {
        if (_gesture != Gesture.None) Lift();
        _position = screen;
        Input.FeedPointerDown(screen);
        _gesture = Gesture.Holding;
    }

    public void MoveTo(Vector2 screen)
    {
        if (_gesture != Gesture.Holding) return;
        _position = screen;
        Input.FeedPointerMove(screen);
    }

    public void Lift()
    {
        if (_gesture == Gesture.None) return;
        Input.FeedPointerUp(_position);
        _gesture = Gesture.None;
    }
}
