/*
 * Builds the node tree of one style effect from its name. Build picks a branch by a word in the
 * name, and Many fills the particles node with small glowing shapes and sets the path they follow.
 * EffectMotion then moves the children of that node on every update, so parts that must not travel
 * as particles are attached to the root or to a node of their own.
 */
using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Style effects worn by the player: each is a model with the <see cref="PlayerEffect"/> marker
/// (top ones sit above the head, the others around the body at the back effect point) and an
/// <see cref="EffectMotion"/> on its particle node. Known by name (the style list's names).
/// </summary>
public static class EffectModels
{
    /// <summary>
    /// EffectModelLoader checks "effect/" addresses against this list, so a new effect has to be
    /// added here to load by that route.
    /// </summary>
    public static readonly string[] Names =
    [
        "Sparkle Trail", "Heart Bubbles", "Confetti Burst", "Golden Aura", "Starfall Halo", "Petal Breeze", "Snow Flurry",
        "Music Notes", "Rainbow Ring",
    ];

    public static GameObject Build(string name, Transform? parent)
    {
        var root = new GameObject("effect." + name, parent);
        var marker = root.AddComponent<PlayerEffect>();
        var particles = ModelParts.Node("particles", root.Transform);
        var motion = particles.AddComponent<EffectMotion>();
        // The first matching word wins. A name with none of them, such as "Sparkle Trail", ends in
        // the last branch with orbiting stars.
        string n = name.ToLowerInvariant();
        if (n.Contains("heart")) Many(particles, 10, k => Motifs.Heart(k, Vector3.Zero, Quaternion.Identity, 0.11f, P.HotPink, 0.04f), motion, EffectMove.Rise, 0.55f, 1.3f, -0.6f);
        else if (n.Contains("confetti"))
        {
            marker.isTop = true;
            var colours = new[] { P.HotPink, P.Lemon, P.Sky, P.Mint, P.Lavender, P.Coral };
            int i = 0;
            // The counter lives outside the lambda, which Many calls once per piece, so colours
            // cycle: piece 6 is HotPink again. The last three numbers are radius, height and
            // bottom, so pieces fall from -0.5 + 0.7 = 0.2 down to -0.5.
            Many(particles, 16, k => { k.Color = colours[i++ % colours.Length]; k.Box(Vector3.Zero, new Vector3(0.05f, 0.012f, 0.03f), Kit.Euler(30, 20, 40)); }, motion, EffectMove.Fall, 0.45f, 0.7f, -0.5f);
        }
        else if (n.Contains("aura"))
        {
            // The rings hang on the root because a child of the particles node would be carried
            // along as a particle.
            Ring(root.Transform, P.Gold.WithAlpha(0.35f), 0.5f, 0.04f, -0.7f);
            Ring(root.Transform, P.Lemon.WithAlpha(0.3f), 0.44f, 0.03f, -0.2f);
            Many(particles, 10, k => Motifs.Star(k, Vector3.Zero, Quaternion.Identity, 0.04f, P.Gold, 0.012f), motion, EffectMove.Rise, 0.45f, 1.4f, -0.7f);
        }
        else if (n.Contains("halo"))
        {
            marker.isTop = true;
            var halo = ModelParts.Node("halo", root.Transform);
            var k = new Kit { Color = P.Gold };
            k.Torus(Vector3.Zero, 0.22f, 0.025f, 28, 6);
            ModelParts.Part(halo.Transform, "ring", k, ItemMaterials.Glow);
            // Spin turns and scales its whole node, so the halo needs a motion apart from the
            // falling stars. With the default twinkle of 0.25 its size swings by 0.25 * 0.3, or
            // 7.5 percent.
            halo.AddComponent<EffectMotion>().move = EffectMove.Spin;
            Many(particles, 7, kk => Motifs.Star(kk, Vector3.Zero, Quaternion.Identity, 0.045f, P.Lemon, 0.015f), motion, EffectMove.Fall, 0.32f, 0.45f, -0.35f);
        }
        else if (n.Contains("petal"))
            Many(particles, 14, k => { k.Color = P.Blush; k.Sphere(Vector3.Zero, new Vector3(0.045f, 0.012f, 0.03f), 6, 3); }, motion, EffectMove.Orbit, 0.6f, 1.4f, -0.7f);
        else if (n.Contains("snow"))
        {
            marker.isTop = true;
            Many(particles, 12, k => Motifs.Snowflake(k, Vector3.Zero, Quaternion.Identity, 0.05f, P.White), motion, EffectMove.Fall, 0.6f, 1.2f, -1.1f);
        }
        else if (n.Contains("music"))
        {
            marker.isTop = true;
            Many(particles, 8, k =>
            {
                k.Color = P.Lavender;
                k.Sphere(new Vector3(0, 0, 0), new Vector3(0.035f, 0.027f, 0.02f), 8, 4);
                k.Box(new Vector3(0.03f, 0.06f, 0), new Vector3(0.01f, 0.12f, 0.01f));
                k.Box(new Vector3(0.05f, 0.115f, 0), new Vector3(0.045f, 0.015f, 0.01f), Kit.Euler(0, 0, -20));
            }, motion, EffectMove.Rise, 0.4f, 0.6f, 0f);
        }
        else if (n.Contains("rainbow"))
        {
            var bands = new[] { P.Coral, P.Peach, P.Lemon, P.Mint, P.Sky, P.Lavender };
            var arc = new Kit();
            for (int b = 0; b < bands.Length; b++)
            {
                arc.Color = bands[b];
                // Radii run from 0.5 to 0.65 in steps of 0.03. The 12 degree tilt makes the
                // turning visible as a sway, which a level ring would not show.
                arc.Torus(Vector3.Zero, 0.5f + b * 0.03f, 0.016f, 32, 4, Kit.Euler(0, 0, 12));
            }
            var ring = ModelParts.Node("rainbow", root.Transform, new Vector3(0, -0.3f, 0));
            ModelParts.Part(ring.Transform, "bands", arc, ItemMaterials.Glow);
            ring.AddComponent<EffectMotion>().move = EffectMove.Spin;
            Many(particles, 6, k => Motifs.Star(k, Vector3.Zero, Quaternion.Identity, 0.04f, P.White, 0.012f), motion, EffectMove.Orbit, 0.58f, 0.5f, -0.4f);
        }
        else Many(particles, 12, k => Motifs.Star(k, Vector3.Zero, Quaternion.Identity, 0.05f, P.Lemon, 0.015f), motion, EffectMove.Orbit, 0.55f, 1.2f, -0.65f);
        return root;
    }

    /// <summary>
    /// Fills the node with particles and sets its motion. Child order matters, because EffectMotion
    /// spreads particles over the cycle by child index.
    /// </summary>
    private static void Many(GameObject node, int count, Action<Kit> shape, EffectMotion motion, EffectMove move, float radius, float height, float bottom)
    {
        for (int i = 0; i < count; i++)
        {
            var k = new Kit();
            // Offsets and turns belong inside the shape: the motion overwrites the child's own
            // position, rotation and scale.
            shape(k);
            var child = ModelParts.Node("p" + i, node.Transform);
            ModelParts.Part(child.Transform, "shape", k, ItemMaterials.Glow);
        }
        motion.move = move;
        motion.radius = radius;
        motion.height = height;
        motion.bottom = bottom;
        // Orbiting covers speed * 0.15 turns a second, so 1.6 gives a circle in about 4.2 seconds;
        // rising and falling at speed 1 take 4 seconds.
        motion.speed = move == EffectMove.Orbit ? 1.6f : 1f;
    }

    private static void Ring(Transform parent, Color color, float radius, float thickness, float y)
    {
        var k = new Kit { Color = color };
        k.Torus(new Vector3(0, y, 0), radius, thickness, 32, 5);
        // The material is white, leaving colour and alpha to the Kit; Transparent is needed for
        // that alpha to show.
        var mat = new Material(ShaderKind.Unlit, Color.White, "aura") { Transparent = true };
        ModelParts.Part(parent, "aura", k, mat);
    }
}
