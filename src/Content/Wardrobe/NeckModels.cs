/*
 * Builds neckwear from the look's family and tags. Build fills two kits, one for ordinary material
 * and one for glowing parts, and hangs each under the model's root as its own node. ChestLoop
 * supplies the path that scarves and necklaces follow: its points are relative to the neck point,
 * and point 0 is the front centre, where pendants are hung. Necklace and Scarf only add geometry;
 * turning it into renderers is left to Build.
 */
using System.Numerics;
using RunwayRush.Engine;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Wardrobe;

/// <summary>Necklaces lie on the upper chest around the neck; scarves wrap the neck and hang in front.</summary>
public static partial class NeckModels
{
    public static void Build(ModelBuild b)
    {
        var look = b.Look;
        var k = new Kit();
        // Kept apart because a kit becomes one mesh with one material.
        var glow = new Kit();
        // Any family other than Scarf is built as a necklace.
        if (look.Family == "Scarf") Scarf(b, k);
        else Necklace(b, k, glow);
        ModelParts.Part(b.T, "neck", k);
        // Only the planet necklace puts anything in this kit; for the rest it is empty and Part
        // makes no node.
        ModelParts.Part(b.T, "glow", glow, ItemMaterials.Glow);
    }

    /// <summary>A loop resting on the chest: dip is how far the front hangs below the neck point.</summary>
    public static List<Vector3> ChestLoop(float dip, float lift = 0.012f, int steps = 24, float tight = 0f)
    {
        var pts = new List<Vector3>();
        float baseY = RigLayout.NeckPoint.Y;
        for (int i = 0; i < steps; i++)
        {
            float a = MathF.PI * 2f * i / steps;
            // Weight of the dip, 1 at the front and 0 at the back. The power keeps the sides high:
            // a quarter turn round it is about 0.35, so a dip of 0.07 lowers the side by only
            // 0.025.
            float front = MathF.Pow((1f + MathF.Cos(a)) * 0.5f, 1.5f);
            float y = baseY - 0.012f - dip * front;
            // The radius is read at the lowered height, so the loop follows the torso. The floor
            // of 0.058 stops a tight loop from shrinking into the neck, and the lift is added
            // after it.
            float r = MathF.Max(RigMeshes.TorsoRadius(y) * (1f - tight), 0.058f) + lift;
            // Sine on X and cosine on Z put point 0 at +Z, with rising indices going towards +X.
            // Callers rely on this when they take loop[0] as the front.
            pts.Add(new Vector3(MathF.Sin(a) * r, y, MathF.Cos(a) * r * RigMeshes.TorsoDepth) - RigLayout.NeckPoint);
        }
        return pts;
    }

    /// <summary>
    /// The first matching tag picks the design, and a look with none gets a plain silver loop.
    /// Colours must be set before each part, as the kit stamps the current one on every vertex.
    /// </summary>
    private static void Necklace(ModelBuild b, Kit k, Kit glow)
    {
        var look = b.Look;
        int v = look.Variant;
        if (look.Has("chain"))
        {
            var loop = ChestLoop(0.07f);
            k.Color = b.ByVariant(P.Silver, P.Gold, P.Hex(0xF0B8C8));
            k.Tube(loop, 0.006f, 4, closed: true);
            var front = loop[0];
            // Even variants hang a heart, odd ones a gem.
            if (v % 2 == 0) Motifs.Heart(k, front + new Vector3(0, -0.03f, 0.01f), Quaternion.Identity, 0.05f, b.ByVariant(P.Silver, P.HotPink, P.Silver));
            else Motifs.Gem(k, front + new Vector3(0, -0.025f, 0.01f), 0.02f, P.Sky);
        }
        else if (look.Has("lanyard"))
        {
            var loop = ChestLoop(0.14f);
            k.Color = b.ByVariant(P.Blue, P.Cherry, P.Teal);
            k.Tube(loop, 0.01f, 4, closed: true);
            // The card is 0.08 high and centred 0.08 below the cord's front, so its top edge hangs
            // 0.04 under it.
            var at = loop[0] + new Vector3(0, -0.08f, 0.02f);
            k.Color = P.White;
            k.Box(at, new Vector3(0.11f, 0.08f, 0.012f));
            k.Color = b.ByVariant(P.Blue, P.Cherry, P.Teal);
            // The band and the dark line below are centred 0.007 forward, just past the card's
            // face at 0.006, so they show in front of it.
            k.Box(at + new Vector3(0, 0.028f, 0.007f), new Vector3(0.11f, 0.022f, 0.004f));
            k.Color = P.Ink;
            k.Box(at + new Vector3(0, -0.01f, 0.007f), new Vector3(0.07f, 0.008f, 0.003f));
        }
        else if (look.Has("planet"))
        {
            var loop = ChestLoop(0.08f);
            k.Color = P.Silver;
            k.Tube(loop, 0.005f, 4, closed: true);
            var at = loop[0] + new Vector3(0, -0.05f, 0.03f);
            k.Color = b.ByVariant(P.Lavender, P.Teal, P.Coral);
            k.Sphere(at, 0.04f, 10, 6);
            k.Color = P.Lemon;
            // The ring's radius of 0.06 clears the planet's 0.04, leaving a visible gap.
            k.Torus(at, 0.06f, 0.007f, 18, 4, Kit.Euler(20, 0, 25));
            Motifs.Star(glow, at + new Vector3(0.06f, 0.04f, 0), Quaternion.Identity, 0.018f, P.Lemon, 0.008f);
        }
        else if (look.Has("collar"))
        {
            var colour = b.ByVariant(P.Gold, P.Hex(0xE8C36A), P.Gold);
            for (int ring = 0; ring < 3; ring++)
            {
                // Each ring hangs 0.022 lower and sits 0.004 further out than the one before, so
                // they are layered down the chest.
                var loop = ChestLoop(0.025f + ring * 0.022f, 0.012f + ring * 0.004f);
                k.Color = ring == 1 ? b.ByVariant(P.Teal, P.Cherry, P.Blue) : colour;
                k.Tube(loop, 0.012f, 5, closed: true);
            }
            // A loop made just for its front point: the dip of 0.075 places the gem below the last
            // ring's 0.069.
            var front = ChestLoop(0.075f, 0.02f)[0];
            Motifs.Gem(k, front + new Vector3(0, -0.015f, 0.005f), 0.028f, b.ByVariant(P.Cherry, P.Blue, P.Teal));
        }
        else if (look.Has("shell"))
        {
            var loop = ChestLoop(0.01f, 0.01f, 24, 0.1f);
            k.Color = b.ByVariant(P.Coral, P.Teal, P.Peach);
            k.Tube(loop, 0.008f, 4, closed: true);
            for (int i = -2; i <= 2; i++)
            {
                // Adding the count keeps the index positive, as C# remainders keep the sign: -2
                // becomes 22 of 24. The shells thus take the five front points.
                var at = loop[(i + loop.Count) % loop.Count] + new Vector3(0, -0.018f, 0.012f);
                k.Color = P.Cream;
                k.Local(Kit.At(at, Kit.Euler(10, 0, i * 14)), kk =>
                {
                    // Four thin lobes turned -0.45, -0.15, 0.15 and 0.45 radians form the fan of
                    // one shell.
                    for (int f = 0; f < 4; f++)
                        kk.Local(Matrix4x4.CreateRotationZ((f - 1.5f) * 0.3f), k3 => k3.Sphere(new Vector3(0, -0.012f, 0), new Vector3(0.008f, 0.02f, 0.006f), 5, 3));
                });
            }
        }
        else if (look.Has("whistle"))
        {
            var loop = ChestLoop(0.12f);
            k.Color = b.ByVariant(P.Cherry, P.Blue, P.Lemon);
            k.Tube(loop, 0.007f, 4, closed: true);
            var at = loop[0] + new Vector3(0, -0.045f, 0.02f);
            k.Color = P.Silver;
            k.Capsule(at + new Vector3(-0.02f, 0, 0), at + new Vector3(0.03f, 0, 0), 0.018f, 8, 2);
            // The mouthpiece starts at the end point of the body's capsule and narrows slightly
            // outward.
            k.Cylinder(at + new Vector3(0.03f, 0.0f, 0), at + new Vector3(0.06f, 0.005f, 0), 0.012f, 0.01f, 6);
        }
        else if (look.Has("bell"))
        {
            var loop = ChestLoop(0.06f);
            k.Color = b.ByVariant(P.Cherry, P.Hex(0x3E9E6A));
            k.Tube(loop, 0.009f, 4, closed: true);
            for (int i = -2; i <= 2; i++)
            {
                // Every second point is used, 20, 22, 0, 2 and 4 of 24, which spaces the bells 30
                // degrees apart.
                var at = loop[(i * 2 + loop.Count) % loop.Count] + new Vector3(0, -0.022f, 0.01f);
                Motifs.Gem(k, at, 0.02f, P.Gold);
            }
        }
        else if (look.Has("lei"))
        {
            var loop = ChestLoop(0.1f, 0.02f, 12);
            // Each option is a whole petal palette, so the variant picks a set of three colours.
            var petals = b.ByVariant(new[] { P.HotPink, P.Lemon, P.White }, new[] { P.Coral, P.Peach, P.Lilac });
            // The flowers alone form the lei, with no cord. Twelve points divide evenly by three
            // colours, so the sequence closes without a repeat, and each flower faces outward and
            // a little up.
            for (int i = 0; i < loop.Count; i++)
                Motifs.Flower(k, loop[i], MathUtil.LookRotation(Vector3.Normalize(new Vector3(loop[i].X, 0.4f, loop[i].Z + 0.01f)), Vector3.UnitY), 0.045f, petals[i % petals.Length], P.Gold, 5);
        }
        else
        {
            k.Color = P.Silver;
            k.Tube(ChestLoop(0.06f), 0.006f, 4, closed: true);
        }
    }
}
