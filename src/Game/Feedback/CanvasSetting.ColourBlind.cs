using RunwayRush.Engine;

namespace RunwayRush.Game.Feedback;

// The "Colour-blind marks" switch: off at every start, like the other switches. On, every fit mark
// takes the palette that stays apart under the common forms of colour blindness; the shelves repaint
// at once, the verdict badge and the cabin's check take it the next time they show.
public partial class CanvasSetting
{
    public bool isColourBlind;
    public GameObject colourBlindOffBg = null!;
    public RectTransform colourBlindCircle = null!;

    public void OnClickColourBlind()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        isColourBlind = Toggle(isColourBlind, colourBlindOffBg, colourBlindCircle);
        MapManager.ins.ShowAllFitMarks();
    }

    /// <summary>Shows the colour-blind switch as its flag says (the layout calls it once).</summary>
    public void ShowColourBlindSwitch() => Show(isColourBlind, colourBlindOffBg, colourBlindCircle);
}
