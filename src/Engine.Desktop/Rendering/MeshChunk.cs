using System.Numerics;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// A piece of mesh ready for the GPU: at most 65 535 vertices, 16-bit indices, colours as bytes.
/// Engine meshes are split into chunks, and static geometry is merged into them.
/// </summary>
public sealed class MeshChunk
{
    public const int MaxVertices = 65535;

    public MeshChunk(Vector3[] positions, Vector3[] normals, Vector2[] uvs, byte[] colors, ushort[] indices)
    {
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        Indices = indices;
        Bounds = Bounds.FromPoints(positions);
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    /// <summary>RGBA bytes, four per vertex.</summary>
    public byte[] Colors { get; }
    public ushort[] Indices { get; }
    public Bounds Bounds { get; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;
}
