using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Flow;

public class LoadingArtTests
{
    // The loading scene's stars float and twinkle while it loads: each leaves its place and comes
    // back near it, they do not move in step, and the title's outline keeps the letters' counters open.
    [Fact]
    public void The_loading_stars_float_around_their_places_out_of_step()
    {
        var f = FlowFixture.Create();
        f.Host.RunFrames(2);
        var stars = EngineObject.FindObjectOfType<LoadingStars>()!;
        Assert.True(stars.stars.Count >= 5);
        var start = stars.stars.Select(s => s.Rt().AnchoredPosition).ToArray();
        f.Host.RunFor(0.8f);
        var later = stars.stars.Select(s => s.Rt().AnchoredPosition).ToArray();
        var moves = start.Zip(later, (a, b) => b - a).ToArray();
        for (int i = 0; i < stars.stars.Count; i++)
        {
            Assert.True(moves[i].Length() > 2f, $"star {i} stands still");
            Assert.True(Vector2.Distance(later[i], stars.homes[i]) <= LoadingStars.Drift * 1.2f, $"star {i} drifts away from its place");
        }
        Assert.True(moves.Distinct().Count() > 1, "the stars move in step");
        Assert.True(stars.stars.Select(s => s.Transform.LocalScale.X).Distinct().Count() > 1, "the stars twinkle in step");

        var title = EngineObject.FindObjectsOfType<Text>().First(t => t.Value == "RUSH");
        Assert.InRange(title.OutlineWidth / title.FontSize, 0.01f, LoadingArt.TitleOutline + 1e-4f);
    }
}
