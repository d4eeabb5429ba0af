using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Content.Wardrobe;
using RunwayRush.Engine;
using RunwayRush.Game.Shopping;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// The labels over the player's head, on their own canvas under every screen: the title (a bold
/// outlined word that follows the text holder), the name under it (shown on the podium only) and
/// the instant rating badge (a pill with the category icon, GOOD / PERFECT and the tick or star of
/// the verdict, following the badge anchor below the turning node; the badge
/// group starts invisible and the verdict fades it in and out).
/// </summary>
public static class PlayerLabels
{
    public const int SortOrder = -10;
    public const float NameHeight = 66f;
    public const float TitleWidth = 340f;

    /// <summary>How far under the title's point the name's centre sits, in canvas units, as a rival's does.</summary>
    public const float NameDrop = 32f;

    public static void Build(PlayerController player, Transform rateAnchor)
    {
        var canvas = Ui.Canvas("PlayerLabels", SortOrder);

        // As wide as the longest title needs: a wider box would make the rivals' labels beside her yield.
        var title = Ui.WorldLabel(canvas, "Title", player.textHolder, Vector3.Zero, new Vector2(TitleWidth, 90));
        CharacterLabels.Apply(title, keepVisible: true);
        player.titTxt = UiKit.Label(title, "TitTxt", "", 58, Palette.PureWhite, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Palette.UiPlum);
        player.titTxt.BestFit = true;

        // The name sits where a rival's does, in the rivals' type, just under the title's point over
        // the head. Narrow, so the rivals' labels beside her on the podium do not yield to it.
        var name = Ui.WorldLabel(canvas, "Name", player.textHolder, Vector3.Zero, new Vector2(180, NameHeight));
        name.ScreenOffset = new Vector2(0f, -NameDrop);
        CharacterLabels.Apply(name, keepVisible: true);
        player.nameTxt = UiKit.Label(name, "NameTxt", "", 50, Palette.PureWhite, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Palette.UiPlum);
        player.nameTxt.GameObject.SetActive(false);

        var badge = Ui.WorldLabel(canvas, "RateBadge", rateAnchor, Vector3.Zero, new Vector2(400, 120));
        var group = badge.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        player.rateGroup = group;

        var bg = Ui.Panel(badge, "RateBg", Anchor.Stretch, Vector2.Zero, Palette.PureWhite, 60f);
        bg.OutlineColor = Palette.HotPink;
        bg.OutlineWidth = 6f;
        bg.Shadow = UiKit.CardShadow;
        bg.RaycastTarget = false;
        player.rateBg = bg;

        var icon = Ui.Image(badge, "RateIcon", null, Anchor.Left, new Vector2(96, 96), position: new Vector2(14, 0));
        icon.RaycastTarget = false;
        player.rateicon = icon;

        var mark = Ui.Image(badge, "RateMark", MarkIcons.Tick, Anchor.Right, new Vector2(84, 84), position: new Vector2(-16, 0));
        mark.RaycastTarget = false;
        mark.PreserveAspect = true;
        var sign = mark.GameObject.AddComponent<FitSignIcon>();
        sign.icon = mark;
        sign.star = MarkIcons.Star;
        sign.tick = MarkIcons.Tick;
        player.rateMark = sign;

        var txt = UiKit.Label(badge, "RateTxt", "", 56, Palette.HotPink, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Palette.PureWhite);
        txt.Rt().SetInsets(116, 6, 104, 6);
        txt.BestFit = true;
        player.rateTxt = txt;
    }
}
