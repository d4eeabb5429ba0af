using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Meta;

/// <summary>
/// The style ladder: stars earned on the catwalk claim titles, outfit packs and effects. Its
/// <see cref="styleData"/> is the authored style list the start screen's claim badge reads too.
/// </summary>
public class CanvasStylish : UICanvas
{
    public CustomStyleManager styleData = null!;
}
