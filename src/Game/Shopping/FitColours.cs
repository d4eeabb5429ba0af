using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Shopping;

/// <summary>
/// The colours of the fit marks in both palettes. The shop's own: hot pink for a perfect fit and
/// bright green for a good one (the shelf's circles and the take ring), hot pink and mint on the
/// cabin's pills. The colour-blind palette ("Colour-blind marks" in the settings) takes orange and
/// blue from the Okabe-Ito set, which stay apart in hue and lightness under protanopia,
/// deuteranopia and tritanopia alike (checked with tools/ColourSim).
/// </summary>
public static class FitColours
{
    public const string PerfectColourBlindHtml = "#E69F00";
    public const string GoodColourBlindHtml = "#0072B2";
    public const string PerfectDiscColourBlindHtml = "#F7D58C";

    public static Color PerfectColourBlind => Shelf.Html(PerfectColourBlindHtml);
    public static Color GoodColourBlind => Shelf.Html(GoodColourBlindHtml);

    /// <summary>The ring colour of a mark (a shelf's circle, the player's take ring).</summary>
    public static Color Ring(FitMark mark, bool colourBlind) => (mark, colourBlind) switch
    {
        (FitMark.Perfect, false) => Shelf.GoodFitColor,
        (FitMark.Good, false) => Shelf.FitColor,
        (FitMark.Perfect, true) => PerfectColourBlind,
        _ => GoodColourBlind,
    };

    /// <summary>The tint of a shelf's floor disc: pale orange under a perfect fit in the colour-blind palette, else none (white).</summary>
    public static Color DiscTint(FitMark mark, bool colourBlind) =>
        mark == FitMark.Perfect && colourBlind ? Shelf.Html(PerfectDiscColourBlindHtml) : Color.White;

    /// <summary>Whether the colour-blind palette is on (the settings switch).</summary>
    public static bool ColourBlind => UIManager.ins.canvasSetting.isColourBlind;
}
