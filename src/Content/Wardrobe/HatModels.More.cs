/*
 * Models further looks of the Hat family as procedural meshes, one method per look, which Build
 * calls when a look's keyword matches. Each method adds shapes to the kit it receives, whose
 * transform already carries the hat's random tilt, so the coordinates are written for an upright
 * hat with the face toward +Z. Colour is state on the kit and tints the shapes that follow, so the
 * order of assignments and shapes matters. Witch alone here also draws into the glow kit.
 */
using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;

namespace RunwayRush.Content.Wardrobe;

public static partial class HatModels
{
    /// <summary>
    /// BentCone ends its path at height plus bend, here (0, 0.44, -0.22), so the point sags
    /// backwards. In the brim, cos(2a) cancels the droop at front and back, where the edge stays at
    /// -0.03, and doubles it at the sides, down to -0.09.
    /// </summary>
    private static void Witch(Kit k, Kit glow, Color cloth)
    {
        k.Color = cloth;
        HatShapes.BentCone(k, 0.27f, 0.5f, new Vector3(0.0f, -0.06f, -0.22f), 10, 12);
        HatShapes.Brim(k, 0.25f, 0.52f, 0.018f, (a, f) => -0.03f - 0.03f * f + 0.03f * f * MathF.Cos(a * 2f), 32, 3);
        HatShapes.Band(k, 0.268f, -0.02f, 0.04f, Palette.Gold);
        glow.Color = Palette.Lemon;
        var spots = new[] { new Vector3(0.17f, 0.12f, 0.13f), new Vector3(-0.14f, 0.22f, 0.09f), new Vector3(0.05f, 0.33f, 0.06f) };
        // Atan2(x, z) is the spot's azimuth around the hat, so this yaw turns the star's local +Z
        // away from the axis; the first star turns about 53 degrees.
        foreach (var s in spots) Motifs.Star(glow, s, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(s.X, s.Z)), 0.04f, Palette.Lemon, 0.015f);
    }

    private static void Graduation(Kit k, Color cloth, Color tassel)
    {
        k.Color = cloth;
        k.Lathe(new[] { new Vector2(0.3f, -0.05f), new Vector2(0.3f, 0.06f), new Vector2(0.26f, 0.1f), new Vector2(0, 0.1f) }, 20);
        k.Box(new Vector3(0, 0.11f, 0), new Vector3(0.56f, 0.025f, 0.56f), Kit.Euler(4, 45, 0));
        k.Color = tassel;
        k.Sphere(new Vector3(0, 0.13f, 0), new Vector3(0.025f, 0.012f, 0.025f), 6, 3);
        // The cord's last point is also the start of the tassel cylinder below, so the two must
        // move together.
        k.Tube(new[] { new Vector3(0, 0.128f, 0), new Vector3(0.2f, 0.125f, 0.05f), new Vector3(0.3f, 0.11f, 0.08f), new Vector3(0.31f, 0.0f, 0.08f) }, 0.007f, 4);
        k.Cylinder(new Vector3(0.31f, 0.0f, 0.08f), new Vector3(0.31f, -0.09f, 0.08f), 0.012f, 0.03f, 8);
    }

    private static void Antler(Kit k, Color knit)
    {
        k.Color = knit;
        k.Lathe(new[] { new Vector2(0.31f, -0.06f), new Vector2(0.315f, 0.04f), new Vector2(0.27f, 0.12f), new Vector2(0.15f, 0.18f), new Vector2(0, 0.19f) }, 20);
        k.Color = Palette.Lighter(knit, 0.5f);
        k.Lathe(new[] { new Vector2(0.318f, -0.07f), new Vector2(0.33f, -0.03f), new Vector2(0.325f, 0.01f) }, 20);
        k.Color = Palette.Cocoa;
        // Multiplying X by s mirrors one antler into the other. The side branches start on or near
        // the main tube's path, so reshaping that path means moving their roots too.
        foreach (float s in new[] { -1f, 1f })
        {
            var a = new Vector3(s * 0.15f, 0.15f, 0.02f);
            var tip = new Vector3(s * 0.3f, 0.4f, 0.0f);
            k.Tube(new[] { a, new Vector3(s * 0.2f, 0.27f, 0.02f), tip }, 0.022f, 6);
            k.Tube(new[] { new Vector3(s * 0.2f, 0.26f, 0.02f), new Vector3(s * 0.12f, 0.36f, 0.03f) }, 0.016f, 5);
            k.Tube(new[] { new Vector3(s * 0.26f, 0.34f, 0.01f), new Vector3(s * 0.36f, 0.38f, 0.02f) }, 0.014f, 5);
            k.Color = Palette.Lighter(Palette.Cocoa, 0.3f);
            k.Sphere(new Vector3(s * 0.27f, 0.1f, 0.08f), new Vector3(0.05f, 0.03f, 0.02f), 6, 4);
            // The second pass begins with tubes, which would otherwise take the lighter tint.
            k.Color = Palette.Cocoa;
        }
        Motifs.Pompom(k, new Vector3(0, 0.2f, 0), 0.05f, Palette.White);
    }

    private static void Visor(Kit k, Color band, Color bill)
    {
        k.Color = band;
        k.Lathe(new[] { new Vector2(0.33f, -0.1f), new Vector2(0.336f, -0.06f), new Vector2(0.33f, -0.02f) }, 24);
        k.Color = bill;
        k.Local(Kit.At(new Vector3(0, -0.05f, 0.28f), Kit.Euler(14, 0, 0)), kk =>
            kk.Extrude(Outlines.Ellipse(0.24f, 0.17f, 20).Where(p => p.Y >= -0.001f).Append(new Vector2(-0.24f, 0)).ToArray(), 0.016f));
        k.Color = Palette.White;
        // The -60 degree yaw centres the 120 degree arc on the face, and radius 0.337 keeps the
        // trim just outside the band's widest 0.336.
        k.Torus(new Vector3(0, -0.06f, 0), 0.337f, 0.006f, 24, 4, arcDegrees: 120, rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 3), scaleZ: 1f);
    }

    private static void Pharaoh(Kit k, Color gold, Color blue)
    {
        for (int i = 0; i < 6; i++)
        {
            k.Color = i % 2 == 0 ? gold : blue;
            float y0 = -0.25f + i * 0.07f, y1 = y0 + 0.07f;
            // Both edges follow the head's radius at their own height, so each stripe meets the
            // next without a step. The 60 to 300 degree sweep leaves 120 degrees open for the
            // face.
            float r0 = HeadFrame.RadiusAt(y0) + 0.03f, r1 = HeadFrame.RadiusAt(y1) + 0.03f;
            k.Lathe(new[] { new Vector2(r0 + 0.01f, y0), new Vector2(r1 + 0.01f, y1) }, 22, 60f, 300f, scaleZ: HeadFrame.Depth);
        }
        k.Color = gold;
        k.Lathe(new[] { new Vector2(0.2f, 0.17f), new Vector2(0.1f, 0.2f), new Vector2(0, 0.205f) }, 16);
        // The brow band spans -70 to 70 degrees, overlapping the stripes by 10 degrees on each
        // side so that no gap shows at the temples.
        k.Lathe(new[] { new Vector2(HeadFrame.RadiusAt(-0.13f) + 0.03f, -0.16f), new Vector2(HeadFrame.RadiusAt(-0.13f) + 0.045f, -0.13f), new Vector2(HeadFrame.RadiusAt(-0.13f) + 0.03f, -0.1f) }, 22, -70f, 70f, scaleZ: HeadFrame.Depth);
        foreach (float s in new[] { -1f, 1f })
            for (int i = 0; i < 4; i++)
            {
                k.Color = i % 2 == 0 ? gold : blue;
                k.Box(new Vector3(s * 0.33f, -0.3f - i * 0.07f, 0.08f), new Vector3(0.07f, 0.07f, 0.14f - i * 0.01f), Kit.Euler(0, 0, s * 8));
            }
        k.Color = blue;
        k.Box(new Vector3(0, -0.45f, -0.3f), new Vector3(0.16f, 0.3f, 0.05f), Kit.Euler(-12, 0, 0));
        Motifs.Gem(k, new Vector3(0, -0.12f, HeadFrame.RadiusAt(-0.12f) * HeadFrame.Depth + 0.05f), 0.03f, Palette.Cherry);
    }

    private static void Cowgirl(Kit k, Color felt, int variant)
    {
        k.Color = felt;
        HatShapes.Crown(k, 0.28f, 0.19f, 0.2f, 0.015f, 0.05f);
        // At the outer edge the sides curl up to 0.105 while the front dips to -0.055 and the back
        // to -0.015. Abs is required: Pow with exponent 1.5 gives NaN for a negative sine.
        HatShapes.Brim(k, 0.26f, 0.5f, 0.02f, (a, f) => -0.035f + 0.14f * f * f * MathF.Pow(MathF.Abs(MathF.Sin(a)), 1.5f) - 0.02f * f * MathF.Cos(a), 36, 4);
        HatShapes.Band(k, 0.285f, -0.02f, 0.03f, variant % 2 == 0 ? Palette.White : Palette.Gold);
        Motifs.Star(k, new Vector3(0, 0.02f, 0.3f), Quaternion.Identity, 0.04f, Palette.Gold, 0.012f);
    }
}
