using RunwayRush.Engine;

namespace RunwayRush.Content.Support;

/// <summary>
/// The colours of the pastel boutique, for everything Content draws: blush, lilac, mint and warm
/// cream, gold for money, hot pink for a perfect fit. The plain names are the base pastels the
/// item and character models, the effects and the shop room are made of; a surface that draws a
/// colour of its own shade carries the surface's name in front (<c>Ui</c> for the game's screens
/// and the 2D art painted in their style: icons, badges, labels, the show's art and props;
/// <c>Ad</c> for the advertisement surfaces and their consent dialog; <c>StyleIcon</c> for the
/// style list's icons), and where two surfaces draw the same colour they share one name.
/// </summary>
public static class Palette
{
    // The base pastels: item, character and effect models, the shop room and the stage.
    public static readonly Color Blush = Hex(0xF7B6C8);
    public static readonly Color Pink = Hex(0xF48FB8);
    public static readonly Color HotPink = Hex(0xFA38D1);
    public static readonly Color Lilac = Hex(0xC9B2F0);
    public static readonly Color Lavender = Hex(0xA88BE0);
    public static readonly Color Mint = Hex(0xA8E6CF);
    public static readonly Color Teal = Hex(0x5CC8B8);
    public static readonly Color Sky = Hex(0x9CCBF5);
    public static readonly Color Blue = Hex(0x6E9EEA);
    public static readonly Color Cream = Hex(0xFFF3DC);
    public static readonly Color Lemon = Hex(0xFFE68A);
    public static readonly Color Peach = Hex(0xFFC3A0);
    public static readonly Color Coral = Hex(0xFF8A80);
    public static readonly Color Cherry = Hex(0xE8436A);
    public static readonly Color Gold = Hex(0xF5C542);
    public static readonly Color Silver = Hex(0xD6DCE6);
    /// <summary>The warm white of cloth, trims and prints.</summary>
    public static readonly Color White = Hex(0xFFFDFB);
    public static readonly Color Ink = Hex(0x3A2A40);
    public static readonly Color Denim = Hex(0x6F8FC9);
    public static readonly Color Cocoa = Hex(0x8A5A44);
    public static readonly Color Plum = Hex(0x7B4A8C);
    /// <summary>Full white: the screens' white panels and type, the faces' eye whites.</summary>
    public static readonly Color PureWhite = Color.White;

    // The shop room's and the stage's own surfaces.
    public static readonly Color Floor = Hex(0xFBE3EA);
    public static readonly Color FloorTile = Hex(0xF6D3DF);
    public static readonly Color Wall = Hex(0xE6D2F2);
    public static readonly Color WallLow = Hex(0xD9C0EC);
    public static readonly Color Trim = Hex(0xFFFBF7);
    public static readonly Color Leaf = Hex(0x8FD39A);
    public static readonly Color Wood = Hex(0xE8C9A8);
    public static readonly Color Glass = Hex(0xCFEFFF);
    /// <summary>The room's dark details (the classroom clock's hands).</summary>
    public static readonly Color RoomInk = Hex(0x5A3D66);

    /// <summary>One accent per aisle, in the shelf groups' stocking order.</summary>
    public static readonly Color[] AisleAccents =
    [
        Pink, Sky, Lilac, Mint, Peach, Lemon, Lavender, Blush, Pink, Teal, Sky, Mint, Lemon, Peach,
    ];

    // The game's screens and the art in their style: panels, buttons (a colour and its deep edge), type, icons.
    public static readonly Color UiBlush = Hex(0xF9C6D3);
    public static readonly Color UiBlushDeep = Hex(0xF29BB5);
    public static readonly Color UiLilac = Hex(0xCDB4F0);
    public static readonly Color UiLilacDeep = Hex(0x9E7FDB);
    public static readonly Color UiMintDeep = Hex(0x5CC49A);
    public static readonly Color UiCream = Hex(0xFFF4E6);
    public static readonly Color UiCreamDeep = Hex(0xF5DFC4);
    public static readonly Color UiGold = Hex(0xFFC83D);
    public static readonly Color UiGoldDeep = Hex(0xE59A12);
    public static readonly Color UiPlum = Hex(0x5A3A5E);
    public static readonly Color UiPlumSoft = Hex(0x8C6A90);
    public static readonly Color UiSky = Hex(0xA9D8F5);
    /// <summary>The veil behind a popup.</summary>
    public static readonly Color UiDim = new(0.24f, 0.12f, 0.26f, 0.55f);
    /// <summary>The tutorial's dark panel: deeper than a popup's dim, so the lit button stands out.</summary>
    public static readonly Color UiShade = new(0.16f, 0.07f, 0.18f, 0.72f);

    // The advertisement surfaces (sponsor card, banner, native ad panel) and the consent dialog.
    public static readonly Color AdBlush = Hex(0xF7C6D9);
    public static readonly Color AdLilac = Hex(0xD9C6F2);
    public static readonly Color AdMint = Hex(0xBFEBD9);
    public static readonly Color AdCream = Hex(0xFFF4E0);
    public static readonly Color AdPlum = Hex(0x5B3A5E);
    public static readonly Color AdWhite = Hex(0xFFFCFA);
    public static readonly Color AdGrey = Hex(0xAAA0AF);

    // The style list's icons.
    public static readonly Color StyleIconCream = Hex(0xFFF6EC);
    public static readonly Color StyleIconBlush = Hex(0xF8BBD0);
    public static readonly Color StyleIconLilac = Hex(0xCEB6F0);
    public static readonly Color StyleIconMint = Hex(0xB0E8D0);
    public static readonly Color StyleIconGold = Hex(0xF7C440);
    public static readonly Color StyleIconPlum = Hex(0x5C3860);

    public static Color Hex(uint rgb, float alpha = 1f) =>
        Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).WithAlpha(alpha);

    /// <summary>Mixed <paramref name="k"/> of the way to the warm <see cref="White"/>, alpha kept.</summary>
    public static Color Lighter(Color c, float k) => Color.Lerp(c, White, k) with { A = c.A };

    /// <summary>Mixed <paramref name="k"/> of the way to <see cref="PureWhite"/>, alpha kept: the room's paler surfaces.</summary>
    public static Color Tint(Color c, float k) => Color.Lerp(c, PureWhite, k) with { A = c.A };

    public static Color Darker(Color c, float k) => new(c.R * (1 - k), c.G * (1 - k), c.B * (1 - k), c.A);

    /// <summary>Hue in degrees, saturation and value in [0, 1].</summary>
    public static Color Hsv(float h, float s, float v)
    {
        h = ((h % 360f) + 360f) % 360f / 60f;
        int i = (int)h;
        float f = h - i;
        float p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }

    /// <summary>A bright, softly saturated colour of any hue.</summary>
    public static Color AnyPastel(ref Seeded rng) => Hsv(rng.Range(0f, 360f), rng.Range(0.25f, 0.55f), rng.Range(0.88f, 1f));
}
