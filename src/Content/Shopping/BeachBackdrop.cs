/*
 * Collects a beach scene as coloured primitives in one mesh batch, with heights measured from the
 * caller's floor level. Build layers the flat scenery by depth, then has Palm add two mirrored
 * trees to the same batch. Attaching the returned batch to the scene is left to the caller.
 */
using System.Numerics;
using RunwayRush.Engine;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Shopping;

/// <summary>The beach backdrop: sky, sun and clouds over the sea, sand, palms, an umbrella and a surfboard.</summary>
public static class BeachBackdrop
{
    public static MeshBatch Build(float floor)
    {
        var b = new MeshBatch();
        // The slabs overlap in height, so their front faces step forward: z -0.30 for the sky,
        // -0.28 for the sea, -0.26 for the pale strip and the sand. Overlapping faces at equal
        // depth would flicker.
        b.Add(MeshBuilder.Box(16f, 5.2f, 0.3f), new Vector3(0f, floor + 4.0f, -0.45f), P.Tint(P.Sky, 0.25f));
        b.Add(MeshBuilder.Box(16f, 1.4f, 0.32f), new Vector3(0f, floor + 1.9f, -0.44f), P.Teal);
        b.Add(MeshBuilder.Box(16f, 0.18f, 0.34f), new Vector3(0f, floor + 2.6f, -0.43f), P.Tint(P.Teal, 0.5f));
        b.Add(MeshBuilder.Box(16f, 1.2f, 0.34f), new Vector3(0f, floor + 0.6f, -0.43f), P.Tint(P.Lemon, 0.2f));
        b.Add(MeshBuilder.Box(16f, 0.02f, 2.2f), new Vector3(0f, floor + 0.01f, 0.6f), P.Tint(P.Lemon, 0.35f));
        b.Add(MeshBuilder.Cylinder(0.9f, 0.1f, 20), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(3.2f, floor + 5.0f, -0.28f), P.Lemon);
        // Wider than the sun but with its front face 0.03 further back, so only a pale rim shows.
        b.Add(MeshBuilder.Cylinder(1.1f, 0.08f, 20), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(3.2f, floor + 5.0f, -0.3f), P.Tint(P.Lemon, 0.5f));
        var puff = MeshBuilder.Sphere(0.5f, 4, 8);
        foreach (var (x, y) in new[] { (-3.5f, 5.3f), (-2.9f, 5.5f), (-2.3f, 5.25f), (0.2f, 4.7f), (0.75f, 4.85f) })
            b.Add(puff, Matrix4x4.CreateScale(1.2f, 0.7f, 0.4f) * Matrix4x4.CreateTranslation(x, floor + y, -0.2f), P.Trim);
        foreach (float side in new[] { -1f, 1f }) Palm(b, new Vector3(side * 5.6f, floor, 0.2f), side);
        // An umbrella on one side, a surfboard leaning on the other.
        var u = new Vector3(3.7f, floor, 0.8f);
        b.Add(MeshBuilder.Cylinder(0.04f, 2.2f, 6), u + new Vector3(0f, 1.1f, 0f), P.Trim);
        b.Add(MeshBuilder.Cone(1.1f, 0.5f, 10), u + new Vector3(0f, 2.35f, 0f), P.HotPink);
        b.Add(MeshBuilder.Cone(0.6f, 0.3f, 10), u + new Vector3(0f, 2.48f, 0f), P.Trim);
        b.Add(MeshBuilder.Capsule(0.28f, 2.2f, 2, 10), Matrix4x4.CreateScale(1f, 1f, 0.25f) * Matrix4x4.CreateRotationZ(0.25f) *
            Matrix4x4.CreateTranslation(-3.7f, floor + 1.1f, 0.3f), P.Mint);
        return b;
    }

    /// <summary>
    /// Each trunk piece leans 0.08 radians more than the one below, towards the middle of the
    /// scene: for side 1 the top ends 0.08 * (0+1+2+3+4) = 0.8 inwards.
    /// </summary>
    private static void Palm(MeshBatch b, Vector3 at, float side)
    {
        var trunk = MeshBuilder.Cylinder(0.16f, 0.8f, 7);
        var p = at;
        for (int i = 0; i < 5; i++)
        {
            b.Add(trunk, Matrix4x4.CreateRotationZ(side * 0.08f * i) * Matrix4x4.CreateTranslation(p + new Vector3(0f, 0.4f, 0f)), i % 2 == 0 ? P.Wood : P.Darker(P.Wood, 0.12f));
            p += new Vector3(-side * 0.08f * i, 0.75f, 0f);
        }
        var leaf = MeshBuilder.Box(1.6f, 0.06f, 0.42f);
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.Tau / 6f;
            // Transforms apply left to right: shifting by half the leaf's length puts its inner
            // end on the pivot, then it droops, turns and moves to the crown. Turning before
            // drooping would tilt the whole crown sideways.
            var m = Matrix4x4.CreateTranslation(0.8f, 0f, 0f) * Matrix4x4.CreateRotationZ(-0.45f) * Matrix4x4.CreateRotationY(a) *
                    Matrix4x4.CreateTranslation(p + new Vector3(0f, 0.1f, 0f));
            b.Add(leaf, m, k % 2 == 0 ? P.Leaf : P.Darker(P.Leaf, 0.15f));
        }
    }
}
