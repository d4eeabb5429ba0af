namespace RunwayRush.Game;

// This screen is built with its own feature (the style collection), in partial files beside this one.
public partial class CanvasStylish : UICanvas
{
}
