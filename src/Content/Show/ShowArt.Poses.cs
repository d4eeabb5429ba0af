/*
 * Turns a pose state name into an icon, painted on first request and then shared through Get's
 * cache. PaintPose picks the arm directions, stance and extras for the name, and Figure draws the
 * body from them. Shapes are painted over one another, so the order of calls decides what ends up
 * in front. Coordinates are texture pixels with y growing downward, so a negative y in an arm
 * direction raises the hand.
 */
using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;

namespace RunwayRush.Content.Show;

// The pose icons: a little figure in a pink dress striking each catwalk pose.
public static partial class ShowArt
{
    /// <summary>The icon of a pose state; an unknown name gets the plain standing figure.</summary>
    public static Sprite Pose(string state) => Get("pose-" + state, t => PaintPose(t, state));

    /// <summary>The label of a pose button: the state name without its "Pose" prefix, in capitals.</summary>
    public static string PoseLabel(string state) =>
        (state.StartsWith("Pose", StringComparison.Ordinal) ? state[4..] : state).ToUpperInvariant();

    private static readonly Color Skin = Palette.Hex(0xF6CDB4);
    private static readonly Color Hair = Palette.Hex(0x6B3F5E);

    private static void PaintPose(Texture t, string state)
    {
        // The labels must match the state names passed to Pose exactly; a renamed state silently
        // falls to the default figure.
        switch (state)
        {
            case "PoseWave":
                Figure(t, 0f, 64f, (-1f, 0.6f), (0.8f, -1.25f));
                // The raised hand ends at (76 + 0.8 * 30, 66 - 1.25 * 30) = (100, 28.5), close to
                // the centre of these arcs at (94, 32).
                Arcs(t, 104, 22);
                break;
            case "PoseVictory":
                Figure(t, 0f, 64f, (-0.75f, -1.3f), (0.75f, -1.3f));
                SparkleDot(t, 20, 26, 9);
                SparkleDot(t, 108, 26, 9);
                break;
            case "PoseTwirl":
                // Painted before the figure so that the body covers the arc; the arrowhead follows
                // afterwards and stays on top.
                IconPainter.Arc(t, 64, 84, 52, 30, 4, Palette.UiGold);
                Figure(t, 0f, 64f, (-1.2f, 0.1f), (1.2f, 0.1f), wide: true);
                t.FillPolygon(new List<Vector2> { new(112, 92), new(124, 76), new(102, 78) }, Palette.UiGold);
                break;
            case "PoseCurtsy":
                // The hands end at y 94.5, just outside the edges of the wide skirt, as if holding
                // it out. The head shifts to x = 80.
                Figure(t, 10f, 70f, (-0.9f, 0.95f), (0.9f, 0.95f), wide: true);
                break;
            case "PoseHeart":
                Figure(t, 0f, 68f, (-0.45f, -1.2f), (0.45f, -1.2f));
                Heart(t, 64, 14, 12, Palette.HotPink);
                break;
            default:
                Figure(t, 0f, 64f, (-0.7f, 1f), (0.7f, 1f));
                break;
        }
    }

    /// <summary>
    /// A chibi figure: head, hair, a flared dress and two arms given as shoulder-to-hand
    /// directions (x right, y down). <paramref name="tilt"/> leans the head, in pixels.
    /// </summary>
    private static void Figure(Texture t, float tilt, float cx, (float x, float y) left, (float x, float y) right, bool wide = false)
    {
        float shoulderY = 66;
        float arm = 30;
        // Directions are scaled by 30 and not normalised, so longer vectors give longer arms:
        // (-1.2, 0.1) reaches 36 pixels sideways. Arms come before the dress, which then covers
        // the shoulder ends.
        t.DrawLine(cx - 12, shoulderY, cx - 12 + left.x * arm, shoulderY + left.y * arm, 9, Skin);
        t.DrawLine(cx + 12, shoulderY, cx + 12 + right.x * arm, shoulderY + right.y * arm, 9, Skin);
        // Half the width of the skirt at its bottom edge; at cx = 70 the wide one reaches x = 110,
        // inside the 128-pixel texture.
        float hem = wide ? 40 : 28;
        t.FillPolygon(new List<Vector2> { new(cx - 13, 60), new(cx + 13, 60), new(cx + hem, 112), new(cx - hem, 112) }, Palette.HotPink);
        t.FillRoundedRect(cx - 14, 58, 28, 16, 6, Palette.Hex(0xFF7BE3));
        t.DrawLine(cx - 8, 112, cx - 8, 122, 8, Skin);
        t.DrawLine(cx + 8, 112, cx + 8, 122, 8, Skin);
        // Only the head and face follow the tilt, by a sideways shift with no rotation.
        float hx = cx + tilt;
        t.FillCircle(hx, 38, 23, Hair);
        // Smaller and 4 pixels lower than the hair circle, so both end at y = 61 and hair shows
        // above and beside the face but not under the chin. The ellipse after it lays a fringe
        // over the forehead.
        t.FillCircle(hx, 42, 19, Skin);
        t.FillEllipse(hx, 24, 20, 10, Hair);
        t.FillCircle(hx - 7, 43, 3, Palette.UiPlum);
        t.FillCircle(hx + 7, 43, 3, Palette.UiPlum);
        t.FillEllipse(hx, 51, 5, 3, Palette.HotPink);
    }

    private static void Arcs(Texture t, float x, float y)
    {
        IconPainter.Arc(t, x - 10, y + 10, 14, 35, 3, Palette.UiGold);
        IconPainter.Arc(t, x - 10, y + 10, 24, 35, 3, Palette.UiGold);
    }

    private static void SparkleDot(Texture t, float x, float y, float r)
    {
        t.DrawLine(x - r, y, x + r, y, 4, Palette.UiGold);
        t.DrawLine(x, y - r, x, y + r, 4, Palette.UiGold);
        t.FillCircle(x, y, 4, Palette.PureWhite);
    }

    internal static void Heart(Texture t, float cx, float cy, float r, Color c)
    {
        // Two lobes overlap slightly at the middle, and the triangle closes them to a point 1.3 r
        // below cy. For r = 12 at cy = 14 the tip is at y = 29.6.
        t.FillCircle(cx - r * 0.55f, cy, r * 0.6f, c);
        t.FillCircle(cx + r * 0.55f, cy, r * 0.6f, c);
        t.FillPolygon(new List<Vector2> { new(cx - r * 1.12f, cy + r * 0.2f), new(cx + r * 1.12f, cy + r * 0.2f), new(cx, cy + r * 1.3f) }, c);
    }
}
