using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;

namespace RunwayRush.Content.Wardrobe;

public static partial class CharacterRig
{
    private static readonly Lazy<Mesh> CircleMesh = new(() =>
    {
        var k = new Kit();
        k.Add(MeshBuilder.RingSector(0.3f, 0.42f, 0f, 360f, 40), Matrix4x4.CreateRotationX(-MathF.PI / 2));
        return k.Build("groundCircle");
    });

    /// <summary>
    /// A flat disc (facing -Z, turned toward the camera by its owner every frame) at the feet. The
    /// main circle uses a radial-fill material whose "_Arc2" (degrees) shows the take's progress;
    /// the backup circle is its soft backing. Both start hidden.
    /// </summary>
    private static MeshRenderer GroundCircle(string name, Transform parent, bool main)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(0, main ? 0.025f : 0.02f, 0);
        go.Transform.LocalScale = main ? new Vector3(0.92f) : Vector3.One;
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMesh = CircleMesh.Value;
        r.Material = main
            ? new Material(ShaderKind.RadialFill, Palette.HotPink.WithAlpha(0.85f), "circle.main") { Transparent = true }
            : new Material(ShaderKind.Unlit, Color.White.WithAlpha(0.55f), "circle.backup") { Transparent = true };
        if (main) r.Material.SetFloat("_Arc2", 0f);
        go.SetActive(false);
        return r;
    }
}
