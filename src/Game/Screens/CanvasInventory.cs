namespace RunwayRush.Game;

// This screen is built with its own feature (the inventory and shop), in partial files beside this one.
public partial class CanvasInventory : UICanvas
{
}
