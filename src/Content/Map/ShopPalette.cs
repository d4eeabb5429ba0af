using RunwayRush.Engine;

namespace RunwayRush.Content;

/// <summary>The boutique's colours: blush, lilac, mint and warm cream, gold for money, hot pink for a perfect fit.</summary>
public static class ShopPalette
{
    public static readonly Color Floor = Hex(0xFBE3EA);
    public static readonly Color FloorTile = Hex(0xF6D3DF);
    public static readonly Color Wall = Hex(0xE6D2F2);
    public static readonly Color WallLow = Hex(0xD9C0EC);
    public static readonly Color Trim = Hex(0xFFFBF7);
    public static readonly Color Cream = Hex(0xFFF3DC);
    public static readonly Color Blush = Hex(0xF7B6C8);
    public static readonly Color Pink = Hex(0xF48FB8);
    public static readonly Color HotPink = Hex(0xFA38D1);
    public static readonly Color Lilac = Hex(0xC9B2F0);
    public static readonly Color Lavender = Hex(0xA88BE0);
    public static readonly Color Mint = Hex(0xA8E6CF);
    public static readonly Color Teal = Hex(0x5CC8B8);
    public static readonly Color Sky = Hex(0x9CCBF5);
    public static readonly Color Peach = Hex(0xFFC3A0);
    public static readonly Color Lemon = Hex(0xFFE68A);
    public static readonly Color Gold = Hex(0xF5C542);
    public static readonly Color Leaf = Hex(0x8FD39A);
    public static readonly Color Wood = Hex(0xE8C9A8);
    public static readonly Color Ink = Hex(0x5A3D66);
    public static readonly Color Glass = Hex(0xCFEFFF);
    public static readonly Color Silver = Hex(0xD6DCE6);

    /// <summary>One accent per aisle, in the shelf groups' stocking order.</summary>
    public static readonly Color[] AisleAccents =
    [
        Pink, Sky, Lilac, Mint, Peach, Lemon, Lavender, Blush, Pink, Teal, Sky, Mint, Lemon, Peach,
    ];

    public static Color Hex(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color Lighter(Color c, float k) => Color.Lerp(c, Color.White, k) with { A = c.A };

    public static Color Darker(Color c, float k) => new(c.R * (1 - k), c.G * (1 - k), c.B * (1 - k), c.A);
}
