/*
 * Holds named colours, the two lists that random picks draw from, and the arithmetic for making
 * new colours. Hex unpacks the constants, Hsv builds a colour from a hue, and Lighter and Darker
 * shade an existing one. Pair and AnyPastel take the generator by reference, so their draws
 * advance the caller's sequence. The lists must stay below the colours they name, since static
 * fields initialise in textual order and would otherwise copy unset values.
 */
using RunwayRush.Engine;

namespace RunwayRush.Content;

/// <summary>The toy-boutique palette: soft pastels, a few deep accents, and helpers to draw harmonies.</summary>
public static class Pastel
{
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
    public static readonly Color White = Hex(0xFFFDFB);
    public static readonly Color Ink = Hex(0x3A2A40);
    public static readonly Color Denim = Hex(0x6F8FC9);
    public static readonly Color Cocoa = Hex(0x8A5A44);
    public static readonly Color Plum = Hex(0x7B4A8C);

    /// <summary>The bright main colours garments are drawn from.</summary>
    public static readonly Color[] Mains =
    [
        Blush, Pink, Lilac, Lavender, Mint, Teal, Sky, Blue, Cream, Lemon, Peach, Coral, Cherry, White, Denim, Plum,
    ];

    /// <summary>Trim and print colours that read against the mains.</summary>
    public static readonly Color[] Accents = [White, Cream, HotPink, Gold, Ink, Cherry, Sky, Mint, Lemon, Lavender];

    /// <summary>
    /// Takes 0xRRGGBB: each shift brings one channel into the low eight bits and the cast drops the
    /// rest, so 0xF7B6C8 gives F7, B6 and C8.
    /// </summary>
    public static Color Hex(uint rgb) =>
        Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Hue in degrees, saturation and value in [0, 1].</summary>
    public static Color Hsv(float h, float s, float v)
    {
        // Wraps any hue into [0, 360) and then into sixths of the wheel; the added 360 handles
        // negatives. A hue of -30 becomes 330, then 5.5: sector 5, fraction 0.5.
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

    /// <summary>
    /// Moves towards the warm off-white above, not pure white, and restores the original alpha that
    /// the blend may have changed.
    /// </summary>
    public static Color Lighter(Color c, float k) => Color.Lerp(c, White, k) with { A = c.A };

    /// <summary>
    /// Scales the channels towards black and keeps alpha: k = 0 leaves the colour alone, k = 1
    /// gives black.
    /// </summary>
    public static Color Darker(Color c, float k) => new(c.R * (1 - k), c.G * (1 - k), c.B * (1 - k), c.A);

    /// <summary>A main colour and an accent that differs from it.</summary>
    public static (Color main, Color accent) Pair(ref Seeded rng)
    {
        var main = rng.Pick(Mains);
        Color accent;
        // Redraws while the accent is too close: White with Cream is about 0.13 apart and is
        // rejected. Ink is far enough from every main, so an acceptable accent always exists. The
        // number of draws varies, which shifts later picks from the same generator.
        do accent = rng.Pick(Accents); while (Distance(main, accent) < 0.25f);
        return (main, accent);
    }

    /// <summary>A bright, softly saturated colour of any hue.</summary>
    public static Color AnyPastel(ref Seeded rng) => Hsv(rng.Range(0f, 360f), rng.Range(0.25f, 0.55f), rng.Range(0.88f, 1f));

    /// <summary>
    /// Straight-line distance over red, green and blue; alpha is ignored.
    /// </summary>
    public static float Distance(Color a, Color b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
}
