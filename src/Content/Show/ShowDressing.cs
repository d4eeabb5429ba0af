using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;

namespace RunwayRush.Content.Show;

/// <summary>
/// Dresses the map's stage and ceremony for the show. The stage gets cameras held up over the
/// front row of the audience on both sides of the runway, each with a flash burst that goes off
/// with the rating screen's camera flash; the ceremony gets sparkles over the three podium places.
/// Positions are local to each zone: the runway runs along the zone's Z axis toward the camera
/// (+Z), the front row sits at |x| of about 2.7. The portrait view is narrow, so the cameras stand
/// in the back half of the row, where the view is wide enough to show them.
/// </summary>
public static class ShowDressing
{
    private static readonly Material Props = new(ShaderKind.Lit, Color.White, "show props");
    private static readonly Material Core = new(ShaderKind.Unlit, Color.White, "flash core");
    private static readonly Material Halo = new(ShaderKind.Unlit, Palette.UiGold.WithAlpha(0.45f), "flash halo") { Transparent = true };
    private static readonly Mesh BulbMesh = MeshBuilder.Sphere(1f, 5, 10);

    public static StageFlashes DressStage(Transform stageZone, GameObject whitePanel)
    {
        var root = new GameObject("Show Dressing", stageZone);
        var parts = new List<(Mesh mesh, Matrix4x4 transform, Color? color)>();
        var body = MeshBuilder.RoundedBox(new Vector3(0.3f, 0.2f, 0.12f), 0.04f);
        var lens = MeshBuilder.Cylinder(0.07f, 0.1f, 10);
        var flashHead = MeshBuilder.Box(0.12f, 0.07f, 0.08f);
        var flashes = root.AddComponent<StageFlashes>();
        flashes.whitePanel = whitePanel;
        foreach (float side in new[] { -1f, 1f })
        {
            for (int k = 0; k < 5; k++)
            {
                float x = side * (2.5f - 0.08f * k);
                var at = new Vector3(x, 1.75f + 0.15f * (k % 2), -2.4f + k * 0.65f);
                // The camera faces the runway (toward -side on X), tilted a little toward the front.
                var turn = Matrix4x4.CreateRotationY(side * MathF.PI / 2f + 0.35f * side);
                var place = turn * Matrix4x4.CreateTranslation(at);
                parts.Add((body, place, Palette.UiPlum));
                parts.Add((lens, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, 0.1f) * place, Palette.UiPlumSoft));
                parts.Add((flashHead, Matrix4x4.CreateTranslation(0f, 0.14f, 0f) * place, Palette.UiCream));
                var burst = new GameObject("Flash " + (flashes.bursts.Count + 1), root.Transform);
                burst.Transform.LocalPosition = at + new Vector3(-side * 0.1f, 0.16f, 0f);
                Bulb(burst.Transform, Core, 0.15f);
                Bulb(burst.Transform, Halo, 0.4f);
                burst.SetActive(false);
                flashes.bursts.Add(burst.Transform);
            }
        }
        var mesh = MeshBuilder.Merge(parts, "audience cameras");
        mesh.RecalculateBounds();
        var props = new GameObject("Audience Cameras", root.Transform);
        var renderer = props.AddComponent<MeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.Material = Props;
        return flashes;
    }

    private static void Bulb(Transform parent, Material material, float radius)
    {
        var go = new GameObject("Bulb", parent);
        go.Transform.LocalScale = new Vector3(radius, radius, radius);
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMesh = BulbMesh;
        r.Material = material;
    }

    /// <summary>Sparkles above each podium place, first place the most.</summary>
    public static Twinkle DressCeremony(Transform ceremonyZone, IReadOnlyList<Transform> stands)
    {
        var root = new GameObject("Show Sparkles", ceremonyZone);
        var twinkle = root.AddComponent<Twinkle>();
        for (int i = 0; i < stands.Count; i++)
        {
            int count = i == 0 ? 4 : 2;
            var top = ceremonyZone.InverseTransformPoint(stands[i].Position);
            for (int k = 0; k < count; k++)
            {
                float a = k * MathF.PI * 2f / count + i;
                var go = new GameObject("Sparkle", root.Transform);
                go.Transform.LocalPosition = top + new Vector3(MathF.Cos(a) * 0.7f, 1.9f + 0.25f * (k % 2), MathF.Sin(a) * 0.25f - 0.3f);
                var sprite = go.AddComponent<SpriteRenderer>();
                sprite.Sprite = ShowArt.Sparkle;
                sprite.Billboard = true;
                sprite.Size = new Vector2(0.35f, 0.35f);
                twinkle.sparkles.Add(sprite);
            }
        }
        return twinkle;
    }
}
