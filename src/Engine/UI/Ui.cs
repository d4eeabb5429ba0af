using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// Short builders for UI made in code. Every builder makes a child object of
/// <paramref name="parent"/> (any component of the parent element: its canvas, image,
/// RectTransform...) with a RectTransform anchored by the preset, and returns the main component.
/// Sizes on a stretched axis are added to the parent's extent (0 fills it, -40 leaves 20 each side).
/// Positions are anchored positions, Y up.
/// </summary>
public static partial class Ui
{
    /// <summary>A root canvas object at the reference resolution.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.Refresh();
        return canvas;
    }

    /// <summary>An empty element (a container or a layout root).</summary>
    public static RectTransform Node(Component parent, string name, Anchor anchor = Anchor.Stretch,
        Vector2 size = default, Vector2 position = default)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = new GameObject(name, parent.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.SetAnchor(anchor);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A flat (optionally rounded) panel of one colour.</summary>
    public static Image Panel(Component parent, string name, Anchor anchor, Vector2 size, Color color,
        float cornerRadius = 0f, Vector2 position = default)
    {
        var img = Node(parent, name, anchor, size, position).GameObject.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = cornerRadius;
        return img;
    }

    /// <summary>A picture; <paramref name="preserveAspect"/> keeps the sprite's proportions inside the size.</summary>
    public static Image Image(Component parent, string name, Sprite? sprite, Anchor anchor, Vector2 size,
        Color? color = null, bool preserveAspect = true, Vector2 position = default)
    {
        var img = Node(parent, name, anchor, size, position).GameObject.AddComponent<Engine.Image>();
        img.Sprite = sprite;
        img.Color = color ?? Color.White;
        img.PreserveAspect = preserveAspect;
        return img;
    }

    public static Text Text(Component parent, string name, string value, float fontSize, Color color,
        Anchor anchor = Anchor.Stretch, Vector2 size = default, Alignment alignment = Alignment.MiddleCenter,
        Vector2 position = default)
    {
        var text = Node(parent, name, anchor, size, position).GameObject.AddComponent<Engine.Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = true;
        return text;
    }

    /// <summary>A chunky rounded button with an optional centred label and click listener.</summary>
    public static Button Button(Component parent, string name, Anchor anchor, Vector2 size, Color color,
        string? label = null, Action? onClick = null, float fontSize = 56f, Color? labelColor = null,
        Vector2 position = default, float cornerRadius = 36f)
    {
        var img = Panel(parent, name, anchor, size, color, cornerRadius, position);
        var button = img.GameObject.AddComponent<Engine.Button>();
        if (label is not null)
        {
            var t = Text(img, "Label", label, fontSize, labelColor ?? Color.White);
            t.BestFit = true;
            t.MinSize = fontSize * 0.5f;
            t.RectTransform.SizeDelta = new Vector2(-24, -12);
        }
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }
}
