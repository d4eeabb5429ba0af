namespace RunwayRush.Engine;

/// <summary>
/// Places the active children (those with a RectTransform) of its object. The UI layout pass
/// calls <see cref="ApplyLayout"/> before it walks the children, so they are placed in the same
/// pass; call <see cref="Canvas.ForceUpdateCanvases"/> to read positions right after building.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public float PaddingLeft { get; set; }
    public float PaddingRight { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }

    /// <summary>Where the block of children sits when it is smaller than the rect.</summary>
    public Alignment ChildAlignment { get; set; } = Alignment.UpperLeft;

    /// <summary>Grows or shrinks this element along the layout's growing axis to hold its children.</summary>
    public bool ResizeToFit { get; set; }

    public void SetPadding(float all) => SetPadding(all, all, all, all);

    public void SetPadding(float left, float top, float right, float bottom)
    {
        PaddingLeft = left;
        PaddingTop = top;
        PaddingRight = right;
        PaddingBottom = bottom;
    }

    /// <summary>Places the children inside <paramref name="rect"/> (this element's rect, pivot space).</summary>
    protected internal abstract void ApplyLayout(RectTransform self, Rect rect);

    /// <summary>Puts a child's top-left corner at (x, y) measured right and down from the rect's
    /// top-left corner, with the given size.</summary>
    protected static void Place(RectTransform child, float x, float y, float width, float height)
    {
        var topLeft = new System.Numerics.Vector2(0, 1);
        if (child.AnchorMin != topLeft) child.AnchorMin = topLeft;
        if (child.AnchorMax != topLeft) child.AnchorMax = topLeft;
        var size = new System.Numerics.Vector2(width, height);
        if (child.SizeDelta != size) child.SizeDelta = size;
        var p = child.Pivot;
        var pos = new System.Numerics.Vector2(x + p.X * width, -(y + (1 - p.Y) * height));
        if (child.AnchoredPosition != pos) child.AnchoredPosition = pos;
    }

    protected static int CountLaidOut(Transform t)
    {
        int n = 0;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            if (go.ActiveSelf && go.GetComponent<RectTransform>() is not null) n++;
        }
        return n;
    }
}
