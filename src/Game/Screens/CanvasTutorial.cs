namespace RunwayRush.Game;

// This screen is built with its own feature (the tutorial), in partial files beside this one.
public partial class CanvasTutorial : UICanvas
{
}
