/*
 * Opens the rating screen over an active stage and samples 180 frames, counting the screen's
 * flashes by their change from off to on and keeping the largest number of audience bursts lit
 * together.
 */
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Flow;

namespace RunwayRush.Game.Tests.ShowFlow;

/// <summary>The stage's dressing on the real game scene: the audience's cameras go off with the flash.</summary>
public class StageDressingTests
{
    [Fact]
    public void Audience_cameras_go_off_with_the_rating_screens_flash_and_go_dark_again()
    {
        var f = FlowFixture.Boot();
        // includeInactive matters because the search comes before the stage zone is switched on.
        var flashes = EngineObject.FindObjectOfType<StageFlashes>(includeInactive: true);
        Assert.NotNull(flashes);
        Assert.NotEmpty(flashes!.bursts);
        f.Ui.CloseCanvas(CanvasID.CanvasStart);
        MapManager.ins.stageZone.SetActive(true);
        f.Ui.OpenCanvas(CanvasID.CanvasRatePerformance);
        var rate = f.Ui.canvasRatePerformance;
        rate.RatingOpens(rate);
        int lit = 0, flashesSeen = 0;
        bool was = false;
        for (int i = 0; i < 180; i++)
        {
            f.Host.RunFrames(1);
            bool on = rate.whitePanel.ActiveSelf;
            if (on && !was) flashesSeen++;
            was = on;
            lit = Math.Max(lit, flashes.bursts.Count(b => b.GameObject.ActiveSelf));
        }
        rate.RatingCloses();
        // Gives bursts still lit at the close 0.3 s to go dark.
        f.Host.RunFor(0.3f);
        Assert.True(flashesSeen > 5);
        Assert.InRange(lit, 1, 4);
        Assert.All(flashes.bursts, b => Assert.False(b.GameObject.ActiveSelf));
    }
}
