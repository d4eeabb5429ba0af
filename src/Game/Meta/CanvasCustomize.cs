namespace RunwayRush.Game.Meta;

/// <summary>The customize screen, where the player picks the outfit pack and effect to wear; opened from the start screen.</summary>
public class CanvasCustomize : UICanvas
{
}
