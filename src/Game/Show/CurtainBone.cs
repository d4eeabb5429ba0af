using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Show;

/// <summary>
/// One bone of the curtain's rig: a vertical strip of cloth with its place and width when the
/// curtain is drawn open (gathered at the side) and closed (spread across), and how far it lags
/// behind the leading edge.
/// </summary>
public sealed class CurtainBone
{
    public RectTransform strip = null!;
    public Vector2 openPos;
    public Vector2 closedPos;
    public float openWidth;
    public float closedWidth;
    /// <summary>Seconds this strip starts after the leading one.</summary>
    public float lag;
    /// <summary>Phase of the strip's sway, so neighbours do not swing together.</summary>
    public float phase;
}
