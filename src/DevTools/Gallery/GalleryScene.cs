/*
 * Assembles the whole demo scene in code from one call to Build. The camera and room come first,
 * then the displays and walkers, each of which returns the transforms and texts that want a tag;
 * the joined list goes to BuildUi, which therefore has to be last. Nearly all the 3D pieces pass
 * through Put, which also decides whether a piece is static. What moves is driven afterwards by
 * behaviours attached here, so nothing in this class runs per frame.
 */
using System.Numerics;
using RunwayRush.Engine;
using P = RunwayRush.DevTools.GalleryPalette;

namespace RunwayRush.DevTools;

/// <summary>
/// The backend's visual test page: a little pastel boutique with every mesh builder on a
/// turntable, every material kind (lit, unlit, tinted texture, radial fill, transparent, vertex
/// colours), static shelving merged by the batcher, and walkers circling the rug. The UI half
/// lives in GalleryScene.Ui.cs.
/// </summary>
public static partial class GalleryScene
{
    public static void Build()
    {
        // Parent of the room, displays and walkers only; the camera, lights and canvas are made
        // outside it.
        var root = new GameObject("Gallery").Transform;
        BuildCamera();
        BuildRoom(root);
        var tags = BuildDisplays(root);
        tags.AddRange(BuildWalkers(root));
        BuildUi(tags);
    }

    private static void BuildCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 50f;
        cam.ClearColor = P.Wall;
        go.Transform.Position = new Vector3(0, 6.2f, -6.6f);
        // The view drops 6 units over 10 forward, about 31 degrees down, which takes in the rug in
        // front and the display rows behind it.
        go.Transform.LookAt(new Vector3(0, 0.2f, 3.4f));

        var key = new GameObject("Key Light").AddComponent<Light>();
        key.Color = new Color(1f, 0.96f, 0.9f);
        key.Transform.Forward = new Vector3(0.45f, -1f, 0.55f);
        var amb = new GameObject("Ambient").AddComponent<Light>();
        amb.Kind = LightKind.Ambient;
        amb.Color = new Color(1f, 0.97f, 1f);
    }

    /// <summary>
    /// Places one mesh at a position local to the parent. Pass isStatic only for a piece that stays
    /// put, since static pieces are merged; spinners, walkers and the timer ring leave it false.
    /// The renderer is returned so that callers can turn it or attach behaviours.
    /// </summary>
    private static MeshRenderer Put(Transform parent, string name, Mesh mesh, Material mat, Vector3 pos, bool isStatic = false)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = pos;
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMesh = mesh;
        r.Material = mat;
        r.IsStatic = isStatic;
        return r;
    }

    private static void BuildRoom(Transform root)
    {
        // Each call makes a new material, so pieces coloured this way do not share one even when
        // the colour is the same.
        var lit = (Color c) => new Material(ShaderKind.Lit, c);
        Put(root, "Floor", MeshBuilder.Plane(18, 18), lit(P.Floor), new Vector3(0, 0, 3), true);
        Put(root, "Back Wall", MeshBuilder.Box(18, 7, 0.3f), lit(P.Wall), new Vector3(0, 3.5f, 8.2f), true);
        Put(root, "Skirting", MeshBuilder.Box(18, 0.25f, 0.12f), lit(P.White), new Vector3(0, 0.125f, 8.02f), true);
        Put(root, "Dado Rail", MeshBuilder.RoundedBox(new Vector3(18, 0.12f, 0.12f), 0.05f), lit(P.White), new Vector3(0, 1.6f, 8.0f), true);
        // The flat pieces lie at slightly different heights, floor 0, rug 0.01, rim 0.012 and
        // timer ring 0.02, because surfaces in the same plane would flicker. The rim starts at
        // 2.2, where the rug ends.
        Put(root, "Rug", MeshBuilder.Disk(2.2f, 40), lit(P.Mint), new Vector3(0, 0.01f, 0.6f), true);
        Put(root, "Rug Rim", MeshBuilder.RingSector(2.2f, 2.42f, 0, 360, 40), lit(P.White), new Vector3(0, 0.012f, 0.6f), true);

        var ring = new Material(ShaderKind.RadialFill, P.HotPink, "timer ring");
        ring.SetFloat("_Arc2", 360f);
        Put(root, "Timer Ring", MeshBuilder.RingSector(2.55f, 2.75f, 0, 360, 48), ring, new Vector3(0, 0.02f, 0.6f));
        // The sweep gets the very material the ring is drawn with and writes its arc every frame;
        // giving the renderer a copy would leave the ring still.
        root.GameObject.AddComponent<GalleryArcSweep>().Material = ring;

        var poster = new Material(ShaderKind.TintedTexture, Color.White, "poster") { MainTexture = GalleryTextures.Poster() };
        // The wall's front face is at 8.2 - 0.15 = 8.05, so the poster hangs 0.02 in front of it.
        Put(root, "Poster", MeshBuilder.Quad(2.6f, 1.6f), poster, new Vector3(0, 3.6f, 8.03f));
        var neon = new Material(ShaderKind.Unlit, P.HotPink, "neon");
        var sign = Put(root, "Neon Heart Ring", MeshBuilder.Torus(0.55f, 0.06f, 28, 8), neon, new Vector3(-3.0f, 3.7f, 7.9f));
        sign.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        Put(root, "Neon Dot", MeshBuilder.Sphere(0.16f, 8, 12), new Material(ShaderKind.Unlit, P.Gold), new Vector3(3.0f, 3.7f, 7.9f));

        BuildShelf(root, new Vector3(-3.4f, 0, 6.6f));
        BuildShelf(root, new Vector3(3.4f, 0, 6.6f));
    }

    /// <summary>Static shelving full of folded clothes and boxes: the batcher merges it per material.</summary>
    private static void BuildShelf(Transform root, Vector3 at)
    {
        var frame = new Material(ShaderKind.Lit, P.White, "shelf");
        var colours = new[] { P.Blush, P.Lilac, P.Mint, P.Sky, P.Peach, P.Cream };
        // One material per colour, reused by all the folded pieces of this shelf; a new one per
        // piece would leave the batcher nothing to merge.
        var mats = colours.Select(c => new Material(ShaderKind.Lit, c)).ToArray();
        Put(root, "Shelf Back", MeshBuilder.Box(2.2f, 3.2f, 0.08f), frame, at + new Vector3(0, 1.6f, 0.45f), true);
        Put(root, "Shelf Side L", MeshBuilder.Box(0.08f, 3.2f, 0.9f), frame, at + new Vector3(-1.1f, 1.6f, 0), true);
        Put(root, "Shelf Side R", MeshBuilder.Box(0.08f, 3.2f, 0.9f), frame, at + new Vector3(1.1f, 1.6f, 0), true);
        var folded = MeshBuilder.RoundedBox(new Vector3(0.3f, 0.12f, 0.4f), 0.04f);
        for (int level = 0; level < 4; level++)
        {
            // Boards stand at 0.1, 0.9, 1.7 and 2.5. A folded piece is centred 0.09 above its
            // board, half the board (0.03) plus half the piece (0.06), and the second lies one
            // thickness of 0.12 higher. The colour index moves on by one for the upper piece and
            // by five per level: at level 1 the first pile is Cream with Blush on top.
            float y = 0.1f + level * 0.8f;
            Put(root, "Shelf Board", MeshBuilder.Box(2.2f, 0.06f, 0.9f), frame, at + new Vector3(0, y, 0), true);
            for (int i = 0; i < 5; i++)
            for (int k = 0; k < 2; k++)
                Put(root, "Folded", folded, mats[(level * 5 + i + k) % mats.Length],
                    at + new Vector3(-0.8f + i * 0.4f, y + 0.09f + k * 0.12f, 0.02f), true);
        }
    }

    private static List<(Transform, string)> BuildDisplays(Transform root)
    {
        var tags = new List<(Transform, string)>();
        var pedestal = MeshBuilder.Cylinder(0.36f, 0.5f, 20);
        var pedestalMat = new Material(ShaderKind.Lit, P.White, "pedestal");
        var glass = new Material(ShaderKind.Lit, P.Sky.WithAlpha(0.45f), "glass") { Transparent = true };
        // The order matters: an item's index sets its place, starting angle and speed, and picks
        // the two that get a price tag below. Inserting an item early moves the tags to other
        // goods.
        var items = new (string name, Mesh mesh, Material mat)[]
        {
            ("Box", MeshBuilder.Box(0.42f), new Material(ShaderKind.Lit, P.Blush)),
            ("Rounded Box", MeshBuilder.RoundedBox(new Vector3(0.48f, 0.36f, 0.36f), 0.1f, 3), new Material(ShaderKind.Lit, P.Lilac)),
            ("Sphere", MeshBuilder.Sphere(0.26f, 10, 16), new Material(ShaderKind.Lit, P.Mint)),
            ("Capsule", MeshBuilder.Capsule(0.16f, 0.6f, 3, 14), new Material(ShaderKind.Lit, P.Peach)),
            ("Cylinder", MeshBuilder.Cylinder(0.2f, 0.46f, 18), new Material(ShaderKind.Lit, P.Sky)),
            ("Cone", MeshBuilder.Cone(0.24f, 0.5f, 18), new Material(ShaderKind.Lit, P.Gold)),
            ("Torus", MeshBuilder.Torus(0.2f, 0.08f, 20, 10), new Material(ShaderKind.Lit, P.HotPink)),
            ("Vase", MeshBuilder.Lathe(VaseProfile(), 18), new Material(ShaderKind.Lit, P.Cream)),
            ("Star", MeshBuilder.Extrude(RunwayRush.Content.Wardrobe.Outlines.Star(5, 0.28f, 0.13f), 0.12f), new Material(ShaderKind.Lit, P.Gold)),
            ("Gift", GalleryTextures.Gift(), new Material(ShaderKind.Lit, Color.White, "vertex colours")),
            ("Lamp", MeshBuilder.Sphere(0.22f, 8, 12), new Material(ShaderKind.Unlit, P.Cream)),
            ("Glass", MeshBuilder.Sphere(0.25f, 10, 16), glass),
        };
        for (int i = 0; i < items.Length; i++)
        {
            // Four to a row, centred on x = 0. Item 5, the cone, is in row 1, column 1, at x =
            // -0.65 and z = 4.45.
            int row = i / 4, col = i % 4;
            var at = new Vector3(-1.95f + col * 1.3f, 0, 3.0f + row * 1.45f);
            Put(root, "Pedestal", pedestal, pedestalMat, at + new Vector3(0, 0.25f, 0), true);
            var (name, mesh, mat) = items[i];
            // Sets the mesh's lowest point 0.02 above the pedestal's top at 0.5, wherever its
            // origin is. A mesh 0.42 high centred on its origin goes to 0.73; one 0.6 high that
            // starts at its origin goes to 0.52. The bounds are those of the mesh before the tilt
            // that follows.
            var shown = Put(root, name, mesh, mat, at + new Vector3(0, 0.5f + mesh.Bounds.Size.Y * 0.5f - mesh.Bounds.Center.Y + 0.02f, 0));
            // The tilt shows the top faces as an item turns; the star stays upright. Starting
            // angles step by 30 degrees so that neighbours differ.
            shown.Transform.Rotate(new Vector3(name == "Star" ? 0 : 15, i * 30, 0));
            shown.GameObject.AddComponent<GallerySpinner>().DegreesPerSecond = 30f + 6f * i;
            if (i is 5 or 9) tags.Add((shown.Transform, i == 5 ? "$45" : "FREE"));
        }
        return tags;
    }

    private static List<(Transform, string)> BuildWalkers(Transform root)
    {
        var tags = new List<(Transform, string)>();
        var figure = GalleryTextures.Figure();
        var mat = new Material(ShaderKind.Lit, Color.White, "figure");
        for (int i = 0; i < 2; i++)
        {
            var r = Put(root, $"Walker {i + 1}", figure, mat, Vector3.Zero);
            var w = r.GameObject.AddComponent<GalleryWalker>();
            // The rug's centre. The radii of 1.2 and 1.6 keep both walkers on the rug, which
            // reaches 2.2, and apart from each other.
            w.Centre = new Vector3(0, 0, 0.6f);
            w.Radius = 1.2f + 0.4f * i;
            // Opposite signs and phases half a turn apart keep the two from moving as a pair.
            w.Speed = i == 0 ? 0.7f : -0.5f;
            w.Phase = i * MathF.PI;
            // Without a body the renderer would put no blob shadow under the walker.
            GalleryBodies.MakeBody(r.GameObject);
            tags.Add((r.Transform, i == 0 ? "Mia" : "Zoe"));
        }
        return tags;
    }

    /// <summary>
    /// Points are radius and height, from the base upwards. Starting at radius 0 closes the bottom,
    /// while ending at 0.15 leaves the mouth open; the widest point, 0.22, fits the pedestal's
    /// 0.36.
    /// </summary>
    private static List<Vector2> VaseProfile() =>
        [new(0, 0), new(0.14f, 0), new(0.2f, 0.12f), new(0.22f, 0.26f), new(0.12f, 0.44f), new(0.1f, 0.52f), new(0.15f, 0.6f)];
}
