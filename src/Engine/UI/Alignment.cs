namespace RunwayRush.Engine;

/// <summary>Nine positions inside a rectangle: text alignment and layout child alignment.</summary>
public enum Alignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
