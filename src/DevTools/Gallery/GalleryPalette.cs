using RunwayRush.Content.Support;
using RunwayRush.Engine;

namespace RunwayRush.DevTools;

/// <summary>
/// The pastel boutique colours the gallery is painted in: the shared palette's advertisement-surface
/// shades and base gold and hot pink, with the gallery's own sky, peach, floor and wall.
/// </summary>
public static class GalleryPalette
{
    public static readonly Color Blush = Palette.AdBlush;
    public static readonly Color Lilac = Palette.AdLilac;
    public static readonly Color Mint = Palette.AdMint;
    public static readonly Color Cream = Palette.AdCream;
    public static readonly Color Gold = Palette.Gold;
    public static readonly Color HotPink = Palette.HotPink;
    public static readonly Color Sky = Palette.Hex(0xB0CEF5);
    public static readonly Color Peach = Palette.Hex(0xFFCCAA);
    public static readonly Color Plum = Palette.AdPlum;
    public static readonly Color Floor = Palette.Hex(0xFAD4E2);
    public static readonly Color Wall = Palette.Hex(0xE2CCF0);
    public static readonly Color White = Palette.AdWhite;
}
