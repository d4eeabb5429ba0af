/*
 * Builds the headphone mesh of one item from the words in its look. Build first settles the
 * colours and shape flags, then lays out one arc of points over the head that the band, its
 * stripes and its padding share. It next places a pad and a cup at each ear and adds cat ears or a
 * boom where the look asks for them. Cup draws the motif in the cup's own space. Geometry gathers
 * in two kits, one lit and one glowing, which are handed over as parts under b.T at the end.
 */
using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Headphones: a band over the crown from ear to ear and two cups over the ears. Looks choose the
/// cup shape (round, daisy, snowflake, shell, laurel), the band (padded, thin, striped) and toppers.
/// </summary>
public static class HeadphoneModels
{
    public static void Build(ModelBuild b)
    {
        var look = b.Look;
        var k = new Kit();
        var glow = new Kit();
        Color band, cup, pad, accent;
        string cupShape = "round";
        bool padded = true, catEars = false, striped = false;
        // The first matching word wins, as Has searches for a substring: a look holding both
        // "neon" and "daisy" takes the neon colours and keeps the round cup. A new branch must set
        // all four colours; the flags and cupShape have defaults. Only the last branch draws from
        // b.Rng.
        if (look.Has("studio")) { band = b.ByVariant(P.Ink, P.Hex(0x4B3B5B)); cup = band; pad = P.Hex(0x6A5A78); accent = b.ByVariant(P.HotPink, P.Gold); }
        else if (look.Has("neon")) { band = b.ByVariant(P.Hex(0x7CFF6B), P.Hex(0xFF5FD2)); cup = P.Ink; pad = band; accent = P.Lemon; padded = false; }
        else if (look.Has("chrome")) { band = P.Silver; cup = P.Silver; pad = P.Hex(0x6E7EA8); accent = P.Lemon; cupShape = "star"; }
        else if (look.Has("pencil")) { band = b.ByVariant(P.Mint, P.Lilac); cup = b.ByVariant(P.Blush, P.Sky); pad = P.White; accent = P.Lemon; cupShape = "pencil"; }
        else if (look.Has("daisy")) { band = b.ByVariant(P.Lemon, P.Mint); cup = b.ByVariant(P.Lemon, P.White); pad = P.White; accent = b.ByVariant(P.White, P.Lemon); cupShape = "daisy"; }
        else if (look.Has("snowflake")) { band = b.ByVariant(P.Cherry, P.Hex(0x3E9E6A)); cup = b.ByVariant(P.Hex(0x3E9E6A), P.Cherry); pad = P.White; accent = P.White; cupShape = "snow"; }
        else if (look.Has("gold-leaf")) { band = P.Gold; cup = P.Gold; pad = P.Cream; accent = P.Hex(0x9CCB7A); cupShape = "laurel"; }
        else if (look.Has("seashell")) { band = b.ByVariant(P.Coral, P.Teal); cup = b.ByVariant(P.Peach, P.Mint); pad = P.White; accent = b.ByVariant(P.Blush, P.White); cupShape = "shell"; }
        else if (look.Has("minimalist")) { band = P.White; cup = P.White; pad = P.Hex(0xDDE3EA); accent = b.ByVariant(P.Silver, P.Sky); padded = false; }
        else if (look.Has("cat-ear")) { band = b.ByVariant(P.Lilac, P.Mint); cup = P.Hex(0xBFE8F2); pad = P.White; accent = P.HotPink; catEars = true; }
        else if (look.Has("team")) { band = b.ByVariant(P.Blue, P.Cherry); cup = P.White; pad = band; accent = b.ByVariant(P.Lemon, P.White); cupShape = "number"; }
        else if (look.Has("candy")) { band = P.White; cup = P.Cherry; pad = P.White; accent = P.Cherry; striped = true; }
        else { band = P.AnyPastel(ref b.Rng); cup = band; pad = P.White; accent = P.White; }
        // Odd variants (1, 3, ...) get a lighter pad. This runs after the chain, so where pad was
        // copied from band or cup only the pad changes. Candy keeps its white pad.
        if (look.Variant % 2 == 1 && !look.Has("candy")) pad = Palette.Lighter(pad, 0.25f);

        var c = HeadFrame.Center;
        float rx = HeadFrame.R + 0.045f, ry = HeadFrame.H + 0.04f;
        var arc = new List<Vector3>();
        // Fifteen points about 11 degrees apart, from -78 to 78. The angle is measured from the
        // crown, with sine giving X and cosine Y, so i = 7 is the top and the ends stop just above
        // ear height.
        for (int i = 0; i <= 14; i++)
        {
            float a = (-78f + 156f * i / 14f) * MathF.PI / 180f;
            arc.Add(c + new Vector3(MathF.Sin(a) * rx, MathF.Cos(a) * ry, -0.02f));
        }
        // Each of the 14 stripes is its own tube, so the colour can change between them. The
        // pieces meet end to end, so they go without the spheres that caps would add at every
        // joint.
        if (striped)
            for (int i = 0; i + 1 < arc.Count; i++) { k.Color = i % 2 == 0 ? P.White : P.Cherry; k.Tube(new[] { arc[i], arc[i + 1] }, 0.03f, 8, caps: false); }
        else
        {
            k.Color = band;
            k.Tube(arc, padded ? 0.032f : 0.02f, 8);
        }
        if (padded && !striped)
        {
            k.Color = pad;
            // Points 4 to 10 lie evenly about the top point 7, from about -33 to 33 degrees.
            // Radius 0.04 exceeds the band's 0.032, so the padding wraps around it.
            k.Tube(arc.GetRange(4, 7), 0.04f, 8);
        }
        foreach (float s in new[] { -1f, 1f })
        {
            var at = c + new Vector3(s * (HeadFrame.R + 0.035f), -0.02f, -0.01f);
            // A quarter turn about Y, signed by the side, takes local +Z to +X on one side and -X
            // on the other. Both cups can then be modelled once, facing +Z.
            var face = Quaternion.CreateFromAxisAngle(Vector3.UnitY, s * MathF.PI / 2);
            k.Color = pad;
            // The cushion runs from z = -0.03 to 0, towards the head, and the cup continues from 0
            // to 0.05 outwards, so the two meet without a gap.
            k.Local(Kit.At(at, face), kk => kk.Cylinder(new Vector3(0, 0, -0.03f), new Vector3(0, 0, 0.0f), 0.1f, 0.1f, 14));
            k.Color = cup;
            k.Local(Kit.At(at, face), kk =>
            {
                kk.Cylinder(new Vector3(0, 0, 0.0f), new Vector3(0, 0, 0.05f), 0.115f, 0.1f, 16);
                Cup(kk, glow, cupShape, accent, cup, s);
            });
        }
        if (catEars)
            foreach (float s in new[] { -1f, 1f })
            {
                // The factor s mirrors both the position and the lean of the ears.
                var p = c + new Vector3(s * 0.2f, HeadFrame.H + 0.02f, -0.02f);
                k.Color = band;
                k.Local(Kit.At(p, Kit.Euler(0, 0, -s * 25)), kk => kk.Cylinder(Vector3.Zero, new Vector3(0, 0.13f, 0), 0.075f, 0.01f, 4));
                k.Color = accent;
                k.Local(Kit.At(p + new Vector3(0, 0, 0.02f), Kit.Euler(0, 0, -s * 25)), kk => kk.Cylinder(Vector3.Zero, new Vector3(0, 0.09f, 0), 0.045f, 0.006f, 4));
            }
        // The boom is tested apart from the colour chain, so "sport" adds it to whatever colours
        // were chosen. It starts on the +X side only, and the glowing ball sits on its last point.
        if (look.Has("neon") || look.Has("sport"))
        {
            k.Color = P.Ink;
            k.Tube(new[] { c + new Vector3(0.4f, -0.05f, 0.02f), c + new Vector3(0.36f, -0.2f, 0.2f), c + new Vector3(0.22f, -0.26f, 0.3f) }, 0.012f, 5);
            glow.Color = accent;
            glow.Sphere(c + new Vector3(0.22f, -0.26f, 0.3f), 0.025f, 6, 4);
        }
        // The kits stay separate because the glowing pieces need the unlit material.
        ModelParts.Part(b.T, "headphones", k);
        ModelParts.Part(b.T, "glow", glow, ItemMaterials.Glow);
    }

    // The outside of a cup, in cup space (+Z faces away from the head).
    private static void Cup(Kit k, Kit glow, string shape, Color accent, Color cup, float side)
    {
        // Motifs start 0.005 in front of the cup's outer face at z = 0.05, so they do not share
        // its plane.
        var z = new Vector3(0, 0, 0.055f);
        switch (shape)
        {
            case "daisy": Motifs.Flower(k, z, Quaternion.Identity, 0.1f, accent, P.Gold, 8); break;
            case "snow": Motifs.Snowflake(k, z, Quaternion.Identity, 0.075f, accent); break;
            case "star": Motifs.Star(glow, z, Quaternion.Identity, 0.06f, accent, 0.02f); break;
            case "laurel":
                for (int i = 0; i < 6; i++) Motifs.Leaf(k, z, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 3), 0.09f, accent);
                break;
            case "shell":
                k.Color = accent;
                // Five ridges fan out from a point 0.05 below the centre, turned by -0.7, -0.35,
                // 0, 0.35 and 0.7 radians.
                for (int i = 0; i < 5; i++)
                    k.Local(Kit.At(z + new Vector3(0, -0.05f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (i - 2) * 0.35f)),
                        kk => kk.Sphere(new Vector3(0, 0.06f, 0), new Vector3(0.025f, 0.065f, 0.02f), 6, 4));
                break;
            case "pencil":
                k.Color = P.Lemon;
                // The three pieces share end heights along Y: pink end -0.08 to -0.06, body to
                // 0.05, tip to 0.085. Colour is set between them because it applies to what is
                // drawn next.
                k.Local(Kit.At(z, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.8f)), kk =>
                {
                    kk.Cylinder(new Vector3(0, -0.06f, 0), new Vector3(0, 0.05f, 0), 0.02f, 0.02f, 6);
                    kk.Color = P.Peach;
                    kk.Cylinder(new Vector3(0, 0.05f, 0), new Vector3(0, 0.085f, 0), 0.02f, 0.002f, 6);
                    kk.Color = P.Pink;
                    kk.Cylinder(new Vector3(0, -0.08f, 0), new Vector3(0, -0.06f, 0), 0.02f, 0.02f, 6);
                });
                break;
            case "number":
                k.Color = accent;
                k.Cylinder(z, z + new Vector3(0, 0, 0.008f), 0.07f, 0.07f, 14);
                // The bar must stand out from the disc: the team look has a white cup, so it gets
                // ink, which shows on either of its accents.
                k.Color = cup == P.White ? P.Ink : P.White;
                // Centred at 0.012 and 0.008 deep, the bar's back face rests on the disc's front
                // at 0.008.
                k.Box(z + new Vector3(0, 0, 0.012f), new Vector3(0.02f, 0.08f, 0.008f));
                break;
            default:
                k.Color = accent;
                // A torus lies in the XZ plane, so a quarter turn about X stands it up to face +Z,
                // around the cup's outer rim of radius 0.1.
                k.Torus(z - new Vector3(0, 0, 0.01f), 0.1f, 0.01f, 16, 4, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
                break;
        }
        _ = side;
    }
}
