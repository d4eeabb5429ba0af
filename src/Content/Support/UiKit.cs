using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Content.Support;

/// <summary>
/// The building blocks of the boutique look, over the engine's UI builders: screen roots, pills,
/// cards, chunky buttons with a darker lip and an icon, badge dots and outlined labels.
/// Positions are canvas units of the 1080 x 1920 reference, Y up.
/// </summary>
public static class UiKit
{
    public static readonly UiShadow CardShadow = new(new Vector2(0, -12), new Color(0.35f, 0.18f, 0.36f, 0.25f), 26f);

    /// <summary>A full-screen child of the canvas carrying the screen component, hidden until opened.</summary>
    public static T Screen<T>(Component canvas, string name) where T : Component, new()
    {
        var rt = Ui.Node(canvas, name, Anchor.Stretch);
        return rt.GameObject.AddComponent<T>();
    }

    /// <summary>A dimmed full-screen backdrop that also catches touches behind a dialog.</summary>
    public static Image Dim(Component parent) => Ui.Panel(parent, "Dim", Anchor.Stretch, Vector2.Zero, Palette.UiDim);

    public static Image Card(Component parent, string name, Anchor anchor, Vector2 size, Vector2 position, Color? color = null, float radius = 56f)
    {
        var card = Ui.Panel(parent, name, anchor, size, color ?? Palette.UiCream, radius, position);
        card.Shadow = CardShadow;
        return card;
    }

    /// <summary>A rounded capsule (radius half its height) with a soft shadow.</summary>
    public static Image Pill(Component parent, string name, Anchor anchor, Vector2 size, Vector2 position, Color color)
    {
        var pill = Ui.Panel(parent, name, anchor, size, color, size.Y * 0.5f, position);
        pill.Shadow = CardShadow;
        return pill;
    }

    public static Image Icon(Component parent, string name, Sprite sprite, Anchor anchor, Vector2 size, Vector2 position = default)
    {
        var img = Ui.Node(parent, name, anchor, size, position).GameObject.AddComponent<Image>();
        img.Sprite = sprite;
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>Big rounded bold type; outlined when an outline colour is given.</summary>
    public static Text Label(Component parent, string name, string value, float size, Color color, Anchor anchor = Anchor.Stretch,
        Vector2 box = default, Vector2 position = default, Color? outline = null, Alignment alignment = Alignment.MiddleCenter)
    {
        var text = Ui.Text(parent, name, value, size, color, anchor, box, alignment, position);
        if (outline is { } o) text.Outlined(o, MathF.Max(3f, size * 0.08f));
        return text;
    }

    /// <summary>
    /// A chunky button: the face in <paramref name="color"/> over a darker lip (a hard shadow below),
    /// an optional icon on the left or above, an optional label. It squashes when pressed.
    /// </summary>
    public static Button Chunky(Component parent, string name, Anchor anchor, Vector2 size, Vector2 position, Color color,
        string? label, Action? onClick, Sprite? icon = null, float fontSize = 60f, bool iconAbove = false, Color? labelColor = null)
    {
        float radius = MathF.Min(size.X, size.Y) * 0.32f;
        var button = Ui.Button(parent, name, anchor, size, Darker(color), null, onClick, cornerRadius: radius, position: position);
        button.GetComponent<Image>()!.Shadow = CardShadow;
        var face = Face(button, color, radius, 12f);
        button.PressedScale = 0.9f;
        float pad = 22f;
        if (icon is not null && iconAbove)
        {
            float s = MathF.Min(size.X - pad * 2, size.Y * (label is null ? 0.78f : 0.56f));
            Icon(face, "Icon", icon, Anchor.Top, new Vector2(s, s), new Vector2(0, -pad * 0.6f));
            if (label is not null)
                Label(face, "Label", label, fontSize, labelColor ?? Palette.PureWhite, Anchor.StretchBottom, new Vector2(-12, fontSize * 1.3f),
                    new Vector2(0, pad * 0.5f), labelColor is null ? Palette.UiPlum : null).BestFit = true;
        }
        else if (icon is not null)
        {
            float s = size.Y - pad * 2;
            Icon(face, "Icon", icon, Anchor.Left, new Vector2(s, s), new Vector2(pad + 4, 0));
            if (label is not null)
            {
                var t = Label(face, "Label", label, fontSize, labelColor ?? Palette.PureWhite, Anchor.Stretch, Vector2.Zero, Vector2.Zero,
                    labelColor is null ? Palette.UiPlum : null);
                t.Rt().SetInsets(s + pad * 1.5f, 8, pad, 8);
                t.BestFit = true;
            }
        }
        else if (label is not null)
        {
            var t = Label(face, "Label", label, fontSize, labelColor ?? Palette.PureWhite, Anchor.Stretch, new Vector2(-pad * 2, -16), Vector2.Zero,
                labelColor is null ? Palette.UiPlum : null);
            t.BestFit = true;
        }
        return button;
    }

    /// <summary>A round icon-only button (settings, close).</summary>
    public static Button Round(Component parent, string name, Anchor anchor, float diameter, Vector2 position, Color color, Sprite icon, Action? onClick)
    {
        var button = Ui.Button(parent, name, anchor, new Vector2(diameter, diameter), Darker(color), null, onClick, cornerRadius: diameter * 0.5f, position: position);
        button.GetComponent<Image>()!.Shadow = CardShadow;
        var face = Face(button, color, diameter * 0.5f, 9f);
        button.PressedScale = 0.88f;
        Icon(face, "Icon", icon, Anchor.Center, new Vector2(diameter * 0.62f, diameter * 0.62f));
        return button;
    }

    // The button's own image is the darker lip; the face sits on it, raised by the lip's height.
    private static Image Face(Button button, Color color, float radius, float lip)
    {
        var face = Ui.Panel(button, "Face", Anchor.Stretch, Vector2.Zero, color, radius);
        face.Rt().SetInsets(0, lip, 0, 0);
        face.OutlineColor = Palette.PureWhite.WithAlpha(0.55f);
        face.OutlineWidth = 5f;
        face.RaycastTarget = false;
        return face;
    }

    /// <summary>The red-pink "something to claim" dot at a button's top-right corner.</summary>
    public static GameObject Dot(Component button, string name = "Dot")
    {
        var dot = Ui.Panel(button, name, Anchor.TopRight, new Vector2(54, 54), Palette.HotPink, 27f, new Vector2(14, 14));
        dot.OutlineColor = Palette.PureWhite;
        dot.OutlineWidth = 6f;
        dot.RaycastTarget = false;
        Label(dot, "Mark", "!", 40, Palette.PureWhite);
        return dot.GameObject;
    }

    /// <summary>A gradient picture for full-screen backgrounds.</summary>
    public static Sprite Gradient(Color top, Color bottom, string name)
    {
        var t = new Texture(4, 128, name).VerticalGradient(top, bottom);
        return Sprite.Create(t, name: name);
    }

    public static Color Darker(Color c) => new(c.R * 0.78f, c.G * 0.7f, c.B * 0.78f, c.A);
}
