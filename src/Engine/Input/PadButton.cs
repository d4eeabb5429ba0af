namespace RunwayRush.Engine;

/// <summary>
/// The buttons of a game controller the engine knows, by their place on the pad (A is the lower
/// face button, B the right one); the desktop backend maps its controller's buttons onto these.
/// </summary>
public enum PadButton
{
    A,
    B,
    X,
    Y,
    Start,
    Select,
    Up,
    Down,
    Left,
    Right,
    LeftShoulder,
    RightShoulder,
}
