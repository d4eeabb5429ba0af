using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game;
using RunwayRush.Game.Shopping;
using L = RunwayRush.Content.Shopping.ShopLayout;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Shopping;

/// <summary>The boutique's shell: floors, the lobby outside, the walls that hide near the player, the shop front with its gates and door.</summary>
public static class ShopRoom
{
    public static void Build(Transform shop, MapContext ctx)
    {
        BuildGround(shop, ctx.ShopStatic);
        BuildFloor(ctx.ShopStatic);
        BuildWalls(shop, ctx.Materials, ctx.ShopStatic);
        BuildFront(shop, ctx);
    }

    private static void BuildGround(Transform shop, MeshBatch statics)
    {
        statics.Add(MeshBuilder.Plane(90f, 60f), new Vector3(0f, -0.02f, -12f), P.Tint(P.Mint, 0.35f));
        // Lobby paving and a welcome mat.
        var size = L.LobbyMax - L.LobbyMin;
        var centre = (L.LobbyMin + L.LobbyMax) * 0.5f;
        statics.Add(MeshBuilder.Plane(size.X, size.Y), new Vector3(centre.X, -0.005f, centre.Y), P.Cream);
        statics.Add(MeshBuilder.Plane(4.2f, 3.4f), new Vector3(0f, 0.002f, -9.9f), P.Blush);
        statics.Add(MeshBuilder.Plane(3.6f, 2.8f), new Vector3(0f, 0.004f, -9.9f), P.Tint(P.Pink, 0.2f));
        // Hedges in planters around the lobby keep everyone near the door.
        foreach (var (from, to) in new[]
                 {
                     (new Vector2(L.LobbyMin.X, L.LobbyMin.Y), new Vector2(L.LobbyMin.X, L.LobbyMax.Y)),
                     (new Vector2(L.LobbyMax.X, L.LobbyMin.Y), new Vector2(L.LobbyMax.X, L.LobbyMax.Y)),
                     (new Vector2(L.LobbyMin.X, L.LobbyMin.Y), new Vector2(L.LobbyMax.X, L.LobbyMin.Y)),
                 })
        {
            Hedge(shop, statics, from, to);
        }
    }

    private static void Hedge(Transform shop, MeshBatch statics, Vector2 from, Vector2 to)
    {
        var d = to - from;
        float length = d.Length();
        var mid = (from + to) * 0.5f;
        float yaw = MathF.Atan2(d.X, d.Y) * MathUtil.Rad2Deg;
        var rot = MapParts.Yaw(yaw);
        statics.Add(MeshBuilder.Box(0.8f, 0.45f, length), new Vector3(mid.X, 0.225f, mid.Y), rot, P.Trim);
        statics.Add(MeshBuilder.Box(0.7f, 0.45f, length - 0.1f), new Vector3(mid.X, 0.62f, mid.Y), rot, P.Leaf);
        int bushes = (int)(length / 2.2f);
        var bush = MeshBuilder.Sphere(0.5f, 3, 7);
        for (int i = 0; i < bushes; i++)
        {
            var p = from + d * ((i + 0.5f) / bushes);
            statics.Add(bush, new Vector3(p.X, 0.85f, p.Y), i % 3 == 1 ? P.Tint(P.Leaf, 0.2f) : P.Leaf);
        }
        var go = new GameObject("Hedge", shop);
        go.Transform.LocalPosition = new Vector3(mid.X, 0f, mid.Y);
        go.Transform.LocalRotation = rot;
        MapParts.Obstacle(go, new Vector3(0f, 0.5f, 0f), new Vector3(0.8f, 1f, length));
    }

    private static void BuildFloor(MeshBatch statics)
    {
        const float tile = 2.2f;
        float w = L.HalfWidth * 2f, d = L.BackZ - L.FrontZ;
        int nx = (int)MathF.Ceiling(w / tile), nz = (int)MathF.Ceiling(d / tile);
        var plane = MeshBuilder.Plane(w / nx, d / nz);
        for (int i = 0; i < nx; i++)
        for (int k = 0; k < nz; k++)
        {
            var c = new Vector3(-L.HalfWidth + (i + 0.5f) * w / nx, 0f, L.FrontZ + (k + 0.5f) * d / nz);
            statics.Add(plane, c, (i + k) % 2 == 0 ? P.Floor : P.FloorTile);
        }
        // A runner down every aisle, in the aisle's accent.
        for (int a = 0; a < 7; a++)
        {
            float length = L.RowEndZ - L.SlotZ(0) + 1.6f;
            var centre = new Vector3(L.AisleCenter(a), 0.006f, (L.RowEndZ + L.SlotZ(0)) * 0.5f);
            statics.Add(MeshBuilder.Plane(1.5f, length), centre, P.Tint(P.AisleAccents[a * 2], 0.55f));
            statics.Add(MeshBuilder.Plane(1.25f, length - 0.25f), centre + new Vector3(0f, 0.002f, 0f), P.Tint(P.AisleAccents[a * 2], 0.75f));
        }
    }

    private static void BuildWalls(Transform shop, ShopMaterials materials, MeshBatch statics)
    {
        float x = L.HalfWidth + L.WallThickness * 0.5f;
        float back = L.BackZ + L.WallThickness * 0.5f;
        float front = L.FrontZ - L.WallThickness * 0.5f;
        Run(shop, materials, statics, new Vector2(-x, L.FrontZ), new Vector2(-x, L.BackZ), 10, windows: false);
        Run(shop, materials, statics, new Vector2(x, L.FrontZ), new Vector2(x, L.BackZ), 10, windows: false);
        Run(shop, materials, statics, new Vector2(-x - 0.15f, back), new Vector2(x + 0.15f, back), 12, windows: true);
        // The shop front beside the door is a low wall: the camera looks over it from outside while
        // the player shops near the front (the podium), where a full wall would fill the lower frame.
        Run(shop, materials, statics, new Vector2(-x - 0.15f, front), new Vector2(-L.DoorHalfWidth - 0.45f, front), 5, windows: false, L.FrontWallHeight);
        Run(shop, materials, statics, new Vector2(L.DoorHalfWidth + 0.45f, front), new Vector2(x + 0.15f, front), 5, windows: false, L.FrontWallHeight);
    }

    /// <summary>A straight wall cut into segments, each a <see cref="Wall"/> that hides near the player.</summary>
    private static void Run(Transform shop, ShopMaterials materials, MeshBatch statics, Vector2 from, Vector2 to, int segments, bool windows,
        float height = L.WallHeight)
    {
        var d = to - from;
        float length = d.Length() / segments;
        float yaw = MathF.Atan2(d.X, d.Y) * MathUtil.Rad2Deg + 90f;
        var mesh = WallMesh(length, windows, height);
        for (int i = 0; i < segments; i++)
        {
            var p = from + d * ((i + 0.5f) / segments);
            var go = new GameObject("Wall", shop) { Layer = MapParts.WallLayer };
            // The wall's own point is on the floor, so "near the player" is a distance across the floor.
            go.Transform.LocalPosition = new Vector3(p.X, 0f, p.Y);
            go.Transform.LocalRotation = MapParts.Yaw(yaw);
            var wall = go.AddComponent<Wall>();
            wall.render = MapParts.Renderer(go.Transform, "render", windows && i % 2 == 1 ? WallMesh(length, false, height) : mesh,
                materials.Dynamic, new Vector3(0f, height * 0.5f, 0f), isStatic: false);
            var size = new Vector3(length, height, L.WallThickness);
            MapParts.Box(go, new Vector3(0f, height * 0.5f, 0f), size, trigger: false);
            MapParts.Obstacle(go, new Vector3(0f, height * 0.5f, 0f), size);
            // The skirting stays when the wall hides, so the room keeps its outline.
            statics.Add(MeshBuilder.Box(length, 0.18f, L.WallThickness + 0.04f),
                Matrix4x4.CreateTranslation(0f, 0.09f, 0f) * Matrix4x4.CreateFromQuaternion(MapParts.Yaw(yaw)) *
                Matrix4x4.CreateTranslation(p.X, 0f, p.Y), P.Trim);
        }
    }

    /// <summary>
    /// One wall segment centred on its origin: lilac with a darker dado, a white rail and top trim,
    /// optionally a window; a wall no taller than the dado is the dado with its rail as the top trim.
    /// The trims stand a little proud of the faces they cover (above the top, outside the sides), so
    /// no two surfaces share a plane.
    /// </summary>
    private static Mesh WallMesh(float length, bool window, float height)
    {
        float h = height, t = L.WallThickness;
        var b = new MeshBatch();
        float dado = MathF.Min(1.1f, h - 0.1f);
        if (h - dado > 0.1f) b.Add(MeshBuilder.Box(length, h - dado, t), new Vector3(0f, dado * 0.5f, 0f), P.Wall);
        b.Add(MeshBuilder.Box(length, dado, t), new Vector3(0f, -h * 0.5f + dado * 0.5f, 0f), P.WallLow);
        if (h - dado > 0.3f) b.Add(MeshBuilder.Box(length, 0.08f, t + 0.08f), new Vector3(0f, -h * 0.5f + dado + 0.02f, 0f), P.Trim);
        b.Add(MeshBuilder.Box(length + 0.02f, 0.12f, t + 0.1f), new Vector3(0f, h * 0.5f - 0.05f, 0f), P.Trim);
        if (window)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                float z = side * (t * 0.5f + 0.01f);
                b.Add(MeshBuilder.Box(1.2f, 0.95f, 0.04f), new Vector3(0f, 0.45f, z), P.Trim);
                b.Add(MeshBuilder.Box(1.0f, 0.78f, 0.05f), new Vector3(0f, 0.43f, z), P.Sky);
                b.Add(MeshBuilder.Box(0.06f, 0.78f, 0.06f), new Vector3(0f, 0.43f, z), P.Trim);
            }
        }
        return b.Build("wall");
    }

    /// <summary>The shop front: the header sign and the gate posts (hidden once the player is inside), the door, the start spot.</summary>
    private static void BuildFront(Transform shop, MapContext ctx)
    {
        var materials = ctx.Materials;
        var map = ctx.Map;
        float z = L.FrontZ - L.WallThickness * 0.5f;
        var gate1 = MapParts.Node(shop, "gate1Render", Vector3.Zero);
        var header = new MeshBatch();
        header.Add(MeshBuilder.Box(L.DoorHalfWidth * 2f + 1.9f, 1.5f, 0.5f), new Vector3(0f, 3.35f, z), P.Pink);
        header.Add(MeshBuilder.Box(L.DoorHalfWidth * 2f + 2.1f, 0.14f, 0.6f), new Vector3(0f, 4.12f, z), P.Trim);
        header.Add(MeshBuilder.Box(L.DoorHalfWidth * 2f + 2.1f, 0.14f, 0.6f), new Vector3(0f, 2.62f, z), P.Trim);
        header.Add(MeshBuilder.Box(3.6f, 0.9f, 0.1f), new Vector3(0f, 3.37f, z - 0.28f), P.Cream);
        for (int i = 0; i < 7; i++)
        {
            // A scalloped awning under the header.
            float x = -1.8f + i * 0.6f;
            header.Add(MeshBuilder.Cylinder(0.3f, 0.14f, 10), Matrix4x4.CreateRotationX(MathF.PI / 2) *
                Matrix4x4.CreateTranslation(x, 2.5f, z - 0.3f), i % 2 == 0 ? P.HotPink : P.Trim);
        }
        header.Put(gate1, "header", materials.Dynamic, isStatic: false);
        var title = MapParts.Node(gate1, "titlePoint", new Vector3(0f, 3.37f, z - 0.4f));
        ShopSigns.Title(ctx, title, "BOUTIQUE", P.HotPink, 64f);

        var gate2 = MapParts.Node(shop, "gate2Render", Vector3.Zero);
        var posts = new MeshBatch();
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (L.DoorHalfWidth + 0.22f);
            posts.Add(MeshBuilder.Box(0.44f, 4.2f, 0.6f), new Vector3(x, 2.1f, z), P.Trim);
            posts.Add(MeshBuilder.Box(0.5f, 0.2f, 0.66f), new Vector3(x, 0.1f, z), P.Lilac);
            // Security gates just inside the door.
            float gx = side * (L.DoorHalfWidth - 0.25f);
            posts.Add(MeshBuilder.Box(0.14f, 1.3f, 0.7f), new Vector3(gx, 0.65f, z + 0.7f), P.Glass);
            posts.Add(MeshBuilder.Box(0.18f, 0.08f, 0.74f), new Vector3(gx, 1.32f, z + 0.7f), P.HotPink);
        }
        posts.Put(gate2, "posts", materials.Dynamic, isStatic: false);

        var frame = MapParts.Node(gate2, "DoorFrame", L.DoorFramePos);
        frame.LocalScale = new Vector3(L.DoorFrameScale);
        var door = MapParts.Node(frame, "door", MapManager.DoorClosedPosition);
        float s = 1f / L.DoorFrameScale;
        var panel = new MeshBatch();
        panel.Add(MeshBuilder.Box(L.DoorHalfWidth * 2f * s, 2.7f * s, 0.1f * s), new Vector3(0f, (1.35f - 0.42f) * s, 0f), P.Tint(P.Lilac, 0.3f));
        panel.Add(MeshBuilder.Box(L.DoorHalfWidth * 1.6f * s, 1.9f * s, 0.12f * s), new Vector3(0f, (1.4f - 0.42f) * s, 0f), P.Glass);
        panel.Add(MeshBuilder.Box(0.08f * s, 1.9f * s, 0.14f * s), new Vector3(0f, (1.4f - 0.42f) * s, 0f), P.Trim);
        panel.Put(door, "panel", materials.Dynamic, isStatic: false);

        map.door = door;
        map.gate1Render = gate1;
        map.gate2Render = gate2;
        map.initPos = MapParts.Node(shop, "initPos", L.InitPos);
        map.doorCheckPos = MapParts.Node(shop, "doorCheckPos", L.DoorCheckPos);
    }
}
