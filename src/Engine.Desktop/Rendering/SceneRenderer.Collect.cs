/*
 * Gathers what one frame draws by walking the object tree from the runtime's roots. Static opaque
 * meshes go to the batcher, other meshes are frustum-tested into the opaque or transparent list,
 * and other components go to CollectExtra. Render calls Collect before it closes the batcher's
 * frame and draws.
 */
using System.Numerics;

namespace RunwayRush.Engine.Desktop;

public sealed partial class SceneRenderer
{
    /// <summary>Walks the active scene tree once, sorting renderers into static, opaque and transparent lists.</summary>
    private void Collect(Runtime runtime, Vector3 eye, in Frustum frustum)
    {
        Batcher.BeginFrame();
        ForgetOldSprites();
        var roots = runtime.Roots;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i], eye, frustum);
    }

    private void Walk(GameObject go, Vector3 eye, in Frustum frustum)
    {
        if (!go.ActiveInHierarchy || !go.IsAlive) return;
        // Layer 3 tests mask bit 1 << 3 = 8. A masked layer skips this object's components, but
        // its children are still walked.
        bool layerVisible = (_cullingMask & (1 << go.Layer)) != 0;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!layerVisible) continue;
            if (c is MeshRenderer mr) AddRenderer(mr, eye, frustum);
            else CollectExtra(c, eye, frustum);
        }
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i).GameObject, eye, frustum);
    }

    private void AddRenderer(MeshRenderer mr, Vector3 eye, in Frustum frustum)
    {
        if (!mr.Enabled || !mr.IsAlive) return;
        var mesh = mr.SharedMesh;
        var mat = mr.Material;
        if (mesh is null || mat is null || mesh.VertexCount == 0) return;
        var world = mr.Transform.LocalToWorld;
        // Static items are added without a frustum test: leaving out those out of view would
        // change the batch's signature and force a re-merge whenever the camera turned.
        if (mr.IsStatic && !mat.Transparent)
        {
            Batcher.Add(new StaticItem(mr.InstanceId, mesh, world, mat));
            return;
        }
        var gpu = _gpu.Mesh(mesh);
        if (gpu is null) return;
        var bounds = gpu.Bounds.Transform(world);
        if (!frustum.Intersects(bounds)) { Culled++; return; }
        var item = new DrawItem
        {
            Mesh = gpu,
            World = world,
            Material = mat,
            DistanceSq = Vector3.DistanceSquared(eye, bounds.Center),
            MaterialKey = System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(mat),
        };
        (mat.Transparent ? _transparent : _opaque).Add(item);
    }
}
