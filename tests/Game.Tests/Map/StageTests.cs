/*
 * Follows the map from the end of shopping to the stage. StopShopping sends its analytics events
 * at once and swaps the zones a second later, so the tests run the host to either side of that
 * second. Stocking the shop again brings the shop zone back, which lets one test play several
 * shows in a row on the same map. The remaining tests cover the gates, the reset at the start of
 * Setup and the banner request.
 */
using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Tests.ServicesAnalytics;

namespace RunwayRush.Game.Tests.Map;

/// <summary>The end of the shopping phase, the stage transition one second later and the alternating backdrops.</summary>
public class StageTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Stopping_moves_everyone_to_the_stage_a_second_later(int playTime, bool checkpoint)
    {
        var f = new MapFixture();
        // Opened before StopShopping so that its events are caught, and disposed when the test
        // ends.
        using var events = new EventLogFolder();
        f.Stock(ThemePool.Summer);
        f.Profile.playTime = playTime;
        f.Map.StopShopping();
        // The checkpoint event is expected with a playTime of 1 but not of 2; level_podium is sent
        // in both cases.
        Assert.Equal(checkpoint ? ["checkpoint_04", "level_podium"] : ["level_podium"], events.AnalyticsNames());

        // 0.95 and then 1.05 seconds bracket the one-second delay.
        f.Host.RunFor(0.95f);
        Assert.True(f.Map.shopZone.ActiveSelf);
        Assert.False(f.Map.stageZone.ActiveSelf);
        f.Host.RunFor(0.1f);
        Assert.False(f.Map.shopZone.ActiveSelf);
        Assert.True(f.Map.stageZone.ActiveSelf);
        Assert.False(f.Map.ceremonyZone!.ActiveSelf);
        Assert.Equal(f.Map.startCatwalkPos, f.Player.Position);
        Assert.Null(f.Shop.CameraRig.camHolder.Parent);
        Assert.Equal(CameraController.WelcomeMessage, f.Scene.Message);
    }

    [Fact]
    public void Shows_alternate_classroom_and_beach_loading_a_missing_backdrop_when_it_is_needed()
    {
        var f = new MapFixture();
        var seen = new List<string>();
        for (int show = 0; show < 3; show++)
        {
            f.Stock(ThemePool.School);
            Assert.True(f.Map.shopZone.ActiveSelf);
            Assert.False(f.Map.stageZone.ActiveSelf);
            f.Map.StopShopping();
            bool classroom = show % 2 == 0;
            // Allows 3 seconds, because a backdrop that is not loaded yet may appear some time
            // after the zone has switched.
            Assert.True(f.Host.RunUntil(() => f.Map.stageZone.ActiveSelf && (classroom ? f.Map.classRoom : f.Map.beach) is { ActiveSelf: true }, 3f),
                $"show {show}: no backdrop");
            var shown = classroom ? f.Map.classRoom! : f.Map.beach!;
            var other = classroom ? f.Map.beach : f.Map.classRoom;
            Assert.True(other == null || !other.ActiveSelf);
            Assert.Same(f.Map.stageZone.Transform, shown.Transform.Parent);
            Assert.Equal(new Vector3(20f), shown.Transform.LocalScale);
            seen.Add(shown.Name);
        }
        Assert.Equal(3, seen.Count);
        Assert.StartsWith("ClassRoom", seen[0]);
        Assert.StartsWith("IslandBeach", seen[1]);
        Assert.StartsWith("ClassRoom", seen[2]);
        // The third show uses the classroom again, so a second copy under the stage would mean it
        // had been loaded twice.
        Assert.Single(f.Map.stageZone.Transform.Children, c => c.Name.StartsWith("ClassRoom"));
    }

    [Fact]
    public void A_backdrop_loaded_during_the_shopping_phase_is_shown_at_once()
    {
        var f = new MapFixture();
        f.Stock(ThemePool.Sport);
        f.Config.LoadClassroomMap();
        Assert.True(f.Host.RunUntil(() => f.Map.classRoom != null, 2f));
        Assert.False(f.Map.classRoom!.ActiveSelf);
        f.Map.StopShopping();
        // Stops just past the one-second switch, leaving almost no time for a load, so the
        // backdrop already in memory must be the one shown.
        f.Host.RunFor(1.02f);
        Assert.True(f.Map.classRoom.ActiveSelf);
        Assert.Equal(1, f.Map.zoneCount);
    }

    /// <summary>
    /// Offsets along Z from the check point. Standing exactly on it, at 0, already counts as having
    /// passed.
    /// </summary>
    public static TheoryData<float, bool> GatePositions() => new()
    {
        { -2f, true },    // south of the check point, facing it
        { 0f, false },    // standing on it
        { 1.5f, false },  // inside the shop, past it
    };

    [Theory, MemberData(nameof(GatePositions))]
    public void The_gates_show_only_while_the_check_point_is_ahead_of_the_player(float dz, bool shown)
    {
        var f = new MapFixture();
        f.MoveTo(f.Map.doorCheckPos.Position + new Vector3(0f, 0f, dz), frames: 1);
        Assert.Equal(shown, f.Map.gate1Render!.GameObject.ActiveSelf);
        Assert.Equal(shown, f.Map.gate2Render!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_set_up_shows_the_shop_and_closes_the_door()
    {
        var f = new MapFixture();
        // Door, shop zone and ceremony zone are all put in the wrong state first, so each check
        // below depends on Setup correcting it.
        f.Map.door.LocalPosition = new Vector3(0f, 0.5f, -0.5f);
        f.Map.shopZone.SetActive(false);
        f.Map.ceremonyZone!.SetActive(true);
        f.Map.StartRoutine(f.Map.Setup());
        // No frame has run since StartRoutine, so these changes have to come before the routine's
        // first wait.
        Assert.True(f.Map.shopZone.ActiveSelf);
        Assert.False(f.Map.stageZone.ActiveSelf);
        Assert.False(f.Map.ceremonyZone.ActiveSelf);
        Assert.Equal(MapManager.DoorClosedPosition, f.Map.door.LocalPosition);
    }

    [Fact]
    public void The_ads_manager_becoming_ready_asks_for_the_banner()
    {
        var f = new MapFixture();
        // Clears the log so that a banner line written while the fixture was being built cannot
        // satisfy the check.
        Log.Clear();
        NotificationCenter.DefaultCenter.PostNotification(null, "OnAdsManagerReady");
        Assert.Contains(Log.Snapshot(), l => l.Message == "AdsManager - ShowBanner: True");
    }
}
