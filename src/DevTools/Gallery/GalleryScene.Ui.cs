/*
 * Builds the flat half of the gallery over the 3D scene. BuildUi runs last in Build, because it
 * needs the transforms of the displays and walkers to hang tags on. It lays out the title bar,
 * type sizes, tags and bottom sheet from top to bottom, keeping hold of the few widgets that
 * change. Its last step hands those to GalleryUiMotion, so they must all exist by then. IconModel
 * supplies the off-scene models that are rendered into pictures for the sheet.
 */
using System.Numerics;
using RunwayRush.Engine;
using P = RunwayRush.DevTools.GalleryPalette;

namespace RunwayRush.DevTools;

public static partial class GalleryScene
{
    /// <summary>A template parked under the asset root, as loaded models are.</summary>
    private static GameObject IconModel(string name, Mesh mesh)
    {
        var go = new GameObject(name, Runtime.Current.AssetRoot);
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMesh = mesh;
        // White matches the material the displayed gift and the walkers' figure use, so icon and
        // model carry the same tint.
        r.Material = new Material(ShaderKind.Lit, Color.White);
        return go;
    }

    /// <summary>Every widget the UI renderer draws, on a 1080 x 1920 canvas.</summary>
    private static void BuildUi(IReadOnlyList<(Transform target, string label)> tags)
    {
        var canvas = Ui.Canvas("Gallery UI");
        canvas.LetterboxColor = P.Lilac;

        // Title bar with a coin pill.
        var bar = Ui.Panel(canvas, "Title Bar", Anchor.StretchTop, new Vector2(-64, 150), P.White.WithAlpha(0.96f), 42, new Vector2(0, -40));
        bar.Shadow = UiShadow.Soft;
        Ui.Text(bar, "Title", "Gallery", 84, P.Plum, Anchor.Left, new Vector2(520, 120), Alignment.MiddleLeft, new Vector2(48, 0));
        var pill = Ui.Panel(bar, "Coins", Anchor.Right, new Vector2(300, 92), P.Gold.WithAlpha(0.35f), 46, new Vector2(-30, 0));
        // Half the side as corner radius turns a square panel into a disc; the pill and the bars
        // use half their height the same way.
        Ui.Panel(pill, "Coin", Anchor.Left, new Vector2(64, 64), P.Gold, 32, new Vector2(50, 0)).OutlineWidth = 0;
        Ui.Text(pill, "Amount", "1,250", 44, P.Plum, Anchor.Stretch, new Vector2(-80, 0), Alignment.MiddleCenter, new Vector2(30, 0));

        // Text at several pixel sizes (a 540 x 960 window shows the canvas at half size).
        var sizes = Ui.Panel(canvas, "Type Sizes", Anchor.TopLeft, new Vector2(560, 400), P.Cream.WithAlpha(0.92f), 32, new Vector2(40, -230));
        sizes.Shadow = UiShadow.Soft;
        // Running distance from the panel's top. The rows start at 24, 78, 151.2 and 253.2, and
        // the last ends at 397.2 of the panel's 400, so another size needs a taller panel.
        float y = 24;
        foreach (var (px, text) in new[] { (20, "20 px Quicksand Bold"), (28, "28 px boutique"), (40, "40 px Style"), (60, "60 px") })
        {
            // Doubling the size makes the label true in the half-size window: "20 px" is 40 canvas
            // units in a row 48 high.
            Ui.Text(sizes, $"Size {px}", text, px * 2, P.Plum, Anchor.StretchTop, new Vector2(-48, px * 2.4f), Alignment.MiddleLeft, new Vector2(0, -y));
            y += px * 2.4f + 6;
        }
        var big = Ui.Text(canvas, "Big Title", "PERFECT!", 150, P.HotPink, Anchor.Top, new Vector2(1000, 200), Alignment.MiddleCenter, new Vector2(140, -1080));
        big.OutlineColor = P.White;
        big.OutlineWidth = 10;

        // Price tags and names over the scene.
        foreach (var (target, label) in tags)
        {
            // The width is estimated from the character count, not measured: "$45" gets 118 units
            // and "FREE" 144. A much larger font needs a larger factor than 26.
            var tag = Ui.Panel(canvas, $"Tag {label}", Anchor.BottomLeft, new Vector2(40 + label.Length * 26, 64), P.White, 32);
            tag.Shadow = new UiShadow(new Vector2(0, -4), new Color(0.35f, 0.2f, 0.35f, 0.25f), 10);
            // The anchor above gives only a starting place; the label gets the live transform, not
            // a position, since its targets spin or walk.
            var wl = tag.GameObject.AddComponent<WorldLabel>();
            wl.Target = target;
            wl.WorldOffset = new Vector3(0, 0.75f, 0);
            Ui.Text(tag, "Label", label, 40, P.HotPink);
        }

        // Bottom sheet: radial timer, bars, a masked list, buttons.
        var sheet = Ui.Panel(canvas, "Sheet", Anchor.StretchBottom, new Vector2(-48, 620), P.White.WithAlpha(0.95f), 56, new Vector2(0, 24));
        sheet.Shadow = new UiShadow(new Vector2(0, 12), new Color(0.35f, 0.2f, 0.35f, 0.25f), 36);

        // Three concentric discs and a number make the timer: the 150 hole over the 200 fill
        // leaves a ring 25 wide. The creation order matters, as later children must cover earlier
        // ones.
        var ring = Ui.Panel(sheet, "Timer Back", Anchor.TopLeft, new Vector2(200, 200), P.Lilac, 100, new Vector2(44, -40));
        var timer = Ui.Panel(ring, "Timer Fill", Anchor.Center, new Vector2(200, 200), P.HotPink, 100);
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillOrigin = 2;
        Ui.Panel(ring, "Timer Hole", Anchor.Center, new Vector2(150, 150), P.White, 75);
        var seconds = Ui.Text(ring, "Seconds", "30", 72, P.Plum);

        var track = Ui.Panel(sheet, "Bar Track", Anchor.TopLeft, new Vector2(700, 56), P.Blush.WithAlpha(0.55f), 28, new Vector2(290, -62));
        var barFill = Ui.Panel(track, "Bar Fill", Anchor.Stretch, Vector2.Zero, P.Mint, 28);
        barFill.Type = ImageType.Filled;
        barFill.FillMethod = FillMethod.Horizontal;
        var gold = Ui.Panel(sheet, "Gold Track", Anchor.TopLeft, new Vector2(700, 56), P.Cream, 28, new Vector2(290, -160));
        gold.OutlineColor = P.Gold;
        gold.OutlineWidth = 5;
        // The fill is 10 smaller than its track both ways, 5 on each side, which matches the
        // outline's width; the radius drops from 28 to 23 to keep the corners parallel.
        var goldFill = Ui.Panel(gold, "Gold Fill", Anchor.Stretch, new Vector2(-10, -10), P.Gold, 23);
        goldFill.Type = ImageType.Filled;
        goldFill.FillOrigin = 1;

        var list = Ui.Panel(sheet, "List", Anchor.TopLeft, new Vector2(440, 330), P.Lilac.WithAlpha(0.45f), 30, new Vector2(44, -268));
        list.GameObject.AddComponent<Mask>();
        // Ten rows of 96 make 960 units inside a 330-high list, so the mask has to cut off the
        // rest. The 10 is the number of names below and must change with it.
        var content = Ui.Node(list, "Content", Anchor.StretchTop, new Vector2(0, 10 * 96));
        string[] names = ["Sun hat", "Pearl necklace", "Tutu skirt", "Ballet flats", "Heart shades", "Bow", "Denim jacket", "Wings", "Scarf", "Tiara"];
        Color[] chips = [P.Blush, P.Mint, P.Sky, P.Peach, P.Gold];
        for (int i = 0; i < names.Length; i++)
        {
            // Rows are 84 high on a pitch of 96, which leaves 12 between them.
            var row = Ui.Panel(content, $"Row {i}", Anchor.StretchTop, new Vector2(-24, 84), P.White, 22, new Vector2(0, -48 - i * 96));
            // The five colours repeat, so row 5, "Bow", has the same chip as row 0.
            Ui.Panel(row, "Chip", Anchor.Left, new Vector2(56, 56), chips[i % chips.Length], 16, new Vector2(44, 0));
            Ui.Text(row, "Name", names[i], 40, P.Plum, Anchor.Stretch, new Vector2(-150, 0), Alignment.MiddleLeft, new Vector2(60, 0));
        }

        var tryOn = Ui.Button(sheet, "Try It On", Anchor.Bottom, new Vector2(460, 130), P.HotPink, "TRY IT ON", null, 60, P.White, new Vector2(250, 60), 65);
        ((Image)tryOn.TargetGraphic!).Shadow = new UiShadow(new Vector2(0, -12), new Color(0.6f, 0.1f, 0.45f, 0.35f), 18);
        var outlined = Ui.Button(sheet, "Outlined", Anchor.Bottom, new Vector2(250, 110), P.White, "Style", null, 52, P.Plum, new Vector2(375, 224), 55);
        // The cast relies on the button's target graphic being an Image; another kind of graphic
        // would throw here.
        var og = (Image)outlined.TargetGraphic!;
        og.OutlineColor = P.Lilac;
        og.OutlineWidth = 8;

        // Icons rendered from models (a 3/4 view), shown as sprites in the list rows.
        var iconModels = new[] { IconModel("Gift Icon", GalleryTextures.Gift()), IconModel("Figure Icon", GalleryTextures.Figure()) };
        // The bound is the number of models above. The slots stand on the sheet beside the list,
        // which ends at 44 + 440 = 484; they start at 510 and 650.
        for (int i = 0; i < 2; i++)
        {
            // Rendering can give no picture. That slot is then left out, and the other keeps its
            // place because the position comes from i.
            if (IconRendering.Render(iconModels[i], 96) is not { } icon) continue;
            var slot = Ui.Panel(sheet, $"Icon {i}", Anchor.TopLeft, new Vector2(120, 120), Color.White, 24, new Vector2(510 + i * 140, -268));
            slot.OutlineColor = P.Lilac;
            slot.OutlineWidth = 4;
            var pic = Ui.Panel(slot, "Picture", Anchor.Stretch, new Vector2(-16, -16), Color.White);
            pic.Sprite = Sprite.Create(icon);
            pic.PreserveAspect = true;
        }

        // A synthesised pop on the button and a soft looping hum, so the audio path is exercised.
        var audio = canvas.GameObject.AddComponent<AudioSource>();
        // The phase grows with t squared, so the pitch climbs from 660 Hz to 660 + 1800 * 0.12 =
        // 876 Hz. The decay brings the level from 0.6 to about 0.016 by the end, so the clip does
        // not stop with a click.
        var pop = AudioClip.FromGenerator("pop", 0.12f, t => MathF.Sin(t * 2 * MathF.PI * (660 + 900 * t)) * MathF.Exp(-t * 30) * 0.6f);
        tryOn.OnClick.AddListener(() => audio.PlayOneShot(pop));
        // 220 Hz for 2 seconds is 440 whole cycles, so the end meets the start without a click.
        // Keep the product whole when changing either number.
        audio.Clip = AudioClip.FromGenerator("hum", 2f, t => MathF.Sin(t * 2 * MathF.PI * 220) * 0.05f);
        audio.Loop = true;
        audio.Play();
        canvas.GameObject.AddComponent<GalleryUiMotion>().Bind(timer, seconds, barFill, goldFill, content.GetComponent<RectTransform>()!);
    }
}
