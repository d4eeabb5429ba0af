/*
 * Turns a hat look into meshes: Build matches keywords in the look, and the chosen method fills a
 * main kit and, for some looks, a second kit of glowing details. Both kits share one small random
 * tilt, set before any shape is added, and become the parts "hat" and "sparkle". The shape methods
 * work in hat-holder space, y up and face toward +Z, combining HatShapes pieces, Motifs trims and
 * direct kit primitives. A kit's colour stays in force until changed, so each colour must be set
 * before the shapes it tints. Variants alter palettes, and in some looks trims or layout as well.
 */
using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Wardrobe;

/// <summary>The Hat family: each look of the sheet is its own shape; variants change palette and trims.</summary>
public static partial class HatModels
{
    public static void Build(ModelBuild b)
    {
        var k = new Kit();
        var glow = new Kit();
        var look = b.Look;
        int v = look.Variant;
        // Drawn before the look is chosen, so the tilt takes the generator's first value here and
        // the fallback beret's pastel comes after it. Reordering these draws would change the
        // result for a given seed.
        float tilt = b.Rng.Range(-7f, 7f);
        k.Transform = Matrix4x4.CreateRotationZ(tilt * MathF.PI / 180f);
        // Glowing details are placed relative to the hat, so without the same tilt they would
        // drift off it, for instance the helmet's lamp off its antenna.
        glow.Transform = k.Transform;
        // The first matching keyword wins, so order decides for a look that contains several of
        // them. A look that matches none becomes a beret in a random pastel.
        if (look.Has("fedora")) Fedora(k, b.ByVariant(P.Ink, P.Hex(0x5B4B6B), P.Cocoa), b.ByVariant(P.HotPink, P.Cream, P.Gold));
        else if (look.Has("beret")) Beret(k, b.ByVariant(P.Hex(0x2F3F78), P.Hex(0x7E3B5C), P.Hex(0x3A6B66)));
        else if (look.Has("astronaut")) Helmet(k, glow, b.ByVariant(P.Silver, P.White, P.Lilac));
        else if (look.Has("crown")) Crown(k, b.ByVariant(P.Gold, P.Hex(0xF2D47A), P.Silver), v);
        else if (look.Has("straw sun")) SunHat(k, b.ByVariant(P.Hex(0xF4DDA0), P.Hex(0xF8E6BE)), b.ByVariant(P.Pink, P.Sky, P.Mint), v);
        else if (look.Has("baseball")) Cap(k, b.ByVariant(P.Blue, P.Cherry, P.Mint), b.ByVariant(P.White, P.Lemon, P.Ink), v);
        else if (look.Has("Santa")) Santa(k, b.ByVariant(P.Cherry, P.Hex(0xD0305C)));
        else if (look.Has("floppy")) Floppy(k, b.ByVariant(P.Blush, P.Lemon, P.Sky), b.ByVariant(P.White, P.HotPink, P.Blue));
        else if (look.Has("bucket")) Bucket(k, b.ByVariant(P.Cream, P.Hex(0xEADCC8), P.Lilac), v);
        else if (look.Has("laurel")) Laurel(k, b.ByVariant(P.Gold, P.Hex(0x9CCB7A), P.Hex(0xE8C36A)));
        else if (look.Has("witch")) Witch(k, glow, b.ByVariant(P.Plum, P.Hex(0x3B3F8C), P.Lavender));
        else if (look.Has("graduation")) Graduation(k, b.ByVariant(P.Ink, P.Hex(0x2F3F78)), b.ByVariant(P.Gold, P.HotPink));
        else if (look.Has("antler")) Antler(k, b.ByVariant(P.Cherry, P.Hex(0x5A9E6F), P.Cocoa));
        else if (look.Has("visor")) Visor(k, b.ByVariant(P.White, P.Mint, P.Lemon), b.ByVariant(P.Sky, P.Pink, P.Teal));
        else if (look.Has("pharaoh")) Pharaoh(k, b.ByVariant(P.Gold, P.Hex(0xF2D47A)), b.ByVariant(P.Hex(0x3E5FB0), P.Teal));
        else if (look.Has("cowgirl")) Cowgirl(k, b.ByVariant(P.Pink, P.Hex(0xF7A8C4), P.Lilac), v);
        else Beret(k, P.AnyPastel(ref b.Rng));
        ModelParts.Part(b.T, "hat", k);
        // The glow kit receives shapes only from the helmet and witch looks; it stays a separate
        // part because it needs its own material.
        ModelParts.Part(b.T, "sparkle", glow, ItemMaterials.Glow);
    }

    private static void Fedora(Kit k, Color felt, Color band)
    {
        k.Color = felt;
        HatShapes.Crown(k, 0.29f, 0.2f, 0.2f, 0.01f, 0.035f);
        // The cosine term lifts the brim at the front only: at the outer edge the height is -0.005
        // in front and -0.055 behind.
        HatShapes.Brim(k, 0.27f, 0.48f, 0.02f, (a, f) => -0.035f + 0.05f * f * f * (0.5f + 0.5f * MathF.Cos(a)) - 0.02f * f);
        HatShapes.Band(k, 0.292f, -0.03f, 0.03f, band);
        Motifs.Leaf(k, new Vector3(0.26f, 0.02f, -0.1f), Kit.Euler(0, -110, 40), 0.14f, Palette.Lighter(band, 0.2f));
    }

    private static void Beret(Kit k, Color wool)
    {
        k.Color = wool;
        // Everything inside shares this slouch, so the stalk and badge stay attached when the
        // angles change.
        k.Local(Kit.At(new Vector3(0, 0, 0), Kit.Euler(-6, 0, -14)), kk =>
        {
            kk.Lathe(new[] { new Vector2(0.29f, -0.04f), new Vector2(0.36f, 0.0f), new Vector2(0.39f, 0.04f), new Vector2(0.33f, 0.1f), new Vector2(0.16f, 0.13f), new Vector2(0, 0.135f) }, 22);
            kk.Color = Palette.Darker(wool, 0.15f);
            kk.Cylinder(new Vector3(0, 0.125f, 0), new Vector3(0, 0.17f, 0), 0.018f, 0.012f, 6);
            kk.Color = Palette.Gold;
            kk.Local(Kit.At(new Vector3(0.12f, 0.0f, 0.31f), Kit.Euler(-12, 18, 0)), k3 => k3.Cylinder(Vector3.Zero, new Vector3(0, 0, 0.012f), 0.055f, 0.055f, 12));
            // Uses the badge's own rotation and sits about 0.02 out from its base, clear of the
            // disc's 0.012 thickness.
            Motifs.Star(kk, new Vector3(0.122f, 0.003f, 0.33f), Kit.Euler(-12, 18, 0), 0.035f, Palette.White, 0.01f);
        });
    }

    private static void Helmet(Kit k, Kit glow, Color shell)
    {
        k.Color = shell;
        k.Lathe(new[] { new Vector2(0.345f, -0.09f), new Vector2(0.35f, 0.0f), new Vector2(0.31f, 0.1f), new Vector2(0.2f, 0.18f), new Vector2(0, 0.21f) }, 22);
        k.Color = Palette.Darker(shell, 0.25f);
        k.Torus(new Vector3(0, -0.09f, 0), 0.345f, 0.022f, 24, 6);
        k.Color = Palette.Hex(0x4E6FB8);
        // The visor's radii run slightly above the shell's at the same heights, 0.362 against 0.35
        // at y = 0, so the two surfaces don't coincide. The sweep covers the front 110 degrees.
        k.Lathe(new[] { new Vector2(0.356f, -0.07f), new Vector2(0.362f, 0.0f), new Vector2(0.33f, 0.06f) }, 10, -55f, 55f);
        k.Color = Palette.Darker(shell, 0.2f);
        k.Cylinder(new Vector3(0.16f, 0.16f, -0.02f), new Vector3(0.24f, 0.32f, -0.03f), 0.012f, 0.01f, 6);
        glow.Color = Palette.HotPink;
        glow.Sphere(new Vector3(0.245f, 0.33f, -0.03f), 0.035f, 8, 5);
        glow.Color = Palette.Sky;
        // Mostly sunk into the shell: the centre lies about 0.326 from the axis, so the lamp
        // protrudes only a little past the 0.35 wall.
        glow.Sphere(new Vector3(-0.32f, -0.0f, 0.06f), 0.03f, 6, 4);
    }

    private static void Crown(Kit k, Color gold, int variant)
    {
        k.Color = gold;
        float y0 = 0.05f, r = 0.2f;
        // The profile climbs the outside, crosses the rim and descends the inside, giving the open
        // band a visible thickness.
        k.Lathe(new[] { new Vector2(r, y0 - 0.01f), new Vector2(r + 0.012f, y0 + 0.02f), new Vector2(r + 0.006f, y0 + 0.07f), new Vector2(r - 0.01f, y0 + 0.07f), new Vector2(r - 0.01f, y0 - 0.01f) }, 24);
        // Evaluates as 5 + (variant % 2) * 2, so even variants get five points and odd ones seven.
        int points = 5 + variant % 2 * 2;
        var gems = new[] { Palette.Cherry, Palette.Blue, Palette.Teal, Palette.HotPink };
        for (int i = 0; i < points; i++)
        {
            float a = MathF.PI * 2f * i / points;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            // Starts 0.01 below the rim's top at y0 + 0.07, so the spikes are rooted in the band
            // instead of floating on it.
            var basePt = dir * (r + 0.002f) + new Vector3(0, y0 + 0.06f, 0);
            k.Color = gold;
            k.Cylinder(basePt, basePt + new Vector3(0, 0.09f, 0) + dir * 0.015f, 0.045f, 0.006f, 6, false);
            Motifs.Gem(k, basePt + new Vector3(0, 0.1f, 0) + dir * 0.016f, 0.018f, Palette.White);
            Motifs.Gem(k, dir * (r + 0.014f) + new Vector3(0, y0 + 0.03f, 0), 0.022f, gems[i % gems.Length]);
        }
    }

    private static void SunHat(Kit k, Color straw, Color ribbon, int variant)
    {
        k.Color = straw;
        HatShapes.Crown(k, 0.29f, 0.15f, 0.24f, 0.012f);
        for (int ring = 0; ring < 3; ring++)
        {
            k.Color = ring % 2 == 0 ? straw : Palette.Darker(straw, 0.06f);
            // Rings advance by 0.085 but are 0.095 wide, so neighbours overlap by 0.01: 0.27 to
            // 0.365, then 0.355 to 0.45, then 0.44 to 0.535.
            float a0 = 0.27f + ring * 0.085f, a1 = a0 + 0.095f;
            // Converts f back to an absolute radius before computing the droop, so all three rings
            // lie on one continuous curve. The outermost edge, at 0.535, hangs at about -0.068.
            HatShapes.Brim(k, a0, a1, 0.016f, (_, f) => -0.035f - 0.06f * MathF.Pow((a0 + (a1 - a0) * f - 0.27f) / 0.36f, 2f), 28, 1);
        }
        HatShapes.Band(k, 0.293f, -0.03f, 0.035f, ribbon);
        if (variant % 2 == 0) Motifs.Flower(k, new Vector3(0.2f, 0.02f, 0.22f), Kit.Euler(0, 42, 0), 0.08f, Palette.Lighter(ribbon, 0.3f), Palette.Lemon, 6);
        else Motifs.Bow(k, new Vector3(0.22f, 0.01f, 0.2f), Kit.Euler(0, 45, 0), 0.14f, ribbon);
    }

    private static void Cap(Kit k, Color cloth, Color accent, int variant)
    {
        // Odd variants wear the cap backwards; bill and star turn with it because they are built
        // inside this frame.
        k.Local(Matrix4x4.CreateRotationY(variant % 2 == 1 ? MathF.PI : 0f), kk =>
        {
            kk.Color = cloth;
            kk.Lathe(new[] { new Vector2(0.305f, -0.05f), new Vector2(0.31f, 0.03f), new Vector2(0.26f, 0.12f), new Vector2(0.14f, 0.175f), new Vector2(0, 0.19f) }, 20);
            kk.Color = accent;
            kk.Sphere(new Vector3(0, 0.185f, 0), new Vector3(0.025f, 0.015f, 0.025f), 6, 3);
            kk.Color = Palette.Darker(cloth, 0.1f);
            // The bill is half an ellipse: the filter keeps the forward half, its small tolerance
            // admits points rounded just below zero, and the appended point fixes the left end of
            // the straight edge.
            kk.Local(Kit.At(new Vector3(0, -0.04f, 0.27f), Kit.Euler(12, 0, 0)), k3 =>
                k3.Extrude(Outlines.Ellipse(0.2f, 0.14f, 18).Where(p => p.Y >= -0.001f).Append(new Vector2(-0.2f, 0)).ToArray(), 0.018f));
            Motifs.Star(kk, new Vector3(0, 0.04f, 0.305f), Kit.Euler(-12, 0, 0), 0.05f, accent, 0.012f);
        });
    }

    private static void Santa(Kit k, Color red)
    {
        k.Color = red;
        HatShapes.BentCone(k, 0.3f, 0.32f, new Vector3(0.24f, -0.12f, -0.08f));
        k.Color = Palette.White;
        k.Torus(new Vector3(0, -0.03f, 0), 0.3f, 0.055f, 24, 8);
        // The cone's tip is height plus bend, (0.24, 0.2, -0.08), so this centre hides the tube's
        // uncapped end. Changing the cone means moving the pompom.
        Motifs.Pompom(k, new Vector3(0.25f, 0.19f, -0.085f), 0.065f, Palette.White);
    }

    private static void Floppy(Kit k, Color cloth, Color ribbon)
    {
        k.Color = cloth;
        HatShapes.Crown(k, 0.29f, 0.16f, 0.22f, 0.02f);
        // Sin(5a) makes five waves, scaled by f so that the inner edge stays level against the
        // crown. The outer edge swings between -0.09 and -0.16, with 40 segments giving eight per
        // wave.
        HatShapes.Brim(k, 0.27f, 0.56f, 0.018f, (a, f) => -0.035f - 0.09f * f * f + 0.035f * f * MathF.Sin(a * 5f), 40, 4);
        HatShapes.Band(k, 0.295f, -0.03f, 0.04f, ribbon);
        k.Color = ribbon;
        k.Tube(new[] { new Vector3(-0.2f, 0.0f, -0.21f), new Vector3(-0.24f, -0.1f, -0.3f), new Vector3(-0.22f, -0.22f, -0.36f) }, 0.018f, 5);
        k.Tube(new[] { new Vector3(-0.17f, 0.0f, -0.24f), new Vector3(-0.15f, -0.12f, -0.34f), new Vector3(-0.1f, -0.24f, -0.38f) }, 0.018f, 5);
    }

    private static void Bucket(Kit k, Color cloth, int variant)
    {
        k.Color = cloth;
        k.Lathe(new[] { new Vector2(0.3f, -0.05f), new Vector2(0.292f, 0.08f), new Vector2(0.26f, 0.15f), new Vector2(0.2f, 0.165f), new Vector2(0, 0.17f) }, 20);
        HatShapes.Brim(k, 0.28f, 0.44f, 0.02f, (_, f) => -0.04f - 0.09f * f, 24, 2);
        k.Color = Palette.Darker(cloth, 0.12f);
        k.Torus(new Vector3(0, 0.02f, 0), 0.298f, 0.006f, 20, 4);
        if (variant % 2 == 1) Motifs.Flower(k, new Vector3(0, 0.06f, 0.29f), Quaternion.Identity, 0.05f, Palette.White, Palette.Lemon);
    }

    private static void Laurel(Kit k, Color leaf)
    {
        // The radius comes from the head's section at this height plus a small clearance, so
        // changing y refits the wreath.
        float y = -0.12f, r = HeadFrame.RadiusAt(y) + 0.012f;
        k.Color = Palette.Darker(leaf, 0.15f);
        // A tilt of about 10 degrees that raises the front and lowers the back.
        k.Local(Matrix4x4.CreateRotationX(-0.18f), kk =>
        {
            // The 300 degree stem starts at 30 degrees and ends at 330, leaving a 60 degree gap
            // over the forehead.
            kk.Torus(new Vector3(0, y, 0), r, 0.01f, 28, 4, arcDegrees: 300, rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 30f / 180f), scaleZ: HeadFrame.Depth);
            for (int i = 0; i < 22; i++)
            {
                // Dividing by 21, one less than the leaf count, puts the first leaf at 40 degrees
                // and the last at 320, each 10 degrees inside a stem end.
                float a = (40f + 280f * i / 21f) * MathF.PI / 180f;
                var p = new Vector3(MathF.Sin(a) * r, y, MathF.Cos(a) * r * HeadFrame.Depth);
                float side = i % 2 == 0 ? 1 : -1;
                Motifs.Leaf(kk, p, Quaternion.CreateFromAxisAngle(Vector3.UnitY, a + MathF.PI / 2) * Kit.Euler(0, 0, 30 * side), 0.08f, leaf);
            }
        });
    }
}
