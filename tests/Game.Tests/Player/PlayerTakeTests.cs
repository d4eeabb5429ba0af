/*
 * Tests what a shelf visit costs and gives when no advertisement is involved. Most tests place a
 * shelf at Spot, move the player's root onto it and run the host past the 1.4 second timer, after
 * which the shelf's currency, the gold in the profile and the list of owned items decide the
 * outcome. The "circle" sound marks a successful take and "wear_fail" a refused one, so the
 * recorder doubles as a counter of takes. The owned item test skips the timer and calls
 * ProcessBuyClothes directly.
 */
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Player;

/// <summary>Standing on a shelf: the take timer and the settling of free, owned and gold items.</summary>
public class PlayerTakeTests
{
    private static readonly Vector3 Spot = new(3f, 0f, 0f);

    /// <summary>
    /// Sets the root's position without walking; the shelf's trigger takes notice during the next
    /// run of the host.
    /// </summary>
    private static void StepOn(PlayerFixture f) => f.Player.Transform.Position = Spot;

    /// <summary>
    /// The origin is 3 units from the shelf, far outside a trigger that reaches 0.3 to each side.
    /// </summary>
    private static void StepOff(PlayerFixture f) => f.Player.Transform.Position = Vector3.Zero;

    [Fact]
    public void Standing_on_a_shelf_takes_a_free_item_after_1_4_seconds_once_per_visit()
    {
        using var f = new PlayerFixture();
        var hat = f.AddHat(HatType.Hat5, 105);
        f.AddShelf(hat, Currency.FREE, 0, Spot);

        StepOn(f);
        f.Host.RunFor(1.3f);
        Assert.Equal(HatType.None, f.Player.hatType);
        Assert.True(f.Player.mainCircle.GameObject.ActiveSelf && f.Player.backupCircle.GameObject.ActiveSelf);
        // 1.3 of 1.4 seconds fill about 0.93 of the circle.
        Assert.InRange(f.Player.mainCircleFill, 0.85f, 0.95f);

        // Brings the visit to 1.5 seconds, just past the timer.
        f.Host.RunFor(0.2f);
        Assert.Equal(HatType.Hat5, f.Player.hatType);
        Assert.Equal(1, f.Player.hatHolder.ChildCount);
        Assert.False(f.Player.mainCircle.GameObject.ActiveSelf);
        Assert.False(f.Player.backupCircle.GameObject.ActiveSelf);
        Assert.Equal(1, f.Recorder.Count("circle"));

        // Staying on never takes again during this visit.
        f.Host.RunFor(3f);
        Assert.Equal(1, f.Recorder.Count("circle"));
        Assert.Empty(f.Profile.listItemOwned); // a free item is worn, not owned

        // Stepping off and on again takes again (the same item once more).
        StepOff(f);
        // A short absence is enough: leaving sets the stay time to 0, so the next visit has to
        // last the full 1.4 seconds again.
        f.Host.RunFor(0.1f);
        Assert.Equal(0f, f.Player.stayTime);
        StepOn(f);
        f.Host.RunFor(1.5f);
        Assert.Equal(2, f.Recorder.Count("circle"));
        Assert.Equal(HatType.Hat5, f.Player.hatType);
        // The hat was put on again, and its earlier copy needs a frame to go before one child can
        // be expected.
        f.Host.RunFrames(1);
        Assert.Equal(1, f.Player.hatHolder.ChildCount);
        // Exceptions thrown in hooks are logged and do not reach the test, so they have to be
        // looked for here.
        Assert.Empty(PlayerFixture.Errors());
    }

    [Fact]
    public void Walking_off_after_one_second_takes_nothing_and_empties_the_circle()
    {
        using var f = new PlayerFixture();
        var hat = f.AddHat(HatType.Hat5, 105);
        f.AddShelf(hat, Currency.FREE, 0, Spot);
        StepOn(f);
        f.Host.RunFor(1f);
        // One second of 1.4 gives about 0.71, so there is a partly filled circle to empty.
        Assert.True(f.Player.mainCircleFill > 0.5f);
        StepOff(f);
        f.Host.RunFor(1f);
        Assert.Equal(HatType.None, f.Player.hatType);
        Assert.Equal(0f, f.Player.mainCircleFill);
        // The fill is kept both in the field and in the material that draws it, and both have to
        // return to 0.
        Assert.Equal(0f, f.Player.mainCircle.Material!.GetFloat("_Arc2"));
        Assert.False(f.Player.mainCircle.GameObject.ActiveSelf);
        Assert.Equal(0, f.Recorder.Count("circle"));
    }

    /// <summary>
    /// A price equal to the gold still buys and leaves 0; one coin short, 99 against 100, is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(250, 100, true)]
    [InlineData(99, 100, false)]
    [InlineData(0, 1, false)]
    public void A_gold_item_is_bought_with_enough_gold_and_refused_without(int gold, int price, bool bought)
    {
        using var f = new PlayerFixture();
        f.Profile.coin = gold;
        // Set by hand to agree with the profile, so a changed text after the run can only come
        // from the purchase.
        f.Hud.goldTxt.Value = gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var hat = f.AddHat(HatType.Hat7, 207, Currency.COIN, price);
        f.AddShelf(hat, Currency.COIN, price, Spot);

        StepOn(f);
        f.Host.RunFor(1.5f);

        string saved = Prefs.GetString(DataManager.Key, "");
        if (bought)
        {
            // The saved text is parsed again, because gold and ownership must both have reached
            // the save: 250 gold and a price of 100 leave 150 in the profile, the HUD and the save
            // alike.
            var stored = PlayerDataJson.Read(saved, PlayerData.CreateNew(-1));
            int left = gold - price;
            Assert.Equal(left, f.Profile.coin);
            Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Hud.goldTxt.Value);
            Assert.Equal([207], f.Profile.listItemOwned);
            Assert.Equal(left, stored.coin);
            Assert.Equal([207], stored.listItemOwned);
            Assert.Equal(HatType.Hat7, f.Player.hatType);
            Assert.True(f.Recorder.WasPlayed("circle"));
            Assert.False(f.Recorder.WasPlayed("wear_fail"));
            // The order counts: the spending is reported before the item bought with it.
            Assert.Equal(["spend_virtual_currency", "buy_item"], f.Events.AnalyticsNames());
            Assert.Equal("", f.Message);
        }
        else
        {
            Assert.Equal(gold, f.Profile.coin);
            Assert.Empty(f.Profile.listItemOwned);
            Assert.Equal("", saved); // nothing was saved
            Assert.Equal(HatType.None, f.Player.hatType);
            Assert.True(f.Recorder.WasPlayed("wear_fail"));
            Assert.False(f.Recorder.WasPlayed("circle"));
            Assert.Equal(PlayerController.NotEnoughCoinMessage, f.Message);
            Assert.Empty(f.Events.AnalyticsNames());
        }
    }

    [Theory]
    [InlineData(Currency.COIN)]
    [InlineData(Currency.ADS)]
    [InlineData(Currency.Event)]
    [InlineData(Currency.AchievementEvent)]
    public void An_owned_item_is_put_on_for_free_without_touching_gold_or_analytics(Currency currency)
    {
        using var f = new PlayerFixture();
        // Far below the price of 500, so a normal purchase would be refused. Ownership therefore
        // has to be checked before the gold.
        f.Profile.coin = 10;
        f.Profile.listItemOwned.Add(300);
        var hat = f.AddHat(HatType.Hat9, 300, currency, 500);
        var shelf = f.AddShelf(hat, currency, 500, Spot);

        // Settles the shelf at once, without the player standing on it.
        f.Player.ProcessBuyClothes(shelf);
        f.Host.RunFrames(1);
        Assert.Equal(HatType.Hat9, f.Player.hatType);
        Assert.Equal(10, f.Profile.coin);
        Assert.Equal([300], f.Profile.listItemOwned);
        Assert.True(f.Recorder.WasPlayed("circle"));
        Assert.Empty(f.Events.AnalyticsNames());
        Assert.Empty(f.Events.Attribution());
    }

    [Theory]
    [InlineData(Currency.Event)]
    [InlineData(Currency.AchievementEvent)]
    public void An_event_item_not_owned_gives_nothing(Currency currency)
    {
        using var f = new PlayerFixture();
        // Far more than the price of 10, so the refusal cannot be put down to missing gold.
        f.Profile.coin = 1000;
        var hat = f.AddHat(HatType.Hat3, 33, currency, 10);
        f.AddShelf(hat, currency, 10, Spot);
        StepOn(f);
        f.Host.RunFor(1.5f);
        Assert.False(f.Player.mainCircle.GameObject.ActiveSelf);
        Assert.Equal(HatType.None, f.Player.hatType);
        Assert.Equal(1000, f.Profile.coin);
        // Neither count can be negative, so a sum of 0 means neither sound was played: the visit
        // ends without success or complaint.
        Assert.Equal(0, f.Recorder.Count("circle") + f.Recorder.Count("wear_fail"));
        Assert.Equal("", f.Message);
    }
}
