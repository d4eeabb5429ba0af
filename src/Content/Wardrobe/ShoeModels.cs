/*
 * Turns a look into a pair of shoe meshes. Build runs once per foot: it gives One two empty kits,
 * one for plain parts and one for glowing parts, and hangs the results under that foot's node. One
 * picks the design from words found in the look and places shapes in ankle space, calling Low for
 * a closed shoe body and Laces for lacing. A kit's Color is running state that applies to the
 * shapes added after it, so the order of colour and shape calls matters throughout.
 */
using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Shoes: the model is a root whose child "Pair" holds "Left" then "Right"; each shoe is built
/// around the ankle point of its foot (sole at y = -0.045, toe toward +Z), the outer side mirrored.
/// </summary>
public static class ShoeModels
{
    /// <summary>
    /// Sole height that the slabs and heels below are measured from, so moving it shifts those
    /// parts but not the uppers, straps and shafts, which use plain heights.
    /// </summary>
    private const float Sole = -0.045f;

    public static void Build(ModelBuild b)
    {
        var pair = ModelParts.Node("Pair", b.T);
        // Side is both the loop value and the sign of x: -1 builds the left shoe, 1 the right.
        // Left has to come first to keep the child order.
        foreach (float side in new[] { -1f, 1f })
        {
            // Fresh kits for each foot, because the shapes are placed with their mirrored x
            // already in them; a shared kit would carry the left shoe into the right one.
            var k = new Kit();
            var glow = new Kit();
            One(b, k, glow, side);
            var node = ModelParts.Node(side < 0 ? "Left" : "Right", pair.Transform);
            ModelParts.Part(node.Transform, "shoe", k);
            ModelParts.Part(node.Transform, "glow", glow, ItemMaterials.Glow);
        }
    }

    /// <summary>
    /// Tests run from top to bottom and the first match wins, so a look matching two words gets the
    /// earlier design, and one matching none gets a plain pastel low shoe. Multiply x by side for
    /// details on the outer face; centred parts need no mirroring.
    /// </summary>
    private static void One(ModelBuild b, Kit k, Kit glow, float side)
    {
        var look = b.Look;
        int v = look.Variant;
        if (look.Has("sneakers"))
        {
            // The word "glowing" is looked up only within the sneakers design, where it swaps in
            // darker uppers, a lemon stripe and the two shapes of the glow kit.
            var upper = look.Has("glowing") ? b.ByVariant(P.Hex(0x3B3F8C), P.Ink) : b.ByVariant(P.White, P.Blush, P.Sky);
            Low(k, upper, P.White, 0.028f);
            k.Color = look.Has("glowing") ? P.Lemon : b.ByVariant(P.HotPink, P.Blue, P.Mint);
            k.Tube(new[] { new Vector3(side * 0.072f, -0.02f, -0.03f), new Vector3(side * 0.074f, 0.0f, 0.04f), new Vector3(side * 0.06f, -0.015f, 0.09f) }, 0.008f, 4);
            Laces(k, P.White);
            if (look.Has("glowing"))
            {
                // The quarter turn takes its sign from side, so local +Z points to -X on the left
                // shoe and +X on the right, away from the other foot both times.
                Motifs.Star(glow, new Vector3(side * 0.078f, -0.005f, 0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI / 2), 0.03f, P.Lemon, 0.008f);
                glow.Color = P.Sky;
                glow.Torus(new Vector3(0, Sole + 0.012f, 0.03f), 0.076f, 0.006f, 16, 3, scaleZ: 1.45f);
            }
        }
        else if (look.Has("loafers"))
        {
            Low(k, b.ByVariant(P.Ink, P.Cocoa, P.Hex(0x5B2B3B)), P.Darker(P.Ink, 0.2f), 0.014f);
            k.Color = P.Gold;
            k.Box(new Vector3(0, 0.012f, 0.07f), new Vector3(0.07f, 0.008f, 0.02f), Kit.Euler(-25, 0, 0));
        }
        else if (look.Has("running"))
        {
            var upper = b.ByVariant(P.Coral, P.Hex(0x7CFF6B), P.Blue);
            Low(k, upper, P.White, 0.035f);
            k.Color = P.Ink;
            k.Box(new Vector3(0, Sole + 0.012f, 0.02f), new Vector3(0.14f, 0.01f, 0.2f));
            k.Color = P.White;
            // Three slanted stripes at z = -0.01, 0.015 and 0.04 on the outer face.
            for (int i = 0; i < 3; i++) k.Box(new Vector3(side * 0.07f, -0.01f, -0.01f + i * 0.025f), new Vector3(0.008f, 0.035f, 0.01f), Kit.Euler(-30, 0, 0));
            Laces(k, P.White);
        }
        else if (look.Has("moon"))
        {
            var c = b.ByVariant(P.Silver, P.Lilac, P.White);
            k.Color = P.Darker(c, 0.15f);
            k.Blob(new Vector3(0, Sole + 0.02f, 0.03f), new Vector3(0.17f, 0.045f, 0.25f), 0.4f, 12, 6);
            k.Color = c;
            k.Blob(new Vector3(0, 0.0f, 0.04f), new Vector3(0.155f, 0.1f, 0.23f), 0.6f, 12, 8);
            k.Lathe(new[] { new Vector2(0.09f, -0.02f), new Vector2(0.095f, 0.06f), new Vector2(0.09f, 0.15f), new Vector2(0.07f, 0.16f) }, 12);
            k.Color = P.Lighter(c, 0.4f);
            // The shaft is about 0.094 wide in radius at this height, so a ring of 0.097 stands
            // out as a padded seam.
            k.Torus(new Vector3(0, 0.08f, 0), 0.097f, 0.01f, 14, 4);
        }
        else if (look.Has("gladiator"))
        {
            var gold = b.ByVariant(P.Gold, P.Hex(0xE8C36A));
            k.Color = P.Cocoa;
            k.Blob(new Vector3(0, Sole + 0.006f, 0.03f), new Vector3(0.14f, 0.014f, 0.21f), 0.4f, 12, 5);
            k.Color = gold;
            for (int i = 0; i < 2; i++) k.Torus(new Vector3(0, -0.01f, 0.035f + i * 0.04f), 0.066f, 0.006f, 10, 3, scaleZ: 0.4f);
            // Ankle straps sit at y = 0.03, 0.075 and 0.12; the front tube below ends at 0.12 so
            // that it reaches the top one. Change the count or spacing and the tube's end must
            // follow.
            for (int i = 0; i < 3; i++) k.Torus(new Vector3(0, 0.03f + i * 0.045f, 0), 0.076f, 0.006f, 10, 3);
            k.Tube(new[] { new Vector3(0, 0.0f, 0.08f), new Vector3(0, 0.04f, 0.07f), new Vector3(0, 0.12f, 0.07f) }, 0.006f, 3);
        }
        else if (look.Has("espadrilles"))
        {
            var canvas = b.ByVariant(P.Sky, P.Blush, P.Cream);
            // Rope sole in three layers, light, dark, light. Each is 0.012 high but only 0.01
            // above the last, so they overlap and leave no gap.
            for (int i = 0; i < 3; i++)
            {
                k.Color = i % 2 == 0 ? P.Hex(0xE8C890) : P.Hex(0xD9B070);
                k.Blob(new Vector3(0, Sole + 0.004f + i * 0.01f, 0.03f), new Vector3(0.145f, 0.012f, 0.215f), 0.5f, 12, 4);
            }
            k.Color = canvas;
            k.Sphere(new Vector3(0, -0.005f, 0.055f), new Vector3(0.071f, 0.042f, 0.075f), 12, 6);
            k.Color = P.White;
            k.Torus(new Vector3(0, 0.008f, 0.07f), 0.05f, 0.004f, 12, 3, scaleZ: 0.5f);
        }
        else if (look.Has("velvet boots"))
        {
            var red = b.ByVariant(P.Cherry, P.Hex(0xB0203C));
            Low(k, red, P.Darker(red, 0.3f), 0.016f);
            // Low leaves the kit on its darker collar colour, so the boot colour is set again
            // before the shaft.
            k.Color = red;
            k.Lathe(new[] { new Vector2(0.078f, -0.02f), new Vector2(0.082f, 0.1f), new Vector2(0.08f, 0.13f) }, 12);
            k.Color = P.White;
            k.Torus(new Vector3(0, 0.13f, 0), 0.085f, 0.022f, 12, 4);
            Motifs.Pompom(k, new Vector3(side * 0.02f, 0.1f, 0.1f), 0.025f, P.White);
        }
        else if (look.Has("flip-flops"))
        {
            var c = b.ByVariant(P.HotPink, P.Sky, P.Lemon);
            k.Color = c;
            k.Blob(new Vector3(0, Sole + 0.006f, 0.03f), new Vector3(0.14f, 0.015f, 0.22f), 0.45f, 12, 5);
            k.Color = P.White;
            k.Tube(new[] { new Vector3(-0.06f, -0.01f, 0.0f), new Vector3(0, 0.02f, 0.06f), new Vector3(0.06f, -0.01f, 0.0f) }, 0.008f, 4);
            Motifs.Flower(k, new Vector3(0, 0.02f, 0.06f), Kit.Euler(-70, 0, 0), 0.03f, P.White, P.Lemon);
        }
        else if (look.Has("ankle boots"))
        {
            var c = b.ByVariant(P.Ink, P.Cocoa, P.Plum);
            Low(k, c, P.Darker(c, 0.3f), 0.016f);
            k.Color = c;
            k.Lathe(new[] { new Vector2(0.076f, -0.02f), new Vector2(0.08f, 0.05f), new Vector2(0.078f, 0.075f) }, 12);
            k.Color = P.Darker(c, 0.3f);
            // The heel block runs from y = -0.055 to -0.035, reaching 0.01 below the sole line.
            k.Cylinder(new Vector3(0, Sole - 0.01f, -0.04f), new Vector3(0, Sole + 0.01f, -0.04f), 0.03f, 0.035f, 8);
            k.Color = P.Gold;
            k.Box(new Vector3(side * 0.078f, 0.04f, 0), new Vector3(0.006f, 0.03f, 0.015f));
        }
        else if (look.Has("Mary"))
        {
            k.Color = P.White;
            // The sock takes the white set just before; Low then changes the colour, so the sock
            // has to be added first or be given its colour again.
            k.Lathe(new[] { new Vector2(0.074f, -0.02f), new Vector2(0.076f, 0.06f), new Vector2(0.074f, 0.08f) }, 12);
            k.Torus(new Vector3(0, 0.08f, 0), 0.076f, 0.008f, 12, 4);
            var c = b.ByVariant(P.Ink, P.Cherry, P.Pink);
            Low(k, c, P.Darker(c, 0.3f), 0.012f, 0.012f);
            k.Color = c;
            k.Tube(new[] { new Vector3(-0.07f, 0.0f, 0.03f), new Vector3(0, 0.03f, 0.03f), new Vector3(0.07f, 0.0f, 0.03f) }, 0.007f, 4);
            Motifs.Gem(k, new Vector3(side * 0.06f, 0.008f, 0.03f), 0.01f, P.Gold);
        }
        else if (look.Has("heels"))
        {
            var gold = b.ByVariant(P.Gold, P.Hex(0xF2D47A));
            k.Color = gold;
            k.Sphere(new Vector3(0, -0.01f, 0.06f), new Vector3(0.07f, 0.04f, 0.085f), 12, 6);
            k.Blob(new Vector3(0, Sole + 0.005f, 0.035f), new Vector3(0.14f, 0.012f, 0.2f), 0.5f, 12, 4);
            // The spike starts at the sole line and tapers from 0.016 to 0.008 as it drops to y =
            // -0.09, leaning slightly backward.
            k.Cylinder(new Vector3(0, Sole, -0.045f), new Vector3(0, Sole - 0.045f, -0.05f), 0.016f, 0.008f, 8);
            k.Tube(new[] { new Vector3(-0.065f, 0.02f, -0.02f), new Vector3(0, 0.035f, -0.065f), new Vector3(0.065f, 0.02f, -0.02f) }, 0.007f, 4);
            for (int i = 0; i < 5; i++) Motifs.Gem(glow, new Vector3(side * 0.06f, -0.01f, 0.02f + i * 0.02f), 0.006f, P.White);
        }
        else Low(k, P.AnyPastel(ref b.Rng), P.White, 0.02f);
        _ = v;
    }

    // A low shoe: sole slab and a rounded upper over the foot with an ankle collar.
    private static void Low(Kit k, Color upper, Color sole, float soleThickness, float collarRadius = 0.01f)
    {
        k.Color = sole;
        // Half the thickness is added to the centre height, so a thicker sole grows upward instead
        // of sinking: 0.028 puts the centre at -0.035, 0.012 at -0.043. The upper stays where it
        // is for every thickness.
        k.Blob(new Vector3(0, Sole + soleThickness * 0.5f - 0.004f, 0.03f), new Vector3(0.145f, soleThickness, 0.225f), 0.4f, 10, 4);
        k.Color = upper;
        k.Sphere(new Vector3(0, -0.006f, 0.033f), new Vector3(0.071f, 0.048f, 0.1f), 10, 6);
        k.Color = Palette.Darker(upper, 0.1f);
        k.Torus(new Vector3(0, 0.028f, -0.012f), 0.058f, collarRadius, 10, 3, scaleZ: 1.15f);
    }

    /// <summary>
    /// Bars step down and toward the toe to follow the slope of the upper, from y = 0.03, z = 0.045
    /// to y = 0.016, z = 0.085. Leaves the kit in the lace colour.
    /// </summary>
    private static void Laces(Kit k, Color c)
    {
        k.Color = c;
        for (int i = 0; i < 3; i++) k.Box(new Vector3(0, 0.03f - i * 0.007f, 0.045f + i * 0.02f), new Vector3(0.05f, 0.006f, 0.01f), Kit.Euler(-35, 0, 0));
    }
}
