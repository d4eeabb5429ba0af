using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// Growable vertex and index lists the mesh generators write into. Triangles are given
/// counter-clockwise as seen from the side they face, in the engine's left-handed world: the face
/// normal of (a, b, c) is <c>Vector3.Cross(c - a, b - a)</c>.
/// </summary>
internal sealed class MeshAccumulator
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _indices = new();

    public int VertexCount => _positions.Count;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    public Vector3 Position(int index) => _positions[index];

    public void Triangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>A quad given counter-clockwise from its front: top-left, bottom-left, bottom-right, top-right.</summary>
    public void Quad(int topLeft, int bottomLeft, int bottomRight, int topRight)
    {
        Triangle(topLeft, bottomLeft, bottomRight);
        Triangle(topLeft, bottomRight, topRight);
    }

    /// <summary>
    /// Quads over a block of rows x cols vertices starting at <paramref name="first"/>, laid out row by
    /// row; rows run top to bottom and columns left to right as seen from the front.
    /// </summary>
    public void Grid(int first, int rows, int cols)
    {
        for (int i = 0; i + 1 < rows; i++)
        {
            for (int j = 0; j + 1 < cols; j++)
            {
                int tl = first + i * cols + j;
                Quad(tl, tl + cols, tl + cols + 1, tl + 1);
            }
        }
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh
        {
            Name = name,
            Positions = _positions.ToArray(),
            Normals = _normals.ToArray(),
            Uvs = _uvs.ToArray(),
            Indices = _indices.ToArray(),
        };
        mesh.MarkChanged();
        return mesh;
    }
}
