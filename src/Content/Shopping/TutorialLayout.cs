using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Shopping;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// The tutorial overlay, bottom to top: the dark panel (four pieces round an opening, over a clear
/// full-screen button that takes the tap, with a beating "TAP TO CONTINUE"), the four highlight
/// frames, the wear explanation card, the chat bubble, the emphasis ring, the camera hint and the
/// three hands. Nothing but the dark panel takes a touch, so the start button and the stick work
/// under the hands. <see cref="Point"/> gives the guide the buttons the steps point at; the scene
/// gives the screen its shelf node on the map (<see cref="CanvasTutorial.tutoShelf"/>). The trail's
/// arrow template is parked under the asset root.
/// </summary>
public static partial class TutorialLayout
{
    public const float HandPicture = 400f;
    public static readonly Vector2 ChatSize = new(780f, 250f);

    public static CanvasTutorial Build(Canvas canvas)
    {
        var art = TutorialArt.Shared;
        var s = UiKit.Screen<CanvasTutorial>(canvas, "CanvasTutorial");
        var guide = s.GameObject.AddComponent<TutorialGuide>();
        guide.tutorial = s;

        BuildPanel(s, guide);
        s.cabinImg = Highlight(s, "CabinImg", art);
        s.showcaseImg = Highlight(s, "ShowcaseImg", art);
        s.stylishImg = Highlight(s, "StylishImg", art);
        s.customImg = Highlight(s, "CustomImg", art);
        s.wearTutoObject = WearCard(s, art);
        BuildChat(s);
        s.emphasizeAnim = Emphasis(s, art);
        s.camZone = Animated(Ui.Node(s, "CamZone", Anchor.BottomLeft), TutorialClips.Still("CamZone"));
        s.camZone.GameObject.SetActive(false);
        (s.handAnim, guide.handPicture) = Hand(s, "HandAnim", art);
        (s.handLeftAnim, guide.handLeftPicture) = Hand(s, "HandLeftAnim", art);
        (s.handRightAnim, guide.handRightPicture) = Hand(s, "HandRightAnim", art);
        guide.handDownLeft = art.HandBodyDownLeft;
        guide.handDownRight = art.HandBodyDownRight;
        guide.handUpLeft = art.HandBodyUpLeft;
        guide.handUpRight = art.HandBodyUpRight;
        guide.handReach = TutorialArt.HandReach * HandPicture;
        s.arrowTemplate = ArrowTemplate(art);
        s.GameObject.SetActive(false);
        return s;
    }

    /// <summary>The buttons the steps point at: start (step 0), the stick (1), cabin (3), showcase (4), style (5), customize (6).</summary>
    public static void Point(CanvasTutorial tutorial, RectTransform start, RectTransform stick, RectTransform cabin, RectTransform showcase,
        RectTransform stylish, RectTransform custom)
    {
        var guide = tutorial.GetComponent<TutorialGuide>()!;
        guide.startTarget = start;
        guide.joystickTarget = stick;
        guide.cabinTarget = cabin;
        guide.showcaseTarget = showcase;
        guide.stylishTarget = stylish;
        guide.customTarget = custom;
    }

    private static void BuildPanel(CanvasTutorial s, TutorialGuide guide)
    {
        var panel = Ui.Button(s, "BlackPanel", Anchor.Stretch, Vector2.Zero, Color.Clear, onClick: s.OnClickPanel, cornerRadius: 0f);
        panel.PressedScale = 1f;
        panel.PressedColor = Color.White;
        guide.shadeTop = Shade(panel, "ShadeTop");
        guide.shadeBottom = Shade(panel, "ShadeBottom");
        guide.shadeLeft = Shade(panel, "ShadeLeft");
        guide.shadeRight = Shade(panel, "ShadeRight");
        var hint = UiKit.Pill(panel, "TapHint", Anchor.Bottom, new Vector2(560, 100), new Vector2(0, TutorialGuide.BannerStrip + 90f), Palette.HotPink);
        hint.Rt().Pivot = new Vector2(0.5f, 0.5f);
        hint.OutlineColor = Palette.PureWhite;
        hint.OutlineWidth = 6f;
        hint.RaycastTarget = false;
        UiKit.Label(hint, "Label", "TAP TO CONTINUE", 46, Palette.PureWhite, Anchor.Stretch, new Vector2(-40, -16), Vector2.Zero, Palette.UiPlum);
        Animated(hint.Rt(), TutorialClips.Beat(TutorialClips.Pulse, "TapHint", 0.05f, 1.1f));
        s.blackPanel = panel.GameObject;
        s.blackPanel.SetActive(false);
    }

    private static RectTransform Shade(Component panel, string name)
    {
        var piece = Ui.Panel(panel, name, Anchor.BottomLeft, Vector2.Zero, Palette.UiShade);
        piece.RaycastTarget = false;
        return piece.Rt();
    }

    private static void BuildChat(CanvasTutorial s)
    {
        var card = UiKit.Card(s, "ChatZone", Anchor.BottomLeft, ChatSize, Vector2.Zero, Palette.UiCream, 60f);
        card.Rt().Pivot = new Vector2(0.5f, 0.5f);
        card.OutlineColor = Palette.UiBlushDeep;
        card.OutlineWidth = 8f;
        card.RaycastTarget = false;
        var bubble = Ui.Panel(card, "IconDisc", Anchor.Left, new Vector2(140, 140), Palette.UiBlush, 70f, new Vector2(24, 0));
        bubble.RaycastTarget = false;
        UiKit.Icon(bubble, "Icon", IconPainter.Get("bulb"), Anchor.Center, new Vector2(104, 104));
        s.contentTxt = UiKit.Label(card, "ContentTxt", "", 54, Palette.UiPlum);
        s.contentTxt.Rt().SetInsets(180, 24, 32, 24);
        s.contentTxt.BestFit = true;
        s.contentTxt.MinSize = 34f;
        card.GameObject.AddComponent<PopIn>();
        Unseen(card);
        s.chatZone = card.GameObject;
        s.chatZone.SetActive(false);
    }

    // How a take works: stand on the circle until it fills, the item goes on at once.
    private static GameObject WearCard(CanvasTutorial s, TutorialArt art)
    {
        var card = UiKit.Card(s, "WearTutoObject", Anchor.Center, new Vector2(880, 800), new Vector2(0, 80));
        card.OutlineColor = Palette.UiBlush;
        card.OutlineWidth = 10f;
        card.RaycastTarget = false;
        UiKit.Label(card, "Title", "PUT IT ON!", 88, Palette.HotPink, Anchor.Top, new Vector2(820, 120), new Vector2(0, -40), Palette.PureWhite);
        var stone = Ui.Panel(card, "Stone", Anchor.Top, new Vector2(330, 330), Palette.UiBlush, 165f, new Vector2(0, -180));
        stone.RaycastTarget = false;
        var track = Ui.Image(stone, "Track", art.Ring, Anchor.Center, new Vector2(300, 300), Palette.PureWhite.WithAlpha(0.55f));
        track.RaycastTarget = false;
        var fill = Ui.Image(stone, "Fill", art.Ring, Anchor.Center, new Vector2(300, 300), Palette.HotPink);
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        var sweep = card.GameObject.AddComponent<RadialSweep>();
        sweep.image = fill;
        UiKit.Icon(stone, "Item", IconPainter.Get("hanger"), Anchor.Center, new Vector2(170, 170));
        var body = UiKit.Label(card, "Body", "Stand on the circle until it fills up: the item goes on at once!", 50, Palette.UiPlum,
            Anchor.Bottom, new Vector2(780, 190), new Vector2(0, 56));
        body.BestFit = true;
        body.MinSize = 32f;
        card.GameObject.AddComponent<PopIn>();
        card.GameObject.SetActive(false);
        return card.GameObject;
    }

    // Shown by the guide once it has placed the part.
    private static void Unseen(Component part) => part.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;

    private static Animator Animated(Component node, AnimatorController controller)
    {
        var anim = node.GameObject.AddComponent<Animator>();
        anim.Controller = controller;
        anim.UseUnscaledTime = true;
        return anim;
    }
}
