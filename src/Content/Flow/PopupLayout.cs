/*
 * Assembles the message popup under a canvas and hands its label and PopIn animation to the
 * MessagePopup component it returns. The object is left inactive with empty text, so nothing shows
 * until a message is set and the root activated.
 */
using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game;

namespace RunwayRush.Content.Flow;

/// <summary>The short message popup: a white capsule with hot pink text in the upper third, popping in on each message.</summary>
public static class PopupLayout
{
    public static MessagePopup Build(Canvas canvas)
    {
        var root = Ui.Node(canvas, "MessagePopup", Anchor.Top, new Vector2(900, 180), new Vector2(0, -640));
        // A centred pivot makes any scaling of the root work around its middle.
        root.Pivot = new Vector2(0.5f, 0.5f);
        var popup = root.GameObject.AddComponent<MessagePopup>();
        var pill = UiKit.Pill(root, "Pill", Anchor.Stretch, Vector2.Zero, Vector2.Zero, Palette.PureWhite.WithAlpha(0.97f));
        // Half of the root's 180 height, which rounds the ends into semicircles.
        pill.CornerRadius = 90f;
        pill.OutlineColor = Palette.HotPink;
        pill.OutlineWidth = 8f;
        pill.RaycastTarget = false;
        popup.popupTxt = UiKit.Label(pill, "PopupTxt", "", 66, Palette.HotPink, Anchor.Stretch, new Vector2(-80, -30), Vector2.Zero);
        popup.popupTxt.BestFit = true;
        popup.popupTxt.MinSize = 30;
        popup.anim = root.GameObject.AddComponent<PopIn>();
        root.GameObject.SetActive(false);
        return popup;
    }
}
