/*
 * Adds small ornaments to a kit that the caller owns, as coloured shapes merged into its geometry.
 * Each method saves the kit's colour, sets its own and puts the old one back, so the caller's next
 * part keeps its colour. The motifs with a facing model themselves around a local origin, and the
 * matrix from Kit.At turns and moves them to the wanted point. No method builds the kit; that
 * stays with the caller.
 */
using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;

namespace RunwayRush.Content.Wardrobe;

/// <summary>Little decorations shared by many families: flowers, leaves, stars, hearts, bows, gems, pompoms.</summary>
public static class Motifs
{
    /// <summary>A flower facing +Z (local) at a point: one puffed scalloped disc and a round centre.</summary>
    public static void Flower(Kit k, Vector3 at, Quaternion facing, float radius, Color petal, Color centre, int petals = 5)
    {
        var outline = new Vector2[petals * 3];
        for (int i = 0; i < outline.Length; i++)
        {
            float a = MathF.PI * 2f * i / outline.Length;
            // Three points make a petal, and the cosine's angle moves 60 degrees a point, so the
            // factors run 1, 0.81, 0.81 and repeat: one tip, then two points in the dip. Five
            // petals give fifteen points.
            float r = radius * (0.62f + 0.38f * MathF.Abs(MathF.Cos(a * petals * 0.5f)));
            outline[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        var saved = k.Color;
        k.Local(Kit.At(at, facing), kk =>
        {
            kk.Color = petal;
            kk.Extrude(outline, radius * 0.18f, radius * 0.12f);
            kk.Color = centre;
            kk.Sphere(new Vector3(0, 0, radius * 0.12f), new Vector3(radius * 0.32f, radius * 0.32f, radius * 0.16f), 6, 3);
        });
        k.Color = saved;
    }

    /// <summary>
    /// A flattened ellipsoid whose centre lies half a length along local X, so the leaf grows out
    /// from the point instead of lying centred on it.
    /// </summary>
    public static void Leaf(Kit k, Vector3 at, Quaternion facing, float length, Color color)
    {
        var saved = k.Color;
        k.Color = color;
        k.Local(Kit.At(at, facing), kk => kk.Sphere(new Vector3(length * 0.5f, 0, 0), new Vector3(length * 0.5f, length * 0.2f, length * 0.06f), 6, 4));
        k.Color = saved;
    }

    /// <summary>A puffy five-point star facing +Z.</summary>
    public static void Star(Kit k, Vector3 at, Quaternion facing, float radius, Color color, float depth = -1f)
    {
        var saved = k.Color;
        k.Color = color;
        // A negative depth asks for the default of 0.35 of the radius; a radius of 0.018 would
        // give 0.0063.
        k.Local(Kit.At(at, facing), kk => kk.Extrude(Outlines.Star(5, radius, radius * 0.48f), depth < 0 ? radius * 0.35f : depth, radius * 0.15f));
        k.Color = saved;
    }

    /// <summary>
    /// A puffed heart facing local +Z. A negative depth means a quarter of the size, so size 0.05
    /// comes out 0.0125 deep.
    /// </summary>
    public static void Heart(Kit k, Vector3 at, Quaternion facing, float size, Color color, float depth = -1f)
    {
        var saved = k.Color;
        k.Color = color;
        k.Local(Kit.At(at, facing), kk => kk.Extrude(Outlines.Heart(size, 20), depth < 0 ? size * 0.25f : depth, size * 0.08f));
        k.Color = saved;
    }

    /// <summary>A ribbon bow facing +Z: two puffed loops, a knot and two tails.</summary>
    public static void Bow(Kit k, Vector3 at, Quaternion facing, float size, Color color, Color? knot = null, bool tails = true)
    {
        var saved = k.Color;
        k.Local(Kit.At(at, facing), kk =>
        {
            kk.Color = color;
            var loop = Outlines.BowLoop(size * 0.55f, size * 0.5f);
            kk.Local(Matrix4x4.Identity, k3 => k3.Extrude(loop, size * 0.16f, size * 0.08f));
            // The second loop is the first mirrored in X. The negative scale would turn its faces
            // inside out if the kit did not wind triangles from their normals.
            kk.Local(Matrix4x4.CreateScale(-1, 1, 1), k3 => k3.Extrude(loop, size * 0.16f, size * 0.08f));
            // Each tail is shifted to its own side and turned 0.35 radians outward. The middle
            // point of its lower edge is higher than the two corners, which cuts the ribbon's
            // notch.
            if (tails)
                foreach (float side in new[] { -1f, 1f })
                    kk.Local(Kit.At(new Vector3(side * size * 0.08f, -size * 0.12f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.35f)),
                        k3 => k3.Extrude(new[] { new Vector2(-size * 0.07f, 0), new Vector2(size * 0.07f, 0), new Vector2(size * 0.1f, -size * 0.42f), new Vector2(0, -size * 0.36f), new Vector2(-size * 0.09f, -size * 0.44f) }, size * 0.08f));
            // Without a knot colour the knot is a darker shade of the ribbon, so it still stands
            // out from the loops.
            kk.Color = knot ?? Palette.Darker(color, 0.12f);
            kk.Sphere(new Vector3(0, 0, size * 0.02f), new Vector3(size * 0.13f, size * 0.15f, size * 0.12f), 8, 5);
        });
        k.Color = saved;
    }

    /// <summary>
    /// A sphere with only four by two divisions, which reads as a cut stone. It takes no facing and
    /// follows the kit's transform.
    /// </summary>
    public static void Gem(Kit k, Vector3 at, float radius, Color color)
    {
        var saved = k.Color;
        k.Color = color;
        k.Sphere(at, radius, 4, 2);
        k.Color = saved;
    }

    public static void Pompom(Kit k, Vector3 at, float radius, Color color)
    {
        var saved = k.Color;
        k.Color = color;
        // Blob is given full extents where Sphere takes a radius, hence the doubling.
        k.Blob(at, new Vector3(radius * 2f), 0.8f, 8, 5);
        k.Color = saved;
    }

    /// <summary>A snowflake facing +Z.</summary>
    public static void Snowflake(Kit k, Vector3 at, Quaternion facing, float radius, Color color)
    {
        var saved = k.Color;
        k.Color = color;
        k.Local(Kit.At(at, facing), kk =>
        {
            // Each bar runs through the centre from -d to d, so three bars at 0, 60 and 120
            // degrees make six arms. The sphere added afterwards covers their crossing.
            for (int i = 0; i < 3; i++)
            {
                float a = MathF.PI * i / 3f;
                var d = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * radius;
                kk.Tube(new[] { -d, d }, radius * 0.12f, 4, caps: false);
            }
            kk.Sphere(Vector3.Zero, radius * 0.25f, 6, 3);
        });
        k.Color = saved;
    }
}
