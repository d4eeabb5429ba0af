using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;

namespace RunwayRush.Content.Shopping;

/// <summary>The aisle titles and the other names over the map: text labels that follow a node.</summary>
public static class ShopSigns
{
    public static Text Title(MapContext ctx, Transform point, string title, Color color, float size = 40f)
    {
        var label = Ui.WorldLabel(ctx.Labels, title + " title", point, Vector3.Zero, new Vector2(size * title.Length * 0.7f + 60f, size * 1.5f));
        var text = Ui.Text(label, "text", title, size, color);
        text.Outlined(Color.White, size * 0.12f);
        ctx.Detail.AddLabel(point, label.GameObject, title: true);
        return text;
    }

    /// <summary>A sign on a post standing on the floor, facing the entrance, in the aisle's accent, with its title on the board.</summary>
    public static void Post(MapContext ctx, Transform parent, Vector3 foot, string title, Color accent)
    {
        var b = ctx.ShopStatic;
        b.Add(MeshBuilder.Cylinder(0.2f, 0.05f, 10), foot + new Vector3(0f, 0.025f, 0f), Palette.Trim);
        b.Add(MeshBuilder.Cylinder(0.035f, 1.9f, 6), foot + new Vector3(0f, 0.95f, 0f), Palette.Trim);
        var board = foot + new Vector3(0f, 2.05f, 0f);
        b.Add(MeshBuilder.RoundedBox(new Vector3(1.3f, 0.46f, 0.08f), 0.1f, 1), board, Palette.Trim);
        b.Add(MeshBuilder.RoundedBox(new Vector3(1.18f, 0.34f, 0.1f), 0.08f, 1), board, Palette.Tint(accent, 0.15f));
        var point = MapParts.Node(parent, title + " sign", board + new Vector3(0f, 0f, -0.08f));
        Title(ctx, point, title, Palette.Darker(accent, 0.5f), 40f);
    }
}
