namespace RunwayRush.Engine;

/// <summary>
/// Clips the drawing and the hit testing of its children to its own rectangle (the axis-aligned
/// canvas bounds; nested masks intersect). Its own graphic is drawn unless hidden.
/// </summary>
public sealed class Mask : Behaviour
{
    public bool ShowMaskGraphic { get; set; } = true;
}
