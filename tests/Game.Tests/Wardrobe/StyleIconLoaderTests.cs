/*
 * Checks wardrobe style pictures from two sides. One test goes through the asset store, where
 * registered loaders fill each style's icon while frames run; the others call the loader directly
 * to test which addresses it claims and what it paints. Each test creates a HeadlessHost before
 * touching engine objects.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Wardrobe;

public class StyleIconLoaderTests
{
    [Fact]
    public void Every_shipped_style_picture_resolves_through_the_store()
    {
        var host = new HeadlessHost();
        // Emptied first, so the error check at the end judges only lines logged from here on.
        Log.Clear();
        WardrobeAssets.Register(AssetStore.Instance);
        var styles = StyleListLoader.LoadShipped(AssetStore.Instance);
        host.RunFrames(3);

        Assert.NotEmpty(styles);
        Assert.All(styles, s => Assert.NotNull(s.icon));
        Assert.DoesNotContain(Log.Snapshot(), l => l.Level == LogLevel.Error && l.Message.Contains("icon/style"));
    }

    [Theory]
    [InlineData("icon/style/0", false)]
    [InlineData("icon/style/x", false)]
    [InlineData("icon/styles/1", false)]
    [InlineData("icon/style/1", true)]
    public void Only_style_ids_of_the_list_are_claimed(string address, bool claimed)
    {
        _ = new HeadlessHost();
        Assert.Equal(claimed, new StyleIconLoader().CanLoad(address));
    }

    [Fact]
    public void A_picture_has_paint_in_its_middle_and_clear_corners()
    {
        _ = new HeadlessHost();
        var sprite = (Sprite)new StyleIconLoader().Load("icon/style/1")!;
        var tex = sprite.Texture;
        Assert.True(tex.GetPixel(tex.Width / 2, tex.Height / 2).A > 0.9f);
        Assert.Equal(0f, tex.GetPixel(0, 0).A);
    }
}
