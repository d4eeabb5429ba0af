using System.Numerics;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// A piece of mesh ready for the GPU: at most 65 535 vertices, 16-bit indices, colours as bytes.
/// Engine meshes are split into chunks, and static geometry is merged into them. A chunk merged
/// for a static batch may sit in larger arrays taken from a pool; its data is the first
/// <see cref="VertexCount"/> vertices and <see cref="IndexCount"/> indices, as the spans give it.
/// </summary>
public sealed class MeshChunk
{
    public const int MaxVertices = 65535;

    public MeshChunk(Vector3[] positions, Vector3[] normals, Vector2[] uvs, byte[] colors, ushort[] indices)
        : this(positions, normals, uvs, colors, indices, positions.Length, indices.Length)
    {
    }

    internal MeshChunk(Vector3[] positions, Vector3[] normals, Vector2[] uvs, byte[] colors, ushort[] indices, int vertexCount, int indexCount)
    {
        PositionStore = positions;
        NormalStore = normals;
        UvStore = uvs;
        ColorStore = colors;
        IndexStore = indices;
        VertexCount = vertexCount;
        IndexCount = indexCount;
        Bounds = Bounds.FromPoints(positions.AsSpan(0, vertexCount));
    }

    public ReadOnlySpan<Vector3> Positions => PositionStore.AsSpan(0, VertexCount);
    public ReadOnlySpan<Vector3> Normals => NormalStore.AsSpan(0, VertexCount);
    public ReadOnlySpan<Vector2> Uvs => UvStore.AsSpan(0, VertexCount);
    /// <summary>RGBA bytes, four per vertex.</summary>
    public ReadOnlySpan<byte> Colors => ColorStore.AsSpan(0, VertexCount * 4);
    public ReadOnlySpan<ushort> Indices => IndexStore.AsSpan(0, IndexCount);
    public Bounds Bounds { get; }

    public int VertexCount { get; }
    public int IndexCount { get; }
    public int TriangleCount => IndexCount / 3;

    // The arrays behind the spans (possibly longer), for the pool they came from.
    internal Vector3[] PositionStore { get; }
    internal Vector3[] NormalStore { get; }
    internal Vector2[] UvStore { get; }
    internal byte[] ColorStore { get; }
    internal ushort[] IndexStore { get; }
}
