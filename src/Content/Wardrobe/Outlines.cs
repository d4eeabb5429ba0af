/*
 * Turns a few sizes into polygon outlines, returned as new arrays of points with y pointing up.
 * The methods keep no state, so calls can come in any order. Consumers must join the last point
 * back to the first, as Painter.Polygon does when it draws the heart and star from here. Bow loops
 * and wings instead grow from a root at the origin towards +X, so they can be attached there.
 */
using System.Numerics;

namespace RunwayRush.Content.Wardrobe;

/// <summary>2D outlines for extruded parts (bows, wings, charms), counter-clockwise, centred on the origin.</summary>
public static class Outlines
{
    /// <summary>
    /// Starts at (rx, 0) and steps by 360/n degrees; i stops before n, so the start point is not
    /// repeated. The default 16 gives 22.5 degree steps.
    /// </summary>
    public static Vector2[] Ellipse(float rx, float ry, int n = 16)
    {
        var p = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = MathF.PI * 2f * i / n;
            p[i] = new Vector2(rx * MathF.Cos(a), ry * MathF.Sin(a));
        }
        return p;
    }

    public static Vector2[] Circle(float r, int n = 16) => Ellipse(r, r, n);

    /// <summary>A heart of about the given width, point down.</summary>
    public static Vector2[] Heart(float size, int n = 24)
    {
        var p = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float t = MathF.PI * 2f * i / n;
            float x = 16 * MathF.Pow(MathF.Sin(t), 3);
            float y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            // The raw curve is 32 units wide (x from -16 to 16) and runs from y = -17 at the tip
            // to about 12 at the lobes. Adding 2 roughly centres it vertically before scaling, so
            // size 32 keeps the raw scale.
            p[i] = new Vector2(x, y + 2f) * (size / 32f);
        }
        return p;
    }

    public static Vector2[] Star(int points, float outer, float inner, float turnDegrees = 90f)
    {
        var p = new Vector2[points * 2];
        for (int i = 0; i < points * 2; i++)
        {
            // Neighbouring points are 180/points degrees apart, half the spacing of the tips. With
            // 5 points that is 36 degrees: tips at 90, 162, 234 and so on, inner corners at 126,
            // 198.
            float a = (turnDegrees + 180f * i / points) * MathF.PI / 180f;
            float r = (i & 1) == 0 ? outer : inner;
            p[i] = new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
        }
        return p;
    }

    public static Vector2[] RoundedRect(float w, float h, float r, int cornerSteps = 3)
    {
        // Without this limit the corner centres would cross over and the outline would fold
        // through itself. A 10 by 4 rectangle with r = 3 gets r = 2.
        r = MathF.Min(r, MathF.Min(w, h) * 0.5f);
        var p = new List<Vector2>();
        // The order matters: corner c sweeps from c * 90 to c * 90 + 90 degrees, so the centres
        // must run top right, top left, bottom left, bottom right.
        var centres = new[]
        {
            new Vector2(w / 2 - r, h / 2 - r), new Vector2(-w / 2 + r, h / 2 - r),
            new Vector2(-w / 2 + r, -h / 2 + r), new Vector2(w / 2 - r, -h / 2 + r),
        };
        for (int c = 0; c < 4; c++)
            for (int i = 0; i <= cornerSteps; i++)
            {
                // cornerSteps must be at least 1 because it divides here. Both ends of the arc are
                // included, so the default 3 gives 4 points per corner; the straight sides are
                // simply the gaps between corners.
                float a = (c * 90f + 90f * i / cornerSteps) * MathF.PI / 180f;
                p.Add(centres[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
            }
        return p.ToArray();
    }

    /// <summary>A bow loop: a rounded triangle from the knot (origin) out to +X.</summary>
    public static Vector2[] BowLoop(float length, float height, int n = 12)
    {
        var p = new List<Vector2> { new(0, height * 0.18f) };
        for (int i = 0; i <= n; i++)
        {
            // Sweeps from +90 to -90 degrees, so x goes from 0.55 of the length out to the full
            // length and back. The two added points at x = 0 form the narrow knot end, 0.36 of the
            // height tall.
            float a = MathF.PI * (0.5f - (float)i / n);
            p.Add(new Vector2(length * (0.55f + 0.45f * MathF.Cos(a)), height * 0.5f * MathF.Sin(a)));
        }
        p.Add(new Vector2(0, -height * 0.18f));
        return p.ToArray();
    }

    /// <summary>
    /// A wing from the root (origin) spreading to +X: a rounded upper edge and a scalloped or
    /// pointed lower edge. Shape 0 feathered, 1 butterfly (two lobes), 2 bat-like points, 3 fairy leaf.
    /// </summary>
    public static Vector2[] Wing(int shape, float span, float height)
    {
        var p = new List<Vector2>();
        switch (shape)
        {
            // The upper lobe runs from root to tip and peaks at 0.65 of the height. The lower lobe
            // then returns from 0.7 of the span to the origin and dips to -0.45 of the height.
            case 1:
                for (int i = 0; i <= 10; i++)
                {
                    float a = MathF.PI * (0.05f + 0.9f * i / 10f);
                    p.Add(new Vector2(span * 0.5f * (1 - MathF.Cos(a)) , height * 0.55f * MathF.Sin(a) + height * 0.1f));
                }
                for (int i = 0; i <= 8; i++)
                {
                    float a = MathF.PI * (i / 8f);
                    p.Add(new Vector2(span * 0.7f * (0.5f + 0.5f * MathF.Cos(a)), -height * 0.45f * MathF.Sin(a)));
                }
                // The points were collected out along the top and back along the bottom, which is
                // clockwise; reversing them gives the counter-clockwise order.
                p.Reverse();
                break;
            case 2:
                p.Add(new Vector2(0, 0.1f * height));
                p.Add(new Vector2(span * 0.45f, height * 0.55f));
                p.Add(new Vector2(span, height * 0.45f));
                // Walks back from tip to root in thirds of the span, adding a shallow notch and
                // then a point. The points shrink from -0.35 to -0.27 to -0.19 of the height, and
                // the last lands at x = 0.
                for (int i = 0; i < 3; i++)
                {
                    float x0 = span * (1f - i / 3f);
                    float x1 = span * (1f - (i + 1) / 3f);
                    p.Add(new Vector2((x0 + x1) * 0.5f, -height * (0.05f + 0.05f * i)));
                    p.Add(new Vector2(x1, -height * (0.35f - 0.08f * i)));
                }
                p.Add(new Vector2(0, -0.1f * height));
                p.Reverse();
                break;
            case 3:
                for (int i = 0; i <= 14; i++)
                {
                    float a = MathF.PI * 2f * i / 14f;
                    float x = span * 0.5f * (1 - MathF.Cos(a));
                    // The cosine of the half angle is positive on the way out and negative on the
                    // way back, so the upper edge bulges more than the lower. The last term tilts
                    // the leaf until its tip sits at a quarter of the height.
                    float y = height * 0.42f * MathF.Sin(a) * (0.6f + 0.4f * MathF.Cos(a * 0.5f)) + height * 0.25f * x / span;
                    p.Add(new Vector2(x, y));
                }
                // The sweep ends at a full turn, back on its start, so the duplicate closing point
                // is dropped.
                p.RemoveAt(p.Count - 1);
                break;
            // Shape 0 and any number without its own case end up here.
            default:
                p.Add(new Vector2(0, height * 0.15f));
                for (int i = 0; i <= 8; i++)
                {
                    float a = MathF.PI * 0.5f * i / 8f;
                    p.Add(new Vector2(span * MathF.Sin(a), height * (0.15f + 0.45f * MathF.Cos(a)) + height * 0.25f * MathF.Sin(a)));
                }
                int feathers = 4;
                for (int f = 0; f < feathers; f++)
                {
                    float x0 = span * (1f - f / (float)feathers);
                    float x1 = span * (1f - (f + 1) / (float)feathers);
                    // Feathers run from tip to root and get shorter: with the offset added below,
                    // their ends rise from -0.45 of the height at f = 0 to -0.21 at f = 3. The
                    // second point of each pair is the notch before the next feather.
                    float low = -height * (0.35f + 0.1f * (feathers - f) / feathers);
                    p.Add(new Vector2(x0 * 0.92f + x1 * 0.08f, low + height * 0.55f * f / feathers * 0.4f));
                    p.Add(new Vector2(x1 + (x0 - x1) * 0.15f, -height * 0.05f + low * 0.3f));
                }
                p.Add(new Vector2(0, -height * 0.1f));
                p.Reverse();
                break;
        }
        return p.ToArray();
    }
}
