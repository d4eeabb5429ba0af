using System.Numerics;
using RunwayRush.Content.Services;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Shopping;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// The skin salon: the shopping header, a "SKIN TONE" card with eight round skin-tone swatches
/// (two rows of four, light to deep) and the DONE button, in the hair salon's look.
/// </summary>
public static class SkinSalonLayout
{
    /// <summary>The salon's skin tones, as the buttons pass them.</summary>
    public static readonly string[] SkinColors =
    {
        "#FFE0CF", "#F6D7C3", "#F3C9A8", "#E8B894",
        "#D9A47F", "#C98E6B", "#A57A5E", "#7A5441",
    };

    public static CanvasSkinSalon Build(Canvas canvas)
    {
        var s = UiKit.Screen<CanvasSkinSalon>(canvas, "CanvasSkinSalon");
        (s.timerText, s.titleTxt, s.iconTheme) = CabinLayout.Header(s, null);
        HairSalonLayout.SwatchCard(s, "SKIN TONE", SkinColors, 4, s.OnClickSkinColor);
        HairSalonLayout.DoneButton(s, s.OnClickClose);
        s.GameObject.SetActive(false);
        return s;
    }
}
