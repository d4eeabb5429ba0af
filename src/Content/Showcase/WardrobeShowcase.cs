using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game;

namespace RunwayRush.Content;

/// <summary>
/// A look-book scene for checking characters and item models the way a player sees them: a
/// pastel floor, a row of dressed figures in front and the display models of one family after
/// another behind them.
/// </summary>
public static class WardrobeShowcase
{
    public static GameObject Build()
    {
        var root = new GameObject("WardrobeShowcase");
        var camGo = new GameObject("Main Camera", root.Transform) { Tag = Camera.MainCameraTag };
        var cam = camGo.AddComponent<Camera>();
        cam.FieldOfView = 36f;
        cam.ClearColor = Pastel.Hex(0xF3E3F1);
        camGo.Transform.Position = new Vector3(0, 2.4f, -7.2f);
        camGo.Transform.LookAt(new Vector3(0, 0.75f, 0));

        var sun = new GameObject("Sun", root.Transform).AddComponent<Light>();
        sun.Transform.Rotation = MathUtil.LookRotation(new Vector3(-0.45f, -1f, 0.6f), Vector3.UnitY);

        var floor = new GameObject("Floor", root.Transform).AddComponent<MeshRenderer>();
        var k = new Kit();
        k.Disk(Vector3.Zero, 9f, 48);
        floor.SharedMesh = k.Build("floor");
        floor.Material = new Material(ShaderKind.Lit, Pastel.Hex(0xFBD3E4), "floor");

        for (int i = 0; i < 5; i++)
        {
            var c = CharacterRig.Build(root.Transform, new RigOptions { Name = "Figure" + i });
            c.Transform.LocalPosition = new Vector3(-2.4f + i * 1.2f, 0, 0);
            c.Transform.LocalRotation = MathUtil.Euler(0, 180f, 0);
        }
        return root;
    }
}
