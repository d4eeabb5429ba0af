/*
 * Draws one frame of the scene. Render resets the counters, has Collect fill the lists, then draws
 * merged static chunks, opaque meshes, shadows, decals and transparent items in that order. The
 * blended passes test depth without writing it, so solid geometry must be down before them. The
 * lists are cleared at the end, so a queued shadow lasts for one Render.
 */
using System.Numerics;
using Raylib_cs;
using EngineMaterial = RunwayRush.Engine.Material;

namespace RunwayRush.Engine.Desktop;

public sealed unsafe partial class SceneRenderer
{
    private readonly List<DrawItem> _opaque = new();
    private readonly List<DrawItem> _transparent = new();
    private readonly List<Vector4> _shadows = new();
    private static readonly Comparison<DrawItem> ByMaterial = (a, b) => a.MaterialKey.CompareTo(b.MaterialKey);
    /// <summary>
    /// Squared distances sort like distances without the square root. Sprites subtract 1e4 per
    /// sorting order from theirs, so the value can be negative and is only good for ordering.
    /// </summary>
    private static readonly Comparison<DrawItem> BackToFront = (a, b) => b.DistanceSq.CompareTo(a.DistanceSq);

    private struct DrawItem
    {
        public GpuMesh Mesh;
        public Matrix4x4 World;
        public EngineMaterial Material;
        public float DistanceSq;
        public int MaterialKey;
        public bool DoubleSided;
    }

    /// <summary>A frame that shows a kept picture of the scene draws nothing of its own.</summary>
    public void SkipFrame() => DrawCalls = Triangles = Culled = 0;

    /// <summary>
    /// Draws the runtime's scene into the current target, inside the viewport rectangle
    /// (top-left origin, in pixels of the current target of height targetHeight).
    /// </summary>
    public void Render(Runtime runtime, in SceneView view, int x, int y, int width, int height, int targetHeight)
    {
        DrawCalls = Triangles = Culled = 0;
        var viewProj = view.View * view.Projection;
        var frustum = new Frustum(viewProj);
        _cullingMask = view.CullingMask;
        Collect(runtime, view.Position, frustum);
        var batches = Batcher.EndFrame();

        Rlgl.DrawRenderBatchActive();
        // The camera passed here does not shape the picture, because both matrices it sets are
        // replaced just below.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60, CameraProjection.Perspective));
        // GL measures the viewport from the bottom edge: with targetHeight 1080, y 100 and height
        // 600 it starts at 1080 - 100 - 600 = 380.
        Rlgl.Viewport(x, targetHeight - y - height, width, height);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFaceForEngineWinding);
        SetLightUniforms(SceneLights(), view.Position);

        for (int bi = 0; bi < batches.Count; bi++)
        {
            var b = batches[bi];
            // A new or re-merged batch has no GPU copy yet, so it is uploaded at its first draw
            // and kept until the batcher releases it.
            if (b.Gpu is not GpuMesh g)
            {
                g = new GpuMesh(GpuResources.Upload(b.Chunks), 0, b.Chunks.Sum(c => c.TriangleCount), GpuResources.BoundsOf(b.Chunks));
                b.Gpu = g;
            }
            var rl = Prepare(b.Material);
            for (int i = 0; i < g.Parts.Length; i++)
            {
                // Part i is paired with chunk i by index, so the upload must keep the chunks'
                // order. Chunk bounds are already in world space, like the vertices.
                if (!frustum.Intersects(b.Chunks[i].Bounds)) { Culled++; continue; }
                Raylib.DrawMesh(g.Parts[i], rl, Matrix4x4.Identity);
                DrawCalls++;
                Triangles += b.Chunks[i].TriangleCount;
            }
        }

        _opaque.Sort(ByMaterial);
        foreach (var d in _opaque) Draw(d);

        DrawShadows();
        DrawDecals();

        if (_transparent.Count > 0)
        {
            _transparent.Sort(BackToFront);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            foreach (var d in _transparent) Draw(d);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }

        Raylib.EndMode3D();
        Rlgl.SetCullFace(1);
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        _opaque.Clear();
        _transparent.Clear();
        _shadows.Clear();
    }

    private SceneLighting? _sceneRig;
    private SceneLighting? _sceneRigFrom;
    private (Vector3?, Color?, float?, Color?, float?) _sceneRigStamp;

    /// <summary>The rig with the scene's lights, remade only when a light or the rig changed (not every frame).</summary>
    private SceneLighting SceneLights()
    {
        var key = Engine.Light.Find(LightKind.Directional);
        var amb = Engine.Light.Find(LightKind.Ambient);
        var stamp = (key?.Direction, key?.Color, key?.Intensity, amb?.Color, amb?.Intensity);
        // The light values are compared as well as the rig's reference, so a light edited in place
        // is noticed. A missing light gives nulls, so adding or removing one also remakes the rig.
        if (_sceneRig is null || !ReferenceEquals(_sceneRigFrom, Lighting) || stamp != _sceneRigStamp)
        {
            _sceneRig = Lighting.WithSceneLights();
            _sceneRigFrom = Lighting;
            _sceneRigStamp = stamp;
        }
        return _sceneRig;
    }

    private void Draw(in DrawItem d)
    {
        var rl = Prepare(d.Material);
        var t = Matrix4x4.Transpose(d.World);
        // A negative determinant, as from scale (-1, 1, 1), reverses the triangles' winding, so
        // the culled face switches from 1 to 0 for this item and is put back afterwards.
        bool mirrored = d.World.GetDeterminant() < 0;
        if (d.DoubleSided) Rlgl.DisableBackfaceCulling();
        else if (mirrored) Rlgl.SetCullFace(1 - CullFaceForEngineWinding);
        foreach (var p in d.Mesh.Parts)
        {
            Raylib.DrawMesh(p, rl, t);
            DrawCalls++;
        }
        if (d.DoubleSided) Rlgl.EnableBackfaceCulling();
        else if (mirrored) Rlgl.SetCullFace(CullFaceForEngineWinding);
        Triangles += d.Mesh.Triangles;
    }
}
