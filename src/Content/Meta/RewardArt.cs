using System.Globalization;
using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Meta;

namespace RunwayRush.Content.Meta;

/// <summary>
/// The pieces the daily and online reward screens share: the veil that leaves the start screen's
/// gold in view (the coins fly to it and it counts up), the card with its ribbon and close button,
/// a reward's pictures and gold, the received stamp, the check mark and the glowing frame.
/// </summary>
internal static class RewardArt
{
    /// <summary>The top of the screen left clear above the veil: the start screen's gold and settings.</summary>
    public const float TopClear = 190f;
    private const float FadeHeight = 90f;

    private static readonly Lazy<Sprite> _check = new(PaintCheck);
    private static readonly Lazy<Sprite> _fade = new(() => UiKit.Gradient(Palette.UiDim.WithAlpha(0f), Palette.UiDim, "reward-veil-fade"));

    private static readonly Lazy<Sprite> _shine = new(() =>
        Sprite.Create(new Texture(128, 128, "reward-shine").RadialGradient(Palette.UiGold.WithAlpha(0.5f), Palette.UiGold.WithAlpha(0f)), name: "reward-shine"));

    public static Sprite Check => _check.Value;

    /// <summary>A soft gold light to put behind a reward's pictures.</summary>
    public static void Shine(Component parent, Anchor anchor, Vector2 size, Vector2 position) =>
        UiKit.Icon(parent, "Shine", _shine.Value, anchor, size, position).PreserveAspect = false;

    /// <summary>The veil: dims and catches touches below the top strip, which it fades into.</summary>
    public static void Veil(Component screen)
    {
        var dim = Ui.Panel(screen, "Dim", Anchor.Stretch, Vector2.Zero, Palette.UiDim);
        dim.Rt().SetInsets(0, 0, 0, TopClear);
        var fade = Ui.Image(screen, "DimFade", _fade.Value, Anchor.StretchTop, new Vector2(0, FadeHeight), preserveAspect: false,
            position: new Vector2(0, -(TopClear - FadeHeight)));
        fade.RaycastTarget = false;
    }

    /// <summary>A cream card with a hot pink ribbon across its top edge carrying <paramref name="title"/>.</summary>
    public static Image Card(Component parent, string name, Vector2 size, Vector2 position, string title, Color rim)
    {
        var card = UiKit.Card(parent, name, Anchor.Top, size, position);
        card.OutlineColor = rim;
        card.OutlineWidth = 12f;
        var ribbon = UiKit.Pill(card, "Ribbon", Anchor.Top, new Vector2(660, 136), new Vector2(0, 68), Palette.HotPink);
        ribbon.OutlineColor = Palette.PureWhite;
        ribbon.OutlineWidth = 8f;
        UiKit.Label(ribbon, "Title", title, 74, Palette.PureWhite, Anchor.Stretch, new Vector2(-60, -20), Vector2.Zero, Palette.UiPlum).BestFit = true;
        return card;
    }

    public static Button Close(Component card, Action onClick) =>
        UiKit.Round(card, "CloseBtn", Anchor.TopRight, 112, new Vector2(34, 34), Palette.HotPink, IconPainter.Get("cross"), onClick);

    /// <summary>
    /// The gift's item pictures inside a box, each on a white plate: side by side, or, for three
    /// when that gives larger pictures, as a small pile (one above two).
    /// </summary>
    public static RectTransform Items(Component parent, RewardGift gift, Anchor anchor, Vector2 box, Vector2 position)
    {
        var root = Ui.Node(parent, "Items", anchor, box, position);
        int n = gift.items.Count;
        float row = MathF.Min(box.X / n, box.Y);
        float pile = MathF.Min(box.X * 0.5f, box.Y / 1.72f);
        bool piled = n == 3 && pile > row;
        float s = piled ? pile : row;
        for (int i = 0; i < n; i++)
        {
            var at = piled
                ? i == 0 ? new Vector2(0f, s * 0.36f) : new Vector2((i - 1.5f) * s, -s * 0.36f)
                : new Vector2((i - (n - 1) * 0.5f) * s, 0f);
            Plate(root, "Item" + i, gift.items[i], s * 0.96f, at);
        }
        // The top of a pile is drawn over the two under it.
        if (piled) root.Transform.GetChild(0).SetAsLastSibling();
        return root;
    }

    private static void Plate(Component parent, string name, int itemId, float size, Vector2 at)
    {
        var plate = Ui.Panel(parent, name, Anchor.Center, new Vector2(size, size), Palette.PureWhite, size * 0.5f, at);
        plate.OutlineColor = Palette.UiCreamDeep;
        plate.OutlineWidth = MathF.Max(3f, size * 0.035f);
        plate.RaycastTarget = false;
        UiKit.Icon(plate, "Picture", RewardPictures.Of(itemId), Anchor.Center, new Vector2(size * 0.74f, size * 0.74f));
    }

    /// <summary>A coin and the gold amount, centred on <paramref name="position"/>.</summary>
    public static RectTransform Gold(Component parent, int gold, float height, Anchor anchor, Vector2 position, string prefix = "")
    {
        string text = prefix + gold.ToString(CultureInfo.InvariantCulture);
        float textWidth = height * 0.62f * text.Length;
        float width = height + 8f + textWidth;
        var row = Ui.Node(parent, "Gold", anchor, new Vector2(width, height), position);
        UiKit.Icon(row, "Coin", IconPainter.Get("coin"), Anchor.Left, new Vector2(height, height));
        var label = UiKit.Label(row, "Amount", text, height * 0.86f, Palette.UiGoldDeep, Anchor.Right, new Vector2(textWidth, height), Vector2.Zero,
            Palette.PureWhite, Alignment.MiddleLeft);
        label.OutlineWidth = MathF.Max(3f, height * 0.07f);
        return row;
    }

    /// <summary>The received stamp over a whole card: a pale veil, a big check and the word.</summary>
    public static GameObject Stamp(Component parent, float radius, float badge, string word = "CLAIMED")
    {
        var veil = Ui.Panel(parent, "Received", Anchor.Stretch, Vector2.Zero, Palette.PureWhite.WithAlpha(0.62f), radius);
        veil.RaycastTarget = false;
        UiKit.Icon(veil, "Check", Check, Anchor.Center, new Vector2(badge, badge), new Vector2(0, badge * 0.18f));
        var pill = UiKit.Pill(veil, "Word", Anchor.Center, new Vector2(badge * 1.5f, badge * 0.36f), new Vector2(0, -badge * 0.5f), Palette.UiMintDeep);
        pill.RaycastTarget = false;
        UiKit.Label(pill, "Text", word, badge * 0.22f, Palette.PureWhite, Anchor.Stretch, new Vector2(-16, -6), Vector2.Zero).BestFit = true;
        return veil.GameObject;
    }

    /// <summary>
    /// A soft glow along the edge of its parent (a card with corners of about <see cref="GlowCorner"/>),
    /// spilling a little past it, in <paramref name="color"/>, breathing.
    /// </summary>
    public static Image GlowFrame(Component parent, Color color)
    {
        var glow = Ui.Image(parent, "Glow", _glow.Value, Anchor.Stretch, new Vector2(GlowInset * 2, GlowInset * 2), color, preserveAspect: false);
        glow.Type = ImageType.Sliced;
        glow.RaycastTarget = false;
        glow.GameObject.AddComponent<GlowPulse>().image = glow;
        return glow;
    }

    /// <summary>The corner radius of the glow's edge, in canvas units.</summary>
    public const float GlowCorner = 44f;
    private const int GlowSize = 176;
    private const float GlowInset = 26f;
    private static readonly Lazy<Sprite> _glow = new(PaintGlow);

    // White light peaking on a rounded rectangle GlowInset pixels inside the picture's edge, fading
    // inward over about 20 pixels and outward over about 12; sliced so the corners keep their shape.
    private static Sprite PaintGlow()
    {
        var t = new Texture(GlowSize, GlowSize, "reward-glow");
        float half = GlowSize * 0.5f - GlowInset;
        for (int y = 0; y < GlowSize; y++)
        for (int x = 0; x < GlowSize; x++)
        {
            var q = new Vector2(MathF.Abs(x + 0.5f - GlowSize * 0.5f), MathF.Abs(y + 0.5f - GlowSize * 0.5f)) - new Vector2(half - GlowCorner);
            float d = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - GlowCorner;
            float k = d < 0 ? d / 20f : d / 12f;
            t.SetPixel(x, y, Color.White.WithAlpha(MathF.Exp(-k * k)));
        }
        return Sprite.Create(t, SpriteBorder.All(GlowInset + GlowCorner + 8f), "reward-glow");
    }

    // A mint disk with a white check, 128 pixels square (pixel Y runs down).
    private static Sprite PaintCheck()
    {
        var t = new Texture(IconPainter.Size, IconPainter.Size, "reward-check");
        t.Fill(Color.Clear);
        t.FillCircle(64, 68, 58, Palette.UiMintDeep);
        t.FillCircle(64, 63, 56, Palette.Mint);
        t.DrawCircle(64, 63, 56, 5, Palette.UiMintDeep);
        t.DrawLine(36, 64, 56, 84, 16, Palette.PureWhite);
        t.DrawLine(54, 84, 94, 42, 16, Palette.PureWhite);
        return Sprite.Create(t, name: "reward-check");
    }
}
