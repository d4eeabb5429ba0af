using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// Procedural low-poly meshes, welded and indexed, with normals and uvs. Sizes are in metres, Y is
/// up, and every shape's bounds are centred on the origin unless its doc says otherwise (Lathe and
/// Extrude keep the coordinates they are given; Disk, RingSector and Plane lie in the XZ plane).
///
/// Winding: triangles are counter-clockwise seen from outside in the engine's left-handed world
/// (+X right, +Y up, +Z forward), so a triangle (a, b, c) faces <c>Vector3.Cross(c - a, b - a)</c>.
/// UVs: v = 0 is the top row of a <see cref="Texture"/>; u grows to the right seen from outside.
/// </summary>
public static partial class MeshBuilder
{
    /// <summary>A box of the given size centred on the origin (24 vertices, flat faces).</summary>
    public static Mesh Box(Vector3 size)
    {
        var acc = new MeshAccumulator();
        var half = size * 0.5f;
        foreach (var (n, up) in Faces)
        {
            var right = Vector3.Cross(n, up);
            var c = n * Dot(half, n);
            var r = right * Dot(half, right);
            var u = up * Dot(half, up);
            int tl = acc.Vertex(c - r + u, n, new Vector2(0, 0));
            int bl = acc.Vertex(c - r - u, n, new Vector2(0, 1));
            int br = acc.Vertex(c + r - u, n, new Vector2(1, 1));
            int tr = acc.Vertex(c + r + u, n, new Vector2(1, 0));
            acc.Quad(tl, bl, br, tr);
        }
        return acc.Build("box");
    }

    public static Mesh Box(float width, float height, float depth) => Box(new Vector3(width, height, depth));

    /// <summary>A cube whose edges are <paramref name="size"/> long.</summary>
    public static Mesh Box(float size) => Box(new Vector3(size));

    /// <summary>A quad of the given size centred on the origin, facing -Z (towards a camera looking forward).</summary>
    public static Mesh Quad(float width, float height)
    {
        var acc = new MeshAccumulator();
        float x = width * 0.5f, y = height * 0.5f;
        var n = -Vector3.UnitZ;
        int tl = acc.Vertex(new Vector3(-x, y, 0), n, new Vector2(0, 0));
        int bl = acc.Vertex(new Vector3(-x, -y, 0), n, new Vector2(0, 1));
        int br = acc.Vertex(new Vector3(x, -y, 0), n, new Vector2(1, 1));
        int tr = acc.Vertex(new Vector3(x, y, 0), n, new Vector2(1, 0));
        acc.Quad(tl, bl, br, tr);
        return acc.Build("quad");
    }

    /// <summary>A flat rectangle in the XZ plane facing +Y; the texture's top is towards +Z.</summary>
    public static Mesh Plane(float width, float depth)
    {
        var acc = new MeshAccumulator();
        float x = width * 0.5f, z = depth * 0.5f;
        var n = Vector3.UnitY;
        int tl = acc.Vertex(new Vector3(-x, 0, z), n, new Vector2(0, 0));
        int bl = acc.Vertex(new Vector3(-x, 0, -z), n, new Vector2(0, 1));
        int br = acc.Vertex(new Vector3(x, 0, -z), n, new Vector2(1, 1));
        int tr = acc.Vertex(new Vector3(x, 0, z), n, new Vector2(1, 0));
        acc.Quad(tl, bl, br, tr);
        return acc.Build("plane");
    }

    // Each face as (outward normal, the face's up as seen from outside); right = Cross(normal, up).
    private static readonly (Vector3 Normal, Vector3 Up)[] Faces =
    {
        (Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitY, -Vector3.UnitZ),
    };

    private static float Dot(Vector3 half, Vector3 axis) => MathF.Abs(Vector3.Dot(half, axis));

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    private static int AtLeast(int value, int min) => value < min ? min : value;
}
