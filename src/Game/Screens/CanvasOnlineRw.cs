namespace RunwayRush.Game;

// This screen is built with its own feature (daily and online rewards), in partial files beside this one.
public partial class CanvasOnlineRw : UICanvas
{
}
