/*
 * Paints the eight theme motifs as layered shapes on a 256 pixel texture in which y grows
 * downward. Paint picks one method per theme, hands it a transparent texture and draws the white
 * rim once that method returns. A motif starts with Badge, the gradient disc of radius 122 (C -
 * 6), and adds its shapes back to front, so reordering calls changes what is hidden. ClipToBadge
 * only affects what is already painted, so it must follow the shapes it is meant to cut.
 */
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Content.Support;

public static partial class ThemeIcons
{
    private static void Modern(Texture t)
    {
        Badge(t, Palette.UiLilac, Palette.UiBlush);
        // A skyline of rounded towers with lit windows.
        (float x, float w, float h, Color c)[] towers =
        {
            (46, 44, 96, Palette.UiLilacDeep), (86, 50, 150, Palette.UiPlum), (132, 42, 116, Palette.HotPink), (170, 44, 80, Palette.UiLilacDeep),
        };
        // Neighbouring towers overlap by 4 px, the later one on top. A tower's foot ends at y 220,
        // behind the ground strip painted after the loop.
        foreach (var (x, w, h, c) in towers)
        {
            t.FillRoundedRect(x, 210 - h, w, h + 10, 10, c);
            // Rows start 16 px under the roof and stop before y 196, clear of the strip at 200.
            // The first tower (x 46, w 44, h 96) gets rows at 130, 152 and 174 and columns at 55
            // and 71.
            for (float wy = 226 - h; wy < 196; wy += 22)
                for (float wx = x + 9; wx < x + w - 12; wx += 16)
                    t.FillRoundedRect(wx, wy, 9, 11, 3, Palette.UiGold.WithAlpha(0.9f));
        }
        t.FillRoundedRect(30, 200, 196, 26, 12, Palette.UiPlum);
        ClipToBadge(t);
    }

    private static void School(Texture t)
    {
        Badge(t, Palette.Mint, Palette.UiSky);
        // Books and an apple.
        t.FillRoundedRect(56, 150, 144, 34, 8, Palette.HotPink);
        t.FillRoundedRect(66, 118, 126, 34, 8, Palette.UiLilacDeep);
        t.FillRoundedRect(60, 152, 10, 30, 3, Palette.PureWhite.WithAlpha(0.8f));
        t.FillRoundedRect(70, 120, 10, 30, 3, Palette.PureWhite.WithAlpha(0.8f));
        // Two circles 24 px apart merge into one apple with a dip at the top for the stem.
        t.FillCircle(118, 88, 26, Color.FromBytes(0xF2, 0x4D, 0x5E));
        t.FillCircle(142, 88, 26, Color.FromBytes(0xF2, 0x4D, 0x5E));
        t.DrawLine(130, 64, 136, 48, 6, Palette.UiPlum);
        t.FillEllipse(152, 54, 14, 8, Palette.UiMintDeep);
        t.FillCircle(112, 80, 7, Palette.PureWhite.WithAlpha(0.6f));
    }

    private static void Universe(Texture t)
    {
        Badge(t, Palette.Hex(0x3B2A6B), Palette.Hex(0x7B4FB8));
        var stars = new (float x, float y, float r)[] { (62, 70, 8), (190, 60, 10), (80, 186, 6), (200, 170, 7), (150, 40, 5), (48, 130, 5) };
        foreach (var (x, y, r) in stars) IconPainter.Star(t, x, y, r * 1.6f, Palette.UiGold, Palette.UiGold);
        t.FillCircle(C, C + 6, 56, Palette.HotPink);
        t.FillCircle(C - 16, C - 12, 18, Palette.Hex(0xFF8FE6));
        t.FillEllipse(C, C + 12, 96, 16, Palette.UiGold.WithAlpha(0.9f));
        t.FillEllipse(C, C + 6, 78, 9, Palette.Hex(0x7B4FB8).WithAlpha(0.9f));
        // This smaller disc hides the middle of the ring, so the ring seems to pass behind the
        // planet. It covers the first highlight too, hence the second one on top.
        t.FillCircle(C, C - 2, 48, Palette.HotPink);
        t.FillCircle(C - 16, C - 18, 14, Palette.Hex(0xFF8FE6));
    }

    private static void Ancient(Texture t)
    {
        Badge(t, Palette.UiCream, Palette.UiCreamDeep);
        // A column with its capital and base.
        t.FillRoundedRect(70, 58, 116, 22, 8, Palette.UiGoldDeep);
        t.FillRoundedRect(84, 76, 88, 110, 6, Palette.PureWhite);
        for (float x = 96; x < 168; x += 18) t.FillRoundedRect(x, 80, 7, 104, 3, Palette.UiCreamDeep);
        t.FillRoundedRect(66, 184, 124, 22, 8, Palette.UiGoldDeep);
        t.FillCircle(78, 66, 12, Palette.UiGold);
        t.FillCircle(178, 66, 12, Palette.UiGold);
    }

    private static void Summer(Texture t)
    {
        Badge(t, Palette.Hex(0xFFE08A), Palette.Hex(0xFFB36B));
        for (int i = 0; i < 12; i++)
        {
            // Rays lie 30 degrees apart and start at 62 px, outside the sun's radius of 54. For i
            // = 3 the ray points down, from (128, 190) to (128, 220).
            float a = i * MathF.PI / 6;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            t.DrawLine(C + d.X * 62, C + d.Y * 62, C + d.X * 92, C + d.Y * 92, 14, Palette.PureWhite.WithAlpha(0.9f));
        }
        t.FillCircle(C, C, 54, Palette.Hex(0xFF8A3D));
        // Heart sunglasses.
        t.FillRoundedRect(C - 44, C - 12, 38, 28, 12, Palette.UiPlum);
        t.FillRoundedRect(C + 6, C - 12, 38, 28, 12, Palette.UiPlum);
        t.DrawLine(C - 8, C - 4, C + 8, C - 4, 5, Palette.UiPlum);
        // Dots about 1 px apart merge into a smile. Sine is positive here, which with y downward
        // gives the lower half of the ellipse; 90 degrees lands at (128, 160).
        for (float d = 30f; d <= 150f; d += 3f)
        {
            float a = d * MathF.PI / 180f;
            t.FillCircle(C + MathF.Cos(a) * 22f, C + 16 + MathF.Sin(a) * 16f, 3.5f, Palette.UiPlum);
        }
    }

    private static void Sport(Texture t)
    {
        Badge(t, Palette.Mint, Palette.UiMintDeep);
        t.FillCircle(C, C, 68, Palette.Hex(0xFF9A4D));
        t.DrawLine(C - 68, C, C + 68, C, 6, Palette.UiPlum);
        t.DrawLine(C, C - 68, C, C + 68, 6, Palette.UiPlum);
        IconPainter.Arc(t, C - 112, C, 76, 52, 3, Palette.UiPlum);
        // The mirrored seam on the right side.
        for (float d = 128f; d <= 232f; d += 2f)
        {
            // 128 to 232 degrees is 52 either side of 180, matching the 52 passed to Arc. At 180
            // the dot sits at x = 240 - 76 = 164, 36 px right of the centre.
            float a = d * MathF.PI / 180f;
            t.FillCircle(C + 112 + MathF.Cos(a) * 76, C + MathF.Sin(a) * 76, 3, Palette.UiPlum);
        }
        t.FillCircle(C - 26, C - 30, 12, Palette.PureWhite.WithAlpha(0.35f));
        ClipToBadge(t);
    }

    private static void Holiday(Texture t)
    {
        Badge(t, Palette.UiBlush, Palette.UiBlushDeep);
        t.Dots(44, 4, Palette.PureWhite.WithAlpha(0.6f));
        // Clips the dots before the gift is painted; the gift's corners stay within about 92 px of
        // the centre and need no cut.
        ClipToBadge(t);
        // A wrapped gift.
        t.FillRoundedRect(70, 118, 116, 82, 12, Palette.UiMintDeep);
        t.FillRoundedRect(62, 98, 132, 30, 10, Palette.Mint);
        t.FillRect(118, 98, 20, 102, Palette.HotPink);
        t.FillEllipse(104, 88, 24, 16, Palette.HotPink);
        t.FillEllipse(152, 88, 24, 16, Palette.HotPink);
        t.FillCircle(C, 92, 11, Palette.Hex(0xD61FAF));
    }

    private static void Beach(Texture t)
    {
        Badge(t, Palette.UiSky, Palette.Hex(0xFFE3B3));
        // Sea, sand and a striped umbrella.
        t.FillRect(0, 150, Size, 30, Palette.Hex(0x6CC3E8));
        for (float x = 0; x < Size; x += 32) t.FillEllipse(x + 16, 150, 18, 6, Palette.PureWhite.WithAlpha(0.7f));
        t.FillRect(0, 178, Size, 80, Palette.Hex(0xFFD99A));
        t.DrawLine(C + 10, 84, C - 6, 200, 7, Palette.UiPlum);
        var canopy = new List<Vector2>();
        for (int i = 0; i <= 20; i++)
        {
            // From pi to 2 pi the sine is negative or zero, so the 21 points arch above y 96, with
            // the top at (138, 40) for i = 10. The polygon closes along the flat hem.
            float a = MathF.PI + i * MathF.PI / 20;
            canopy.Add(new Vector2(C + 10 + MathF.Cos(a) * 80, 96 + MathF.Sin(a) * 56));
        }
        t.FillPolygon(canopy, Palette.HotPink);
        t.FillPolygon(new List<Vector2> { new(C + 10, 40), new(C - 30, 96), new(C + 50, 96) }, Palette.PureWhite);
        t.FillCircle(180, 66, 18, Palette.UiGold);
        // Sea and sand span the full width of the texture, so the corners have to be cleared.
        ClipToBadge(t);
    }
}
