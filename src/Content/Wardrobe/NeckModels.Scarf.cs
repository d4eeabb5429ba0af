/*
 * Models scarves and other neck cloths in the kit that Build passes in. Tags on the look first
 * settle colours, thickness and a few switches; then the ring around the neck is laid, and the
 * switches add tails, a bandana, a knot or stole panels. Positions are relative to the neck point,
 * as ChestLoop returns them, and most extras hang from the ring's front point.
 */
using System.Numerics;
using RunwayRush.Engine;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Wardrobe;

public static partial class NeckModels
{
    private static void Scarf(ModelBuild b, Kit k)
    {
        var look = b.Look;
        Color a = P.Pink, c = P.White;
        float thick = 0.035f;
        bool tails = true, bandana = false, stole = false, knot = false;
        int stripes = 0;
        // The first matching tag wins, so the order matters for a look with several. Without a
        // match the defaults stay: a plain pink scarf with tails and white fringe.
        if (look.Has("neckerchief")) { a = b.ByVariant(P.Cherry, P.Sky, P.Gold); c = P.White; thick = 0.02f; tails = false; knot = true; }
        else if (look.Has("school")) { a = b.ByVariant(P.Hex(0x2F3F78), P.Cherry, P.Hex(0x3E9E6A)); c = P.Lemon; stripes = 2; }
        else if (look.Has("galaxy")) { a = b.ByVariant(P.Hex(0x4B3F9C), P.Plum, P.Hex(0x3B6FA8)); c = P.Lilac; stripes = 3; }
        else if (look.Has("stole")) { a = b.ByVariant(P.Cream, P.Hex(0xB0203C), P.White); c = P.Gold; stole = true; }
        else if (look.Has("chiffon")) { a = b.ByVariant(P.Blush, P.Mint, P.Lemon); c = P.White; thick = 0.025f; }
        else if (look.Has("team")) { a = b.ByVariant(P.Blue, P.Hex(0x3E9E6A)); c = b.ByVariant(P.Lemon, P.White); stripes = 4; }
        else if (look.Has("knit")) { a = b.ByVariant(P.Cherry, P.White); c = b.ByVariant(P.White, P.Cherry); stripes = 5; thick = 0.042f; }
        else if (look.Has("bandana")) { a = b.ByVariant(P.Cherry, P.Sky); c = P.White; bandana = true; tails = false; thick = 0.018f; }
        if (look.Variant % 2 == 1 && stripes > 0) stripes++;

        // The lift follows the thickness, so thicker cloth sits further out: 0.021 at 0.035, but
        // 0.012 at 0.02.
        var wrap = ChestLoop(0.0f, thick * 0.6f, 20, 0.28f);
        for (int i = 0; i < wrap.Count; i++)
        {
            // Bands are two segments wide: 0 and 1 take a, 2 and 3 take c. Twenty segments end on
            // c, so the pattern also alternates across the seam.
            k.Color = stripes > 0 && (i / 2) % 2 == 1 ? c : a;
            // One tube per segment, since the kit's colour applies to a whole part. The modulo
            // joins the last point to the first.
            k.Tube(new[] { wrap[i], wrap[(i + 1) % wrap.Count] }, thick, 8, caps: false);
        }
        k.Color = a;
        var front = wrap[0];
        if (knot || tails) k.Sphere(front + new Vector3(0.03f, -0.01f, 0.015f), thick * 1.25f, 8, 5);
        if (tails)
        {
            for (int t = 0; t < 2; t++)
            {
                var start = front + new Vector3(0.03f + t * 0.025f, -0.02f, 0.02f);
                int segs = 6;
                for (int i = 0; i < segs; i++)
                {
                    // Each step drops 0.035 while the boxes are 0.037 tall, so neighbours overlap
                    // and no gap shows. The second tail also drifts sideways and comes forward
                    // less, which keeps the two apart.
                    var p0 = start + new Vector3(t * 0.02f * i / segs, -0.035f * i, 0.006f * i * (t == 0 ? 1 : 0.6f));
                    var p1 = start + new Vector3(t * 0.02f * (i + 1) / segs, -0.035f * (i + 1), 0.006f * (i + 1) * (t == 0 ? 1 : 0.6f));
                    k.Color = stripes > 0 && i % 2 == 1 ? c : a;
                    k.Local(Matrix4x4.Identity, kk => kk.Box((p0 + p1) * 0.5f, new Vector3(0.06f, 0.037f, 0.018f)));
                }
                k.Color = c;
                // Six steps drop 0.21 and this point lies at 0.22; the strands start 0.01 above
                // it, right where the cloth ends.
                var end = start + new Vector3(t * 0.02f, -0.035f * segs - 0.01f, 0.006f * segs);
                for (int f = -2; f <= 2; f++) k.Cylinder(end + new Vector3(f * 0.012f, 0.01f, 0), end + new Vector3(f * 0.012f, -0.02f, 0), 0.004f, 0.004f, 4, false);
            }
        }
        if (bandana)
        {
            k.Color = a;
            var tri = new[] { new Vector2(-0.12f, 0), new Vector2(0.12f, 0), new Vector2(0, -0.13f) };
            k.Local(Kit.At(front + new Vector3(0, -0.005f, 0.012f), Kit.Euler(12, 0, 0)), kk => kk.Extrude(tri, 0.012f, 0.01f));
            k.Color = c;
            // Four dots in a zigzag, at heights -0.035 and -0.055 in turn, set forward of the
            // cloth so they show.
            for (int i = 0; i < 4; i++) k.Sphere(front + new Vector3(-0.05f + 0.033f * i, -0.035f - (i % 2) * 0.02f, 0.025f), 0.009f, 5, 3);
        }
        if (knot)
        {
            // The loose corner of the cloth, moved sideways to hang from the knot's ball.
            k.Color = a;
            var tri = new[] { new Vector2(-0.05f, 0), new Vector2(0.05f, 0), new Vector2(0, -0.09f) };
            k.Local(Kit.At(front + new Vector3(0.03f, -0.02f, 0.02f), Kit.Euler(10, 0, 20)), kk => kk.Extrude(tri, 0.01f, 0.008f));
        }
        if (stole)
        {
            // The sign s mirrors both place and roll. The trims share the panel's tilt but lie
            // 0.01 further forward, so they stand out from its face instead of being buried in it.
            foreach (float s in new[] { -1f, 1f })
            {
                var top = new Vector3(s * 0.09f, -0.01f, 0.07f);
                k.Color = a;
                k.Box(top + new Vector3(0, -0.12f, 0.035f), new Vector3(0.07f, 0.24f, 0.015f), Kit.Euler(-8, 0, s * 4));
                k.Color = c;
                k.Box(top + new Vector3(0, -0.24f, 0.045f), new Vector3(0.072f, 0.02f, 0.016f), Kit.Euler(-8, 0, s * 4));
                k.Box(top + new Vector3(0, -0.12f, 0.045f), new Vector3(0.012f, 0.2f, 0.004f), Kit.Euler(-8, 0, s * 4));
            }
        }
    }
}
