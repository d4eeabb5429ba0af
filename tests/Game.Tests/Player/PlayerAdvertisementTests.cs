/*
 * Checks what happens when the player stands on a shelf whose item is paid for by watching an
 * advertisement. TakeAdItem drives a whole shelf visit and hands back the reward action that
 * travelled over the notification bus, if one did. A test can therefore assert that nothing is
 * granted yet, then invoke the action itself to play the part of a finished advertisement.
 * AdListener is the component that catches the notification, and the last test posts that
 * notification without a shelf to check the player's own answer to it.
 */
using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Tests.ServicesAnalytics;

namespace RunwayRush.Game.Tests.Player;

/// <summary>Advertisement items on a shelf: no network, no advertisement ready, and the reward.</summary>
public class PlayerAdvertisementTests
{
    private static readonly Vector3 Spot = new(3f, 0f, 0f);

    // Stands on an ADS shelf until the take and returns the reward action the bus was given, if any.
    private static Action? TakeAdItem(PlayerFixture f, Item hat)
    {
        // Stays null when no notification arrives, and also when its data is not an Action,
        // because of the "as" cast.
        Action? offered = null;
        var listener = new GameObject("listener").AddComponent<AdListener>();
        listener.onPost = n => offered = n.data as Action;
        // Registered before the player steps on: the notification is posted during the run below,
        // and a later observer would miss it.
        NotificationCenter.DefaultCenter.AddObserver(listener, PlayerController.RewardedAdNotAvailable);
        f.AddShelf(hat, Currency.ADS, 0, Spot);
        f.Player.Transform.Position = Spot;
        // Just past the 1.4 second take timer, so the take has been settled when the action is
        // returned.
        f.Host.RunFor(1.5f);
        return offered;
    }

    [Fact]
    public void With_no_advertisement_ready_nothing_is_worn_or_recorded_and_the_player_hears_no_internet()
    {
        using var f = new PlayerFixture();
        var hat = f.AddHat(HatType.Hat4, 44, Currency.ADS);
        var reward = TakeAdItem(f, hat);

        Assert.NotNull(reward); // the bus was told, with the action that was not run
        Assert.Equal(PlayerController.NoInternetMessage, f.Message);
        Assert.Equal(HatType.None, f.Player.hatType);
        Assert.Empty(f.Profile.listItemOwned);
        Assert.Equal("", Prefs.GetString(DataManager.Key, ""));
        Assert.Empty(f.Events.AnalyticsNames());
    }

    [Fact]
    public void Without_network_the_take_fails_at_once_with_the_fail_sound()
    {
        using var f = new PlayerFixture();
        // Must follow the fixture, whose constructor installs an override that reports the network
        // as present.
        NetworkReachability.Override = () => false;
        var hat = f.AddHat(HatType.Hat4, 44, Currency.ADS);
        var reward = TakeAdItem(f, hat);

        Assert.Null(reward); // no advertisement was asked for
        Assert.True(f.Recorder.WasPlayed("wear_fail"));
        Assert.Equal(PlayerController.NoInternetMessage, f.Message);
        Assert.Equal(HatType.None, f.Player.hatType);
    }

    [Fact]
    public void A_watched_advertisement_unlocks_saves_wears_and_reports_the_unlock()
    {
        using var f = new PlayerFixture();
        var hat = f.AddHat(HatType.Hat4, 123, Currency.ADS);
        var reward = TakeAdItem(f, hat);
        // Drops the sounds of the shelf visit, so the "circle" asserted below can only come from
        // the reward.
        f.Recorder.Clear();

        reward!();
        Assert.Equal(HatType.Hat4, f.Player.hatType);
        Assert.Equal([123], f.Profile.listItemOwned);
        // Reads the saved text back, which shows the unlock was stored and not merely changed in
        // memory.
        Assert.Equal([123], PlayerDataJson.Read(Prefs.GetString(DataManager.Key, ""), PlayerData.CreateNew(0)).listItemOwned);
        Assert.True(f.Recorder.WasPlayed("circle"));

        var events = f.Events.Analytics();
        Assert.Equal(["unlock_item", "get_RW_item"], events.Select(e => e.GetProperty("event").GetString()));
        // The inner quotes are part of the expected value: parameters are compared as JSON text,
        // and the id 123 is sent as a string.
        Assert.Equal([("name", "\"123\"")], EventLogFolder.Params(events[0]));
        Assert.Equal([("group_type", "\"Hat\""), ("name", "\"123\"")], EventLogFolder.Params(events[1]));
        var attribution = Assert.Single(f.Events.Attribution());
        Assert.Equal(AdjustKeyEvent.UnlockItem, attribution.GetProperty("event").GetString());
        // Here event_params is one string that itself holds JSON, so the order of its keys matters
        // to the comparison.
        Assert.Equal("{\"group_type\":\"Hat\",\"name\":\"123\"}", attribution.GetProperty("params").GetProperty("event_params").GetString());

        // Unlocked twice (a second shelf visit before the first was recorded) still owns it once.
        reward();
        Assert.Equal([123], f.Profile.listItemOwned);
    }

    [Fact]
    public void The_player_answers_the_bus_when_no_advertisement_is_ready_elsewhere()
    {
        using var f = new PlayerFixture();
        // Posted without sender or data, so the message must not depend on a reward action being
        // attached.
        NotificationCenter.DefaultCenter.PostNotification(null, PlayerController.RewardedAdNotAvailable);
        Assert.Equal(PlayerController.NoInternetMessage, f.Message);
    }

    public sealed class AdListener : Behaviour
    {
        /// <summary>
        /// While this is null a notification is dropped silently.
        /// </summary>
        public Action<Notification>? onPost;

        public void OnRewardedAdNotAvailable(Notification n) => onPost?.Invoke(n);
    }
}
