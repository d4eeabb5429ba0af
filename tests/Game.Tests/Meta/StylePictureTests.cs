/*
 * Checks the path from a style's icon address to its picture: whether the loader takes the
 * address, how the figure to be drawn is dressed, and which icon the style ends up with. Loading
 * tests register the wardrobe and meta assets first, then load the shipped list through the same
 * store and run frames until the icons have arrived. Figure tests skip the loader and build models
 * directly under the runtime's asset root.
 */
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.Meta;

/// <summary>The style pictures: which addresses are drawn, what the drawn models hold, and the painted icon when drawing fails.</summary>
public sealed class StylePictureTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each gets its own empty
    /// folder, deleted again by Dispose.
    /// </summary>
    private readonly string _cache = Directory.CreateTempSubdirectory("rr-style-pictures-").FullName;

    public void Dispose()
    {
        // A file still in use must not fail a test that has passed, so an IOException leaves the
        // folder behind.
        try { Directory.Delete(_cache, recursive: true); }
        catch (IOException) { }
    }

    [Theory]
    [InlineData("icon/style/1", false)]  // a title keeps its painted badge
    [InlineData("icon/style/2", true)]   // an outfit pack
    [InlineData("icon/style/4", true)]   // an effect
    [InlineData("icon/style/21", true)]  // an advertisement effect
    [InlineData("icon/style/99", false)]
    [InlineData("icon/style/x", false)]
    [InlineData(StylePictureLoader.BasicOutfitAddress, true)]
    public void Outfit_packs_effects_and_the_basic_outfit_are_drawn(string address, bool drawn)
    {
        // The host is built for what its constructor sets up; the reference itself is not needed.
        _ = new HeadlessHost();
        Assert.Equal(drawn, new StylePictureLoader().CanLoad(address));
    }

    [Fact]
    public void Every_pack_and_effect_of_the_list_gets_its_drawn_picture_and_titles_their_badges()
    {
        var scene = new TestScene();
        WardrobeAssets.Register(AssetStore.Instance);
        MetaAssets.Register(AssetStore.Instance);
        var styles = StyleListLoader.LoadShipped(AssetStore.Instance);
        scene.Host.RunFrames(4);

        foreach (var s in styles)
        {
            // The sprite's name tells the two sources apart: a drawn picture is named after its
            // kind and id, such as "picture outfit-2", and a painted one "style-icon-1". An icon
            // that never arrived gives null and fails the comparison.
            string expected = s.type switch
            {
                StyleType.OutfitPack => $"picture outfit-{s.styleId}",
                StyleType.Effect => $"picture effect-{s.styleId}",
                _ => $"style-icon-{s.styleId}",
            };
            Assert.Equal(expected, s.icon?.Name);
        }
        Assert.DoesNotContain(TestScene.Errors(), e => e.Contains("icon/style", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pack_figure_wears_the_five_pieces_and_leaves_nothing_else_behind()
    {
        _ = new HeadlessHost();
        var pack = StyleListLoader.LoadShipped(null).First(s => s.type == StyleType.OutfitPack);
        // Counted beforehand, since the root may already hold children; only the growth matters.
        int parked = Runtime.Current.AssetRoot.ChildCount;

        var figure = StyleFigures.Outfit(pack, Runtime.Current.AssetRoot);

        var ch = figure.GetComponent<Character>()!;
        Assert.True(ch.hairHolder.ChildCount > 0, "no hair");
        Assert.True(ch.leftFoot.ChildCount > 0 && ch.rightFoot.ChildCount > 0, "no shoes");
        // The emotion shows as the head's material, so the expected one is taken from the
        // emotion's own model and compared by name.
        var face = ItemModels.BuildWearable(ItemType.Emotion, (int)pack.emoType, null).GetComponent<Item>()!.mate!;
        Assert.Equal(face.Name, ch.headMesh.Material!.Name);
        // The basic figure built here stays under the asset root and is the second of the two
        // children counted below.
        Assert.NotEqual(face.Name, StyleFigures.Basic(Runtime.Current.AssetRoot).GetComponent<Character>()!.headMesh.Material!.Name);
        Assert.Equal(parked + 2, Runtime.Current.AssetRoot.ChildCount); // the pack figure and the basic one, no item models
    }

    [Fact]
    public void An_effect_figure_wears_the_effect_where_the_player_would_with_its_particles_spread()
    {
        _ = new HeadlessHost();
        foreach (var name in EffectModels.Names)
        {
            var figure = StyleFigures.Effect(name, Runtime.Current.AssetRoot);
            var effect = figure.GetComponentsInChildren<PlayerEffect>(includeInactive: true).Single();
            string point = effect.Transform.Parent!.GameObject.Name;
            Assert.Equal(effect.isTop ? "Head" : "Model", point, ignoreCase: true);
            // Spinning motions are passed over; the first other motion must have children at two
            // or more different positions.
            var motion = effect.GetComponentsInChildren<EffectMotion>(includeInactive: true).First(m => m.move != EffectMove.Spin);
            var spots = motion.Transform.Children.Select(c => c.LocalPosition).Distinct().Count();
            Assert.True(spots > 1, $"{name}: the particles sit on one spot");
            EngineObject.Destroy(figure);
        }
    }

    [Fact]
    public void A_picture_that_cannot_be_drawn_gives_the_painted_icon()
    {
        var scene = new TestScene();
        // The empty cache folder and the renderer that draws nothing are set before the assets are
        // registered and the list is loaded, so no earlier picture can hide the failed drawing.
        CommonUtilities.CacheRoot = _cache;
        IconRendering.Renderer = new NothingDrawn();
        WardrobeAssets.Register(AssetStore.Instance);
        MetaAssets.Register(AssetStore.Instance);
        var styles = StyleListLoader.LoadShipped(AssetStore.Instance);
        scene.Host.RunFrames(6);

        var pack = styles.First(s => s.type == StyleType.OutfitPack);
        Assert.Equal($"style-icon-{pack.styleId}", pack.icon?.Name);
        // The name alone would not show that the fallback holds an image, so its pixels are
        // checked too.
        Assert.True(pack.icon!.Texture.HasPixels);
    }

    private sealed class NothingDrawn : IIconRenderer
    {
        public string Revision => "nothing 1";

        /// <summary>
        /// A null texture is how a renderer reports that nothing was drawn, which sends the style
        /// to its painted icon.
        /// </summary>
        public Texture? Render(GameObject template, int size, Texture? backdrop) => null;
    }
}
