using RunwayRush.Engine;

namespace RunwayRush.Game.Meta;

/// <summary>
/// The grid of one inventory tab: <see cref="contentHolder"/> carries the grid layout that receives
/// the tab's cells; its parent is the visible viewport of the grid.
/// </summary>
public class ShopItemGroup : Behaviour
{
    public RectTransform contentHolder = null!;
}
