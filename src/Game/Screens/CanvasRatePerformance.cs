namespace RunwayRush.Game;

// This screen is built with its own feature (the catwalk show), in partial files beside this one.
public partial class CanvasRatePerformance : UICanvas
{
}
