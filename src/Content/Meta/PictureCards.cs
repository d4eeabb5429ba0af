using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Meta;

/// <summary>
/// The soft pastel cards the item pictures are drawn on: a rounded square whose colour runs from a
/// pale tint at the top to a deeper one below, with a white glow behind the item. One colour per
/// category, so a tab reads as one shelf; each card is painted once, when the first picture that
/// needs it is drawn, at twice the picture's size (the renderer's own resolution).
/// </summary>
public static class PictureCards
{
    private static readonly Dictionary<ItemType, Color> Colours = new()
    {
        [ItemType.Hat] = Palette.Lilac,
        [ItemType.Hair] = Palette.Peach,
        [ItemType.Shirt] = Palette.Mint,
        [ItemType.Skirt] = Palette.Blush,
        [ItemType.FullDress] = Palette.Lavender,
        [ItemType.Shoe] = Palette.Sky,
        [ItemType.Wing] = Palette.Lemon,
        [ItemType.Glass] = Palette.Teal,
        [ItemType.Neck] = Palette.Gold,
        [ItemType.Bag] = Palette.Coral,
        [ItemType.Emotion] = Palette.Pink,
    };

    private static readonly Dictionary<(ItemType, int), Texture> Cards = new();
    private static readonly Dictionary<(Color, int), Texture> ColourCards = new();

    public static Color ColourOf(ItemType category) => Colours[category];

    /// <summary>What a category's card is made from, for the pictures' parameters.</summary>
    public static string Describe(ItemType category) => Describe(ColourOf(category));

    public static Texture Get(ItemType category, int pictureSize)
    {
        lock (Cards)
        {
            if (Cards.TryGetValue((category, pictureSize), out var card)) return card;
            card = Paint(category, pictureSize * 2);
            Cards[(category, pictureSize)] = card;
            return card;
        }
    }

    /// <summary>What a card of one colour is made from, for the pictures' parameters.</summary>
    public static string Describe(Color colour)
    {
        var (top, bottom) = Shades(colour);
        return $"card {ColorUtility.ToHtmlStringRGBA(top)} {ColorUtility.ToHtmlStringRGBA(bottom)} glow 1";
    }

    /// <summary>A card of one colour (the style pictures' cards), painted once per colour and size.</summary>
    public static Texture Get(Color colour, int pictureSize)
    {
        lock (ColourCards)
        {
            if (ColourCards.TryGetValue((colour, pictureSize), out var card)) return card;
            card = Paint(Shades(colour), pictureSize * 2, "card " + ColorUtility.ToHtmlStringRGBA(colour));
            ColourCards[(colour, pictureSize)] = card;
            return card;
        }
    }

    private static (Color top, Color bottom) Shades(ItemType category) => Shades(ColourOf(category));

    private static (Color top, Color bottom) Shades(Color c) => (Palette.Tint(c, 0.72f), Palette.Tint(c, 0.38f));

    private static Texture Paint(ItemType category, int side) => Paint(Shades(category), side, "card " + category);

    private static Texture Paint((Color top, Color bottom) shades, int side, string name)
    {
        var (top, bottom) = shades;
        var t = new Texture(side, side, name);
        float radius = side * 0.16f, half = side * 0.5f;
        var glowAt = new Vector2(half, side * 0.46f);
        float glowRadius = side * 0.42f;
        var px = t.Pixels;
        for (int y = 0; y < side; y++)
        {
            var row = Color.Lerp(top, bottom, (y + 0.5f) / side);
            for (int x = 0; x < side; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Signed distance to the rounded square's edge: one pixel of soft edge.
                var q = Vector2.Abs(p - new Vector2(half)) - new Vector2(half - radius);
                float outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
                float coverage = MathUtil.Clamp01(0.5f - outside);
                float glow = MathUtil.Clamp01(1f - Vector2.Distance(p, glowAt) / glowRadius);
                var c = Color.Lerp(row, Palette.PureWhite, glow * glow * 0.75f);
                var (r, g, b, _) = c.ToBytes();
                int i = (y * side + x) * 4;
                px[i] = r;
                px[i + 1] = g;
                px[i + 2] = b;
                px[i + 3] = (byte)MathF.Round(coverage * 255f);
            }
        }
        t.MarkChanged();
        return t;
    }
}
