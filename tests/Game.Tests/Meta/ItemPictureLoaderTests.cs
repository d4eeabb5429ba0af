using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Meta;

/// <summary>The item picture loader with something that draws: the real display models go to the renderer, the pictures to the cache.</summary>
public sealed class ItemPictureLoaderTests : IDisposable
{
    private readonly string _cache = Directory.CreateTempSubdirectory("rr-item-pictures-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_cache, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void A_tab_is_drawn_from_the_items_display_models_on_their_card_and_kept_for_the_next_launch()
    {
        var drawn = new List<int>();
        for (int launch = 0; launch < 2; launch++)
        {
            using var f = new InventoryFixture();
            CommonUtilities.CacheRoot = _cache;
            var renderer = new FakeIconRenderer();
            IconRendering.Renderer = renderer;
            f.Open();
            drawn.Add(renderer.Drawn.Count);

            var cells = f.Cells(0);
            Assert.All(cells, c => Assert.True(c.icon.Sprite!.Texture.HasPixels));
            var card = PictureCards.Get(ItemType.Hat, ItemPictureLoader.PictureSize(Screen.Width, Screen.Height));
            Assert.All(renderer.Backdrops, b => Assert.Same(card, b));
            foreach (var c in cells)
                Assert.Single(Directory.GetFiles(Path.Combine(_cache, PictureCache.FolderName), $"item-{c.itemId}.*.png"));
            Assert.Empty(Runtime.Current.AssetRoot.Children.Where(t => t.GameObject.Name == "[Picture models]").SelectMany(t => t.Children));
        }
        Assert.Equal([InventoryFixture.Stock.Length, 0], drawn);
    }

    // A cell shows its picture 184 x 1.5 x 0.9 reference units across; the canvas letterboxes 1080 x 1920.
    [Theory]
    [InlineData(540, 960, 128)]   // the default window: 124 px shown
    [InlineData(1080, 1920, 256)] // 248 px
    [InlineData(720, 1280, 176)]  // 166 px
    [InlineData(1920, 1080, 144)] // a wide window letterboxes on its height: 140 px
    [InlineData(3840, 2160, 256)] // larger than the largest made
    [InlineData(200, 300, 64)]    // smaller than the smallest made
    [InlineData(0, 0, 64)]
    public void Pictures_are_made_at_the_size_a_cell_shows_them_rounded_up_to_sixteen_pixels(int width, int height, int side) =>
        Assert.Equal(side, ItemPictureLoader.PictureSize(width, height));
}
