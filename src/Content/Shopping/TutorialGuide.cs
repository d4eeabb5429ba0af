using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game;
using RunwayRush.Game.Shopping;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// Puts the tutorial's pointers where the buttons are, every frame after the game's updates: each
/// shown hand on the button its state names (its fingertip on the button's centre, the wrist
/// toward the middle of the screen and clear of the banner strip), each shown highlight around its
/// button, the dark panel's opening around the highlighted button, the emphasis on the stick, and
/// the chat bubble above or below what the hand points at, never over it. The buttons are the
/// screens' own (wired by the scene), so the pointers follow the layout wherever it puts them. A
/// pointer whose button is hidden, or under another open screen, is not shown.
/// </summary>
public sealed partial class TutorialGuide : Behaviour
{
    public const float HighlightMargin = 18f, HoleMargin = 10f, ChatGap = 32f, EdgeMargin = 36f;

    /// <summary>Where the fingertip lands off a button's centre, as fractions of its size.</summary>
    public static readonly Vector2 TipShift = new(0.28f, 0.16f);

    /// <summary>A button this far from the middle (a fraction of the width) is at a side: the bubble keeps clear of that side's column.</summary>
    public const float SideColumn = 0.3f;

    /// <summary>The bottom strip the banner advertisement may cover, and the top strip of the screens' headers.</summary>
    public const float BannerStrip = 120f, HeaderStrip = 150f;

    public CanvasTutorial tutorial = null!;
    public RectTransform startTarget = null!;
    public RectTransform joystickTarget = null!;
    public RectTransform cabinTarget = null!;
    public RectTransform showcaseTarget = null!;
    public RectTransform stylishTarget = null!;
    public RectTransform customTarget = null!;
    public RectTransform shadeTop = null!;
    public RectTransform shadeBottom = null!;
    public RectTransform shadeLeft = null!;
    public RectTransform shadeRight = null!;
    public Image handPicture = null!;
    public Image handLeftPicture = null!;
    public Image handRightPicture = null!;
    public Sprite handDownLeft = null!;
    public Sprite handDownRight = null!;
    public Sprite handUpLeft = null!;
    public Sprite handUpRight = null!;
    /// <summary>Canvas units from the fingertip to the wrist.</summary>
    public float handReach;

    protected override void LateUpdate()
    {
        var screen = this.Rt().CanvasRect;
        Rect? keep = null, pointed = null;
        PlaceHand(tutorial.handAnim, handPicture, screen, ref keep, ref pointed);
        PlaceHand(tutorial.handLeftAnim, handLeftPicture, screen, ref keep, ref pointed);
        PlaceHand(tutorial.handRightAnim, handRightPicture, screen, ref keep, ref pointed);
        Rect? hole = null;
        PlaceHighlight(tutorial.cabinImg, cabinTarget, screen, ref hole);
        PlaceHighlight(tutorial.showcaseImg, showcaseTarget, screen, ref hole);
        PlaceHighlight(tutorial.stylishImg, stylishTarget, screen, ref hole);
        PlaceHighlight(tutorial.customImg, customTarget, screen, ref hole);
        if (tutorial.blackPanel.ActiveSelf) PlaceShade(screen, hole);
        if (tutorial.emphasizeAnim.GameObject.ActiveSelf)
        {
            Put(tutorial.emphasizeAnim.Rt(), screen, joystickTarget.CanvasRect.Center, null);
            Reveal(tutorial.emphasizeAnim.GameObject, Reachable(joystickTarget));
        }
        if (tutorial.chatZone.ActiveSelf) PlaceChat(screen, keep ?? hole, pointed ?? hole);
    }

    // The pointers wait unseen until their first placement (the frame the screen opens has no late update for it yet).
    protected override void OnDisable()
    {
        foreach (var part in new[] { tutorial.handAnim.GameObject, tutorial.handLeftAnim.GameObject, tutorial.handRightAnim.GameObject,
                     tutorial.cabinImg, tutorial.showcaseImg, tutorial.stylishImg, tutorial.customImg, tutorial.emphasizeAnim.GameObject, tutorial.chatZone })
            Reveal(part, false);
    }

    private static void Reveal(GameObject part, bool seen) => part.GetComponent<CanvasGroup>()!.Alpha = seen ? 1f : 0f;

    /// <summary>The button a hand state points at.</summary>
    public RectTransform? TargetOf(string state) => state switch
    {
        CanvasTutorial.Hand0 => startTarget,
        CanvasTutorial.Hand1 => joystickTarget,
        CanvasTutorial.HandLeftCabin => cabinTarget,
        CanvasTutorial.HandLeftPodium => showcaseTarget,
        CanvasTutorial.HandLeftStylish => stylishTarget,
        CanvasTutorial.HandRightCustom => customTarget,
        _ => null,
    };

    /// <summary>The button can be seen: shown, and no other open screen lies over the screen it is on.</summary>
    public bool Reachable(RectTransform target)
    {
        if (!target.GameObject.ActiveInHierarchy) return false;
        var own = ScreenOf(Transform);
        var theirs = ScreenOf(target.Transform);
        if (own is null || theirs is null || own.Parent != theirs.Parent) return true;
        var parent = own.Parent!;
        for (int i = theirs.GetSiblingIndex() + 1; i < own.GetSiblingIndex(); i++)
        {
            var other = parent.GetChild(i);
            if (other.GameObject.ActiveSelf && other.GameObject.GetComponent<UICanvas>() is not null) return false;
        }
        return true;
    }

    private void PlaceHand(Animator hand, Image picture, Rect screen, ref Rect? keep, ref Rect? pointed)
    {
        if (!hand.GameObject.ActiveSelf) return;
        var target = TargetOf(hand.CurrentStateName);
        bool seen = target is not null && Reachable(target);
        Reveal(hand.GameObject, seen);
        if (!seen) return;
        var r = target!.CanvasRect;
        // The wrist goes toward the middle of the screen, and below the fingertip unless that would
        // reach the banner strip; the fingertip sits off the centre toward the wrist's side and away
        // from it vertically, so the hand leaves the button's label readable.
        var centre = r.Center;
        int sx = centre.X > screen.Center.X + 1f ? -1 : 1;
        float drop = handReach * MathF.Cos(TutorialArt.HandLean * MathF.PI / 180f);
        bool upper = centre.Y > screen.Center.Y;
        int sy = upper || centre.Y - drop >= screen.YMin + BannerStrip + 20f ? -1 : 1;
        var tip = centre + new Vector2(sx * TipShift.X * r.Width, -sy * TipShift.Y * r.Height);
        picture.Sprite = (sx, sy) switch
        {
            (< 0, < 0) => handDownLeft,
            (> 0, < 0) => handDownRight,
            (< 0, _) => handUpLeft,
            _ => handUpRight,
        };
        Put(hand.Rt(), screen, tip, null);
        var wrist = tip + new Vector2(sx * handReach * MathF.Sin(TutorialArt.HandLean * MathF.PI / 180f), sy * drop);
        var area = Rect.FromMinMax(Vector2.Min(tip, wrist), Vector2.Max(tip, wrist)).Expand(handReach * 0.35f);
        if (hand.CurrentStateName == CanvasTutorial.Hand1)
            area = Rect.Union(area, area.Offset(new Vector2(0, TutorialClips.DragRise)).Expand(TutorialClips.DragSway));
        pointed ??= r;
        var k = Rect.Union(r, area);
        keep = keep is { } before ? Rect.Union(before, k) : k;
    }

    private static Transform? ScreenOf(Transform t)
    {
        for (var x = t; x is not null; x = x.Parent)
            if (x.GameObject.GetComponent<UICanvas>() is not null) return x;
        return null;
    }
}
