using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// Triangle mesh data on the CPU: positions, normals, uvs and 32-bit indices (the desktop backend
/// splits anything above 65 535 vertices when it uploads). Meshes are shared assets; the backend
/// uploads each once and keys its GPU copy on <see cref="Version"/>.
/// </summary>
public sealed partial class Mesh
{
    public string Name { get; set; } = "mesh";
    public Vector3[] Positions { get; set; } = Array.Empty<Vector3>();
    public Vector3[] Normals { get; set; } = Array.Empty<Vector3>();
    public Vector2[] Uvs { get; set; } = Array.Empty<Vector2>();
    /// <summary>Optional per-vertex colours (multiplied with the material colour); empty when unused.</summary>
    public Color[] Colors { get; set; } = Array.Empty<Color>();
    public int[] Indices { get; set; } = Array.Empty<int>();
    public Bounds Bounds { get; private set; }

    /// <summary>Bumped by <see cref="MarkChanged"/>, so uploaded copies know to refresh.</summary>
    public int Version { get; private set; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    public void RecalculateBounds() => Bounds = Bounds.FromPoints(Positions);

    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
    }
}
