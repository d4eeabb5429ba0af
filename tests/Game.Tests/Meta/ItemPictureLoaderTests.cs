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
            var card = PictureCards.Get(ItemType.Hat, PictureMaker.DefaultSize);
            Assert.All(renderer.Backdrops, b => Assert.Same(card, b));
            foreach (var c in cells)
                Assert.Single(Directory.GetFiles(Path.Combine(_cache, PictureCache.FolderName), $"item-{c.itemId}.*.png"));
            Assert.Empty(Runtime.Current.AssetRoot.Children.Where(t => t.GameObject.Name == "[Picture models]").SelectMany(t => t.Children));
        }
        Assert.Equal([InventoryFixture.Stock.Length, 0], drawn);
    }
}
