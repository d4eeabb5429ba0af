namespace RunwayRush.Engine;

/// <summary>Easing curves of a tween; every one runs from 0 at the start to 1 at the end.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuint,
    OutQuint,
    InOutQuint,
}
