/*
 * Paints the faces on demand and keeps each finished sprite for later calls. A named property goes
 * through Get, which looks in the shared cache and, on a miss, clears a new texture, lays down the
 * round head with Face and calls one painter for the expression. Those painters share the small
 * helpers for eyes, cheeks, arcs and hearts. Later shapes cover earlier ones, so the order of
 * calls is part of each picture.
 */
using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;

namespace RunwayRush.Content.Feedback;

/// <summary>
/// The six emotion faces the rating screen sends up: three happy (a grin, heart eyes, a laugh with
/// closed eyes) and three sad (a frown, a tear, a wobbly mouth). Round pastel faces painted once
/// in code, 128 pixels square on a clear background (pixel Y runs down).
/// </summary>
public static class MoodIcons
{
    /// <summary>
    /// The painters use literal pixel positions with x = 64 as the middle, so changing this resizes
    /// the texture but not the drawing.
    /// </summary>
    public const int Size = 128;

    private static readonly Dictionary<string, Sprite> Cache = new();

    private static readonly Color Ink = Palette.UiPlum;
    private static readonly Color Cheek = Palette.Hex(0xFF8FB8, 0.55f);

    public static Sprite Fun1 => Get("fun1");
    public static Sprite Fun2 => Get("fun2");
    public static Sprite Fun3 => Get("fun3");
    public static Sprite Sad1 => Get("sad1");
    public static Sprite Sad2 => Get("sad2");
    public static Sprite Sad3 => Get("sad3");

    public static Sprite Get(string name)
    {
        // The lock is held while painting, so two callers asking for the same new face get one
        // sprite, painted once.
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var s)) return s;
            var t = new Texture(Size, Size, "emo-" + name);
            t.Fill(Color.Clear);
            bool happy = name.StartsWith("fun", StringComparison.Ordinal);
            Face(t, happy ? Palette.UiGold : Palette.UiSky, happy ? Palette.UiGoldDeep : Palette.Hex(0x6FA8D6));
            switch (name)
            {
                case "fun1": Grin(t); break;
                case "fun2": HeartEyes(t); break;
                case "fun3": Laugh(t); break;
                case "sad1": Frown(t); break;
                case "sad2": Tear(t); break;
                case "sad3": Wobbly(t); break;
                // Thrown before the cache is written, so an unknown name leaves no entry. Names
                // are case-sensitive: "Fun1" ends up here.
                default: throw new ArgumentException($"no face named {name}", nameof(name));
            }
            s = Sprite.Create(t, name: "emo-" + name);
            Cache[name] = s;
            return s;
        }
    }

    private static void Face(Texture t, Color face, Color rim)
    {
        // The rim ends at y = 124 and the head at 119, which leaves a 5-pixel crescent below; at
        // the top the head (7) hides the rim (10).
        t.FillCircle(64, 67, 57, rim);
        t.FillCircle(64, 63, 56, face);
        t.FillEllipse(46, 34, 16, 9, Color.White.WithAlpha(0.45f));
    }

    private static void Eyes(Texture t)
    {
        t.FillEllipse(45, 56, 7, 10, Ink);
        t.FillEllipse(83, 56, 7, 10, Ink);
        t.FillCircle(47, 52, 3, Color.White);
        t.FillCircle(85, 52, 3, Color.White);
    }

    private static void Cheeks(Texture t)
    {
        t.FillEllipse(32, 76, 10, 6, Cheek);
        t.FillEllipse(96, 76, 10, 6, Cheek);
    }

    private static void Grin(Texture t)
    {
        Eyes(t);
        Cheeks(t);
        // Angles 20 to 160 pass through 90, which points down, so the curve sags to y = 98 and
        // smiles.
        Arc(t, 64, 74, 24, 20, 160, 7);
    }

    private static void HeartEyes(Texture t)
    {
        Heart(t, 45, 56, 13, Palette.HotPink);
        Heart(t, 83, 56, 13, Palette.HotPink);
        t.FillEllipse(64, 88, 18, 12, Ink);
        t.FillEllipse(64, 93, 11, 6, Palette.Hex(0xFF6F91));
    }

    private static void Laugh(Texture t)
    {
        // Angles 200 to 340 pass through 270, straight up, so each closed eye arches to y = 50.
        Arc(t, 45, 60, 10, 200, 340, 6);
        Arc(t, 83, 60, 10, 200, 340, 6);
        Cheeks(t);
        var mouth = new List<Vector2>();
        for (int i = 0; i <= 16; i++)
        {
            // Half a turn runs from (92, 76) through (64, 102) to (36, 76); closing the polygon
            // gives the flat upper lip.
            float a = MathF.PI * i / 16f;
            mouth.Add(new Vector2(64 + MathF.Cos(a) * 28, 76 + MathF.Sin(a) * 26));
        }
        t.FillPolygon(mouth, Ink);
        t.FillEllipse(64, 94, 14, 6, Palette.Hex(0xFF6F91));
    }

    private static void Frown(Texture t)
    {
        Eyes(t);
        Arc(t, 64, 104, 22, 230, 310, 7);
        // The brows drop from y = 40 outside to 46 at their inner ends.
        t.DrawLine(34, 40, 52, 46, 5, Ink);
        t.DrawLine(94, 40, 76, 46, 5, Ink);
    }

    private static void Tear(Texture t)
    {
        Arc(t, 45, 54, 9, 20, 160, 5);
        Arc(t, 83, 54, 9, 20, 160, 5);
        Arc(t, 64, 100, 16, 230, 310, 6);
        t.FillCircle(85, 84, 8, Palette.PureWhite);
        t.FillPolygon(new List<Vector2> { new(85, 66), new(78, 82), new(92, 82) }, Palette.PureWhite);
        // Radius 5 over the white radius 8 leaves a 3-pixel white edge, so this must come last.
        t.FillCircle(85, 84, 5, Palette.Hex(0xDDF1FF));
    }

    private static void Wobbly(Texture t)
    {
        Eyes(t);
        for (int i = 0; i < 4; i++)
        {
            // Each stroke starts where the last one ended: x runs 40, 52, 64, 76, 88 while y swaps
            // between 90 and 84.
            float x0 = 40 + i * 12, x1 = x0 + 12;
            t.DrawLine(x0, i % 2 == 0 ? 90 : 84, x1, i % 2 == 0 ? 84 : 90, 6, Ink);
        }
    }

    // A stroked arc (degrees, 0 to the right, growing downward as pixel Y does).
    private static void Arc(Texture t, float cx, float cy, float r, float fromDeg, float toDeg, float thickness)
    {
        const int Steps = 14;
        var prev = Point(cx, cy, r, fromDeg);
        for (int i = 1; i <= Steps; i++)
        {
            // The last step lands exactly on toDeg; a 140-degree arc becomes 14 chords of 10
            // degrees.
            var p = Point(cx, cy, r, fromDeg + (toDeg - fromDeg) * i / Steps);
            t.DrawLine(prev.X, prev.Y, p.X, p.Y, thickness, Ink);
            prev = p;
        }
    }

    private static Vector2 Point(float cx, float cy, float r, float deg)
    {
        float a = deg * MathF.PI / 180f;
        return new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
    }

    private static void Heart(Texture t, float cx, float cy, float r, Color c)
    {
        t.FillCircle(cx - r * 0.5f, cy - r * 0.2f, r * 0.55f, c);
        t.FillCircle(cx + r * 0.5f, cy - r * 0.2f, r * 0.55f, c);
        t.FillPolygon(new List<Vector2> { new(cx - r * 1.02f, cy), new(cx + r * 1.02f, cy), new(cx, cy + r * 1.05f) }, c);
    }
}
