/*
 * Builds a small 3D test scene and turns its camera into the view and projection the renderer
 * needs. Build places a camera and five boxes that share one mesh, then hands back a scene that
 * holds only the camera's transform. View reads that transform on each call, so a camera moved
 * after Build shows in the next view.
 */
using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Engine.Desktop;

namespace RunwayRush.App.Gallery;

/// <summary>The backend's visual test page: every mesh, material and widget the renderer draws.</summary>
public sealed class GalleryScene
{
    private readonly Transform _camera;

    private GalleryScene(Transform camera) => _camera = camera;

    public static GalleryScene Build()
    {
        var cam = new GameObject("Camera").Transform;
        cam.Position = new Vector3(0, 3, -6);
        cam.LookAt(new Vector3(0, 0.8f, 0));
        var box = BoxMesh();
        // The boxes step from x = -2 to 2 and z = 0 to 2; a centre at y = 0.5 stands each unit
        // cube on y = 0. Boxes 0, 2 and 4 are static, 1 and 3 are not.
        for (int i = 0; i < 5; i++)
        {
            var go = new GameObject($"box{i}");
            go.Transform.Position = new Vector3(-2 + i, 0.5f, i * 0.5f);
            go.Transform.Rotate(new Vector3(0, i * 20, 0));
            var mr = go.AddComponent<MeshRenderer>();
            mr.SharedMesh = box;
            mr.Material = new Material(ShaderKind.Lit, new Color(0.98f, 0.7f - i * 0.08f, 0.8f));
            mr.IsStatic = i % 2 == 0;
        }
        return new GalleryScene(cam);
    }

    public SceneView? View(Letterbox box)
    {
        var view = Matrix4x4.Invert(_camera.LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;
        var proj = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(50 * MathF.PI / 180, box.Width / box.Height, 0.1f, 100f);
        return new SceneView(view, proj, _camera.Position, new Color(0.93f, 0.85f, 0.95f));
    }

    private static Mesh BoxMesh()
    {
        var pos = new List<Vector3>();
        var nrm = new List<Vector3>();
        var uv = new List<Vector2>();
        var idx = new List<int>();
        var faces = new (Vector3 n, Vector3 up)[] { (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY), (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY), (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitZ) };
        foreach (var (n, up) in faces)
        {
            // In this left-handed space, n x up is the right-hand side for someone looking at the
            // face from outside, so the corners below run top left, bottom left, bottom right, top
            // right: counter-clockwise from outside. Swapping the operands would turn the winding
            // round.
            var right = Vector3.Cross(n, up);
            var c = n * 0.5f; var r = right * 0.5f; var u = up * 0.5f;
            // The face's first vertex index, taken before its corners are added: 0, 4, 8 and so
            // on.
            int b = pos.Count;
            pos.AddRange([c - r + u, c - r - u, c + r - u, c + r + u]);
            nrm.AddRange([n, n, n, n]);
            uv.AddRange([new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);
            idx.AddRange([b, b + 1, b + 2, b, b + 2, b + 3]);
        }
        var m = new Mesh { Positions = pos.ToArray(), Normals = nrm.ToArray(), Uvs = uv.ToArray(), Indices = idx.ToArray() };
        m.MarkChanged();
        return m;
    }
}
