namespace RunwayRush.Game;

// This screen is built with its own feature (results and rewards), in partial files beside this one.
public partial class CanvasEnd : UICanvas
{
}
