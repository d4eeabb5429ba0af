/*
 * Builds a new face texture on each call by stacking layers in a fixed order: cheek marks, eyes,
 * brows, mouth, then drops, stickers and the beauty mark. Paint owns the texture and lends one
 * Painter to the helpers, which draw straight into it; Done ends the drawing and gives the result.
 * Flags in Extras switch the optional layers and can be combined freely, while the eye and mouth
 * kinds each select one shape.
 */
using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Paints expressions into face textures (transparent outside the features) laid out for the
/// rig's face shell: 256 x 144 pixels spanning the front of the head, eyes on row 76 at
/// x = 128 -/+ 36 (the character's right eye on the left of the picture, as seen from the front).
/// </summary>
public static partial class FacePainter
{
    public const int W = 256, H = 144;
    /// <summary>
    /// With the centre column at 128, the eye centres fall at x = 88 and x = 168 on row 78.
    /// </summary>
    private const float EyeY = 78f, EyeDx = 40f, MouthY = 109f;
    private static readonly Color Line = Palette.Hex(0x3B2233);
    private static readonly Color BlushColor = Palette.Hex(0xFF8FA3).WithAlpha(0.55f);

    public static Texture Paint(FaceRecipe f, string name)
    {
        var tex = new Texture(W, H, name);
        var p = new Painter(tex);
        if (f.Extras.HasFlag(FaceExtra.Blush)) Blush(p);
        if (f.Extras.HasFlag(FaceExtra.BlushLines)) BlushLines(p);
        if (f.Extras.HasFlag(FaceExtra.Freckles)) Freckles(p);
        for (int side = -1; side <= 1; side += 2)
        {
            float cx = 128 + side * EyeDx;
            // A wink closes only the eye on the picture's right; the other is painted Open.
            var kind = f.Eyes == EyeKind.Wink && side > 0 ? EyeKind.Happy : f.Eyes == EyeKind.Wink ? EyeKind.Open : f.Eyes;
            Eye(p, kind, cx, EyeY, side, f.EyeColor);
        }
        // Angry, Sad and Surprised get brows even without the flag, because Brows shapes them to
        // the mood.
        if (f.Extras.HasFlag(FaceExtra.Brows) || f.Eyes is EyeKind.Angry or EyeKind.Sad or EyeKind.Surprised) Brows(p, f.Eyes);
        // LipColor counts only together with the Lipstick flag; FaceRecipe.Default, which lacks
        // it, gets the fixed colour.
        Mouth(p, f.Mouth, f.Extras.HasFlag(FaceExtra.Lipstick) ? f.LipColor : Palette.Hex(0xC8506A));
        if (f.Extras.HasFlag(FaceExtra.Sweat)) Drop(p, 128 + 62, 42, 7, Palette.Hex(0x9FD8FF));
        // The tears are centred on row 100 with tips near row 87, overlapping the lower eye, so
        // they must follow the eyes.
        if (f.Extras.HasFlag(FaceExtra.Tears)) { Drop(p, 128 - EyeDx - 6, EyeY + 22, 6, Palette.Hex(0x8FD0FF)); Drop(p, 128 + EyeDx + 6, EyeY + 22, 6, Palette.Hex(0x8FD0FF)); }
        if (f.Extras.HasFlag(FaceExtra.HeartSticker)) p.Heart(128 + 66, 98, 16, Palette.HotPink);
        if (f.Extras.HasFlag(FaceExtra.StarSticker)) p.Star(128 - 66, 96, 9, Palette.Gold);
        if (f.Extras.HasFlag(FaceExtra.BeautyMark)) p.Circle(128 + 24, 112, 2.2f, Line);
        return p.Done();
    }

    private static void Blush(Painter p)
    {
        p.Ellipse(128 - 62, 102, 16, 9, BlushColor);
        p.Ellipse(128 + 62, 102, 16, 9, BlushColor);
    }

    private static void BlushLines(Painter p)
    {
        // The strokes sit at 7 pixel steps around x = 70 and x = 186 and lean the same way on both
        // cheeks.
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 3; i++)
            {
                float x = 128 + side * 58 + (i - 1) * 7;
                p.Line(x + 3, 90, x - 3, 100, 2.4f, Palette.Hex(0xF06A8A));
            }
    }

    private static void Freckles(Painter p)
    {
        var c = Palette.Hex(0xC98B6B).WithAlpha(0.8f);
        for (int side = -1; side <= 1; side += 2)
        {
            p.Circle(128 + side * 50, 93, 1.8f, c);
            p.Circle(128 + side * 58, 97, 1.8f, c);
            p.Circle(128 + side * 54, 101, 1.6f, c);
            p.Circle(128 + side * 62, 92, 1.5f, c);
        }
    }

    private static void Drop(Painter p, float x, float y, float r, Color c)
    {
        // (x, y) is the centre of the round part. The triangle's base lies inside that circle, so
        // no gap shows, and its tip is 2.1 r higher.
        p.Polygon(new[] { new Vector2(x, y - r * 2.1f), new Vector2(x + r * 0.75f, y - r * 0.4f), new Vector2(x - r * 0.75f, y - r * 0.4f) }, c);
        p.Circle(x, y, r, c);
        p.Circle(x - r * 0.3f, y - r * 0.2f, r * 0.28f, Palette.PureWhite.WithAlpha(0.8f));
    }

    private static void Brows(Painter p, EyeKind eyes)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            float cx = 128 + side * EyeDx;
            // inner is the end by the nose: 100 and 74 for the left brow. Angry puts it lower than
            // the outer end, Sad higher.
            float inner = cx - side * 12, outer = cx + side * 14;
            float yIn = 48, yOut = 48;
            if (eyes == EyeKind.Angry) { yIn = 56; yOut = 43; }
            else if (eyes == EyeKind.Sad) { yIn = 43; yOut = 53; }
            else if (eyes == EyeKind.Surprised) { yIn = 38; yOut = 38; }
            p.Line(inner, yIn, outer, yOut, 4f, Line.WithAlpha(0.8f));
        }
    }
}
