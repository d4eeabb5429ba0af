using RunwayRush.Engine;

namespace RunwayRush.Content;

/// <summary>
/// The boutique's colours: blush, lilac, mint and warm cream, gold for money, hot pink for a perfect
/// fit. The shared pastels are the models' own (<see cref="Pastel"/>); the room adds its surfaces.
/// </summary>
public static class ShopPalette
{
    public static readonly Color Floor = Hex(0xFBE3EA);
    public static readonly Color FloorTile = Hex(0xF6D3DF);
    public static readonly Color Wall = Hex(0xE6D2F2);
    public static readonly Color WallLow = Hex(0xD9C0EC);
    public static readonly Color Trim = Hex(0xFFFBF7);
    public static readonly Color Cream = Pastel.Cream;
    public static readonly Color Blush = Pastel.Blush;
    public static readonly Color Pink = Pastel.Pink;
    public static readonly Color HotPink = Pastel.HotPink;
    public static readonly Color Lilac = Pastel.Lilac;
    public static readonly Color Lavender = Pastel.Lavender;
    public static readonly Color Mint = Pastel.Mint;
    public static readonly Color Teal = Pastel.Teal;
    public static readonly Color Sky = Pastel.Sky;
    public static readonly Color Peach = Pastel.Peach;
    public static readonly Color Lemon = Pastel.Lemon;
    public static readonly Color Gold = Pastel.Gold;
    public static readonly Color Leaf = Hex(0x8FD39A);
    public static readonly Color Wood = Hex(0xE8C9A8);
    public static readonly Color Ink = Hex(0x5A3D66);
    public static readonly Color Glass = Hex(0xCFEFFF);
    public static readonly Color Silver = Pastel.Silver;

    /// <summary>One accent per aisle, in the shelf groups' stocking order.</summary>
    public static readonly Color[] AisleAccents =
    [
        Pink, Sky, Lilac, Mint, Peach, Lemon, Lavender, Blush, Pink, Teal, Sky, Mint, Lemon, Peach,
    ];

    public static Color Hex(uint rgb) => Pastel.Hex(rgb);

    public static Color Lighter(Color c, float k) => Color.Lerp(c, Color.White, k) with { A = c.A };

    public static Color Darker(Color c, float k) => Pastel.Darker(c, k);
}
