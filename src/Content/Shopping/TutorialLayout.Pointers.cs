using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Shopping;

namespace RunwayRush.Content.Shopping;

// The moving pointers (hands, emphasis, highlight frames) and the trail's arrow.
public static partial class TutorialLayout
{
    /// <summary>The arrow picture's side on the floor, in metres, and its height over the floor.</summary>
    public const float ArrowSize = 0.55f, ArrowLift = 0.03f;

    // A hand: the root sits on the fingertip (placed by the guide); "Press" carries the picture, "Ripple" the touch ring.
    private static (Animator hand, Image picture) Hand(CanvasTutorial s, string name, TutorialArt art)
    {
        var root = Ui.Node(s, name, Anchor.BottomLeft);
        root.Pivot = new Vector2(0.5f, 0.5f);
        Unseen(root);
        var ripple = Ui.Image(root, TutorialClips.Ripple, art.Ring, Anchor.Center, new Vector2(170, 170), Palette.PureWhite.WithAlpha(0.9f));
        ripple.RaycastTarget = false;
        ripple.Transform.LocalScale = Vector3.Zero;
        var press = Ui.Node(root, TutorialClips.Press, Anchor.Center);
        var picture = Ui.Image(press, "Picture", art.HandBodyDownRight, Anchor.Center, new Vector2(HandPicture, HandPicture));
        picture.RaycastTarget = false;
        var anim = Animated(root, TutorialClips.Hand());
        root.GameObject.SetActive(false);
        return (anim, picture);
    }

    private static Animator Emphasis(CanvasTutorial s, TutorialArt art)
    {
        var root = Ui.Node(s, "EmphasizeAnim", Anchor.BottomLeft);
        root.Pivot = new Vector2(0.5f, 0.5f);
        Unseen(root);
        var wave = Ui.Image(root, TutorialClips.Wave, art.Ring, Anchor.Center, new Vector2(330, 330), Palette.PureWhite.WithAlpha(0.45f));
        wave.RaycastTarget = false;
        var ring = Ui.Image(root, TutorialClips.Ring, art.Ring, Anchor.Center, new Vector2(330, 330), Palette.HotPink.WithAlpha(0.9f));
        ring.RaycastTarget = false;
        var anim = Animated(root, TutorialClips.Emphasis());
        root.GameObject.SetActive(false);
        return anim;
    }

    // A glowing frame the guide fits round its button; it beats gently.
    private static GameObject Highlight(CanvasTutorial s, string name, TutorialArt art)
    {
        var root = Ui.Node(s, name, Anchor.BottomLeft);
        root.Pivot = new Vector2(0.5f, 0.5f);
        Unseen(root);
        var glow = Ui.Image(root, TutorialClips.Glow, art.Frame, Anchor.Stretch, Vector2.Zero, preserveAspect: false);
        glow.Type = ImageType.Sliced;
        glow.RaycastTarget = false;
        Animated(root, TutorialClips.Beat(TutorialClips.Glow, TutorialClips.Glow, 0.05f, 0.9f));
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    // One arrow of the trail, lying on the floor with its tip along the arrow's forward; kept inactive under the asset root.
    private static Arrow ArrowTemplate(TutorialArt art)
    {
        var go = new GameObject("TutorialArrow", Runtime.Current.AssetRoot);
        var arrow = go.AddComponent<Arrow>();
        var picture = new GameObject("Picture", go.Transform);
        picture.Transform.LocalPosition = new Vector3(0f, ArrowLift, 0f);
        picture.Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
        var spr = picture.AddComponent<SpriteRenderer>();
        spr.Sprite = art.FloorArrow;
        spr.Size = new Vector2(ArrowSize, ArrowSize);
        spr.SortingOrder = 2;
        arrow.spr = spr;
        return arrow;
    }
}
