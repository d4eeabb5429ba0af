using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Show;

namespace RunwayRush.Content.Show;

/// <summary>
/// The curtain: two velvet halves, each a rig of eight fold strips (inner folds on top) that
/// spread across the screen to close and gather at the sides to open, a gold-railed valance
/// across the top, and the waiting label in the middle.
/// </summary>
public static class CurtainLayout
{
    public const int FoldsPerSide = 8;

    public static CanvasCurtain Build(Canvas canvas)
    {
        var s = UiKit.Screen<CanvasCurtain>(canvas, "CanvasCurtain");
        var rigNode = Ui.Node(s, "Curtain", Anchor.Stretch);
        var rig = rigNode.GameObject.AddComponent<CurtainAnimation>();
        AddSide(rig, rigNode, -1f);
        AddSide(rig, rigNode, 1f);
        rig.Hold(0f);
        s.sklAnim = rig;

        var valance = Ui.Image(s, "Valance", ShowArt.Valance, Anchor.StretchTop, new Vector2(0, 170), preserveAspect: false);
        valance.RaycastTarget = false;

        var wait = UiKit.Pill(s, "WaitTxt", Anchor.Center, new Vector2(760, 150), new Vector2(0, 40), Palette.UiCream.WithAlpha(0.96f));
        wait.OutlineColor = Palette.UiGold;
        wait.OutlineWidth = 8f;
        UiKit.Icon(wait, "Star", ShowArt.StarOn, Anchor.Left, new Vector2(104, 104), new Vector2(24, 0));
        var label = UiKit.Label(wait, "Label", "JUDGING THE LOOKS...", 58, Palette.HotPink, Anchor.Stretch, Vector2.Zero);
        label.Rt().SetInsets(130, 8, 30, 8);
        label.BestFit = true;
        s.waitTxt = wait.GameObject;
        wait.GameObject.SetActive(false);
        return s;
    }

    // One half: side -1 is the left half, +1 the right; the folds nearest the middle lead.
    private static void AddSide(CurtainAnimation rig, RectTransform parent, float side)
    {
        const float half = 540f, closedSpan = 570f, openSpan = 120f;
        float closedStep = closedSpan / FoldsPerSide, openStep = openSpan / FoldsPerSide;
        for (int i = 0; i < FoldsPerSide; i++)
        {
            var img = Ui.Image(parent, (side < 0 ? "FoldL" : "FoldR") + i, ShowArt.CurtainFold, Anchor.StretchCenter, Vector2.Zero, preserveAspect: false);
            img.RaycastTarget = true;
            // Neighbouring folds catch the light a little differently.
            float shade = i % 3 == 0 ? 0.9f : i % 3 == 1 ? 1f : 0.95f;
            img.Color = new Color(shade, shade, shade);
            float closedX = side * (half - (i + 0.5f) * closedStep);
            float openX = side * (half - (i + 0.5f) * openStep);
            rig.bones.Add(new CurtainBone
            {
                strip = img.Rt(),
                closedPos = new Vector2(closedX, 0f),
                openPos = new Vector2(openX, 0f),
                closedWidth = closedStep * 1.25f,
                openWidth = openStep * 2.2f,
                lag = (FoldsPerSide - 1 - i) * 0.035f,
                phase = i * 1.3f + (side > 0 ? 0.7f : 0f),
            });
        }
    }
}
