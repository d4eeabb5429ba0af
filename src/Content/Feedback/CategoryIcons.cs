/*
 * Paints a silhouette icon for an item category the first time it is asked for and hands back the
 * stored sprite afterwards. Get clears a fresh texture, lets one painter method draw on it, then
 * wraps it in a sprite and caches it. The painters work like layers of paint: later shapes cover
 * earlier ones, so a dark shape usually comes first and a paler, slightly smaller one on top
 * leaves the rim. Reordering calls inside a painter therefore changes the picture.
 */
using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Feedback;

/// <summary>
/// One small picture per item category (hat, bottom, top, shoes, expression, hair, full dress,
/// glasses, bag, wings, neck piece) for the verdict badge over the player: flat pastel silhouettes
/// with a darker rim, painted once in code, 128 pixels square (pixel Y runs down).
/// </summary>
public static class CategoryIcons
{
    /// <summary>
    /// The painters use literal coordinates laid out for 128, so changing this alone resizes the
    /// canvas without scaling the drawings.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// Filled lazily by Get and only touched under its lock; entries are not removed.
    /// </summary>
    private static readonly Dictionary<ItemType, Sprite> Cache = new();

    private static readonly Color Ink = Palette.UiPlum;

    public static Sprite Get(ItemType category)
    {
        // The lock spans lookup, painting and storing, so two threads asking for the same category
        // cannot paint it twice. If painting throws, nothing is stored and the next call tries
        // again.
        lock (Cache)
        {
            if (Cache.TryGetValue(category, out var s)) return s;
            var t = new Texture(Size, Size, "category-" + category);
            t.Fill(Color.Clear);
            switch (category)
            {
                case ItemType.Hat: Hat(t); break;
                case ItemType.Skirt: Skirt(t); break;
                case ItemType.Shirt: Shirt(t); break;
                case ItemType.Shoe: Shoe(t); break;
                case ItemType.Emotion: Face(t); break;
                case ItemType.Hair: Hair(t); break;
                case ItemType.FullDress: Dress(t); break;
                case ItemType.Glass: Glasses(t); break;
                case ItemType.Bag: Bag(t); break;
                case ItemType.Wing: Wings(t); break;
                // Serves Neck, and also any value without a case above, which gets a necklace
                // cached under its own key.
                default: Necklace(t); break;
            }
            s = Sprite.Create(t, name: "category-" + category);
            Cache[category] = s;
            return s;
        }
    }

    /// <summary>
    /// Takes the corners in order around the outline, since swapping two would make the edges
    /// cross.
    /// </summary>
    private static void Poly(Texture t, Color c, params (float x, float y)[] p) =>
        t.FillPolygon(p.Select(q => new Vector2(q.x, q.y)).ToList(), c);

    private static void Hat(Texture t)
    {
        // The dark ellipse sits 3 pixels lower and is 2 larger, so its rim shows mostly
        // underneath: it ends at y 104, the pale one at 99.
        t.FillEllipse(64, 88, 58, 16, Palette.UiLilacDeep);
        t.FillEllipse(64, 85, 56, 14, Palette.UiLilac);
        t.FillEllipse(64, 66, 30, 28, Palette.UiLilacDeep);
        t.FillEllipse(64, 64, 28, 26, Palette.UiLilac);
        t.FillRect(36, 72, 56, 12, Palette.HotPink);
        t.FillCircle(88, 74, 8, Palette.UiGold);
    }

    private static void Skirt(Texture t)
    {
        Poly(t, Palette.UiBlushDeep, (40, 34), (88, 34), (114, 106), (14, 106));
        Poly(t, Palette.UiBlush, (43, 38), (85, 38), (108, 101), (20, 101));
        t.FillRoundedRect(36, 26, 56, 16, 6, Palette.HotPink);
        // Pleats start 12 apart at the waist and end 20 apart at the hem, so they fan out: the
        // first runs from x 46 to 34, the last from 82 to 94.
        for (int i = 0; i < 4; i++) t.DrawLine(46 + i * 12, 44, 34 + i * 20, 98, 3, Palette.UiBlushDeep);
    }

    private static void Shirt(Texture t)
    {
        Poly(t, Palette.UiMintDeep, (40, 20), (88, 20), (120, 46), (104, 66), (94, 58), (94, 112), (34, 112), (34, 58), (24, 66), (8, 46));
        Poly(t, Palette.Mint, (43, 25), (85, 25), (113, 47), (103, 59), (89, 49), (89, 107), (39, 107), (39, 49), (25, 59), (15, 47));
        t.FillEllipse(64, 24, 14, 9, Palette.UiMintDeep);
    }

    private static void Shoe(Texture t)
    {
        Poly(t, Palette.HotPink, (18, 58), (42, 58), (70, 84), (114, 88), (118, 104), (18, 104));
        Poly(t, Palette.Hex(0xFF7BE3), (22, 62), (40, 62), (68, 88), (110, 92), (112, 99), (22, 99));
        t.FillRect(18, 100, 100, 8, Ink);
        // Painted last, the heel strip reaches y 104 and so covers the top four rows of the sole
        // at its left end.
        t.FillRect(18, 64, 10, 40, Palette.HotPink);
    }

    private static void Face(Texture t)
    {
        t.FillCircle(64, 66, 52, Palette.UiGoldDeep);
        t.FillCircle(64, 63, 50, Palette.UiGold);
        t.FillEllipse(46, 54, 6, 9, Ink);
        t.FillEllipse(82, 54, 6, 9, Ink);
        for (int i = 0; i < 10; i++)
        {
            // Ten short chords make the smile, from 0.15 to 0.85 of pi. With Y running down, a
            // positive sine lies below the centre, so it goes from about (87, 80) through (64, 92)
            // to (41, 80).
            float a0 = MathF.PI * (0.15f + 0.07f * i), a1 = MathF.PI * (0.15f + 0.07f * (i + 1));
            t.DrawLine(64 + MathF.Cos(a0) * 26, 70 + MathF.Sin(a0) * 22, 64 + MathF.Cos(a1) * 26, 70 + MathF.Sin(a1) * 22, 6, Ink);
        }
    }

    private static void Hair(Texture t)
    {
        t.FillEllipse(64, 62, 50, 48, Palette.Hex(0x8A4F7D));
        t.FillEllipse(40, 96, 18, 26, Palette.Hex(0x8A4F7D));
        t.FillEllipse(88, 96, 18, 26, Palette.Hex(0x8A4F7D));
        // The face goes over the hair mass and side locks, and the fringe below must follow it to
        // fall across the forehead.
        t.FillEllipse(64, 72, 32, 34, Palette.Hex(0xFFD8C2));
        Poly(t, Palette.Hex(0x8A4F7D), (30, 56), (64, 30), (100, 58), (84, 50), (64, 60), (44, 50));
        t.FillEllipse(50, 34, 12, 6, Color.White.WithAlpha(0.35f));
    }

    private static void Dress(Texture t)
    {
        Poly(t, Palette.UiLilacDeep, (46, 14), (82, 14), (86, 52), (118, 118), (10, 118), (42, 52));
        Poly(t, Palette.UiLilac, (50, 19), (78, 19), (81, 54), (110, 112), (18, 112), (47, 54));
        // The belt spans y 50 to 58, hiding the corners at 52 and 54 where bodice turns into
        // skirt.
        t.FillRect(44, 50, 40, 8, Palette.HotPink);
        t.FillCircle(64, 54, 6, Palette.UiGold);
    }

    private static void Glasses(Texture t)
    {
        t.DrawCircle(38, 66, 24, 8, Ink);
        t.DrawCircle(90, 66, 24, 8, Ink);
        t.FillCircle(38, 66, 20, Palette.UiSky.WithAlpha(0.8f));
        t.FillCircle(90, 66, 20, Palette.UiSky.WithAlpha(0.8f));
        // Runs 4 pixels past the radius of each ring (x 62 and 66), so no gap shows between bridge
        // and frames.
        t.DrawLine(58, 62, 70, 62, 7, Ink);
        t.FillEllipse(32, 58, 7, 4, Color.White.WithAlpha(0.7f));
        t.FillEllipse(84, 58, 7, 4, Color.White.WithAlpha(0.7f));
    }

    private static void Bag(Texture t)
    {
        // Only the top of this ring stays visible as the handle; the body, painted next from y 48
        // down, covers the rest.
        t.DrawCircle(64, 50, 24, 8, Ink);
        t.FillRoundedRect(18, 48, 92, 68, 16, Palette.UiGoldDeep);
        t.FillRoundedRect(20, 48, 88, 62, 14, Palette.UiGold);
        t.FillRoundedRect(54, 60, 20, 14, 4, Palette.HotPink);
    }

    private static void Wings(Texture t)
    {
        // The sign mirrors every x offset around the middle: the roots lie at 60 and 68, and the
        // widest corners at 0 and 128, exactly the canvas width.
        foreach (int side in new[] { -1, 1 })
        {
            float cx = 64 + side * 4;
            Poly(t, Palette.UiSky, (cx, 64), (cx + side * 56, 18), (cx + side * 60, 56), (cx + side * 44, 88), (cx + side * 12, 80));
            Poly(t, Color.White.WithAlpha(0.85f), (cx + side * 6, 64), (cx + side * 46, 32), (cx + side * 46, 56), (cx + side * 14, 70));
        }
        // Comes after both wings so that it covers their roots.
        t.FillEllipse(64, 66, 6, 18, Ink);
    }

    private static void Necklace(Texture t)
    {
        for (int i = 0; i <= 12; i++)
        {
            // Thirteen beads, 15 degrees apart, hang in a half ellipse from (108, 30) through (64,
            // 80) at i = 6 to (20, 30).
            float a = MathF.PI * i / 12f;
            t.FillCircle(64 + MathF.Cos(a) * 44, 30 + MathF.Sin(a) * 50, 7, Palette.UiCream);
            t.DrawCircle(64 + MathF.Cos(a) * 44, 30 + MathF.Sin(a) * 50, 7, 2, Palette.UiCreamDeep);
        }
        // Starts at y 82, inside the lowest bead, so the pendant looks attached to the string.
        Poly(t, Palette.HotPink, (64, 82), (80, 98), (64, 120), (48, 98));
        Poly(t, Palette.Hex(0xFF7BE3), (64, 88), (74, 98), (64, 112), (54, 98));
    }
}
