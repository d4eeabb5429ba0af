using System.Numerics;
using Raylib_cs;
using EngineMaterial = RunwayRush.Engine.Material;
using EngineMesh = RunwayRush.Engine.Mesh;

namespace RunwayRush.Engine.Desktop;

public sealed partial class SceneRenderer
{
    /// <summary>
    /// Draws given meshes (not the scene) with a view into the current target (icons, portraits);
    /// what had to be uploaded for the draw is unloaded after it.
    /// </summary>
    internal void RenderItems(IReadOnlyList<(EngineMesh mesh, Matrix4x4 world, EngineMaterial material)> items, in SceneView view, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60, CameraProjection.Perspective));
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFaceForEngineWinding);
        SetLightUniforms(Lighting, view.Position);
        _uploadedForItems.Clear();
        foreach (var (mesh, world, material) in items.OrderBy(i => i.material.Transparent))
        {
            bool held = _gpu.Holds(mesh);
            if (_gpu.Mesh(mesh) is not { } gpu) continue;
            if (!held) _uploadedForItems.Add(mesh);
            Draw(new DrawItem { Mesh = gpu, World = world, Material = material });
        }
        Raylib.EndMode3D();
        Rlgl.SetCullFace(1);
        // A picture's model is built for it and destroyed right after: the copies uploaded for this
        // draw go at once (meshes the scene already had stay).
        foreach (var mesh in _uploadedForItems) _gpu.Drop(mesh);
        _uploadedForItems.Clear();
    }

    private readonly List<EngineMesh> _uploadedForItems = new();
}
