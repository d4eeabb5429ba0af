using System.Numerics;
using Raylib_cs;
using EngineMaterial = RunwayRush.Engine.Material;
using EngineMesh = RunwayRush.Engine.Mesh;
using EngineTexture = RunwayRush.Engine.Texture;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// Renders a template's meshes into a square icon with a 3/4 view from the front, left and above,
/// framed to the model's bounds. It draws at twice the size into a render texture (which has no
/// multisampling), reads it back and scales it down for smooth edges, so the result is an ordinary
/// CPU texture: it works wherever textures do (UI images, sprites, materials) and survives the
/// GPU cache evicting it.
/// </summary>
public sealed unsafe class IconRenderer
{
    private static readonly Vector3 ViewDirection = Vector3.Normalize(new Vector3(0.55f, -0.45f, 1f));
    private readonly SceneRenderer _scene;

    internal IconRenderer(SceneRenderer scene) => _scene = scene;

    public int Rendered { get; private set; }

    /// <summary>The icon of every mesh renderer under the template (active or not), or null when it has none.</summary>
    public EngineTexture? Render(GameObject template, int size)
    {
        size = Math.Clamp(size, 8, 1024);
        var items = new List<(EngineMesh, Matrix4x4, EngineMaterial)>();
        var toLocal = template.Transform.WorldToLocal;
        Bounds? box = null;
        foreach (var r in template.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (r.SharedMesh is not { VertexCount: > 0 } mesh || r.Material is null) continue;
            var world = r.Transform.LocalToWorld * toLocal;
            var b = Bounds.FromPoints(mesh.Positions).Transform(world);
            box = box is { } acc ? acc.Encapsulate(b) : b;
            items.Add((mesh, world, r.Material));
        }
        if (box is not { } bounds) return null;

        float radius = MathF.Max(0.01f, bounds.Extents.Length());
        const float fov = 28f;
        float distance = radius / MathF.Sin(fov * 0.5f * MathUtil.Deg2Rad) * 1.04f;
        var eye = bounds.Center - ViewDirection * distance;
        var view = Matrix4x4.CreateLookAtLeftHanded(eye, bounds.Center, Vector3.UnitY);
        var proj = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fov * MathUtil.Deg2Rad, 1f, distance * 0.05f, distance * 4f);

        int big = size * 2;
        var rt = Raylib.LoadRenderTexture(big, big);
        Raylib.BeginTextureMode(rt);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        _scene.RenderItems(items, new SceneView(view, proj, eye, Engine.Color.Clear), big, big);
        Raylib.EndTextureMode();
        var img = Raylib.LoadImageFromTexture(rt.Texture);
        Raylib.UnloadRenderTexture(rt);
        Raylib.ImageFlipVertical(ref img);
        Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageResize(ref img, size, size);
        var tex = new EngineTexture(size, size, $"icon {template.Name}");
        new ReadOnlySpan<byte>(img.Data, size * size * 4).CopyTo(tex.Pixels);
        Raylib.UnloadImage(img);
        tex.MarkChanged();
        Rendered++;
        return tex;
    }
}
