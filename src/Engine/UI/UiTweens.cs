using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>UI tweens over the tween library; each is owned by the component it animates.</summary>
public static class UiTweens
{
    /// <summary>Fades a whole subtree through its group's alpha.</summary>
    public static Tween DoFade(this CanvasGroup group, float endAlpha, float duration) =>
        Tween.To(() => group.Alpha, a => group.Alpha = a, endAlpha, duration).SetTarget(group);

    /// <summary>Fades an image's or a text's colour alpha.</summary>
    public static Tween DoFade(this Graphic graphic, float endAlpha, float duration) =>
        Tween.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), endAlpha, duration).SetTarget(graphic);

    public static Tween DoColor(this Graphic graphic, Color endValue, float duration) =>
        Tween.To(() => graphic.Color, c => graphic.Color = c, endValue, duration).SetTarget(graphic);

    public static Tween DoFillAmount(this Image image, float endValue, float duration) =>
        Tween.To(() => image.FillAmount, v => image.FillAmount = v, endValue, duration).SetTarget(image);

    public static Tween DoAnchorPos(this RectTransform rt, Vector2 endValue, float duration) =>
        Tween.To(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, endValue, duration).SetTarget(rt);

    /// <summary>Moves the anchored X only; Y stays free for other code.</summary>
    public static Tween DoAnchorPosX(this RectTransform rt, float endValue, float duration) =>
        Tween.To(() => rt.AnchoredPosition.X, x => rt.AnchoredPosition = rt.AnchoredPosition with { X = x }, endValue, duration)
            .SetTarget(rt);

    /// <summary>Moves the anchored Y only; X stays free for other code.</summary>
    public static Tween DoAnchorPosY(this RectTransform rt, float endValue, float duration) =>
        Tween.To(() => rt.AnchoredPosition.Y, y => rt.AnchoredPosition = rt.AnchoredPosition with { Y = y }, endValue, duration)
            .SetTarget(rt);

    public static Tween DoSizeDelta(this RectTransform rt, Vector2 endValue, float duration) =>
        Tween.To(() => rt.SizeDelta, v => rt.SizeDelta = v, endValue, duration).SetTarget(rt);

    /// <summary>Scrolls a scroll view to a normalised vertical position (1 top, 0 bottom).</summary>
    public static Tween DoVerticalNormalizedPos(this ScrollView view, float endValue, float duration) =>
        Tween.To(() => view.VerticalNormalizedPosition, v => view.VerticalNormalizedPosition = v, endValue, duration)
            .SetTarget(view);
}
