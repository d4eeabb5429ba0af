using RunwayRush.Engine;

namespace RunwayRush.Game.Feedback;

// The "Colour-blind marks" switch. On, every fit mark takes the palette that stays apart under the
// common forms of colour blindness; the shelves repaint at once, the verdict badge and the cabin's
// check take it the next time they show. Unlike the sound switches it is kept in the preferences:
// a player who needs it sets it once.
public partial class CanvasSetting
{
    /// <summary>The preference the switch is kept under (1 on).</summary>
    public const string ColourBlindKey = "COLOUR_BLIND_MARKS";

    public bool isColourBlind;
    public GameObject colourBlindOffBg = null!;
    public RectTransform colourBlindCircle = null!;

    public void OnClickColourBlind()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        isColourBlind = Toggle(isColourBlind, colourBlindOffBg, colourBlindCircle);
        Prefs.SetInt(ColourBlindKey, isColourBlind ? 1 : 0);
        Prefs.Save();
        MapManager.ins.ShowAllFitMarks();
    }

    /// <summary>Takes the kept choice and shows the switch as it says (the layout calls it once).</summary>
    public void ShowColourBlindSwitch()
    {
        isColourBlind = Prefs.GetInt(ColourBlindKey, 0) == 1;
        Show(isColourBlind, colourBlindOffBg, colourBlindCircle);
    }
}
