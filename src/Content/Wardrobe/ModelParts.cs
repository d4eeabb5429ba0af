/*
 * Turns finished kits and meshes into scene nodes, and copies or measures the trees made of them.
 * Both Part overloads and CopyVisuals go through Node, which parents the new object and then
 * places it. The kit overload builds the mesh itself, while the mesh overload shares the one it is
 * given. LocalBounds and Triangles only read a finished tree.
 */
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Content.Wardrobe;

/// <summary>Small helpers that turn kits into scene nodes with renderers.</summary>
public static class ModelParts
{
    public static GameObject Node(string name, Transform? parent, Vector3? position = null, Quaternion? rotation = null)
    {
        var go = new GameObject(name, parent);
        if (position.HasValue) go.Transform.LocalPosition = position.Value;
        if (rotation.HasValue) go.Transform.LocalRotation = rotation.Value;
        return go;
    }

    /// <summary>A renderer node showing the kit's geometry (nothing when the kit is empty).</summary>
    public static MeshRenderer? Part(Transform parent, string name, Kit kit, Material? material = null,
        Vector3? position = null, Quaternion? rotation = null)
    {
        // Checked before the node is made, so an unused kit leaves no empty object behind. A kit
        // with vertices but no triangles counts as empty too.
        if (kit.IsEmpty) return null;
        var go = Node(name, parent, position, rotation);
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMesh = kit.Build(name);
        r.Material = material ?? ItemMaterials.Plain;
        return r;
    }

    /// <summary>
    /// Shows a ready mesh without copying it, so several renderers can share one. It does no
    /// emptiness check and therefore always returns a renderer.
    /// </summary>
    public static MeshRenderer Part(Transform parent, string name, Mesh mesh, Material material, Vector3? position = null)
    {
        var go = Node(name, parent, position);
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMesh = mesh;
        r.Material = material;
        return r;
    }

    /// <summary>Copies the renderers of a tree (meshes and materials shared) with their placement, nothing else.</summary>
    public static GameObject CopyVisuals(GameObject source, Transform parent)
    {
        // The node is made even where the source has no renderer, because the children's local
        // placement depends on it.
        var go = Node(source.Name, parent);
        go.Transform.LocalPosition = source.Transform.LocalPosition;
        go.Transform.LocalRotation = source.Transform.LocalRotation;
        go.Transform.LocalScale = source.Transform.LocalScale;
        var mr = source.GetComponent<MeshRenderer>();
        if (mr is not null)
        {
            var copy = go.AddComponent<MeshRenderer>();
            copy.SharedMesh = mr.SharedMesh;
            copy.Material = mr.Material;
        }
        foreach (var child in source.Transform.Children) CopyVisuals(child.GameObject, go.Transform);
        return go;
    }

    /// <summary>Bounds of every renderer under a node, in that node's space.</summary>
    public static Bounds? LocalBounds(Transform root)
    {
        Bounds? total = null;
        var toRoot = root.WorldToLocal;
        foreach (var r in root.GameObject.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (r.SharedMesh is null || r.SharedMesh.VertexCount == 0) continue;
            // Row vectors are used, so the matrices apply left to right: mesh space to world, then
            // world to root space.
            var b = r.SharedMesh.Bounds.Transform(r.Transform.LocalToWorld * toRoot);
            total = total is null ? b : total.Value.Encapsulate(b);
        }
        return total;
    }

    /// <summary>
    /// Counts by renderer, so a mesh shared by two renderers adds its triangles twice.
    /// </summary>
    public static int Triangles(GameObject root)
    {
        int n = 0;
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(true)) n += r.SharedMesh?.TriangleCount ?? 0;
        return n;
    }
}
