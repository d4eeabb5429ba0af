/*
 * Defines fixed colours for screens and the helper that unpacks them from hex. Several names also
 * exist in Pastel with different values, such as Blush and Lilac, so the two classes are not
 * interchangeable.
 */
using RunwayRush.Engine;

namespace RunwayRush.Content;

/// <summary>The pastel boutique colours every screen draws with.</summary>
public static class Palette
{
    public static readonly Color Blush = Hex(0xF9C6D3);
    public static readonly Color BlushDeep = Hex(0xF29BB5);
    public static readonly Color Lilac = Hex(0xCDB4F0);
    public static readonly Color LilacDeep = Hex(0x9E7FDB);
    public static readonly Color Mint = Hex(0xA8E6CF);
    public static readonly Color MintDeep = Hex(0x5CC49A);
    public static readonly Color Cream = Hex(0xFFF4E6);
    public static readonly Color CreamDeep = Hex(0xF5DFC4);
    public static readonly Color Gold = Hex(0xFFC83D);
    public static readonly Color GoldDeep = Hex(0xE59A12);
    public static readonly Color HotPink = Hex(0xFA38D1);
    public static readonly Color Plum = Hex(0x5A3A5E);
    public static readonly Color PlumSoft = Hex(0x8C6A90);
    public static readonly Color Sky = Hex(0xA9D8F5);
    public static readonly Color White = Color.White;
    /// <summary>
    /// Alpha 0.55 lets what lies behind show through.
    /// </summary>
    public static readonly Color Dim = new(0.24f, 0.12f, 0.26f, 0.55f);

    /// <summary>
    /// Reads 0xRRGGBB, so opacity cannot come from the number; it is set separately and defaults to
    /// fully opaque.
    /// </summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).WithAlpha(alpha);
}
