using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Feedback;

/// <summary>
/// The pictures of the verdict badge over the player, as the configuration holds them: the eleven
/// category icons and the two backgrounds, a cool mint pill for "GOOD" and a warm pink pill with
/// gold sparkles for "PERFECT" (both light, so the badge's hot pink word reads on either), and the
/// same two with a blue and an orange rim for the colour-blind palette.
/// </summary>
public static class BadgeArt
{
    public const int Width = 400;
    public const int Height = 120;

    private static readonly Lazy<Sprite> _good = new(() => Pill("badge-good", Palette.Hex(0xEFFFF6), Palette.UiMintDeep, false));
    private static readonly Lazy<Sprite> _perfect = new(() => Pill("badge-perfect", Palette.Hex(0xFFE6F7), Palette.HotPink, true));

    private static readonly Lazy<Sprite> _goodColourBlind = new(() =>
        Pill("badge-good-colour-blind", Palette.Hex(0xE3F1FA), FitColours.GoodColourBlind, false));
    private static readonly Lazy<Sprite> _perfectColourBlind = new(() =>
        Pill("badge-perfect-colour-blind", Palette.Hex(0xFFF1D6), FitColours.PerfectColourBlind, true));

    public static Sprite Good => _good.Value;
    public static Sprite Perfect => _perfect.Value;
    public static Sprite GoodColourBlind => _goodColourBlind.Value;
    public static Sprite PerfectColourBlind => _perfectColourBlind.Value;

    public static void Configure(GameConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.hatIcon = CategoryIcons.Get(ItemType.Hat);
        config.skirtIcon = CategoryIcons.Get(ItemType.Skirt);
        config.shirtIcon = CategoryIcons.Get(ItemType.Shirt);
        config.shoeIcon = CategoryIcons.Get(ItemType.Shoe);
        config.emoIcon = CategoryIcons.Get(ItemType.Emotion);
        config.hairIcon = CategoryIcons.Get(ItemType.Hair);
        config.dressIcon = CategoryIcons.Get(ItemType.FullDress);
        config.glassIcon = CategoryIcons.Get(ItemType.Glass);
        config.bagIcon = CategoryIcons.Get(ItemType.Bag);
        config.wingIcon = CategoryIcons.Get(ItemType.Wing);
        config.neckIcon = CategoryIcons.Get(ItemType.Neck);
        config.nbBg = Good;
        config.perBg = Perfect;
        config.nbBgColourBlind = GoodColourBlind;
        config.perBgColourBlind = PerfectColourBlind;
    }

    private static Sprite Pill(string name, Color fill, Color rim, bool sparkles)
    {
        var t = new Texture(Width, Height, name);
        t.Fill(Color.Clear);
        float r = Height / 2f - 2f;
        t.FillRoundedRect(2, 2, Width - 4, Height - 4, r, rim);
        t.FillRoundedRect(9, 9, Width - 18, Height - 18, r - 7, fill);
        t.FillRoundedRect(24, 14, Width - 48, 20, 10, Color.White.WithAlpha(0.55f));
        if (sparkles)
        {
            float[] xs = { 40, 362, 330, 70 };
            float[] ys = { 84, 36, 90, 38 };
            for (int i = 0; i < xs.Length; i++) IconPainter.Star(t, xs[i], ys[i], i % 2 == 0 ? 11 : 8, Palette.UiGold, Palette.UiGoldDeep);
        }
        return Sprite.Create(t, name: name);
    }
}
