using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// The tutorial's pictures, painted once per layout: the pointing hand in four leanings (the UI
/// draws pictures unturned, so each leaning is its own picture, the fingertip at the centre), the
/// ring of the taps and the emphasis, the glowing frame of the highlights (nine-sliced) and the
/// floor arrow of the trail (its tip toward the top of the picture).
/// </summary>
public sealed class TutorialArt
{
    private static readonly Lazy<TutorialArt> SharedArt = new(() => new TutorialArt(), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The pictures, painted once per process and shared like every other picture asset (nothing changes them).</summary>
    public static TutorialArt Shared => SharedArt.Value;

    private TutorialArt()
    {
    }

    public const int HandSize = 256;

    /// <summary>How far the hand reaches from the fingertip, as a fraction of the picture's side.</summary>
    public const float HandReach = 0.47f;

    /// <summary>The angle between the hand's wrist direction and the vertical, in degrees.</summary>
    public const float HandLean = 30f;

    public Sprite HandBodyDownLeft { get; } = Hand(-1, +1);
    public Sprite HandBodyDownRight { get; } = Hand(+1, +1);
    public Sprite HandBodyUpLeft { get; } = Hand(-1, -1);
    public Sprite HandBodyUpRight { get; } = Hand(+1, -1);
    public Sprite Ring { get; } = RingSprite();
    public Sprite Frame { get; } = FrameSprite();
    public Sprite FloorArrow { get; } = ArrowSprite();

    /// <summary>The hand whose wrist goes toward (sx, sy) from the fingertip (canvas directions: +1 right, +1 up).</summary>
    public Sprite HandToward(int sx, int sy) => (sx < 0, sy < 0) switch
    {
        (true, true) => HandBodyDownLeft,
        (false, true) => HandBodyDownRight,
        (true, false) => HandBodyUpLeft,
        _ => HandBodyUpRight,
    };

    // sx: wrist to the right (+1) or left (-1) of the tip; sy: wrist below (+1) or above (-1) in picture rows.
    private static Sprite Hand(int sx, int sy)
    {
        string name = $"tutorial hand {(sy > 0 ? "down" : "up")}-{(sx > 0 ? "right" : "left")}";
        var t = TexturePainter.Create(HandSize, HandSize, Color.Clear, name);
        float lean = HandLean * MathF.PI / 180f;
        // Along: from the tip toward the wrist; across: the thumb's side is toward the screen edge.
        var along = new Vector2(sx * MathF.Sin(lean), sy * MathF.Cos(lean));
        var across = new Vector2(along.Y, -along.X) * (sx * sy > 0 ? 1f : -1f);
        var tip = new Vector2(HandSize * 0.5f, HandSize * 0.5f);
        Vector2 P(float x, float y) => tip + across * x + along * y;

        void Shapes(float grow, Color c)
        {
            var a = P(0, 16); var b = P(0, 64);
            t.DrawLine(a.X, a.Y, b.X, b.Y, 30 + grow * 2, c);
            foreach (var (x, y, r) in new[] { (15f, 68f, 14f), (29f, 74f, 13f), (40f, 85f, 12f) })
            {
                var k = P(x, y);
                t.FillCircle(k.X, k.Y, r + grow, c);
            }
            var palm = P(14, 94);
            t.FillCircle(palm.X, palm.Y, 30 + grow, c);
            var p0 = P(-2, 84); var p1 = P(30, 100);
            t.DrawLine(p0.X, p0.Y, p1.X, p1.Y, 44 + grow * 2, c);
            var th0 = P(-18, 100); var th1 = P(-26, 78);
            t.DrawLine(th0.X, th0.Y, th1.X, th1.Y, 20 + grow * 2, c);
        }

        var shadow = new Vector2(0, 5);
        tip += shadow;
        Shapes(5f, Palette.UiPlum.WithAlpha(0.25f));
        tip -= shadow;
        Shapes(5f, Palette.UiPlum);
        Shapes(0f, Palette.PureWhite);
        foreach (var (x0, y0, x1, y1) in new[] { (9f, 62f, 21f, 70f), (23f, 70f, 35f, 78f), (33f, 82f, 44f, 92f) })
        {
            var a = P(x0, y0); var b = P(x1, y1);
            t.DrawLine(a.X, a.Y, b.X, b.Y, 2.5f, Palette.UiPlumSoft);
        }
        var nail0 = P(0, 20); var nail1 = P(0, 28);
        t.DrawLine(nail0.X, nail0.Y, nail1.X, nail1.Y, 14, Palette.UiBlush);
        var cuff0 = P(-6, 118); var cuff1 = P(34, 112);
        t.DrawLine(cuff0.X, cuff0.Y, cuff1.X, cuff1.Y, 16, Palette.HotPink);
        return Sprite.Create(t, name: name);
    }

    private static Sprite RingSprite()
    {
        const int size = 128;
        var t = TexturePainter.Create(size, size, Color.Clear, "tutorial ring");
        t.DrawCircle(64, 64, 54, 10f, Palette.PureWhite);
        t.DrawCircle(64, 64, 44, 4f, Palette.PureWhite.WithAlpha(0.5f));
        return Sprite.Create(t, name: "tutorial ring");
    }

    /// <summary>A rounded frame: a soft outer glow, a gold band and a white inner line; the middle is clear.</summary>
    private static Sprite FrameSprite()
    {
        const int size = 128, border = 52;
        const float inset = 16f, radius = 34f;
        var t = TexturePainter.Create(size, size, Color.Clear, "tutorial frame");
        var centre = new Vector2(size * 0.5f);
        var half = new Vector2(size * 0.5f - inset - radius);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var q = Vector2.Abs(new Vector2(x + 0.5f, y + 0.5f) - centre) - half;
                float d = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
                float glow = d > 0 ? MathUtil.Clamp01(1f - d / inset) : 0f;
                t.BlendPixel(x, y, Palette.UiGold.WithAlpha(0.55f), glow * glow);
                t.BlendPixel(x, y, Palette.UiGold, Band(d, -10f, 0f));
                t.BlendPixel(x, y, Palette.PureWhite, Band(d, -15f, -10f));
            }
        }
        return Sprite.Create(t, new SpriteBorder(border, border, border, border), "tutorial frame");
    }

    // Coverage of a band between two distances, with a one-pixel soft edge on each side.
    private static float Band(float d, float from, float to) => MathUtil.Clamp01(MathF.Min(d - from, to - d) + 0.5f);

    private static Sprite ArrowSprite()
    {
        const int size = 128;
        var t = TexturePainter.Create(size, size, Color.Clear, "tutorial arrow");
        var outline = new List<Vector2> { new(64, 4), new(124, 66), new(90, 66), new(90, 124), new(38, 124), new(38, 66), new(4, 66) };
        var face = new List<Vector2> { new(64, 16), new(110, 60), new(82, 60), new(82, 116), new(46, 116), new(46, 60), new(18, 60) };
        t.FillPolygon(outline, Palette.PureWhite);
        t.FillPolygon(face, Palette.HotPink);
        return Sprite.Create(t, name: "tutorial arrow");
    }
}
