/*
 * Batches the floor, runway, seated audience and trusses in the stage's own coordinates and puts
 * them under the stage node as one static mesh with a single material. The audience and truss
 * helpers only append to the batch that Build hands them, so they run before it is put. Build then
 * gives the map the three show points in world space, so the stage node needs its final placement
 * before this runs.
 */
using System.Numerics;
using RunwayRush.Engine;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// The catwalk stage (local to the stage zone): the runway from the backdrop toward the front,
/// the audience on both sides, light trusses, and the three show points. The backdrop itself
/// (classroom or beach) is loaded into this zone by the configuration and swapped per show.
/// </summary>
public static class StageBuilder
{
    public static readonly Vector3 StartCatwalkLocal = new(0f, 0f, -4.8f);
    public static readonly Vector3 PerformLocal = new(0f, 0f, 3.8f);
    /// <summary>
    /// Off the 2.8 wide runway (x reaches 1.4) and behind the benches, which begin at z = -2.9.
    /// </summary>
    public static readonly Vector3 EndCatwalkLocal = new(3.4f, 0f, -4.3f);
    public const float RunwayStartZ = -5.8f;
    public const float RunwayEndZ = 4.8f;

    public static void Build(Transform stage, MapContext ctx)
    {
        var b = new MeshBatch();
        b.Add(MeshBuilder.Plane(26f, 22f), new Vector3(0f, -0.01f, 0f), P.Tint(P.Lilac, 0.45f));
        float length = RunwayEndZ - RunwayStartZ, cz = (RunwayStartZ + RunwayEndZ) * 0.5f;
        // Each layer tops out slightly above the last (trim 0.04, pink 0.05, disk 0.056, ring
        // 0.057), so no two share a plane and flicker.
        b.Add(MeshBuilder.Box(2.8f, 0.04f, length), new Vector3(0f, 0.02f, cz), P.Trim);
        b.Add(MeshBuilder.Box(2.3f, 0.05f, length - 0.2f), new Vector3(0f, 0.025f, cz), P.Pink);
        b.Add(MeshBuilder.Disk(0.95f, 24), new Vector3(0f, 0.056f, PerformLocal.Z), P.Tint(P.HotPink, 0.25f));
        b.Add(MeshBuilder.RingSector(0.95f, 1.07f, 0f, 360f, 24), new Vector3(0f, 0.057f, PerformLocal.Z), P.Gold);
        var bulb = MeshBuilder.Sphere(0.06f, 3, 6);
        // Runs from -5.4 to 4.2, 13 pairs, on the trim strip left bare beside the narrower pink.
        for (float z = RunwayStartZ + 0.4f; z < RunwayEndZ; z += 0.8f)
        {
            b.Add(bulb, new Vector3(-1.3f, 0.08f, z), P.Lemon);
            b.Add(bulb, new Vector3(1.3f, 0.08f, z), P.Lemon);
        }
        BuildAudience(b);
        BuildTrusses(b);
        b.Put(stage, "Stage Static", ctx.Materials.StageStatic, isStatic: true);

        var map = ctx.Map;
        // These are values taken now and don't follow a later move of the stage; the child nodes
        // below do.
        map.startCatwalkPos = stage.TransformPoint(StartCatwalkLocal);
        map.performPos = stage.TransformPoint(PerformLocal);
        map.endCatwalkPos = stage.TransformPoint(EndCatwalkLocal);
        MapParts.Node(stage, "startCatwalkPos", StartCatwalkLocal);
        MapParts.Node(stage, "performPos", PerformLocal);
        MapParts.Node(stage, "endCatwalkPos", EndCatwalkLocal);
    }

    private static void BuildAudience(MeshBatch b)
    {
        var body = MeshBuilder.Capsule(0.2f, 0.62f, 2, 8);
        var head = MeshBuilder.Sphere(0.19f, 4, 8);
        var bench = MeshBuilder.Box(0.7f, 0.32f, 6.4f);
        Color[] shirts = [P.Sky, P.Mint, P.Lemon, P.Lilac, P.Peach, P.Blush, P.Teal, P.Lavender];
        Color[] skins = [P.Hex(0xFFE0CC), P.Hex(0xF2C4A4), P.Hex(0xD9A07E), P.Hex(0xA8715A)];
        // Counts on across rows and sides, so the colours don't restart with each bench.
        int n = 0;
        foreach (float side in new[] { -1f, 1f })
        for (int row = 0; row < 2; row++)
        {
            float x = side * (2.7f + row * 1.1f);
            b.Add(bench, new Vector3(x, 0.16f + row * 0.25f, 0.3f), P.Trim);
            if (row == 1) b.Add(MeshBuilder.Box(0.7f, 0.25f, 6.4f), new Vector3(x, 0.125f, 0.3f), P.Lilac);
            for (int k = 0; k < 6; k++, n++)
            {
                // The back row shifts by about half a seat to show between the heads in front.
                float z = -2.4f + k * 1.08f + (row == 1 ? 0.5f : 0f);
                float y = 0.32f + row * 0.25f;
                // Steps of 3 through 8 shirts give a row of six no repeats: the first row takes 0,
                // 3, 6, 1, 4, 7.
                b.Add(body, new Vector3(x, y + 0.31f, z), shirts[(n * 3 + row) % shirts.Length]);
                b.Add(head, new Vector3(x - side * 0.03f, y + 0.78f, z), skins[n % skins.Length]);
            }
        }
    }

    private static void BuildTrusses(MeshBatch b)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            b.Add(MeshBuilder.Box(0.16f, 4.6f, 0.16f), new Vector3(side * 5.6f, 2.3f, -5.2f), P.Silver);
            b.Add(MeshBuilder.Box(0.16f, 4.6f, 0.16f), new Vector3(side * 5.6f, 2.3f, 5.4f), P.Silver);
            // Centred at 0.1 and 10.6 long, it ends at the post centres, -5.2 and 5.4; move them
            // together.
            b.Add(MeshBuilder.Box(0.16f, 0.16f, 10.6f), new Vector3(side * 5.6f, 4.6f, 0.1f), P.Silver);
            for (int k = 0; k < 4; k++)
            {
                var p = new Vector3(side * 5.45f, 4.35f, -3.6f + k * 2.6f);
                // The tilt comes first, about the cone's own origin; after the translation it
                // would swing the lamp around the stage. The sign of side mirrors it.
                b.Add(MeshBuilder.Cone(0.2f, 0.34f, 8), Matrix4x4.CreateRotationZ(side * 0.9f) * Matrix4x4.CreateTranslation(p), k % 2 == 0 ? P.HotPink : P.Lemon);
            }
        }
    }
}
