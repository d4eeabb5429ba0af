namespace RunwayRush.Game;

// This screen is built with its own feature (the customize feature), in partial files beside this one.
public partial class CanvasCustomize : UICanvas
{
}
