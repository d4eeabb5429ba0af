using RunwayRush.Engine.Desktop;

namespace RunwayRush.App.Tests.Desktop;

/// <summary>Which atlas a drawn text size comes from: exact while small, a rung of the ladder when big, never scaled up.</summary>
public class FontSizeTests
{
    [Theory]
    [InlineData(1f, FontCache.MinSize)]
    [InlineData(13.4f, 13)]
    [InlineData(32f, 32)]
    [InlineData(33f, 36)]
    [InlineData(64f, 64)]
    [InlineData(64.6f, 80)]
    [InlineData(80f, 80)]
    [InlineData(151f, 156)]
    [InlineData(239f, 240)]
    [InlineData(900f, FontCache.MaxSize)]
    public void A_size_loads_at_itself_or_the_next_rung(float px, int loaded) => Assert.Equal(loaded, FontCache.LoadSize(px));

    [Fact]
    public void Every_size_up_to_the_largest_draws_from_an_atlas_at_least_as_big_and_at_most_a_quarter_bigger()
    {
        var atlases = new HashSet<int>();
        for (int px = FontCache.MinSize; px <= FontCache.MaxSize; px++)
        {
            int loaded = FontCache.LoadSize(px);
            // Labels and buttons (up to 64 px) are scaled down by at most an eighth, titles by a fifth.
            Assert.InRange(loaded, px, (int)MathF.Ceiling(px * (px <= 64 ? 1.125f : 1.25f)));
            atlases.Add(loaded);
        }
        // A title animating across the big sizes loads a handful of atlases, not one per pixel size.
        Assert.InRange(atlases.Count(s => s > 64), 1, 8);
    }

    [Theory]
    [InlineData(new[] { 64, 100, 125 }, 156, 125)]
    [InlineData(new[] { 64, 100, 195 }, 156, 195)]
    [InlineData(new[] { 64, 240, 195 }, 156, 195)]
    [InlineData(new[] { 64 }, 240, 64)]
    [InlineData(new[] { 30, 64 }, 28, 30)]
    [InlineData(new int[0], 100, FontCache.MetricsSize)]
    public void A_size_still_loading_draws_from_the_smallest_loaded_above_it_else_the_largest_below(int[] loaded, int wanted, int standIn) =>
        Assert.Equal(standIn, FontCache.StandIn(loaded, wanted));
}
