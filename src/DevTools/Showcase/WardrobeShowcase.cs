using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Content.Wardrobe;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.DevTools;

/// <summary>
/// A look-book scene for checking characters and item models the way a player sees them: a
/// pastel floor, rows of dressed figures, and optionally the items of one category page by page.
/// </summary>
public static partial class WardrobeShowcase
{
    /// <summary>The default look-book: dressed figures in front, display models behind.</summary>
    public static GameObject Build() => Build(null, 0);

    /// <summary>With a category, ten figures each wear one item of it (items page * 10 onwards).</summary>
    public static GameObject Build(ItemType? focus, int page)
    {
        var root = new GameObject("WardrobeShowcase");
        var camGo = new GameObject("Main Camera", root.Transform) { Tag = Camera.MainCameraTag };
        var cam = camGo.AddComponent<Camera>();
        cam.FieldOfView = 30f;
        cam.ClearColor = Palette.Hex(0xF3E3F1);
        camGo.Transform.Position = new Vector3(0, 3.4f, -9.5f);
        camGo.Transform.LookAt(new Vector3(0, 0.9f, 0.6f));

        var sun = new GameObject("Sun", root.Transform).AddComponent<Light>();
        sun.Transform.Rotation = MathUtil.LookRotation(new Vector3(-0.45f, -1f, 0.6f), Vector3.UnitY);

        var floor = new GameObject("Floor", root.Transform).AddComponent<MeshRenderer>();
        var k = new Kit();
        k.Disk(Vector3.Zero, 12f, 48);
        floor.SharedMesh = k.Build("floor");
        floor.Material = new Material(ShaderKind.Lit, Palette.Hex(0xF2B8D0), "floor");

        var templates = new GameObject("templates", Runtime.Current.AssetRoot);
        if (focus is { } cat)
        {
            // nine figures in three rows, each wearing the next item of the category
            for (int i = 0; i < 9; i++)
            {
                int value = page * 9 + i + 1;
                if (value >= Enum.GetValues(Catalogue.Of(cat).EnumType).Length) break;
                var c = CharacterRig.Build(root.Transform, new RigOptions { Name = "Figure" + i, SkinColor = Skins[i % Skins.Length] });
                c.Transform.LocalPosition = new Vector3(-1.05f + (i % 3) * 1.05f, 0, (i / 3) * 1.7f);
                c.Transform.LocalRotation = MathUtil.Euler(0, 180f, 0);
                Put(c.GetComponent<Character>()!, cat, value, templates.Transform);
            }
            camGo.Transform.Position = new Vector3(0, 4.2f, -6.6f);
            camGo.Transform.LookAt(new Vector3(0, 0.9f, 1.6f));
        }
        else
        {
            for (int i = 0; i < Outfits.Length; i++)
            {
                var c = CharacterRig.Build(root.Transform, new RigOptions { Name = "Figure" + i, SkinColor = Skins[i % Skins.Length] });
                c.Transform.LocalPosition = new Vector3(-1.3f + (i % 3) * 1.3f + (i / 3 == 1 ? 0.35f : 0f), 0, (i / 3) * 2.1f);
                c.Transform.LocalRotation = MathUtil.Euler(0, 180f, 0);
                var ch = c.GetComponent<Character>()!;
                foreach (var (category, value) in Outfits[i]) Put(ch, category, value, templates.Transform);
                var driver = c.AddComponent<ShowcaseDriver>();
                driver.state = States[i];
                driver.speed = Speeds[i];
            }
            for (int i = 0; i < Displays.Length; i++)
            {
                var (shown, value) = Displays[i];
                var deco = ItemModels.BuildDisplay(shown, value, templates.Transform);
                var copy = EngineObject.Instantiate(deco, root.Transform);
                copy.Transform.LocalPosition = new Vector3(-1.25f + i * 0.5f, 0.16f, -1.15f);
                copy.Transform.LocalRotation = MathUtil.Euler(0, 180f, 0);
                var plinth = new GameObject("plinth", root.Transform).AddComponent<MeshRenderer>();
                var pk = new Kit { Color = Palette.White };
                pk.Cylinder(Vector3.Zero, new Vector3(0, 0.16f, 0), 0.2f, 0.19f, 20);
                plinth.SharedMesh = pk.Build("plinth");
                plinth.Material = ItemMaterials.Plain;
                plinth.Transform.LocalPosition = new Vector3(-1.25f + i * 0.5f, 0, -1.15f);
            }
            camGo.Transform.Position = new Vector3(0, 4.4f, -9.4f);
            camGo.Transform.LookAt(new Vector3(0, 0.7f, 1.0f));
        }
        return root;
    }

    private static readonly Color[] Skins =
    [
        RigMaterials.DefaultSkin, Palette.Hex(0xF2C6A8), Palette.Hex(0xD9A47F), Palette.Hex(0xA57A5E), Palette.Hex(0xF6D7C3),
    ];

    /// <summary>Puts a freshly built wearable on a figure at its category's point (for looking, not the wear rules).</summary>
    public static void Put(Character ch, ItemType category, int value, Transform templates) => FigureDressing.Put(ch, category, value, templates);
}
