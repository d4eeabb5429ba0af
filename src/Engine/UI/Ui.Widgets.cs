using System.Numerics;

namespace RunwayRush.Engine;

public static partial class Ui
{
    /// <summary>
    /// A scroll view: this element (transparent, catching drags), a masking "Viewport" filling it
    /// and a "Content" anchored to the viewport's top edge (vertical) or left edge (horizontal only),
    /// sized <paramref name="contentSize"/> along the scrolling axis. Put the items (or a grid) under
    /// <see cref="ScrollView.Content"/>.
    /// </summary>
    public static ScrollView ScrollView(Component parent, string name, Anchor anchor, Vector2 size,
        bool vertical = true, bool horizontal = false, float contentSize = 0f, Vector2 position = default)
    {
        var root = Node(parent, name, anchor, size, position);
        var sv = root.GameObject.AddComponent<Engine.ScrollView>();
        sv.Vertical = vertical;
        sv.Horizontal = horizontal;
        var viewport = Panel(root, "Viewport", Anchor.Stretch, Vector2.Zero, Color.White);
        viewport.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = vertical
            ? Node(viewport, "Content", Anchor.StretchTop, new Vector2(0, contentSize))
            : Node(viewport, "Content", Anchor.StretchLeft, new Vector2(contentSize, 0));
        sv.Viewport = viewport.RectTransform;
        sv.Content = content;
        return sv;
    }

    /// <summary>A grid that lays out its children; with <paramref name="fit"/> it takes the height
    /// of its rows (put it as a scroll view's content: <c>Ui.Grid(sv.Content, ...)</c> fills it).</summary>
    public static GridLayout Grid(Component target, Vector2 cellSize, Vector2 spacing, GridConstraint constraint = GridConstraint.ColumnsByWidth,
        int count = 2, bool fit = true)
    {
        var go = target.GameObject;
        var grid = go.GetComponent<GridLayout>() ?? go.AddComponent<GridLayout>();
        grid.CellSize = cellSize;
        grid.Spacing = spacing;
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        grid.ResizeToFit = fit;
        return grid;
    }

    /// <summary>Adds a column layout to an element.</summary>
    public static VerticalLayout Column(Component target, float spacing, bool stretchChildren = true, bool fit = false)
    {
        var go = target.GameObject;
        var l = go.GetComponent<VerticalLayout>() ?? go.AddComponent<VerticalLayout>();
        l.Spacing = spacing;
        l.StretchChildren = stretchChildren;
        l.ResizeToFit = fit;
        return l;
    }

    /// <summary>Adds a row layout to an element.</summary>
    public static HorizontalLayout Row(Component target, float spacing, bool stretchChildren = false, bool fit = false)
    {
        var go = target.GameObject;
        var l = go.GetComponent<HorizontalLayout>() ?? go.AddComponent<HorizontalLayout>();
        l.Spacing = spacing;
        l.StretchChildren = stretchChildren;
        l.ResizeToFit = fit;
        return l;
    }

    /// <summary>A switch: a background panel and a check-mark panel shown while on.</summary>
    public static Toggle Toggle(Component parent, string name, Anchor anchor, Vector2 size, Color background, Color check,
        bool isOn = false, Action<bool>? onChanged = null, Vector2 position = default)
    {
        var bg = Panel(parent, name, anchor, size, background, MathF.Min(size.X, size.Y) * 0.25f, position);
        var toggle = bg.GameObject.AddComponent<Engine.Toggle>();
        var mark = Panel(bg, "Check", Anchor.Stretch, new Vector2(-size.X * 0.4f, -size.Y * 0.4f), check,
            MathF.Min(size.X, size.Y) * 0.15f);
        mark.RaycastTarget = false;
        toggle.Graphic = mark;
        toggle.SetIsOnWithoutNotify(isOn);
        mark.Enabled = isOn;
        if (onChanged is not null) toggle.OnValueChanged.AddListener(onChanged);
        return toggle;
    }

    /// <summary>
    /// A movement joystick: a transparent zone over the bottom <paramref name="zoneHeight"/> canvas
    /// units of the parent, a ring and a knob resting at <paramref name="restPosition"/> (from the
    /// zone's bottom centre).
    /// </summary>
    public static Joystick Joystick(Component parent, string name = "Joystick", float zoneHeight = 900f, float radius = 140f,
        Vector2? restPosition = null, Color? ringColor = null, Color? knobColor = null)
    {
        var zone = Panel(parent, name, Anchor.StretchBottom, new Vector2(0, zoneHeight), Color.Clear);
        var stick = zone.GameObject.AddComponent<Engine.Joystick>();
        stick.Radius = radius;
        var ring = Panel(zone, "Base", Anchor.Bottom, new Vector2(radius * 2.2f, radius * 2.2f),
            ringColor ?? new Color(1, 1, 1, 0.35f), radius * 1.1f, restPosition ?? new Vector2(0, 320));
        ring.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        ring.RaycastTarget = false;
        var knob = Panel(ring, "Knob", Anchor.Center, new Vector2(radius, radius), knobColor ?? new Color(1, 1, 1, 0.85f), radius * 0.5f);
        knob.RaycastTarget = false;
        stick.Base = ring.RectTransform;
        stick.Knob = knob.RectTransform;
        return stick;
    }

    /// <summary>A label that follows a scene node (see <see cref="Engine.WorldLabel"/>).</summary>
    public static WorldLabel WorldLabel(Component parent, string name, Transform target, Vector3 worldOffset, Vector2 size)
    {
        var rt = Node(parent, name, Anchor.BottomLeft, size);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        var label = rt.GameObject.AddComponent<Engine.WorldLabel>();
        label.Target = target;
        label.WorldOffset = worldOffset;
        return label;
    }
}
