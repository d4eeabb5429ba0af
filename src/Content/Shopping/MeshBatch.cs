using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// Collects coloured parts (a mesh, a placement, a colour baked into its vertices) and builds them
/// as one mesh, so a whole piece of furniture or a run of floor costs one renderer. Static map
/// geometry is then merged further by the renderer per material.
/// </summary>
public sealed class MeshBatch
{
    private readonly List<(Mesh mesh, Matrix4x4 transform, Color? color)> _parts = new();

    public int Count => _parts.Count;

    public MeshBatch Add(Mesh mesh, Vector3 position, Color color) => Add(mesh, Matrix4x4.CreateTranslation(position), color);

    public MeshBatch Add(Mesh mesh, Vector3 position, Quaternion rotation, Color color) =>
        Add(mesh, Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), color);

    public MeshBatch Add(Mesh mesh, Matrix4x4 transform, Color color)
    {
        _parts.Add((mesh, transform, color));
        return this;
    }

    /// <summary>Adds another batch's parts, placed by an extra transform.</summary>
    public MeshBatch Add(MeshBatch other, Matrix4x4 transform)
    {
        foreach (var (mesh, t, color) in other._parts) _parts.Add((mesh, t * transform, color));
        return this;
    }

    public Mesh Build(string name)
    {
        var mesh = MeshBuilder.Merge(_parts, name);
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>Builds the batch into a renderer on a new child object; nothing for an empty batch.</summary>
    public MeshRenderer? Put(Transform parent, string name, Material material, bool isStatic)
    {
        if (_parts.Count == 0) return null;
        return MapParts.Renderer(parent, name, Build(name), material, Vector3.Zero, isStatic);
    }
}
