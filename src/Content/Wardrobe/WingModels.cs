/*
 * Builds a pair of wings by drawing one wing shape twice, mirrored by a placement matrix. Build
 * sorts the geometry into three kits by the material it needs: solid, clear and glowing. A chain
 * of look tests picks the helper that fills them, and after both sides are drawn each kit becomes
 * one model part. The helpers work in the wing's own space, with the root near the origin, X
 * running out to the tip and negative Z towards the back, so none of them has to know which side
 * it is drawing.
 */
using System.Numerics;
using RunwayRush.Engine;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Wardrobe;

/// <summary>Wings on the back: a mirrored pair spreading out and up from the wing point, angled back a little.</summary>
public static class WingModels
{
    public static void Build(ModelBuild b)
    {
        var look = b.Look;
        var k = new Kit();
        var glow = new Kit();
        var clear = new Kit();
        int v = look.Variant;
        // Variants 0, 1 and 2 sweep back by 22, 28 and 34 degrees, then variant 3 starts again at
        // 22.
        float spread = 22f + 6f * (v % 3);
        foreach (float s in new[] { -1f, 1f })
        {
            // Row-vector order: mirror, then turn, then move out from the spine. The angle carries
            // the sign s as well, because the mirror has already flipped X. With both signs the
            // two tips swing to negative Z, so at 22 degrees a point 0.46 out ends up about 0.17
            // further back on either side.
            var place = Matrix4x4.CreateScale(s, 1, 1) * Matrix4x4.CreateRotationY(s * spread * MathF.PI / 180f) *
                        Matrix4x4.CreateTranslation(s * 0.03f, 0, -0.01f);
            // The first match wins, and a look that matches nothing gets plain feathers. Mind the
            // order of the kit arguments: Feathered takes solid then glow, Fairy clear then solid,
            // and Speed glow then solid. They share one type, so the compiler will not notice a
            // swap.
            if (look.Has("starlight")) Feathered(k, glow, place, b.ByVariant(P.Silver, P.White, P.Lilac, P.Sky, P.Hex(0xD8F0FF)), b.ByVariant(P.White, P.Silver, P.White, P.White, P.Lilac), true);
            else if (look.Has("angel")) Feathered(k, glow, place, b.ByVariant(P.Gold, P.Hex(0xF2D47A), P.White, P.Cream, P.Hex(0xF5C8A0)), b.ByVariant(P.Cream, P.White, P.Gold, P.Gold, P.Cream), false);
            else if (look.Has("black")) Feathered(k, glow, place, b.ByVariant(P.Ink, P.Plum, P.Hex(0x3B3F8C), P.Hex(0x2B2B3B)), b.ByVariant(P.Hex(0x6A5A78), P.Lavender, P.Sky, P.HotPink), false, 0.9f);
            else if (look.Has("butterfly")) Butterfly(k, place, b.ByVariant(P.HotPink, P.Sky, P.Lemon, P.Lavender), b);
            else if (look.Has("snowflake")) Fairy(clear, k, place, b.ByVariant(P.Sky, P.Lilac, P.Mint, P.White));
            else if (look.Has("seashell")) Shell(k, place, b.ByVariant(P.Teal, P.Blush, P.Lilac, P.Mint));
            else if (look.Has("paper")) Paper(k, place, b.ByVariant(P.White, P.Lemon, P.Sky, P.Blush));
            else if (look.Has("speed")) Speed(glow, k, place, b.ByVariant(P.Hex(0x7CFF6B), P.Hex(0xFF5FD2), P.Lemon, P.Sky));
            else Feathered(k, glow, place, P.AnyPastel(ref b.Rng), P.White, false);
        }
        // Starts from whatever colour k holds after the loop, so the joint's shade depends on what
        // was drawn last. It sits at the origin, between the two roots at x -0.03 and 0.03.
        k.Color = P.Darker(k.Color, 0.1f);
        k.Sphere(Vector3.Zero, new Vector3(0.05f, 0.06f, 0.03f), 8, 5);
        ModelParts.Part(b.T, "wings", k);
        // Just the snowflake look fills the clear kit, and just starlight and speed fill the glow
        // kit, so for other looks Part is handed a kit with nothing in it.
        ModelParts.Part(b.T, "veil", clear, ItemMaterials.Clear);
        ModelParts.Part(b.T, "glow", glow, ItemMaterials.Glow);
    }

    /// <summary>
    /// Two layers of feathers, the smaller one steeper and set further back. The stars go to a
    /// separate kit because the glow material is given to a whole part.
    /// </summary>
    private static void Feathered(Kit k, Kit glow, Matrix4x4 place, Color main, Color inner, bool stars, float sharp = 1f)
    {
        k.Local(place, kk =>
        {
            kk.Color = main;
            // With sharp at 1 the size passed is 0.50, and at 0.9, used for black wings, it is
            // 0.454. The inner layer does not scale with it.
            kk.Local(Kit.At(new Vector3(0, 0.04f, 0), Kit.Euler(0, 0, 14)), k3 => k3.Extrude(Outlines.Wing(0, 0.46f * sharp + 0.04f, 0.4f), 0.025f, 0.015f));
            kk.Color = inner;
            kk.Local(Kit.At(new Vector3(0.02f, 0.08f, -0.02f), Kit.Euler(0, 0, 22)), k3 => k3.Extrude(Outlines.Wing(0, 0.3f, 0.24f), 0.02f, 0.01f));
        });
        if (stars)
            glow.Local(place, kk =>
            {
                // At z -0.03 the stars lie behind the inner layer, which is placed at -0.02, so
                // they show from the back.
                foreach (var p in new[] { new Vector3(0.3f, 0.2f, -0.03f), new Vector3(0.18f, 0.05f, -0.03f), new Vector3(0.38f, 0.0f, -0.03f) })
                    Motifs.Star(kk, p, Quaternion.Identity, 0.03f, P.Lemon, 0.01f);
            });
    }

    private static void Butterfly(Kit k, Matrix4x4 place, Color main, ModelBuild b)
    {
        var spot = P.Lighter(main, 0.55f);
        k.Local(place, kk =>
        {
            kk.Color = main;
            kk.Local(Kit.At(new Vector3(0, 0.05f, 0), Kit.Euler(0, 0, 10)), k3 => k3.Extrude(Outlines.Wing(1, 0.42f, 0.46f), 0.02f, 0.01f));
            kk.Color = spot;
            // The spots are placed in the wing's space rather than inside the turned outline, so
            // changing the wing's angle of 10 does not carry them along.
            kk.Local(Kit.At(new Vector3(0.22f, 0.22f, -0.016f)), k3 => k3.Extrude(Outlines.Circle(0.055f, 12), 0.01f));
            kk.Local(Kit.At(new Vector3(0.16f, -0.08f, -0.016f)), k3 => k3.Extrude(Outlines.Circle(0.04f, 12), 0.01f));
            kk.Color = P.Ink;
            kk.Local(Kit.At(new Vector3(0.3f, 0.3f, -0.016f)), k3 => k3.Extrude(Outlines.Circle(0.022f, 10), 0.012f));
        });
        _ = b;
    }

    private static void Fairy(Kit clear, Kit k, Matrix4x4 place, Color tint)
    {
        clear.Local(place, kk =>
        {
            kk.Color = tint;
            kk.Local(Kit.At(new Vector3(0, 0.05f, 0), Kit.Euler(0, 0, 30)), k3 => k3.Extrude(Outlines.Wing(3, 0.42f, 0.34f), 0.012f));
            // The lower wing is smaller and hangs at -25. The second snowflake below, at (0.2,
            // -0.1), lies at about -27 degrees and so sits along it.
            kk.Local(Kit.At(new Vector3(0, 0.0f, 0), Kit.Euler(0, 0, -25)), k3 => k3.Extrude(Outlines.Wing(3, 0.3f, 0.22f), 0.012f));
        });
        k.Local(place, kk =>
        {
            // Drawn into the solid kit so that the flakes do not take on the clear material of the
            // wings behind them.
            Motifs.Snowflake(kk, new Vector3(0.26f, 0.24f, -0.02f), Quaternion.Identity, 0.045f, P.White);
            Motifs.Snowflake(kk, new Vector3(0.2f, -0.1f, -0.02f), Quaternion.Identity, 0.03f, P.White);
        });
    }

    private static void Shell(Kit k, Matrix4x4 place, Color main)
    {
        k.Local(place, kk =>
        {
            for (int i = 0; i < 7; i++)
            {
                // Seven ribs fan out in steps of 15 degrees, from -10 to 80. The colours alternate
                // from i = 0, so both outermost ribs have the main colour.
                float a = (-10f + i * 15f) * MathF.PI / 180f;
                kk.Color = i % 2 == 0 ? main : P.Lighter(main, 0.4f);
                var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                // The turn about Z points the local X axis along the rib, so the sphere can be
                // stretched along X whatever the angle.
                kk.Local(Kit.At(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a)), k3 =>
                    k3.Sphere(new Vector3(0.22f, 0, 0), new Vector3(0.22f, 0.045f, 0.02f), 8, 4));
                _ = dir;
            }
            kk.Color = P.Cream;
            // Covers the root, where the seven ribs run into each other.
            kk.Sphere(new Vector3(0.02f, 0.02f, 0), 0.04f, 8, 4);
        });
    }

    private static void Paper(Kit k, Matrix4x4 place, Color paper)
    {
        k.Local(place, kk =>
        {
            kk.Color = paper;
            kk.Local(Kit.At(new Vector3(0, 0.02f, 0), Kit.Euler(0, 0, 18)), k3 => k3.Extrude(new[] { new Vector2(0, 0.06f), new Vector2(0.46f, 0.1f), new Vector2(0.05f, -0.08f) }, 0.008f));
            kk.Color = P.Darker(paper, 0.1f);
            // The second sheet is darker, set back and tipped about X, which makes it read as the
            // fold behind the first.
            kk.Local(Kit.At(new Vector3(0, 0.0f, -0.02f), Kit.Euler(-20, 0, 8)), k3 => k3.Extrude(new[] { new Vector2(0, 0.0f), new Vector2(0.4f, 0.06f), new Vector2(0.05f, -0.1f) }, 0.008f));
            kk.Color = P.Blue;
            kk.Tube(new[] { new Vector3(0.05f, 0.03f, 0.006f), new Vector3(0.4f, 0.09f, 0.006f) }, 0.004f, 3, caps: false);
        });
    }

    private static void Speed(Kit glow, Kit k, Matrix4x4 place, Color neon)
    {
        glow.Local(place, kk =>
        {
            for (int i = 0; i < 4; i++)
            {
                kk.Color = i % 2 == 0 ? neon : P.White;
                // Lower streaks are shorter: i = 0 gives y 0.22 and length 0.42, i = 3 gives y
                // -0.02 and length 0.24. Each climbs 0.09 from root to tip.
                float y = 0.22f - i * 0.08f, len = 0.42f - i * 0.06f;
                kk.Capsule(new Vector3(0.02f, y - 0.05f, 0), new Vector3(len, y + 0.04f, -0.02f), 0.018f, 6, 2);
            }
        });
        k.Local(place, kk =>
        {
            kk.Color = P.Ink;
            // A dark bar above the top streak, kept in the solid kit so that it does not glow.
            kk.Capsule(new Vector3(0.0f, 0.25f, 0.01f), new Vector3(0.3f, 0.32f, -0.01f), 0.012f, 5, 2);
        });
    }
}
