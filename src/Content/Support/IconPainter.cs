/*
 * Paints named icons on first request and hands out one shared sprite for each name. Get looks the
 * name up in Cache; on a miss it clears a new square texture, lets Paint choose the painter for
 * that name, wraps the result in a sprite and stores it. Painters draw in fixed pixel coordinates
 * with y growing downwards, and later shapes cover earlier ones, so the order of their calls is
 * part of each picture. Star, StarPoints, Arc, Gift and the scaled Hanger take their geometry or
 * colours from the caller, so they can be drawn outside this class's own icons too.
 */
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Content.Support;

/// <summary>
/// The small pictures of the screens (coin, star, gear, clock, bag, calendar, gift, crown,
/// hanger, curtain, podium, play, cross, check, music note, speaker, phone, bulb), painted once in code
/// and shared. Each is a 128-pixel square drawn on a clear background.
/// </summary>
public static partial class IconPainter
{
    /// <summary>
    /// Sets only the texture's side. The painters use literal coordinates laid out for 128, so a
    /// different value would crop the pictures or leave a margin instead of scaling them.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// Keyed by the exact, case-sensitive name. Nothing here removes an entry, so a sprite stays
    /// referenced once it is painted, and each access must hold the lock on this dictionary.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Cache = new();

    /// <summary>
    /// Callers receive the same sprite instance for the same name, so changing it or its texture
    /// changes that icon wherever it is shown.
    /// </summary>
    public static Sprite Get(string name)
    {
        // The lock spans lookup, painting and storing, so two threads asking for the same new name
        // cannot paint it twice; a second caller waits and then finds the entry.
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var s)) return s;
            var t = new Texture(Size, Size, "icon-" + name);
            t.Fill(Color.Clear);
            Paint(name, t);
            s = Sprite.Create(t, name: "icon-" + name);
            // Stored only after painting succeeds: an unknown name throws in Paint first, leaves
            // no entry behind and throws again on the next request.
            Cache[name] = s;
            return s;
        }
    }

    /// <summary>
    /// A new icon needs a case here; the strings are the names callers pass to Get.
    /// </summary>
    private static void Paint(string name, Texture t)
    {
        switch (name)
        {
            case "coin": Coin(t); break;
            case "star": Star(t, 64, 66, 56, Palette.UiGold, Palette.UiGoldDeep); break;
            case "gear": Gear(t); break;
            case "clock": Clock(t); break;
            case "bag": Bag(t); break;
            case "calendar": Calendar(t); break;
            case "gift": Gift(t, Palette.Mint, Palette.HotPink); break;
            case "crown": Crown(t); break;
            case "hanger": Hanger(t); break;
            case "curtain": Curtain(t); break;
            case "podium": Podium(t); break;
            case "play": Play(t); break;
            case "cross": Cross(t); break;
            case "check": Check(t); break;
            case "note": Note(t); break;
            case "speaker": Speaker(t); break;
            case "phone": Phone(t); break;
            case "bulb": Bulb(t); break;
            case "dice": Dice(t); break;
            default: throw new ArgumentException($"no icon named {name}", nameof(name));
        }
    }

    private static void Coin(Texture t)
    {
        // The deep disc sits 6 pixels lower than the bright one, so it shows as a thick edge along
        // the bottom, from y 116 to 122 at the centre.
        t.FillCircle(64, 68, 54, Palette.UiGoldDeep);
        t.FillCircle(64, 62, 54, Palette.UiGold);
        t.DrawCircle(64, 62, 40, 5, Palette.UiGoldDeep.WithAlpha(0.6f));
        // Passing one colour for both halves drops the star's two-tone shading.
        Star(t, 64, 64, 24, Palette.PureWhite.WithAlpha(0.95f), Palette.PureWhite.WithAlpha(0.95f));
    }

    /// <summary>A five-pointed star of outer radius <paramref name="r"/> with a darker lower half.</summary>
    internal static void Star(Texture t, float cx, float cy, float r, Color light, Color dark)
    {
        var pts = StarPoints(cx, cy, r, r * 0.45f);
        t.FillPolygon(pts, dark);
        // The light star is smaller and shifted up, so the dark rim is thin at the top and wide
        // below. For the star icon (cy 66, r 56) the tips are at y 10 and about 12, the lowest
        // points at about 111 and 103.
        t.FillPolygon(StarPoints(cx, cy - r * 0.06f, r * 0.9f, r * 0.4f), light);
    }

    /// <summary>
    /// Also shapes the perfect-fit mark in MarkIcons, so a change here alters that picture as well.
    /// </summary>
    internal static List<Vector2> StarPoints(float cx, float cy, float outer, float inner)
    {
        var pts = new List<Vector2>(10);
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and steps 36 degrees, alternating outer and inner radius. With
            // centre (64, 66) and radii 56 and 25.2 the first two points are (64, 10) and about
            // (78.8, 45.6).
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? outer : inner;
            pts.Add(new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r));
        }
        return pts;
    }

    private static void Gear(Texture t)
    {
        var c = Palette.PureWhite;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            t.DrawLine(64 + d.X * 30, 64 + d.Y * 30, 64 + d.X * 52, 64 + d.Y * 52, 22, c);
        }
        // Covers the inner ends of the eight teeth, which start at radius 30, and joins them into
        // one body.
        t.FillCircle(64, 64, 40, c);
        // The hole is painted lilac, not cut out, so the background does not show through it.
        t.FillCircle(64, 64, 17, Palette.UiLilacDeep);
    }

    private static void Clock(Texture t)
    {
        t.FillCircle(64, 64, 56, Palette.PureWhite);
        t.DrawCircle(64, 64, 48, 8, Palette.HotPink);
        t.DrawLine(64, 64, 64, 32, 9, Palette.UiPlum);
        t.DrawLine(64, 64, 86, 74, 9, Palette.UiPlum);
        t.FillCircle(64, 64, 8, Palette.HotPink);
    }

    private static void Bag(Texture t)
    {
        t.DrawCircle(64, 48, 24, 9, Palette.UiPlum);
        // Drawn after the ring so that the body hides its lower part and leaves a handle.
        t.FillRoundedRect(18, 44, 92, 76, 18, Palette.HotPink);
        t.FillRoundedRect(18, 44, 92, 20, 10, Palette.Hex(0xFF7BE3));
        t.FillCircle(44, 60, 6, Palette.UiPlum);
        t.FillCircle(84, 60, 6, Palette.UiPlum);
    }

    private static void Calendar(Texture t)
    {
        t.FillRoundedRect(14, 22, 100, 94, 18, Palette.PureWhite);
        t.FillRoundedRect(14, 22, 100, 32, 14, Palette.HotPink);
        // Squares off the header's lower rounded corners, which span y 40 to 54, so it meets the
        // page in a straight edge.
        t.FillRect(14, 40, 100, 14, Palette.HotPink);
        t.DrawLine(40, 12, 40, 34, 10, Palette.UiPlum);
        t.DrawLine(88, 12, 88, 34, 10, Palette.UiPlum);
        // The sum picks two gold days: the third in the top row and the second in the bottom row.
        for (int r = 0; r < 2; r++)
            for (int col = 0; col < 3; col++)
                t.FillRoundedRect(28 + col * 26, 64 + r * 24, 18, 16, 5, col + r == 2 ? Palette.UiGold : Palette.UiLilac);
    }

    internal static void Gift(Texture t, Color box, Color ribbon)
    {
        t.FillRoundedRect(18, 52, 92, 66, 12, box);
        // Multiplying by grey derives the lid's shade from the box colour, so it follows whatever
        // colour the caller passes.
        t.FillRoundedRect(12, 38, 104, 24, 10, box * new Color(0.92f, 0.92f, 0.92f));
        t.FillRect(56, 38, 16, 80, ribbon);
        t.FillEllipse(46, 30, 18, 12, ribbon);
        t.FillEllipse(82, 30, 18, 12, ribbon);
        t.FillCircle(64, 34, 9, ribbon * new Color(0.85f, 0.85f, 0.85f));
    }

    private static void Crown(Texture t)
    {
        var pts = new List<Vector2> { new(14, 104), new(18, 38), new(44, 66), new(64, 24), new(84, 66), new(110, 38), new(114, 104) };
        t.FillPolygon(pts, Palette.UiGold);
        t.FillRoundedRect(14, 92, 100, 20, 8, Palette.UiGoldDeep);
        t.FillCircle(64, 72, 9, Palette.HotPink);
        t.FillCircle(38, 80, 6, Palette.Mint);
        t.FillCircle(90, 80, 6, Palette.Mint);
    }

    private static void Hanger(Texture t) => Hanger(t, 0f, 0f, 1f);

    /// <summary>
    /// The hanger of the 128-pixel icon with its top-left corner at (<paramref name="x"/>,
    /// <paramref name="y"/>) and every length times <paramref name="s"/> (1 draws the icon itself).
    /// </summary>
    internal static void Hanger(Texture t, float x, float y, float s)
    {
        // Maps icon coordinates to the target. With x 10, y 20 and s 0.5 the hook centre (64, 30)
        // lands on (42, 35). Lengths, line widths and corner radii do not pass through here and
        // must be multiplied by s themselves.
        Vector2 P(float px, float py) => new(x + px * s, y + py * s);
        var hook = P(64, 30);
        t.DrawCircle(hook.X, hook.Y, 12 * s, 7 * s, Palette.UiPlum);
        var (neckTop, neckBottom) = (P(64, 42), P(64, 52));
        t.DrawLine(neckTop.X, neckTop.Y, neckBottom.X, neckBottom.Y, 7 * s, Palette.UiPlum);
        t.FillPolygon(new List<Vector2> { P(64, 48), P(116, 92), P(12, 92) }, Palette.UiPlum);
        // Laid inside the plum triangle, leaving it visible as a frame.
        t.FillPolygon(new List<Vector2> { P(64, 60), P(100, 86), P(28, 86) }, Palette.UiLilac);
        var bar = P(30, 90);
        t.FillRoundedRect(bar.X, bar.Y, 68 * s, 26 * s, 10 * s, Palette.HotPink);
    }

    private static void Curtain(Texture t)
    {
        t.FillRoundedRect(10, 12, 108, 14, 6, Palette.UiGoldDeep);
        t.FillPolygon(new List<Vector2> { new(14, 24), new(62, 24), new(40, 116), new(14, 116) }, Palette.HotPink);
        t.FillPolygon(new List<Vector2> { new(66, 24), new(114, 24), new(114, 116), new(88, 116) }, Palette.HotPink);
        t.DrawLine(30, 30, 26, 110, 4, Palette.PureWhite.WithAlpha(0.4f));
        t.DrawLine(98, 30, 102, 110, 4, Palette.PureWhite.WithAlpha(0.4f));
    }

    private static void Podium(Texture t)
    {
        // The three blocks differ in height but all end at y 118, so they stand on one ground
        // line; keep top plus height equal when resizing one.
        t.FillRoundedRect(44, 34, 40, 84, 8, Palette.UiGold);
        t.FillRoundedRect(8, 62, 38, 56, 8, Palette.UiLilac);
        t.FillRoundedRect(82, 78, 38, 40, 8, Palette.Mint);
        Star(t, 64, 20, 16, Palette.HotPink, Palette.HotPink);
    }

    private static void Play(Texture t)
    {
        t.FillRoundedRect(8, 22, 112, 84, 22, Palette.PureWhite);
        t.FillPolygon(new List<Vector2> { new(50, 42), new(88, 64), new(50, 86) }, Palette.HotPink);
    }

    private static void Cross(Texture t)
    {
        t.DrawLine(34, 34, 94, 94, 18, Palette.PureWhite);
        t.DrawLine(94, 34, 34, 94, 18, Palette.PureWhite);
    }

    private static void Check(Texture t)
    {
        t.DrawLine(30, 66, 54, 90, 20, Palette.PureWhite);
        t.DrawLine(54, 90, 100, 40, 20, Palette.PureWhite);
    }

    private static void Note(Texture t)
    {
        t.FillEllipse(42, 96, 20, 15, Palette.UiPlum);
        t.FillEllipse(92, 84, 20, 15, Palette.UiPlum);
        t.DrawLine(58, 94, 58, 26, 9, Palette.UiPlum);
        t.DrawLine(108, 82, 108, 16, 9, Palette.UiPlum);
        // The beam rises 12 pixels to the right, the same as the offset between the two note
        // heads.
        t.FillPolygon(new List<Vector2> { new(54, 22), new(112, 10), new(112, 34), new(54, 46) }, Palette.UiPlum);
    }

    private static void Speaker(Texture t)
    {
        t.FillPolygon(new List<Vector2> { new(12, 48), new(38, 48), new(70, 20), new(70, 108), new(38, 80), new(12, 80) }, Palette.UiPlum);
        // Both arcs are centred on the cone's mouth at x 70; the larger reaches x 120, dot radius
        // included, and stays inside the square.
        Arc(t, 70, 64, 26, 45, 4, Palette.UiPlum);
        Arc(t, 70, 64, 46, 45, 4, Palette.UiPlum);
    }

    /// <summary>An arc opening to the right, +/- <paramref name="halfDeg"/> around the horizontal, drawn as a chain of dots.</summary>
    internal static void Arc(Texture t, float cx, float cy, float r, float halfDeg, float thickness, Color c)
    {
        // Steps of 2 degrees keep the dots overlapping: at radius 46 they are about 1.6 pixels
        // apart with a radius of 4. A much larger radius or thinner line would show separate dots.
        for (float d = -halfDeg; d <= halfDeg; d += 2f)
        {
            float a = d * MathF.PI / 180f;
            t.FillCircle(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, thickness, c);
        }
    }

    private static void Phone(Texture t)
    {
        t.FillRoundedRect(34, 10, 60, 108, 14, Palette.UiPlum);
        t.FillRoundedRect(41, 22, 46, 78, 6, Palette.UiSky);
        t.FillCircle(64, 108, 5, Palette.PureWhite);
        t.DrawLine(14, 46, 22, 54, 6, Palette.HotPink);
        t.DrawLine(14, 82, 22, 74, 6, Palette.HotPink);
        t.DrawLine(114, 46, 106, 54, 6, Palette.HotPink);
        t.DrawLine(114, 82, 106, 74, 6, Palette.HotPink);
    }

    private static void Bulb(Texture t)
    {
        t.FillCircle(64, 52, 38, Palette.UiGold);
        // Same gold as the disc above it, so the two merge into one glass shape narrowing to the
        // base at y 96.
        t.FillPolygon(new List<Vector2> { new(40, 70), new(88, 70), new(80, 96), new(48, 96) }, Palette.UiGold);
        t.FillRoundedRect(46, 96, 36, 20, 6, Palette.UiPlumSoft);
        t.FillCircle(52, 42, 10, Palette.PureWhite.WithAlpha(0.7f));
    }

    private static void Dice(Texture t)
    {
        t.FillRoundedRect(14, 14, 100, 100, 22, Palette.PureWhite);
        foreach (var (x, y) in new[] { (40, 40), (88, 40), (64, 64), (40, 88), (88, 88) })
            t.FillCircle(x, y, 10, Palette.HotPink);
    }
}
