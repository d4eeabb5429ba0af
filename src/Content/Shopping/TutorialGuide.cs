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
public sealed class TutorialGuide : Behaviour
{
    public const float HighlightMargin = 18f, HoleMargin = 10f, ChatGap = 32f, EdgeMargin = 36f;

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
        Rect? keep = null;
        PlaceHand(tutorial.handAnim, handPicture, screen, ref keep);
        PlaceHand(tutorial.handLeftAnim, handLeftPicture, screen, ref keep);
        PlaceHand(tutorial.handRightAnim, handRightPicture, screen, ref keep);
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
        if (tutorial.chatZone.ActiveSelf) PlaceChat(screen, keep ?? hole);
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

    private void PlaceHand(Animator hand, Image picture, Rect screen, ref Rect? keep)
    {
        if (!hand.GameObject.ActiveSelf) return;
        var target = TargetOf(hand.CurrentStateName);
        bool seen = target is not null && Reachable(target);
        Reveal(hand.GameObject, seen);
        if (!seen) return;
        var r = target!.CanvasRect;
        var tip = r.Center;
        // The wrist goes toward the middle of the screen, and below the fingertip unless that would reach the banner strip.
        int sx = tip.X > screen.Center.X + 1f ? -1 : 1;
        float drop = handReach * MathF.Cos(TutorialArt.HandLean * MathF.PI / 180f);
        bool upper = tip.Y > screen.Center.Y;
        int sy = upper || tip.Y - drop >= screen.YMin + BannerStrip + 20f ? -1 : 1;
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
        var k = Rect.Union(r, area);
        keep = keep is { } before ? Rect.Union(before, k) : k;
    }

    private void PlaceHighlight(GameObject highlight, RectTransform target, Rect screen, ref Rect? hole)
    {
        if (!highlight.ActiveSelf) return;
        bool seen = Reachable(target);
        Reveal(highlight, seen);
        if (!seen) return;
        var r = target.CanvasRect;
        Put(highlight.Transform.Rt(), screen, r.Center, r.Size + new Vector2(HighlightMargin * 2f));
        hole ??= r.Expand(HoleMargin);
    }

    // The dark panel in four pieces around the opening; without one, the top piece covers everything.
    private void PlaceShade(Rect screen, Rect? hole)
    {
        if (hole is not { } h)
        {
            Box(shadeTop, screen, screen);
            Box(shadeBottom, screen, default);
            Box(shadeLeft, screen, default);
            Box(shadeRight, screen, default);
            return;
        }
        h = Rect.Intersect(h, screen);
        Box(shadeTop, screen, Rect.FromMinMax(new Vector2(screen.XMin, h.YMax), screen.Max));
        Box(shadeBottom, screen, Rect.FromMinMax(screen.Min, new Vector2(screen.XMax, h.YMin)));
        Box(shadeLeft, screen, Rect.FromMinMax(new Vector2(screen.XMin, h.YMin), new Vector2(h.XMin, h.YMax)));
        Box(shadeRight, screen, Rect.FromMinMax(new Vector2(h.XMax, h.YMin), new Vector2(screen.XMax, h.YMax)));
    }

    // Above what is pointed at when that is low on the screen, below it when high; centred, kept on screen.
    private void PlaceChat(Rect screen, Rect? keep)
    {
        var bubble = tutorial.chatZone.Transform.Rt();
        var size = bubble.Rect.Size;
        float minY = screen.YMin + BannerStrip + EdgeMargin + size.Y * 0.5f;
        float maxY = screen.YMax - HeaderStrip - size.Y * 0.5f;
        float y = screen.YMin + screen.Height * 0.62f;
        if (keep is { } k)
            y = k.Center.Y > screen.Center.Y ? k.YMin - ChatGap - size.Y * 0.5f : k.YMax + ChatGap + size.Y * 0.5f;
        y = Math.Clamp(y, minY, maxY);
        float x = Math.Clamp(screen.Center.X, screen.XMin + EdgeMargin + size.X * 0.5f, screen.XMax - EdgeMargin - size.X * 0.5f);
        Put(bubble, screen, new Vector2(x, y), null);
        Reveal(tutorial.chatZone, true);
    }

    // Centres an element (anchored at the screen's bottom-left) on a canvas point, optionally resizing it.
    private static void Put(RectTransform rt, Rect screen, Vector2 centre, Vector2? size)
    {
        var pos = centre - screen.Min;
        if (rt.AnchoredPosition != pos) rt.AnchoredPosition = pos;
        if (size is { } s && rt.SizeDelta != s) rt.SizeDelta = s;
    }

    private static void Box(RectTransform rt, Rect screen, Rect area)
    {
        var pos = area.Min - screen.Min;
        if (rt.AnchoredPosition != pos) rt.AnchoredPosition = pos;
        if (rt.SizeDelta != area.Size) rt.SizeDelta = area.Size;
    }

    private static Transform? ScreenOf(Transform t)
    {
        for (var x = t; x is not null; x = x.Parent)
            if (x.GameObject.GetComponent<UICanvas>() is not null) return x;
        return null;
    }
}
