/*
 * Opens the look-book through OpenScreen, passing no analytics event.
 */
namespace RunwayRush.Game.Meta;

public partial class CanvasStart
{
    public void OnClickLookbook() => OpenScreen(CanvasID.CanvasLookbook);
}
