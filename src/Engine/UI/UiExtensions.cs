/*
 * Sets one layout or style property per call and returns the same component, so calls chain
 * without losing its type. The layout helpers go through Rt, which takes the component itself, its
 * sibling RectTransform or a newly added one; the style helpers write straight to the Image or
 * Text.
 */
using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>Chainable tweaks for UI built in code: <c>Ui.Panel(...).At(0, -40).Shadowed()</c>.</summary>
public static class UiExtensions
{
    /// <summary>The element's RectTransform (added if missing).</summary>
    public static RectTransform Rt(this Component c) =>
        c as RectTransform ?? c.GetComponent<RectTransform>() ?? c.GameObject.AddComponent<RectTransform>();

    /// <summary>Sets the anchored position (canvas units, Y up).</summary>
    public static T At<T>(this T c, float x, float y) where T : Component
    {
        c.Rt().AnchoredPosition = new Vector2(x, y);
        return c;
    }

    /// <summary>
    /// Writes SizeDelta, so a stretched axis reads the number as a difference from the parent: -40
    /// in a parent 300 wide gives 260.
    /// </summary>
    public static T Sized<T>(this T c, float width, float height) where T : Component
    {
        c.Rt().SizeDelta = new Vector2(width, height);
        return c;
    }

    public static T Anchored<T>(this T c, Anchor anchor) where T : Component
    {
        c.Rt().SetAnchor(anchor);
        return c;
    }

    public static T Pivoted<T>(this T c, float x, float y) where T : Component
    {
        c.Rt().Pivot = new Vector2(x, y);
        return c;
    }

    /// <summary>Fills the parent leaving these insets (left, bottom, right, top).</summary>
    public static T Inset<T>(this T c, float left, float bottom, float right, float top) where T : Component
    {
        c.Rt().SetInsets(left, bottom, right, top);
        return c;
    }

    public static Image Rounded(this Image img, float radius)
    {
        img.CornerRadius = radius;
        return img;
    }

    public static Image Shadowed(this Image img) => img.Shadowed(UiShadow.Soft);

    /// <summary>
    /// Replaces the whole shadow. UiShadow.None turns it off, as its colour has alpha 0 and
    /// IsVisible is then false.
    /// </summary>
    public static Image Shadowed(this Image img, UiShadow shadow)
    {
        img.Shadow = shadow;
        return img;
    }

    public static Image Outlined(this Image img, Color color, float width)
    {
        img.OutlineColor = color;
        img.OutlineWidth = width;
        return img;
    }

    public static Text Outlined(this Text text, Color color, float width)
    {
        text.OutlineColor = color;
        text.OutlineWidth = width;
        return text;
    }

    /// <summary>Shows or hides the element's object.</summary>
    public static T Shown<T>(this T c, bool shown) where T : Component
    {
        // Acts on the whole object: a hidden child element is skipped by the next Rebuild together
        // with its subtree.
        c.GameObject.SetActive(shown);
        return c;
    }
}
