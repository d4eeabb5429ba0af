/*
 * Shapes the separate hair styles and paints the strand textures they can wear. Style methods add
 * geometry to the kits they are given and place it with Shell, whose arguments act as azimuth (0
 * at the face, 180 at the back), elevation and distance out from the head. Hair is coloured white
 * so that the material supplies the hue, while ties, gems and bows carry their own colours, often
 * in a second kit. HairTexture picks between two textures that are painted on first use and then
 * shared.
 */
using System.Numerics;
using RunwayRush.Engine;
using L = RunwayRush.Content.Wardrobe.RigLayout;
using P = RunwayRush.Content.Support.Palette;
using RunwayRush.Content.Support;

namespace RunwayRush.Content.Wardrobe;

public static partial class HairModels
{
    private static void Bob(Kit k, bool blunt, int variant)
    {
        Cap(k, blunt ? 36f : 30f, -40f, 0.026f);
        k.Color = Color.White;
        // the bob's outer shell, open at the face, ending in a soft flip at the jaw
        k.Surface(16, 5, (u, v) =>
        {
            // Azimuth runs from 62 to 298 degrees, which leaves 124 open around the face;
            // elevation falls from 10 to -52.
            float az = 62f + 236f * u;
            float e = 10f - 62f * v;
            // Squaring v keeps the upper part close to the head and saves most of the widening,
            // from 0.04 to 0.07, for the hem. The softer bob also lifts the hem by up to 0.02,
            // which makes it curl.
            var p = Shell(az, e, 0.04f + 0.03f * v * v);
            if (!blunt) p.Y += 0.02f * v * v;
            return p;
        }, Vector3.Zero, twoSided: true);
        if (blunt)
        {
            // The blunt fringe is one unbroken sheet from -60 to 60 degrees, almost meeting the
            // shell's edges at 62 and 298.
            k.Surface(12, 3, (u, v) => Shell(-60f + 120f * u, 44f - 26f * v, 0.032f), Vector3.Zero);
        }
        else Bangs(k, 7, variant % 2 == 0 ? 0f : 16f);
    }

    private static void Beads(Kit k, int variant)
    {
        var colours = new[] { P.Gold, P.Teal, P.Cherry };
        for (int i = 0; i < 14; i++)
        {
            // Dividing by 13 puts the 14 beads on both ends, 66 and 294 degrees. Elevation -52 and
            // distance 0.07 equal the hem of Bob, so the two need to change together.
            float az = 66f + 228f * i / 13f;
            var p = Shell(az, -52f, 0.07f) + new Vector3(0, -0.015f, 0);
            // variant shifts where the colour cycle starts; it must not be negative, or the index
            // could be too.
            Motifs.Gem(k, p, 0.022f, colours[(i + variant) % colours.Length]);
        }
        k.Color = P.Gold;
        k.Torus(new Vector3(0, L.HeadHeight * 0.45f, 0), L.HeadRadius * 0.86f, 0.012f, 24, 4, scaleZ: 0.94f);
    }

    private static void Braids(Kit k, Kit extra, Color tie)
    {
        k.Color = Color.White;
        foreach (float s in new[] { -1f, 1f })
        {
            var start = Shell(s * 118f, -25f, 0.04f);
            for (int i = 0; i < 7; i++)
            {
                // Each lump steps down 0.065, outward and slightly forward, shrinking as it goes;
                // the alternating 18 degree tilt gives the plaited look.
                var c = start + new Vector3(s * 0.015f * i, -0.065f * i, 0.01f * i);
                k.Local(Kit.At(c, Kit.Euler(0, 0, (i % 2 == 0 ? 18 : -18))), kk => kk.Sphere(Vector3.Zero, new Vector3(0.05f - i * 0.003f, 0.045f, 0.045f - i * 0.002f), 6, 4));
            }
            // This is about where an eighth lump would sit (0.105, -0.455, 0.07), so changing the
            // count or the step means changing this offset as well.
            var end = start + new Vector3(s * 0.1f, -0.46f, 0.07f);
            extra.Color = tie;
            extra.Torus(end + new Vector3(0, 0.04f, 0), 0.03f, 0.012f, 10, 4);
            k.Cylinder(end + new Vector3(0, 0.03f, 0), end + new Vector3(0, -0.06f, 0), 0.03f, 0.012f, 8);
        }
    }

    private static void Buns(Kit k, Kit extra)
    {
        k.Color = Color.White;
        foreach (float s in new[] { -1f, 1f })
        {
            var at = Shell(s * 58f, 52f, 0.09f);
            k.Sphere(at, new Vector3(0.115f, 0.11f, 0.11f), 12, 8);
            extra.Color = P.Lemon;
            var dir = Vector3.Normalize(at);
            // The star is pulled toward the head along the bun's direction, then moved 0.06
            // forward so that it shows at the front.
            Motifs.Star(extra, at - dir * 0.06f + new Vector3(0, -0.02f, 0.06f), Quaternion.Identity, 0.035f, P.Lemon, 0.012f);
        }
    }

    private static void Crown(Kit k, Kit extra)
    {
        k.Color = Color.White;
        for (int i = 0; i < 13; i++)
        {
            // Dividing by the full count spaces the lumps evenly, without a second one at 360 on
            // top of the first. Each is turned by its azimuth to lie along the ring.
            float az = 360f * i / 13f;
            var p = Shell(az, 38f, 0.045f);
            k.Local(Kit.At(p, Quaternion.CreateFromAxisAngle(Vector3.UnitY, az * MathF.PI / 180f) * Kit.Euler(0, 0, i % 2 == 0 ? 30 : -30)),
                kk => kk.Sphere(Vector3.Zero, new Vector3(0.065f, 0.045f, 0.05f), 6, 4));
        }
        k.Sphere(Shell(180f, 20f, 0.07f), 0.09f, 10, 6);
        Bangs(k, 5, 0f);
        // The gems share the braid's elevation of 38 but sit twice as far out, so they rest on its
        // front.
        for (int i = 0; i < 5; i++) Motifs.Gem(extra, Shell(-60f + 30f * i, 38f, 0.09f), 0.014f, P.White);
    }

    private static void Ponytail(Kit k, Kit extra, Color tie)
    {
        var root = Shell(180f, 48f, 0.05f);
        var path = new List<Vector3>();
        var radii = new List<float>();
        for (int i = 0; i <= 10; i++)
        {
            float t = i / 10f;
            // The sine lifts the tail before the squared term pulls it down: about 0.02 above the
            // root at t = 0.2, and 0.47 below it at the tip.
            path.Add(root + new Vector3(0.04f * MathF.Sin(t * 3f), 0.1f * MathF.Sin(t * MathF.PI * 0.7f) - 0.55f * t * t, -0.08f - 0.14f * t));
            // Filled in step with path, one radius per point, tapering from 0.097 to about 0.033.
            radii.Add(0.085f * (1f - 0.75f * t) + 0.012f);
        }
        k.Color = Color.White;
        k.Tube(path, 0, 10, radii: radii);
        extra.Color = tie;
        extra.Torus(root + new Vector3(0, 0.01f, -0.04f), 0.06f, 0.022f, 12, 5, Kit.Euler(-60, 0, 0));
    }

    private static void Curls(Kit k)
    {
        k.Color = Color.White;
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 9; i++)
            {
                // The lower row is turned 12 degrees, a little under half the 27.5 degree spacing,
                // so its curls fall between those above.
                float az = 70f + 220f * i / 8f + row * 12f;
                var p = Shell(az, -20f - row * 22f, 0.06f) + new Vector3(0, -row * 0.03f, 0);
                k.Sphere(p, 0.082f - row * 0.01f, 6, 4);
            }
    }

    private static void Ribbon(Kit k, Color c) =>
        Motifs.Bow(k, Shell(30f, 64f, 0.06f), MathUtil.LookRotation(Vector3.Normalize(Shell(30f, 64f, 0)), Vector3.UnitY), 0.22f, c);

    private static void BeachBun(Kit k, Kit extra)
    {
        k.Color = Color.White;
        var top = Shell(160f, 70f, 0.06f);
        k.Sphere(top, new Vector3(0.13f, 0.11f, 0.12f), 12, 8);
        k.Sphere(top + new Vector3(0.06f, 0.05f, 0.02f), 0.06f, 8, 5);
        k.Sphere(top + new Vector3(-0.05f, 0.06f, -0.03f), 0.055f, 8, 5);
        // One loose strand hangs on each side of the face, moving away from the head as it falls.
        foreach (float s in new[] { -1f, 1f })
            k.Tube(new[] { Shell(s * 70f, 20f, 0.03f), Shell(s * 78f, -10f, 0.05f), Shell(s * 72f, -38f, 0.06f) }, 0.022f, 6);
        extra.Color = P.Coral;
        extra.Torus(top + new Vector3(0, -0.07f, 0), 0.1f, 0.018f, 14, 4, Kit.Euler(-20, 0, 0));
    }

    private static void Pixie(Kit k)
    {
        k.Color = Color.White;
        for (int i = 0; i < 12; i++)
        {
            float az = -160f + 320f * i / 11f;
            // The sine of i * 1.7 scatters the tufts between elevations 40 and 70 without random
            // numbers, so each build gives the same hair.
            var p = Shell(az, 55f + 15f * MathF.Sin(i * 1.7f), 0.02f);
            // Adding height before normalising makes the tufts stand up more than the head's
            // surface would.
            var dir = Vector3.Normalize(p + new Vector3(0, 0.15f, 0));
            k.Cylinder(p, p + dir * 0.1f + new Vector3(0.05f, 0, 0), 0.06f, 0.005f, 6);
        }
        for (int i = 0; i < 4; i++)
        {
            var top = Shell(-50f + i * 28f, 40f, 0.028f);
            k.Local(Kit.At(top, MathUtil.LookRotation(Vector3.Normalize(top), Vector3.UnitY) * Kit.Euler(0, 0, 35)),
                kk => kk.Sphere(new Vector3(0.02f, -0.05f, 0), new Vector3(0.07f, 0.06f, 0.03f), 8, 5));
        }
    }

    private static void SideSweep(Kit k)
    {
        k.Color = Color.White;
        for (int i = 0; i < 6; i++)
        {
            var top = Shell(-70f + i * 20f, 44f - i * 1.5f, 0.03f);
            // The locks shorten from 0.09 to 0.07 across the sweep, and each hangs from its top
            // point because its centre is half a length lower.
            float len = 0.07f + 0.02f * (5 - i) / 5f;
            k.Local(Kit.At(top, MathUtil.LookRotation(Vector3.Normalize(top), Vector3.UnitY) * Kit.Euler(0, 0, 48)),
                kk => kk.Sphere(new Vector3(0, -len * 0.5f, 0), new Vector3(0.07f, len, 0.03f), 8, 5));
        }
    }

    /// <summary>
    /// Every user of a texture gets the same instance, so a change to it would show on all hair
    /// that wears it.
    /// </summary>
    private static readonly Lazy<Texture> Straight = new(() => Strands(false));
    private static readonly Lazy<Texture> Wavy = new(() => Strands(true));

    private static Texture HairTexture(bool curly) => curly ? Wavy.Value : Straight.Value;

    // A pale strand texture (the material colour gives the hue): soft streaks and a glossy band.
    private static Texture Strands(bool curly)
    {
        var t = Painter.NewTexture(64, 64, curly ? "hair.wavy" : "hair.straight", new Color(0.92f, 0.92f, 0.92f));
        // WrapX lets streaks that cross one side continue on the other, so no seam shows where the
        // texture repeats.
        var p = new Painter(t) { WrapX = true };
        // Seeding by the texture's name keeps each pattern repeatable and different from the
        // other.
        var rng = Seeded.For(curly ? "hair.wavy" : "hair.straight");
        for (int i = 0; i < 18; i++)
        {
            float x = rng.Range(0f, 64f);
            var pts = new List<Vector2>();
            // Curly streaks sway 3 pixels to either side, and adding i shifts each one's phase so
            // that they don't move in parallel.
            for (int y = 0; y <= 64; y += 8) pts.Add(new Vector2(x + (curly ? 3f * MathF.Sin(y * 0.3f + i) : 0), y));
            p.Polyline(pts, rng.Range(1.2f, 2.4f), new Color(0.72f, 0.72f, 0.74f, 0.5f));
        }
        // The glossy band comes last so that it lies over the streaks.
        p.Rect(0, 12, 64, 5, new Color(1f, 1f, 1f, 0.6f));
        return p.Done();
    }
}
