/*
 * Builds the mesh of one headband, fitted to the head through the measurements in HeadFrame. Build
 * first tests for the three kinds that circle the head (sweatband, circlet, lei); other looks get
 * a band over the crown along the points of AliceArc, with trims pinned to fixed points of that
 * arc. Angles around the head start at the face, which looks along +Z, and ring depths are scaled
 * by HeadFrame.Depth to follow the head's oval. Ordinary and glowing shapes are collected in two
 * kits and become the parts "band" and "glow".
 */
using System.Numerics;
using RunwayRush.Engine;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Wardrobe;

/// <summary>Headbands: alice bands over the crown, sweatbands and circlets around the brow, each with its trims.</summary>
public static class BandModels
{
    public static void Build(ModelBuild b)
    {
        var look = b.Look;
        var k = new Kit();
        var glow = new Kit();
        int v = look.Variant;
        var c = HeadFrame.Center;
        if (look.Has("sweatband"))
        {
            // The radius is taken at the band's own height plus a small clearance, so moving y
            // refits the band to the head.
            float y = c.Y + 0.1f, r = HeadFrame.RadiusAt(y) + 0.012f;
            k.Color = b.ByVariant(P.White, P.Hex(0xFFB3C7), P.Sky);
            k.Lathe(new[] { new Vector2(r, y - 0.05f), new Vector2(r + 0.025f, y - 0.025f), new Vector2(r + 0.03f, y + 0.0f), new Vector2(r + 0.025f, y + 0.025f), new Vector2(r, y + 0.05f) }, 24, scaleZ: HeadFrame.Depth);
            k.Color = b.ByVariant(P.Cherry, P.Blue, P.Teal);
            // The stripe lies at r + 0.031, 0.001 outside the band's widest point, so the band
            // does not hide it.
            k.Lathe(new[] { new Vector2(r + 0.031f, y - 0.012f), new Vector2(r + 0.031f, y + 0.012f) }, 24, scaleZ: HeadFrame.Depth);
            Motifs.Star(k, new Vector3(0, y, (r + 0.04f) * HeadFrame.Depth), Quaternion.Identity, 0.03f, P.Gold, 0.01f);
        }
        else if (look.Has("circlet"))
        {
            float y = c.Y + 0.12f, r = HeadFrame.RadiusAt(y) + 0.008f;
            k.Color = b.ByVariant(P.Gold, P.Hex(0xE8C36A), P.Silver);
            k.Torus(new Vector3(0, y, 0), r, 0.009f, 28, 4, scaleZ: HeadFrame.Depth);
            for (int i = 0; i < 16; i++)
            {
                // Leaves run from -100 to 100 degrees, leaving the back of the head bare. Leaves 7
                // and 8 fall at about -6.7 and 6.7 degrees, which leaves the front free for the
                // gem.
                float a = (-100f + 200f * i / 15f) * MathF.PI / 180f;
                var p = new Vector3(MathF.Sin(a) * r, y, MathF.Cos(a) * r * HeadFrame.Depth);
                // The sign turns the two halves in opposite directions, so the leaves mirror each
                // other about the face.
                float side = i < 8 ? -1 : 1;
                Motifs.Leaf(k, p, Quaternion.CreateFromAxisAngle(Vector3.UnitY, a - side * MathF.PI / 2) * Kit.Euler(0, 0, 22), 0.065f, b.ByVariant(P.Hex(0x9CCB7A), P.Gold, P.Mint));
            }
            Motifs.Gem(k, new Vector3(0, y + 0.01f, (r + 0.012f) * HeadFrame.Depth), 0.025f, b.ByVariant(P.Teal, P.Cherry, P.Blue));
        }
        else if (look.Has("lei"))
        {
            float y = c.Y + 0.16f, r = HeadFrame.RadiusAt(y) + 0.02f;
            var petals = b.ByVariant(new[] { P.HotPink, P.Lemon, P.White }, new[] { P.Coral, P.Peach, P.Lemon }, new[] { P.Lilac, P.Sky, P.White });
            for (int i = 0; i < 10; i++)
            {
                float a = MathF.PI * 2f * i / 10f;
                var p = new Vector3(MathF.Sin(a) * r, y + 0.01f * MathF.Sin(a * 3), MathF.Cos(a) * r * HeadFrame.Depth);
                // Flowers face outward and somewhat up. The fixed 0.6 also keeps the vector from
                // having zero length, which Normalize could not handle.
                var face = MathUtil.LookRotation(Vector3.Normalize(new Vector3(p.X, 0.6f, p.Z)), Vector3.UnitY);
                Motifs.Flower(k, p, face, 0.07f, petals[i % petals.Length], P.Gold, 5 + v % 2);
            }
        }
        else
        {
            // The first matching tag sets the colour, and cocoa remains if none does. The trims
            // further down are separate tests, so a look with several tags can get several trims.
            Color band = P.Cocoa;
            if (look.Has("leather")) band = b.ByVariant(P.Cocoa, P.Ink, P.Hex(0xA0664A));
            else if (look.Has("antenna")) band = b.ByVariant(P.Lavender, P.Silver);
            else if (look.Has("holly")) band = b.ByVariant(P.Hex(0x3E9E6A), P.Cherry, P.Gold);
            else if (look.Has("plaid")) band = b.ByVariant(P.Cherry, P.Hex(0x2F3F78));
            else if (look.Has("sunflower")) band = b.ByVariant(P.Lemon, P.Mint);
            var arc = AliceArc(0.022f);
            bool plaid = look.Has("plaid");
            for (int i = 0; i + 1 < arc.Count; i++)
            {
                k.Color = plaid && i % 2 == 1 ? P.Lighter(band, 0.5f) : band;
                // One tube per segment lets plaid alternate its colours. Only the two outer ends
                // are capped, as the other joints lie inside the band.
                k.Tube(new[] { arc[i], arc[i + 1] }, look.Has("slim") ? 0.014f : 0.026f, 8, caps: i == 0 || i == arc.Count - 2);
            }
            if (look.Has("antenna"))
                foreach (float s in new[] { -1f, 1f })
                {
                    // Points 5 and 9 of the 15 lie at about -23 and 23 degrees, so the antennae
                    // stand symmetrically.
                    var basePt = arc[s < 0 ? 5 : arc.Count - 6];
                    var spring = new List<Vector3>();
                    // Each step moves 0.02 outward and 0.022 up while turning 1.8 radians, which
                    // coils the wire. The star goes on the last point.
                    for (int i = 0; i <= 10; i++)
                        spring.Add(basePt + new Vector3(s * 0.02f * i + 0.02f * MathF.Sin(i * 1.8f), 0.022f * i, 0.02f * MathF.Cos(i * 1.8f)));
                    k.Color = P.Silver;
                    k.Tube(spring, 0.008f, 4);
                    Motifs.Star(glow, spring[^1] + new Vector3(0, 0.03f, 0), Quaternion.Identity, 0.055f, b.ByVariant(P.Lemon, P.HotPink), 0.02f);
                }
            if (look.Has("holly"))
            {
                // Point 3 is about 47 degrees from the top on the -X side. The index assumes 15
                // arc points; another count would shift the trims.
                var at = arc[3];
                for (int i = 0; i < 3; i++) Motifs.Leaf(k, at, Kit.Euler(0, -60 + i * 25, -30 + i * 40), 0.11f, P.Hex(0x2E8B57));
                for (int i = 0; i < 3; i++) Motifs.Gem(k, at + new Vector3(0.02f * i, 0.03f - 0.015f * i, 0.03f), 0.022f, P.Cherry);
            }
            if (look.Has("sunflower")) Motifs.Flower(k, arc[3] + new Vector3(0, 0, 0.03f), Kit.Euler(0, -50, 0), 0.13f, P.Lemon, P.Cocoa, 10);
            if (look.Has("plaid") && v % 2 == 0) Motifs.Bow(k, arc[3], Kit.Euler(0, -60, 0), 0.14f, band);
        }
        ModelParts.Part(b.T, "band", k);
        ModelParts.Part(b.T, "glow", glow, ItemMaterials.Glow);
    }

    /// <summary>An arc over the crown from ear to ear, leaning a little toward the face.</summary>
    public static List<Vector3> AliceArc(float lift)
    {
        var c = HeadFrame.Center;
        var pts = new List<Vector3>();
        var tilt = Matrix4x4.CreateRotationX(0.42f);
        for (int i = 0; i <= 14; i++)
        {
            // Fifteen points from -82 to 82 degrees, with the crown at i = 7.
            float a = (-82f + 164f * i / 14f) * MathF.PI / 180f;
            var local = new Vector3(MathF.Sin(a) * (HeadFrame.R + lift), MathF.Cos(a) * (HeadFrame.H + lift), 0);
            // The tilt is applied before the centre is added, so the arc turns about the head's
            // centre. 0.42 radians, about 24 degrees, carries the top toward +Z; lift keeps the
            // arc off the head.
            pts.Add(c + Vector3.Transform(local, tilt));
        }
        return pts;
    }
}
