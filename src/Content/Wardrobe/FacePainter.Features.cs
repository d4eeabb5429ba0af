/*
 * Paints the eyes and the mouth of a face as layered pixel shapes. Paint calls Eye once for each
 * side and Mouth once, passing the same Painter; Eye draws the stylised kinds itself and hands the
 * rest to OpenEye, while Mouth sends Grin, Laugh and Teeth to OpenMouth. Later shapes cover
 * earlier ones, so the order of calls inside a case is its layering. Rows grow downward, so
 * subtracting from cy or y moves a shape up the face.
 */
using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;

namespace RunwayRush.Content.Wardrobe;

public static partial class FacePainter
{
    /// <summary>
    /// side is -1 for the eye on the picture's left and 1 for the one on its right; it mirrors the
    /// parts that point outward or toward the nose.
    /// </summary>
    private static void Eye(Painter p, EyeKind kind, float cx, float cy, int side, Color iris)
    {
        var dark = Palette.Darker(iris, 0.45f);
        switch (kind)
        {
            case EyeKind.Happy:
                p.Arc(cx, cy + 9, 14, 200, 340, 5.4f, Line);
                break;
            case EyeKind.Closed:
                p.Arc(cx, cy - 6, 14, 25, 155, 5f, Line);
                p.Line(cx + side * 13, cy + 1, cx + side * 19, cy - 3, 3f, Line);
                break;
            case EyeKind.Star:
                p.Star(cx, cy, 18, Palette.Gold);
                p.Star(cx, cy, 9, Palette.Lemon);
                p.Circle(cx - 3, cy - 4, 2.5f, Palette.PureWhite);
                break;
            case EyeKind.Heart:
                p.Heart(cx, cy + 1, 36, Palette.HotPink);
                p.Circle(cx - 7, cy - 6, 4f, Palette.PureWhite);
                break;
            case EyeKind.Surprised:
                p.Circle(cx, cy, 16f, Palette.PureWhite);
                p.Ring(cx, cy, 16f, 3.4f, Line);
                p.Circle(cx, cy + 1, 6f, Line);
                p.Circle(cx - 2f, cy - 1f, 2f, Palette.PureWhite);
                break;
            case EyeKind.Sleepy:
                p.Ellipse(cx, cy + 7, 13, 8.5f, dark);
                p.Ellipse(cx, cy + 10, 8.5f, 5, iris);
                // The lid goes on last to cover the top of the eye, whose dark ellipse starts at
                // cy - 1.5.
                p.Line(cx - 15, cy + 1, cx + 15, cy + 1, 5f, Line);
                break;
            case EyeKind.Dizzy:
                var spiral = new List<Vector2>();
                for (int i = 0; i <= 40; i++)
                {
                    // side reverses the turn, so the two spirals wind opposite ways. At i = 40 the
                    // angle is 18 radians, nearly three turns, and the radius has grown from 2 to
                    // 16.
                    float a = i * 0.45f * side;
                    float r = 2f + i * 0.35f;
                    spiral.Add(new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)));
                }
                p.Polyline(spiral, 3.4f, Line);
                break;
            case EyeKind.Cross:
                // The tip points at the nose: the left eye runs cx - 10, cx + 9, cx - 10 and reads
                // as >, the right eye as <.
                float d = side < 0 ? 1 : -1;
                p.Polyline(new[] { new Vector2(cx - 10 * d, cy - 12), new Vector2(cx + 9 * d, cy), new Vector2(cx - 10 * d, cy + 12) }, 5f, Line);
                break;
            default:
                // Open, Sparkle, Angry, Sad, Teary, Side and Lashes end here; Paint has already
                // turned Wink into Happy or Open.
                OpenEye(p, kind, cx, cy, side, iris, dark);
                break;
        }
    }

    private static void OpenEye(Painter p, EyeKind kind, float cx, float cy, int side, Color iris, Color dark)
    {
        float rx = kind == EyeKind.Angry ? 12.5f : kind == EyeKind.Sparkle ? 16f : 14.5f;
        float ry = kind == EyeKind.Angry ? 14.5f : kind == EyeKind.Sparkle ? 20f : 18.5f;
        // This offset is not multiplied by side, so both eyes glance to the picture's left. The
        // layers take different shares of it: the iris moves 4 pixels, the pupil 4.8 and the
        // highlights 3.2, while the dark base stays put.
        float look = kind == EyeKind.Side ? -8f : 0f;
        p.Ellipse(cx, cy, rx, ry, dark);
        p.Ellipse(cx + look * 0.5f, cy + ry * 0.3f, rx * 0.78f, ry * 0.6f, Palette.Lighter(iris, 0.15f));
        p.Ellipse(cx + look * 0.6f, cy + ry * 0.12f, rx * 0.45f, ry * 0.45f, Palette.Darker(dark, 0.3f));
        p.Circle(cx - rx * 0.38f + look * 0.4f, cy - ry * 0.42f, rx * 0.38f, Palette.PureWhite);
        p.Circle(cx + rx * 0.35f + look * 0.4f, cy + ry * 0.35f, rx * 0.17f, Palette.PureWhite);
        if (kind == EyeKind.Sparkle)
        {
            p.Star(cx + rx * 0.25f, cy - ry * 0.05f, 4f, Palette.PureWhite, 4);
            p.Circle(cx - rx * 0.1f, cy + ry * 0.55f, 2f, Palette.PureWhite);
        }
        if (kind is EyeKind.Sad or EyeKind.Teary)
            p.Ellipse(cx, cy + ry * 0.62f, rx * 0.9f, ry * 0.28f, Palette.Hex(0xA8DEFF).WithAlpha(0.85f));
        p.Arc(cx, cy + 3, ry + 1.5f, 198, 342, 4.2f, Line);
        // The flick must start on the lid arc above. For a plain eye the arc has radius 20 around
        // cy + 3, which at 16 pixels out lies 9 above cy; the flick starts there, 8.3 above.
        p.Line(cx + side * (rx + 1.5f), cy - ry * 0.45f, cx + side * (rx + 8f), cy - ry * 0.8f, 3.4f, Line);
        if (kind == EyeKind.Lashes)
        {
            p.Line(cx + side * (rx - 1), cy - ry * 0.8f, cx + side * (rx + 3), cy - ry * 1.2f, 2.4f, Line);
            p.Line(cx + side * (rx * 0.4f), cy - ry - 1, cx + side * (rx * 0.6f), cy - ry - 6, 2.2f, Line);
        }
    }

    /// <summary>
    /// lip colours the line-drawn mouths and Pout; O and the OpenMouth kinds use the fixed inside
    /// and tongue colours instead. There is no default case, so a new MouthKind paints nothing
    /// until it gets one here.
    /// </summary>
    private static void Mouth(Painter p, MouthKind kind, Color lip)
    {
        const float x = 128, y = MouthY;
        var inside = Palette.Hex(0x8A2F45);
        var tongue = Palette.Hex(0xFF8FA0);
        switch (kind)
        {
            case MouthKind.Smile: p.Arc(x, y - 8, 11, 30, 150, 3.4f, lip); break;
            case MouthKind.Small: p.Arc(x, y - 5, 6.5f, 35, 145, 3.1f, lip); break;
            case MouthKind.Grin: OpenMouth(p, 11, inside, tongue, false); break;
            case MouthKind.Laugh: OpenMouth(p, 15, inside, tongue, false); break;
            case MouthKind.Teeth: OpenMouth(p, 13, inside, tongue, true); break;
            case MouthKind.O:
                p.Ellipse(x, y + 2, 6.5f, 8f, inside);
                p.Ellipse(x, y + 6, 4f, 3f, tongue);
                break;
            case MouthKind.Cat:
                p.Arc(x - 6, y - 3, 6, 15, 165, 3f, lip);
                p.Arc(x + 6, y - 3, 6, 15, 165, 3f, lip);
                break;
            case MouthKind.Tongue:
                p.Ellipse(x + 4, y + 3, 5, 6.5f, tongue);
                p.Line(x + 4, y + 1, x + 4, y + 6, 1.4f, Palette.Hex(0xE86A7E));
                // The lip line comes after the tongue so that it stays visible across it.
                p.Arc(x, y - 8, 11, 30, 150, 3.4f, lip);
                break;
            case MouthKind.Kiss:
                // Two right-hand bulges stacked like a 3: centres 9 apart with radius 4.5 make
                // them meet at y + 1.5.
                p.Arc(x, y - 3, 4.5f, -100, 100, 3.2f, lip);
                p.Arc(x, y + 6, 4.5f, -100, 100, 3.2f, lip);
                p.Heart(x + 18, y - 10, 10, Palette.HotPink);
                break;
            case MouthKind.Flat: p.Line(x - 8, y, x + 8, y, 3.2f, lip); break;
            case MouthKind.Smirk:
                p.Polyline(new[] { new Vector2(x - 9, y + 1), new Vector2(x + 2, y + 1), new Vector2(x + 9, y - 4) }, 3.2f, lip);
                break;
            case MouthKind.Frown: p.Arc(x, y + 9, 10, 215, 325, 3.4f, lip); break;
            case MouthKind.Wavy:
                var w = new List<Vector2>();
                for (int i = 0; i <= 16; i++) w.Add(new Vector2(x - 12 + i * 1.5f, y + 2.2f * MathF.Sin(i * 0.8f)));
                p.Polyline(w, 3f, lip);
                break;
            case MouthKind.Pout:
                p.Ellipse(x, y + 1, 6, 4.5f, lip);
                p.Ellipse(x - 1.5f, y - 0.5f, 2.2f, 1.2f, Palette.PureWhite.WithAlpha(0.7f));
                break;
        }
    }

    /// <summary>
    /// Fills a half ellipse hanging from a straight upper edge; r is half the mouth's width and
    /// 0.85 of it is the depth, so Laugh with r = 15 is 30 wide and 12.75 deep.
    /// </summary>
    private static void OpenMouth(Painter p, float r, Color inside, Color tongue, bool teeth)
    {
        const float x = 128, y = MouthY - 5;
        var pts = new List<Vector2> { new(x - r, y) };
        for (int i = 0; i <= 12; i++)
        {
            // The angle runs from 0 to pi, taking the points from the left corner through the
            // bottom to the right corner.
            float a = MathF.PI * i / 12f;
            pts.Add(new Vector2(x - r * MathF.Cos(a), y + r * 0.85f * MathF.Sin(a)));
        }
        p.Polygon(pts, inside);
        p.Ellipse(x, y + r * 0.62f, r * 0.55f, r * 0.28f, tongue);
        if (teeth) p.RoundRect(x - r * 0.75f, y, r * 1.5f, r * 0.28f, 1.5f, Palette.PureWhite);
        // The left corner is appended again so the stroke also draws the straight top edge. Being
        // last, the outline covers the rim, where the tongue reaches 0.9 r against the mouth's
        // 0.85 r.
        p.Polyline(pts.Append(new Vector2(x - r, y)).ToArray(), 2.2f, Line);
    }
}
