using System.Numerics;
using RunwayRush.Content.Wardrobe;
using RunwayRush.Engine;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// The results ceremony (local to the ceremony zone): a three-place podium before a starry wall and
/// two curtains. Each curtain hangs from a pivot far behind it, so that turning the pivot 30 degrees
/// draws the drape aside along an arc (left +30, right -30) and reveals the podium.
/// </summary>
public static class CeremonyBuilder
{
    public const float CurtainPivotZ = 4f;
    public const float CurtainZ = -1.6f;
    public const float PlaceSpacing = 1.8f;

    public static (List<Transform> stands, Transform left, Transform right) Build(Transform ceremony, MapContext ctx)
    {
        var b = new MeshBatch();
        b.Add(MeshBuilder.Plane(16f, 14f), new Vector3(0f, -0.01f, 1f), P.Tint(P.Blush, 0.3f));
        b.Add(MeshBuilder.Box(12f, 6f, 0.3f), new Vector3(0f, 3f, 3.2f), P.Lilac);
        // Stars scattered over the wall (a sunflower spiral, so they never line up), and a gold arch.
        var star = MeshBuilder.Extrude(Outlines.Star(5, 0.16f, 0.07f), 0.04f);
        for (int i = 1; i < 40; i++)
        {
            float r = 0.85f * MathF.Sqrt(i), a = i * 2.39996f;
            var p = new Vector3(MathF.Cos(a) * r * 1.15f, 3.1f + MathF.Sin(a) * r * 0.55f, 3.03f);
            if (MathF.Abs(p.X) > 5.6f || p.Y < 0.5f || p.Y > 5.8f) continue;
            b.Add(star, p, i % 3 == 0 ? P.Gold : P.Trim);
        }
        b.Add(MeshBuilder.Torus(3.2f, 0.12f, 28, 5), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0f, 0.6f, 3.0f), P.Gold);

        // Far enough apart that the names and titles over the three models never meet.
        var places = new (float x, float h, Color c)[] { (0f, 0.9f, P.Gold), (-PlaceSpacing, 0.6f, P.Silver), (PlaceSpacing, 0.35f, P.Peach) };
        var stands = new List<Transform>();
        for (int i = 0; i < places.Length; i++)
        {
            var (x, h, c) = places[i];
            b.Add(MeshBuilder.Box(1.3f, h, 1.2f), new Vector3(x, h * 0.5f, 1.2f), P.Trim);
            b.Add(MeshBuilder.Box(1.36f, 0.08f, 1.26f), new Vector3(x, h, 1.2f), c);
            b.Add(MeshBuilder.Cylinder(0.2f, 0.04f, 12), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(x, h * 0.55f, 0.58f), c);
            stands.Add(MapParts.Node(ceremony, $"stand {i + 1}", new Vector3(x, h + 0.04f, 1.2f), 180f));
        }
        b.Add(MeshBuilder.Box(9f, 0.2f, 0.2f), new Vector3(0f, 4.6f, CurtainZ), P.Gold);
        b.Put(ceremony, "Ceremony Static", ctx.Materials.CeremonyStatic, isStatic: true);

        var left = Curtain(ceremony, ctx, "curtainLeft", -1f);
        var right = Curtain(ceremony, ctx, "curtainRight", 1f);
        return (stands, left, right);
    }


    private static Transform Curtain(Transform ceremony, MapContext ctx, string name, float side)
    {
        var pivot = MapParts.Node(ceremony, name, new Vector3(0f, 0f, CurtainPivotZ));
        var drape = new MeshBatch();
        const float width = 2.5f;
        for (int i = 0; i < 7; i++)
        {
            float x = side * (0.18f + i * (width - 0.36f) / 6f);
            drape.Add(MeshBuilder.Cylinder(0.22f, 4.4f, 8), new Vector3(x, 2.3f, CurtainZ - CurtainPivotZ), i % 2 == 0 ? P.HotPink : P.Pink);
        }
        drape.Add(MeshBuilder.Box(width, 0.35f, 0.5f), new Vector3(side * width * 0.5f, 4.35f, CurtainZ - CurtainPivotZ - 0.05f), P.Darker(P.HotPink, 0.25f));
        drape.Put(pivot, "drape", ctx.Materials.Dynamic, isStatic: false);
        return pivot;
    }
}
