namespace RunwayRush.Engine;

/// <summary>
/// A row or a column: children keep their own size along the layout, one after another with
/// <see cref="Spacing"/>; across it they are aligned by <see cref="LayoutGroup.ChildAlignment"/>
/// or stretched to the inner size. <see cref="LayoutGroup.ResizeToFit"/> grows the element along the layout.
/// </summary>
public abstract class LinearLayout : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Stretches the children across the layout (width of a column, height of a row).</summary>
    public bool StretchChildren { get; set; }

    protected abstract bool Vertical { get; }

    protected internal override void ApplyLayout(RectTransform self, Rect rect)
    {
        var t = self.Transform;
        bool vertical = Vertical;
        float total = 0f;
        int n = 0;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            var child = go.ActiveSelf ? go.GetComponent<RectTransform>() : null;
            if (child is null) continue;
            var r = child.Compute(rect, out _);
            total += vertical ? r.Height : r.Width;
            n++;
        }
        if (n > 1) total += (n - 1) * Spacing;

        if (ResizeToFit)
        {
            if (vertical) self.SetSizeWithCurrentAnchors(RectAxis.Vertical, PaddingTop + total + PaddingBottom);
            else self.SetSizeWithCurrentAnchors(RectAxis.Horizontal, PaddingLeft + total + PaddingRight);
            rect = self.Rect;
        }

        int h = (int)ChildAlignment % 3, v = (int)ChildAlignment / 3;
        float availW = rect.Width - PaddingLeft - PaddingRight, availH = rect.Height - PaddingTop - PaddingBottom;
        float along = vertical
            ? PaddingTop + (v == 0 ? 0 : v == 1 ? (availH - total) * 0.5f : availH - total)
            : PaddingLeft + (h == 0 ? 0 : h == 1 ? (availW - total) * 0.5f : availW - total);

        for (int i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            var child = go.ActiveSelf ? go.GetComponent<RectTransform>() : null;
            if (child is null) continue;
            var size = child.Compute(rect, out _).Size;
            if (vertical)
            {
                float w = StretchChildren ? availW : size.X;
                float x = PaddingLeft + (h == 0 ? 0 : h == 1 ? (availW - w) * 0.5f : availW - w);
                Place(child, x, along, w, size.Y);
                along += size.Y + Spacing;
            }
            else
            {
                float hh = StretchChildren ? availH : size.Y;
                float y = PaddingTop + (v == 0 ? 0 : v == 1 ? (availH - hh) * 0.5f : availH - hh);
                Place(child, along, y, size.X, hh);
                along += size.X + Spacing;
            }
        }
    }
}
