namespace RunwayRush.Game;

// This screen is built with its own feature (the cabin and salon screens), in partial files beside this one.
public partial class CanvasHairSalon : UICanvas
{
}
