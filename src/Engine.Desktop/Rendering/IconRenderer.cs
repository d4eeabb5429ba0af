using System.Numerics;
using Raylib_cs;
using EngineMaterial = RunwayRush.Engine.Material;
using EngineMesh = RunwayRush.Engine.Mesh;
using EngineTexture = RunwayRush.Engine.Texture;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// Renders a template's meshes into a square picture: a three-quarter view from the front (models
/// face +Z), a little to the left and above, orthographic and framed tightly on the model's vertices as the view sees them (the
/// model fills the square, with a thin margin), lit by a fixed studio rig whatever the scene's
/// lights are, over an optional backdrop. It draws at twice the size into a render texture (which
/// has no multisampling), reads it back and scales it down for smooth edges, so the result is an
/// ordinary CPU texture: it works wherever textures do (UI images, sprites, materials) and survives
/// the GPU cache evicting it.
/// </summary>
public sealed unsafe class IconRenderer : IIconRenderer, IDisposable
{
    // Models face +Z (forward); the camera stands in front of them, a little to the left and above, and looks back.
    private static readonly Vector3 ViewDirection = Vector3.Normalize(new Vector3(0.55f, -0.45f, -1f));

    /// <summary>Free space around the model, as a share of the picture's side.</summary>
    private const float Margin = 0.06f;

    private static readonly SceneLighting Studio = new()
    {
        Direction = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.6f)),
        LightColor = new Color(0.62f, 0.57f, 0.52f),
        AmbientSky = new Color(0.62f, 0.60f, 0.68f),
        AmbientGround = new Color(0.52f, 0.47f, 0.50f),
        RimColor = new Color(0.20f, 0.18f, 0.24f),
    };

    private readonly SceneRenderer _scene;
    private readonly GpuResources _gpu;
    private RenderTexture2D _target;
    private readonly List<(EngineMesh, Matrix4x4, EngineMaterial)> _items = new();

    internal IconRenderer(SceneRenderer scene, GpuResources gpu)
    {
        _scene = scene;
        _gpu = gpu;
    }

    /// <summary>Changes whenever the view, the framing, the light or the resolution of the pictures do.</summary>
    public string Revision => "front three-quarter orthographic, tight framing 0.06, studio light 1, 2x supersampling";

    public int Rendered { get; private set; }

    public EngineTexture? Render(GameObject template, int size, EngineTexture? backdrop)
    {
        size = Math.Clamp(size, 8, 1024);
        _items.Clear();
        var toLocal = template.Transform.WorldToLocal;
        foreach (var r in template.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (r.SharedMesh is not { VertexCount: > 0 } mesh || r.Material is null) continue;
            _items.Add((mesh, r.Transform.LocalToWorld * toLocal, r.Material));
        }
        if (_items.Count == 0) return null;

        var view = Frame(out var projection, out var eye);
        int big = size * 2;
        var target = Target(big);
        var lighting = _scene.Lighting;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        if (backdrop is { HasPixels: true })
        {
            var tex = _gpu.Texture(backdrop);
            Raylib.DrawTexturePro(tex, new Rectangle(0, 0, backdrop.Width, backdrop.Height), new Rectangle(0, 0, big, big), Vector2.Zero, 0f,
                Raylib_cs.Color.White);
        }
        _scene.Lighting = Studio;
        _scene.RenderItems(_items, new SceneView(view, projection, eye, Engine.Color.Clear), big, big);
        _scene.Lighting = lighting;
        Raylib.EndTextureMode();
        _items.Clear();

        var result = RenderReadback.Read(target.Texture, size, size, $"icon {template.Name}");
        Rendered++;
        return result;
    }

    // Looks along the three-quarter direction and fits an orthographic box to the vertices as seen.
    private Matrix4x4 Frame(out Matrix4x4 projection, out Vector3 eye)
    {
        Bounds? box = null;
        foreach (var (mesh, world, _) in _items)
        {
            var b = mesh.Bounds.Transform(world);
            box = box is { } acc ? acc.Encapsulate(b) : b;
        }
        var bounds = box!.Value;
        float radius = MathF.Max(0.01f, bounds.Extents.Length());
        eye = bounds.Center - ViewDirection * radius * 3f;
        var view = Matrix4x4.CreateLookAtLeftHanded(eye, bounds.Center, Vector3.UnitY);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var (mesh, world, _) in _items)
        {
            var toView = world * view;
            foreach (var p in mesh.Positions)
            {
                var v = Vector3.Transform(p, toView);
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
        }
        float side = MathF.Max(0.01f, MathF.Max(max.X - min.X, max.Y - min.Y)) / (1f - 2f * Margin);
        float cx = (min.X + max.X) * 0.5f, cy = (min.Y + max.Y) * 0.5f;
        float depth = MathF.Max(0.01f, max.Z - min.Z);
        projection = Matrix4x4.CreateOrthographicOffCenterLeftHanded(cx - side * 0.5f, cx + side * 0.5f, cy - side * 0.5f, cy + side * 0.5f,
            MathF.Max(0.001f, min.Z - depth * 0.1f), max.Z + depth * 0.1f);
        return view;
    }

    private RenderTexture2D Target(int side)
    {
        if (_target.Id != 0 && _target.Texture.Width == side) return _target;
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = Raylib.LoadRenderTexture(side, side);
        return _target;
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
