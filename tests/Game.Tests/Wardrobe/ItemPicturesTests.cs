using RunwayRush.Engine;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.Wardrobe;

public class ItemPicturesTests
{
    // With a renderer (as in the window): a loaded item's picture is drawn once and kept, an item
    // whose model is not loaded shows its category's badge, and only the latest pictures are kept.
    [Fact]
    public void A_loaded_item_is_drawn_once_an_unloaded_one_shows_its_badge_and_old_pictures_are_let_go()
    {
        var scene = new TestScene();
        var renderer = new CountingRenderer();
        IconRendering.Renderer = renderer;
        var badge = Sprite.Create(new Texture(4, 4, "hat-badge"), name: "hat-badge");
        scene.Config.hatIcon = badge;
        var records = new List<CatalogueRecord>();
        for (int i = 1; i <= ItemPictures.Kept + 2; i++)
        {
            var r = scene.Config.scriptableHat.Add();
            r.TypeValue = i;
            r.itemId = 100 + i;
            if (i <= ItemPictures.Kept + 1) GameLiveData.PutDeco(scene.Live.hatLiveData, (HatType)i, new GameObject("hat " + i));
            records.Add(r);
        }

        var first = ItemPictures.Of(records[0], scene.Config);
        Assert.NotSame(badge, first);
        Assert.Equal(ItemPictures.Size, first!.Texture.Width);
        Assert.Same(first, ItemPictures.Of(records[0], scene.Config));
        Assert.Equal(1, renderer.Draws);
        Assert.Same(badge, ItemPictures.Of(records[^1], scene.Config)); // its model is not loaded

        for (int i = 1; i <= ItemPictures.Kept; i++) ItemPictures.Of(records[i], scene.Config);
        Assert.Equal(ItemPictures.Kept + 1, renderer.Draws);
        var again = ItemPictures.Of(records[0], scene.Config); // the oldest was let go: drawn anew
        Assert.NotSame(first, again);
        Assert.Equal(ItemPictures.Kept + 2, renderer.Draws);
    }

    [Fact]
    public void Where_nothing_draws_every_item_shows_its_category_badge()
    {
        var scene = new TestScene();
        var badge = Sprite.Create(new Texture(4, 4, "bag-badge"), name: "bag-badge");
        scene.Config.bagIcon = badge;
        var bag = scene.Config.scriptableBag.Add();
        bag.TypeValue = 2;
        bag.itemId = 1102;
        GameLiveData.PutDeco(scene.Live.bagLiveData, (BagType)2, new GameObject("bag"));
        Assert.Same(badge, ItemPictures.Of(bag, scene.Config));
    }

    // Draws a blank picture of the asked size and counts the drawings, as the window's renderer would draw.
    private sealed class CountingRenderer : IIconRenderer
    {
        public int Draws;

        public string Revision => "counting";

        public Texture? Render(GameObject template, int size, Texture? backdrop)
        {
            Draws++;
            return new Texture(size, size, template.Name);
        }
    }
}
