using RunwayRush.Engine;

namespace RunwayRush.DevTools;

/// <summary>The pastel boutique colours the gallery is painted in.</summary>
public static class GalleryPalette
{
    public static readonly Color Blush = Color.FromBytes(247, 198, 217);
    public static readonly Color Lilac = Color.FromBytes(217, 198, 242);
    public static readonly Color Mint = Color.FromBytes(191, 235, 217);
    public static readonly Color Cream = Color.FromBytes(255, 244, 224);
    public static readonly Color Gold = Color.FromBytes(245, 197, 66);
    public static readonly Color HotPink = Color.FromBytes(250, 56, 209);
    public static readonly Color Sky = Color.FromBytes(176, 206, 245);
    public static readonly Color Peach = Color.FromBytes(255, 204, 170);
    public static readonly Color Plum = Color.FromBytes(91, 58, 94);
    public static readonly Color Floor = Color.FromBytes(250, 212, 226);
    public static readonly Color Wall = Color.FromBytes(226, 204, 240);
    public static readonly Color White = Color.FromBytes(255, 252, 250);
}
