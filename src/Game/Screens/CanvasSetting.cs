namespace RunwayRush.Game;

// Built with the game flow; its behaviour lives in partial files beside this one.
public partial class CanvasSetting : UICanvas
{
}
