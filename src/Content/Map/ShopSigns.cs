using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Content;

/// <summary>The aisle titles and the other names over the map: text labels that follow a node.</summary>
public static class ShopSigns
{
    public static Text Title(MapContext ctx, Transform point, string title, Color color, float size = 40f)
    {
        var label = Ui.WorldLabel(ctx.Labels, title + " title", point, Vector3.Zero, new Vector2(size * title.Length * 0.7f + 60f, size * 1.5f));
        var text = Ui.Text(label, "text", title, size, color);
        text.Outlined(Color.White, size * 0.12f);
        return text;
    }

    /// <summary>A rounded board on top of a stand row, in the aisle's accent, with its title floating on it.</summary>
    public static void Board(MapContext ctx, Transform parent, Vector3 position, float yaw, string title, Color accent)
    {
        var rot = MapParts.Yaw(yaw);
        var m = Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(position);
        ctx.ShopStatic.Add(MeshBuilder.RoundedBox(new Vector3(1.5f, 0.5f, 0.12f), 0.1f, 1), Matrix4x4.CreateTranslation(0f, 0f, 0f) * m, ShopPalette.Trim);
        ctx.ShopStatic.Add(MeshBuilder.RoundedBox(new Vector3(1.36f, 0.38f, 0.16f), 0.08f, 1), m, accent);
        ctx.ShopStatic.Add(MeshBuilder.Cylinder(0.04f, 0.5f, 6), Matrix4x4.CreateTranslation(0f, -0.45f, 0f) * m, ShopPalette.Trim);
        var point = MapParts.Node(parent, title + " sign", position + new Vector3(0f, 0.02f, 0f));
        Title(ctx, point, title, ShopPalette.Darker(accent, 0.45f), 34f);
    }
}
