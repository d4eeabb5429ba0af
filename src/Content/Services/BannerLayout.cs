using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Engine.Platform;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Services;

/// <summary>
/// The banner: a 120-unit strip on the canvas edge (bottom unless the adapter asks for the top)
/// with a rounded creative carrying an "Ad" tag and one line of house advertisement. Screens keep
/// their touch targets out of the bottom 120 canvas units while the banner shows.
/// </summary>
public static class BannerLayout
{
    public const int SortOrder = 900;
    public const float Height = 120f;

    public static BannerParts Build()
    {
        var canvas = Ui.Canvas("Banner", SortOrder);
        canvas.Transform.SetParent(Runtime.Current.AssetRoot, worldPositionStays: false);

        var strip = Ui.Panel(canvas, "Strip", Anchor.StretchBottom, new Vector2(0, Height), Color.Clear);

        var creative = Ui.Panel(strip, "Creative", Anchor.Stretch, new Vector2(-24, -16), P.AdWhite, 28);
        creative.Shadow = UiShadow.Soft;
        var tag = Ui.Panel(creative, "Ad Tag", Anchor.Left, new Vector2(70, 44), P.Gold, 14, new Vector2(24, 0));
        Ui.Text(tag, "Label", "Ad", 30, P.AdPlum);
        var headline = Ui.Text(creative, "Headline", "", 32, P.HotPink, Anchor.StretchTop, new Vector2(-150, 44), Alignment.MiddleLeft,
            new Vector2(50, -8));
        var item = Ui.Text(creative, "Item", "", 36, P.AdPlum, Anchor.StretchBottom, new Vector2(-150, 48), Alignment.MiddleLeft,
            new Vector2(50, 8));
        item.BestFit = true;
        return new BannerParts { Root = canvas.GameObject, Strip = strip.RectTransform, Background = strip, Headline = headline, Item = item };
    }
}
