using System.Numerics;
using Raylib_cs;
using EngineMaterial = RunwayRush.Engine.Material;
using EngineMesh = RunwayRush.Engine.Mesh;
using EngineTexture = RunwayRush.Engine.Texture;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// Renders a figure's active meshes, posed as they stand this frame, into a portrait: the camera
/// in front of the figure (its local +Z) and a little above, framed so the whole bounding box fits
/// with a small margin. Like the icons it draws at twice the size into a render texture, reads it
/// back and scales it down, so the result is an ordinary CPU texture.
/// </summary>
public sealed unsafe class PortraitRenderer
{
    public const float FieldOfView = 24f;
    public const float Margin = 1.1f;
    private static readonly Vector3 ViewDirection = Vector3.Normalize(new Vector3(0f, -0.18f, -1f));
    private readonly SceneRenderer _scene;

    internal PortraitRenderer(SceneRenderer scene) => _scene = scene;

    public int Rendered { get; private set; }

    /// <summary>The portrait, or null when the figure shows no mesh.</summary>
    public EngineTexture? Render(GameObject figure, int width, int height)
    {
        width = Math.Clamp(width, 8, 1024);
        height = Math.Clamp(height, 8, 1024);
        var items = new List<(EngineMesh, Matrix4x4, EngineMaterial)>();
        var toLocal = figure.Transform.WorldToLocal;
        Bounds? box = null;
        foreach (var r in figure.GetComponentsInChildren<MeshRenderer>(includeInactive: false))
        {
            if (!r.Enabled || r.SharedMesh is not { VertexCount: > 0 } mesh || r.Material is null) continue;
            var world = r.Transform.LocalToWorld * toLocal;
            var b = Bounds.FromPoints(mesh.Positions).Transform(world);
            box = box is { } acc ? acc.Encapsulate(b) : b;
            items.Add((mesh, world, r.Material));
        }
        if (box is not { } bounds) return null;

        float aspect = width / (float)height;
        float tanV = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        float tanH = tanV * aspect;
        var e = bounds.Extents;
        float distance = (MathF.Max(e.Y / tanV, e.X / tanH) + e.Z) * Margin;
        var eye = bounds.Center - ViewDirection * distance;
        var view = Matrix4x4.CreateLookAtLeftHanded(eye, bounds.Center, Vector3.UnitY);
        var proj = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathUtil.Deg2Rad, aspect, distance * 0.05f, distance * 4f);

        int bigW = width * 2, bigH = height * 2;
        var rt = Raylib.LoadRenderTexture(bigW, bigH);
        Raylib.BeginTextureMode(rt);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        _scene.RenderItems(items, new SceneView(view, proj, eye, Engine.Color.Clear), bigW, bigH);
        Raylib.EndTextureMode();
        var tex = RenderReadback.Read(rt.Texture, width, height, $"portrait {figure.Name}");
        Raylib.UnloadRenderTexture(rt);
        Rendered++;
        return tex;
    }
}
