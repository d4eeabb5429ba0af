/*
 * Holds the shipped styles.json to the rules of the wardrobe and checks how the list is loaded.
 * The first two tests read the file's text straight into StyleSource entries, with no engine
 * running. The loading test instead goes through the asset store with a small fake loader, and
 * sees icons and effect models appear only after frames have run. The last test feeds the reader a
 * bad entry.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Wardrobe;

public class StyleListTests
{
    /// <summary>
    /// Compared as a sequence, so the event entries must stand in styles.json in exactly this
    /// order, not merely have these star counts.
    /// </summary>
    private static readonly int[] Thresholds = { 5, 30, 50, 75, 100, 125, 150, 175, 200, 225, 250, 275, 325, 375, 450, 500 };
    /// <summary>
    /// A subset of the thresholds that works both ways: the entry at 50 stars must be a title, and
    /// the one at 30 must not be.
    /// </summary>
    private static readonly int[] TitleStars = { 5, 50, 100, 175, 275 };

    private static List<StyleSource> Shipped() =>
        StyleListLoader.Read(File.ReadAllText(Path.Combine(ShippedCatalogue.SourceRoot, "styles.json")));

    [Fact]
    public void The_ladder_has_sixteen_event_entries_titles_on_their_milestones_and_packs_or_effects_between()
    {
        var events = Shipped().Where(s => s.Style.currency == Currency.Event).Select(s => s.Style).ToList();
        Assert.Equal(Thresholds, events.Select(s => s.starRequired));
        foreach (var s in events)
        {
            if (TitleStars.Contains(s.starRequired))
            {
                Assert.Equal(StyleType.Title, s.type);
                Assert.NotEmpty(s.titTxt);
            }
            else Assert.NotEqual(StyleType.Title, s.type);
        }
        Assert.Contains(events, s => s.type == StyleType.OutfitPack);
        Assert.Contains(events, s => s.type == StyleType.Effect);
    }

    [Fact]
    public void Every_style_has_an_id_a_name_an_icon_and_what_its_kind_needs()
    {
        var all = Shipped();
        Assert.Equal(all.Count, all.Select(s => s.Style.styleId).Distinct().Count());
        Assert.Contains(all, s => s.Style.currency == Currency.ADS && s.Style.type == StyleType.OutfitPack);
        Assert.Contains(all, s => s.Style.currency == Currency.ADS && s.Style.type == StyleType.Effect);
        foreach (var (style, icon, effect) in all)
        {
            Assert.True(style.styleId > 0);
            Assert.NotEmpty(style.name);
            Assert.NotEmpty(icon);
            // Holds in both directions: an effect must name its model, and a style of another type
            // must leave it empty.
            Assert.Equal(style.type == StyleType.Effect, effect.Length > 0);
            // The outfit fields below are required of packs only, where None would leave a part of
            // the outfit unset.
            if (style.type != StyleType.OutfitPack) continue;
            Assert.True(ColorJsonConverter.TryParseHtml(style.skinColorCode, out _), style.skinColorCode);
            Assert.NotEqual(EmotionType.None, style.emoType);
            Assert.NotEqual(ShirtType.None, style.shirtType);
            Assert.NotEqual(SkirtType.None, style.skirtType);
            Assert.NotEqual(HairType.None, style.hairType);
            Assert.NotEqual(ShoeType.None, style.shoeType);
        }
    }

    private sealed class StyleAssets : IAssetLoader
    {
        /// <summary>
        /// Claims the model of effect 4 alone. The list has at least two effects, one for events
        /// and one for ads, so the others show that an unclaimed model leaves effectPrefab null.
        /// </summary>
        public bool CanLoad(string address) => address.StartsWith("icon/style/", StringComparison.Ordinal) || address == "model/effect/4";
        /// <summary>
        /// Each object is named after its address, which lets the test match a picture to its
        /// style: style 4 must end up with "icon/style/4".
        /// </summary>
        public object? Load(string address) => address.StartsWith("icon/", StringComparison.Ordinal)
            ? new Sprite(new Texture(2, 2), address)
            : new GameObject(address, Runtime.Current.AssetRoot);
    }

    [Fact]
    public void Loading_the_shipped_list_sets_icons_and_effect_models_as_they_arrive()
    {
        var host = new HeadlessHost();
        AssetStore.Instance.Register(new StyleAssets());
        var styles = StyleListLoader.LoadShipped(AssetStore.Instance);
        // Checked before any frame runs, to prove that loading is deferred and callers must cope
        // with a null icon at first.
        Assert.All(styles, s => Assert.Null(s.icon));
        host.RunFrames(2);
        Assert.All(styles, s => Assert.Equal("icon/style/" + s.styleId, s.icon!.Name));
        var sparkle = styles.Single(s => s.styleId == 4);
        Assert.Equal((StyleType.Effect, "model/effect/4"), (sparkle.type, sparkle.effectPrefab!.Name));
        Assert.All(styles.Where(s => s.styleId != 4), s => Assert.Null(s.effectPrefab));
    }

    [Fact]
    public void An_unknown_item_name_in_a_pack_is_refused()
    {
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => StyleListLoader.Read(
            "{\"styleList\":[{\"type\":\"OutfitPack\",\"styleId\":1,\"currency\":\"ADS\",\"shirtType\":\"Shirt99\"}]}"));
    }
}
