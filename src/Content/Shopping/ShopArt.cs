using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// The pictures the map paints once when it is built: the floor-marker circles (white for an
/// ordinary item, pink for a good fit, the ring tinted by the fit), the coin and the advertisement
/// badge of the shelf signs.
/// </summary>
public sealed class ShopArt
{
    public Sprite WhiteCircle { get; } = Disc("white circle", Color.White, Palette.Lilac, sparkle: false);
    public Sprite PinkCircle { get; } = Disc("pink circle", Palette.Tint(Palette.HotPink, 0.55f), Palette.HotPink, sparkle: true);
    public Sprite Ring { get; } = RingSprite();
    public Sprite Coin { get; } = CoinSprite();
    public Sprite AdBadge { get; } = AdSprite();

    private static Sprite Disc(string name, Color fill, Color edge, bool sparkle)
    {
        const int size = 128;
        var t = TexturePainter.Create(size, size, Color.Clear, name);
        t.FillCircle(64, 64, 60, edge.WithAlpha(0.9f));
        t.FillCircle(64, 64, 53, fill.WithAlpha(0.85f));
        t.DrawCircle(64, 64, 40, 2.5f, Color.White.WithAlpha(0.7f));
        if (sparkle)
        {
            foreach (var (x, y, r) in new[] { (44f, 42f, 5f), (86f, 50f, 3.5f), (70f, 88f, 4f) })
                Star(t, x, y, r, Color.White);
        }
        return Sprite.Create(t, name: name);
    }

    /// <summary>The fit ring's outer edge as a fraction of its sprite's size (its radius over half the sprite).</summary>
    public const float RingOuter = 60f / 64f;

    private static Sprite RingSprite()
    {
        const int size = 128;
        var t = TexturePainter.Create(size, size, Color.Clear, "fit ring");
        t.DrawCircle(64, 64, 56, 8f, Color.White);
        return Sprite.Create(t, name: "fit ring");
    }

    private static Sprite CoinSprite()
    {
        var t = TexturePainter.Create(64, 64, Color.Clear, "coin");
        t.FillCircle(32, 32, 30, Palette.Darker(Palette.Gold, 0.18f));
        t.FillCircle(32, 30, 27, Palette.Gold);
        t.DrawCircle(32, 30, 19, 3f, Palette.Tint(Palette.Gold, 0.5f));
        t.FillRoundedRect(29, 19, 6, 22, 3, Palette.Tint(Palette.Gold, 0.65f));
        return Sprite.Create(t, name: "coin");
    }

    private static Sprite AdSprite()
    {
        var t = TexturePainter.Create(64, 64, Color.Clear, "ad badge");
        t.FillRoundedRect(2, 8, 60, 48, 14, Palette.Lavender);
        t.FillRoundedRect(6, 12, 52, 40, 11, Palette.Lilac);
        t.FillPolygon([new Vector2(25, 20), new Vector2(25, 44), new Vector2(45, 32)], Color.White);
        return Sprite.Create(t, name: "ad badge");
    }

    private static void Star(Texture t, float cx, float cy, float r, Color color)
    {
        var pts = new List<Vector2>();
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            float k = i % 2 == 0 ? r : r * 0.35f;
            pts.Add(new Vector2(cx + MathF.Cos(a) * k, cy + MathF.Sin(a) * k));
        }
        t.FillPolygon(pts, color);
    }
}
