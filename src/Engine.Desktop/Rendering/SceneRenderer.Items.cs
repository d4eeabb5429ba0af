using System.Numerics;
using Raylib_cs;
using EngineMaterial = RunwayRush.Engine.Material;
using EngineMesh = RunwayRush.Engine.Mesh;

namespace RunwayRush.Engine.Desktop;

public sealed partial class SceneRenderer
{
    /// <summary>Draws given meshes (not the scene) with a view into the current target (icons).</summary>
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
        foreach (var (mesh, world, material) in items.OrderBy(i => i.material.Transparent))
        {
            if (_gpu.Mesh(mesh) is not { } gpu) continue;
            Draw(new DrawItem { Mesh = gpu, World = world, Material = material });
        }
        Raylib.EndMode3D();
        Rlgl.SetCullFace(1);
    }
}
