/*
 * Assembles a backdrop from coloured primitive meshes in a single batch, which the caller receives
 * unbuilt and must turn into a mesh or merge. Build places the wall, board, clock and windows
 * relative to the given floor height, with nearer layers at larger z. It calls Desk once per side
 * to append furniture to the same batch, and Heart for the outline of one chalk doodle.
 */
using System.Numerics;
using RunwayRush.Engine;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Shopping;

/// <summary>The classroom backdrop: a sunny wall with a chalkboard, windows and a clock, desks at the sides.</summary>
public static class ClassroomBackdrop
{
    public static MeshBatch Build(float floor)
    {
        var b = new MeshBatch();
        var wood = P.Wood;
        // The centre is half the height above the floor, 6.6 / 2 = 3.3, so the wall stands on it.
        // Its front face is at z = -0.45 + 0.15 = -0.30; later layers must end in front of that to
        // show.
        b.Add(MeshBuilder.Box(15f, 6.6f, 0.3f), new Vector3(0f, floor + 3.3f, -0.45f), P.Tint(P.Lemon, 0.45f));
        b.Add(MeshBuilder.Box(15f, 1.2f, 0.34f), new Vector3(0f, floor + 0.6f, -0.43f), P.Mint);
        b.Add(MeshBuilder.Box(15f, 0.1f, 0.4f), new Vector3(0f, floor + 1.22f, -0.42f), P.Trim);
        b.Add(MeshBuilder.Box(15f, 0.02f, 1.9f), new Vector3(0f, floor + 0.01f, 0.45f), P.Tint(wood, 0.2f));
        // Chalkboard with chalk doodles, a ledge and a clock above.
        b.Add(MeshBuilder.Box(5.4f, 2.5f, 0.12f), new Vector3(0f, floor + 2.75f, -0.28f), wood);
        // Front face at -0.19 against the frame's -0.22, so the board covers the frame except for
        // a 0.2 border.
        b.Add(MeshBuilder.Box(5.0f, 2.1f, 0.14f), new Vector3(0f, floor + 2.75f, -0.26f), P.Hex(0x5E8F74));
        b.Add(MeshBuilder.Box(5.2f, 0.08f, 0.25f), new Vector3(0f, floor + 1.52f, -0.18f), wood);
        var chalk = P.Hex(0xF4F8F2);
        for (int i = 0; i < 4; i++)
            b.Add(MeshBuilder.Box(1.2f - i * 0.2f, 0.07f, 0.16f), new Vector3(-1.4f, floor + 3.4f - i * 0.32f, -0.24f), chalk);
        b.Add(MeshBuilder.Extrude(Heart(0.42f), 0.04f), new Vector3(1.3f, floor + 2.8f, -0.2f), chalk);
        // Rotation comes before translation in the product, so the disc turns about its own centre
        // and then moves; swapped, the turn would swing its position too.
        b.Add(MeshBuilder.Cylinder(0.45f, 0.1f, 18), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0f, floor + 4.75f, -0.26f), P.Trim);
        b.Add(MeshBuilder.Box(0.05f, 0.34f, 0.06f), new Vector3(0f, floor + 4.88f, -0.2f), P.RoomInk);
        b.Add(MeshBuilder.Box(0.26f, 0.05f, 0.06f), new Vector3(0.1f, floor + 4.75f, -0.2f), P.RoomInk);
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * 5.3f;
            b.Add(MeshBuilder.Box(2.2f, 2.6f, 0.12f), new Vector3(x, floor + 3.2f, -0.28f), P.Trim);
            b.Add(MeshBuilder.Box(1.9f, 2.3f, 0.14f), new Vector3(x, floor + 3.2f, -0.26f), P.Sky);
            b.Add(MeshBuilder.Box(0.08f, 2.3f, 0.16f), new Vector3(x, floor + 3.2f, -0.24f), P.Trim);
            b.Add(MeshBuilder.Box(1.9f, 0.08f, 0.16f), new Vector3(x, floor + 3.2f, -0.24f), P.Trim);
            Desk(b, new Vector3(side * 3.6f, floor, 0.75f), wood);
        }
        return b;
    }

    private static void Desk(MeshBatch b, Vector3 at, Color wood)
    {
        // The top spans 0.69 to 0.75 above the floor point, overlapping the 0.7 legs slightly so
        // no gap shows.
        b.Add(MeshBuilder.Box(1.1f, 0.06f, 0.6f), at + new Vector3(0f, 0.72f, 0f), wood);
        foreach (var (x, z) in new[] { (-0.48f, -0.24f), (0.48f, -0.24f), (-0.48f, 0.24f), (0.48f, 0.24f) })
            b.Add(MeshBuilder.Box(0.05f, 0.7f, 0.05f), at + new Vector3(x, 0.35f, z), P.Silver);
        b.Add(MeshBuilder.Box(0.4f, 0.3f, 0.3f), at + new Vector3(0.2f, 0.9f, 0f), P.Pink);
        b.Add(MeshBuilder.Box(0.3f, 0.05f, 0.22f), at + new Vector3(-0.25f, 0.78f, 0f), P.Sky);
    }

    internal static List<Vector2> Heart(float size)
    {
        var pts = new List<Vector2>();
        for (int i = 0; i < 20; i++)
        {
            // Dividing by 20 stops one step short of a full turn, so the first point is not
            // repeated at the end.
            float t = i / 20f * MathF.Tau;
            float x = 16f * MathF.Pow(MathF.Sin(t), 3);
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            // The lowest point, at half a turn, is y = -13 - 5 + 2 - 1 = -17, so this scale puts
            // the tip exactly size below the origin.
            pts.Add(new Vector2(x, y) * (size / 17f));
        }
        return pts;
    }
}
