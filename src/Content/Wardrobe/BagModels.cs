/*
 * Builds the mesh of one carried bag from the tags and variant of its look. Build runs down a
 * chain of tag tests, and the first match decides the shape; a look that matches none gets the
 * flap bag with a strap at the end. Shapes are added to two kits, one for ordinary surfaces and
 * one for glowing ones, which become the parts "bag" and "glow" under b.T. The kit's Color applies
 * to the shapes added after it, so it is set before them, while the Motifs helpers and Handles
 * take their colour as an argument.
 */
using System.Numerics;
using RunwayRush.Engine;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Wardrobe;

/// <summary>Bags carried in the right hand: the handle sits at the origin (the hand), the body hangs below.</summary>
public static class BagModels
{
    public static void Build(ModelBuild b)
    {
        var look = b.Look;
        // bags read better a little larger than life on the small figure
        var grow = Matrix4x4.CreateScale(1.3f);
        // Both kits need the same scale, or the rocket's flame would come away from its hull.
        // Scaling about the origin keeps the hand point in place; the sizes below are before
        // scaling, so a width of 0.2 becomes 0.26.
        var k = new Kit { Transform = grow };
        var glow = new Kit { Transform = grow };
        int v = look.Variant;
        // The exclusions here and on the backpack let a look tagged both "tote" and "beach", or
        // "backpack" and "rocket", go on to the more specific branch.
        if (look.Has("tote") && !look.Has("beach"))
        {
            var body = b.ByVariant(P.Ink, P.Hex(0x5B4B6B), P.Cocoa);
            k.Color = body;
            k.Blob(new Vector3(0, -0.14f, 0), new Vector3(0.2f, 0.16f, 0.075f), 0.3f, 12, 8);
            // The body's top is at -0.14 + 0.08 = -0.06, so handles starting at -0.065 are sunk
            // slightly into it and leave no gap.
            Handles(k, body, 0.05f, -0.065f, 0.06f);
            Motifs.Gem(k, new Vector3(0, -0.09f, 0.04f), 0.014f, P.Gold);
        }
        else if (look.Has("backpack") && !look.Has("rocket"))
        {
            var body = b.ByVariant(P.Hex(0xE86A8A), P.Sky, P.Mint);
            k.Color = body;
            k.Blob(new Vector3(0, -0.15f, 0), new Vector3(0.17f, 0.2f, 0.1f), 0.35f, 12, 8);
            k.Color = P.Lighter(body, 0.35f);
            k.Blob(new Vector3(0, -0.19f, 0.05f), new Vector3(0.12f, 0.09f, 0.04f), 0.35f, 10, 6);
            k.Color = P.Darker(body, 0.2f);
            // A torus lies flat unless turned; 90 degrees about X stands this half ring upright as
            // a grab loop.
            k.Torus(new Vector3(0, -0.035f, 0), 0.03f, 0.007f, 10, 4, Kit.Euler(90, 0, 0), 180f);
            Motifs.Star(k, new Vector3(0, -0.19f, 0.075f), Quaternion.Identity, 0.025f, P.Lemon, 0.008f);
        }
        else if (look.Has("rocket"))
        {
            var body = b.ByVariant(P.White, P.Silver);
            k.Color = body;
            k.Capsule(new Vector3(0, -0.24f, 0), new Vector3(0, -0.08f, 0), 0.065f, 12, 4);
            k.Color = P.Cherry;
            k.Cylinder(new Vector3(0, -0.1f, 0), new Vector3(0, -0.02f, 0), 0.05f, 0.005f, 12);
            // The sign s mirrors the position, the tilt and the outline's x, giving one fin on
            // either side.
            foreach (float s in new[] { -1f, 1f })
                k.Local(Kit.At(new Vector3(s * 0.07f, -0.24f, 0), Kit.Euler(0, 0, s * -20)), kk => kk.Extrude(new[] { new Vector2(0, 0.05f), new Vector2(0.04f * s, -0.02f), new Vector2(0, -0.03f) }, 0.012f));
            k.Color = P.Sky;
            // The hull's radius is 0.065, so a disc from z 0.06 to 0.07 starts inside it and
            // stands out by 0.005.
            k.Cylinder(new Vector3(0, -0.14f, 0.06f), new Vector3(0, -0.14f, 0.07f), 0.028f, 0.028f, 12);
            glow.Color = P.Lemon;
            // The flame goes into the glow kit to get the glowing material. It starts at -0.3,
            // just inside the hull's lower tip at -0.305, and narrows downward.
            glow.Cylinder(new Vector3(0, -0.3f, 0), new Vector3(0, -0.36f, 0), 0.035f, 0.002f, 8);
            k.Color = P.Darker(body, 0.2f);
            k.Torus(new Vector3(0, -0.02f, 0), 0.02f, 0.006f, 10, 4, Kit.Euler(90, 0, 0), 180f);
        }
        else if (look.Has("pouch"))
        {
            var body = b.ByVariant(P.Hex(0x8C2F5A), P.Hex(0x3B3F8C));
            k.Color = body;
            // Profile points are (radius, height). Radius 0 at both ends closes the bag, and the
            // neck of 0.03 at -0.06 is where the gold cord of radius 0.034 is tied.
            k.Lathe(new[] { new Vector2(0, -0.22f), new Vector2(0.07f, -0.2f), new Vector2(0.09f, -0.14f), new Vector2(0.06f, -0.08f), new Vector2(0.03f, -0.06f), new Vector2(0.05f, -0.03f), new Vector2(0, -0.02f) }, 14);
            k.Color = P.Gold;
            k.Torus(new Vector3(0, -0.06f, 0), 0.034f, 0.008f, 14, 4);
            k.Tube(new[] { new Vector3(0, -0.03f, 0), new Vector3(0, 0.02f, 0) }, 0.006f, 4);
            // The variant rotates the three gem colours: v = 1 gives teal, blue, cherry. It must
            // not be negative, or the index could fall below zero.
            for (int i = 0; i < 3; i++) Motifs.Gem(k, new Vector3(-0.04f + 0.04f * i, -0.15f, 0.08f), 0.014f, new[] { P.Cherry, P.Teal, P.Blue }[(i + v) % 3]);
        }
        else if (look.Has("basket"))
        {
            var straw = b.ByVariant(P.Hex(0xF4DDA0), P.Hex(0xE8C890));
            for (int i = 0; i < 5; i++)
            {
                k.Color = i % 2 == 0 ? straw : P.Darker(straw, 0.1f);
                float y0 = -0.22f + i * 0.03f;
                // The top radius of a ring equals the bottom radius of the next, so the wall has
                // no steps: ring 2 widens from 0.097 to 0.103, where ring 3 starts. Only the
                // lowest ring needs a floor.
                k.Lathe(new[] { new Vector2(0.085f + i * 0.006f, y0), new Vector2(0.088f + i * 0.006f, y0 + 0.015f), new Vector2(0.085f + (i + 1) * 0.006f, y0 + 0.03f) }, 14, capBottom: i == 0);
            }
            k.Color = P.Darker(straw, 0.15f);
            k.Torus(new Vector3(0, -0.07f, 0), 0.07f, 0.007f, 12, 4, Kit.Euler(90, 0, 0), 180f, 0.9f);
            Motifs.Flower(k, new Vector3(0.05f, -0.11f, 0.09f), Quaternion.Identity, 0.04f, b.ByVariant(P.HotPink, P.Sky), P.Lemon);
        }
        else if (look.Has("duffel"))
        {
            var body = b.ByVariant(P.Blue, P.Cherry);
            k.Color = body;
            k.Capsule(new Vector3(-0.09f, -0.14f, 0), new Vector3(0.09f, -0.14f, 0), 0.07f, 12, 3);
            k.Color = P.White;
            // Turned 90 degrees about Z, the ring circles the bag's long axis as a stripe. Its
            // radius of 0.072 is just over the body's 0.07, so it shows.
            k.Torus(new Vector3(0.0f, -0.14f, 0), 0.072f, 0.008f, 14, 4, Kit.Euler(0, 0, 90));
            k.Color = P.Darker(body, 0.2f);
            Handles(k, body, 0.04f, -0.07f, 0.025f);
        }
        else if (look.Has("gift"))
        {
            var box = b.ByVariant(P.Mint, P.Pink);
            k.Color = box;
            k.Box(new Vector3(0, -0.14f, 0), new Vector3(0.15f, 0.13f, 0.1f));
            k.Color = P.Cherry;
            // The ribbons are 0.002 larger than the box where they cross its faces, so they stand
            // 0.001 proud and do not flicker against them.
            k.Box(new Vector3(0, -0.14f, 0), new Vector3(0.03f, 0.132f, 0.102f));
            k.Box(new Vector3(0, -0.14f, 0), new Vector3(0.152f, 0.03f, 0.102f));
            Motifs.Bow(k, new Vector3(0, -0.065f, 0.02f), Kit.Euler(-40, 0, 0), 0.09f, P.Cherry, null, false);
            // A spread of 0 puts both loops at z 0, so they look like a single handle.
            Handles(k, P.Cherry, 0.04f, -0.075f, 0.0f);
        }
        else if (look.Has("beach"))
        {
            var body = b.ByVariant(P.Sky, P.Cream);
            k.Color = body;
            k.Blob(new Vector3(0, -0.15f, 0), new Vector3(0.22f, 0.17f, 0.07f), 0.3f, 12, 8);
            k.Color = P.White;
            k.Box(new Vector3(0, -0.1f, 0.0f), new Vector3(0.222f, 0.02f, 0.072f));
            Handles(k, P.Hex(0xE8C890), 0.05f, -0.07f, 0.07f);
            // Three shells in a row, tilted by -20, 0 and 20 degrees, each a fan of five ribs 0.3
            // radians apart. The lambda reads the loop variable i, so it relies on Local running
            // it before the loop moves on.
            for (int i = 0; i < 3; i++)
                k.Local(Kit.At(new Vector3(-0.05f + 0.05f * i, -0.17f, 0.038f), Kit.Euler(0, 0, (i - 1) * 20)), kk =>
                {
                    kk.Color = new[] { P.Coral, P.Peach, P.Blush }[i];
                    for (int f = 0; f < 5; f++) kk.Local(Matrix4x4.CreateRotationZ((f - 2) * 0.3f), k3 => k3.Sphere(new Vector3(0, 0.015f, 0), new Vector3(0.007f, 0.02f, 0.006f), 5, 3));
                });
        }
        else if (look.Has("clutch"))
        {
            var body = b.ByVariant(P.Hex(0xB0203C), P.Hex(0x8C2F5A));
            k.Color = body;
            // Unlike the hanging bags, this one surrounds the hand: it spans y -0.13 to 0.07 and
            // is thin along X, so the flap and gem go on its +X side.
            k.Blob(new Vector3(0.0f, -0.03f, 0.03f), new Vector3(0.07f, 0.2f, 0.12f), 0.3f, 10, 8, Kit.Euler(0, 0, 0));
            k.Color = P.Darker(body, 0.12f);
            k.Box(new Vector3(0.035f, -0.03f, 0.06f), new Vector3(0.008f, 0.2f, 0.06f));
            Motifs.Gem(k, new Vector3(0.042f, -0.03f, 0.03f), 0.016f, P.Gold);
        }
        else
        {
            var body = b.ByVariant(P.Hex(0xB8C97A), P.Hex(0xD9C28A));
            k.Color = body;
            k.Blob(new Vector3(0, -0.16f, 0), new Vector3(0.18f, 0.14f, 0.06f), 0.4f, 12, 8);
            k.Color = P.Darker(body, 0.15f);
            k.Lathe(new[] { new Vector2(0.092f, 0f), new Vector2(0.0f, 0f) }, 12, -90f, 90f);
            // Keeps the lower half of the ellipse as the flap. The 0.001 tolerance retains the end
            // points at y 0 despite rounding.
            k.Local(Kit.At(new Vector3(0, -0.1f, 0.031f)), kk => kk.Extrude(Outlines.Ellipse(0.09f, 0.05f, 14).Where(p => p.Y <= 0.001f).ToArray(), 0.006f));
            k.Tube(new[] { new Vector3(-0.085f, -0.1f, 0), new Vector3(-0.05f, 0.01f, 0), new Vector3(0.05f, 0.01f, 0), new Vector3(0.085f, -0.1f, 0) }, 0.008f, 4);
            Motifs.Gem(k, new Vector3(0, -0.145f, 0.036f), 0.012f, P.Gold);
        }
        ModelParts.Part(b.T, "bag", k);
        // Only the rocket adds anything to this kit; for the other shapes it is passed on empty.
        ModelParts.Part(b.T, "glow", glow, ItemMaterials.Glow);
    }

    /// <summary>
    /// Adds two parallel loops at 0.3 of spread in front of and behind the middle. They rise from
    /// top to y 0.02, just above the hand, and narrow to 60 percent: a halfWidth of 0.05 becomes
    /// 0.03. k.Color keeps the handle colour afterwards.
    /// </summary>
    private static void Handles(Kit k, Color color, float halfWidth, float top, float spread)
    {
        k.Color = color;
        foreach (float z in new[] { -spread * 0.3f, spread * 0.3f })
            k.Tube(new[] { new Vector3(-halfWidth, top, z), new Vector3(-halfWidth * 0.6f, 0.02f, z), new Vector3(halfWidth * 0.6f, 0.02f, z), new Vector3(halfWidth, top, z) }, 0.007f, 4);
    }
}
