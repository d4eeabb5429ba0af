using System.Numerics;

namespace RunwayRush.Engine;

// Readability of many labels at once: far labels fade out and shrink, and a label that covers a
// nearer label of its overlap group fades out until the view clears. The alpha moves toward its
// target over a few frames (unscaled time) so a label at the edge of a rule does not flicker.
public sealed partial class WorldLabel
{
    /// <summary>Alpha units per second a label fades in or out by.</summary>
    public const float FadeSpeed = 6f;

    /// <summary>Distance from the viewer where fading starts (0: the label never fades with distance).</summary>
    public float FadeStart { get; set; }

    /// <summary>Distance from the viewer beyond which the label is gone.</summary>
    public float FadeEnd { get; set; }

    /// <summary>Distance at which the label is drawn at full size; farther it shrinks in proportion,
    /// down to <see cref="MinScale"/> (0: constant size).</summary>
    public float ScaleDistance { get; set; }

    public float MinScale { get; set; } = 0.45f;

    /// <summary>Labels sharing a non-zero group never cover each other: the farther one yields (0: no rule).</summary>
    public int OverlapGroup { get; set; }

    /// <summary>Never faded nor yielded (the player's own label); others of the group yield to it.</summary>
    public bool KeepVisible { get; set; }

    /// <summary>Distance from the viewer at the last placement (0 without a viewer).</summary>
    public float ViewDistance { get; private set; }

    /// <summary>The label's current alpha (1 unless a readability rule fades it).</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>Whether the overlap rule hid the label at the last placement.</summary>
    public bool IsCovered { get; internal set; }

    /// <summary>The label's rectangle in canvas units at the last placement.</summary>
    internal Rect CanvasRect { get; private set; }

    private float _baseScaleX = float.NaN, _baseScaleY;

    /// <summary>Whether anything shows on the label: a label of texts that are all empty (a title
    /// not given yet) covers nothing, so the overlap rule does not count it.</summary>
    internal bool ShowsSomething() => ShowsSomething(Transform);

    private static bool ShowsSomething(Transform t)
    {
        var comps = t.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Text text) { if (text.Enabled && text.Value.Length > 0) return true; }
            else if (comps[i] is Graphic g && g.Enabled) return true;
        }
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.GameObject.ActiveSelf && ShowsSomething(child)) return true;
        }
        return false;
    }

    private void ApplyDistance(RectTransform rt, Vector3 world)
    {
        var viewer = UiSystem.Instance.WorldViewer?.Invoke();
        ViewDistance = viewer is { } v ? Vector3.Distance(v, world) : 0f;
        float scale = 1f;
        if (ScaleDistance > 0f && ViewDistance > ScaleDistance)
            scale = Math.Max(MinScale, ScaleDistance / ViewDistance);
        if (ScaleDistance > 0f)
        {
            if (float.IsNaN(_baseScaleX)) { var b = rt.LocalScale; _baseScaleX = b.X; _baseScaleY = b.Y; }
            var s = new Vector2(_baseScaleX * scale, _baseScaleY * scale);
            if (rt.LocalScale != s) rt.LocalScale = s;
        }
        var size = rt.SizeDelta * scale;
        var p = rt.CanvasPosition - size * rt.Pivot;
        CanvasRect = new Rect(p.X, p.Y, size.X, size.Y);
    }

    /// <summary>The alpha the distance rule asks for (1 when it is off or the label is kept visible).</summary>
    internal float DistanceAlpha()
    {
        if (KeepVisible || FadeEnd <= 0f || ViewDistance <= 0f) return 1f;
        if (ViewDistance <= FadeStart) return 1f;
        if (ViewDistance >= FadeEnd) return 0f;
        return 1f - (ViewDistance - FadeStart) / Math.Max(1e-4f, FadeEnd - FadeStart);
    }

    /// <summary>Moves the alpha toward what the rules ask for this frame.</summary>
    internal void StepAlpha(float dt)
    {
        float target = IsCovered ? 0f : DistanceAlpha();
        if (KeepVisible) target = 1f;
        float step = FadeSpeed * dt;
        Alpha = Alpha < target ? Math.Min(target, Alpha + step) : Math.Max(target, Alpha - step);
    }
}
