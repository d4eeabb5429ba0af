using RunwayRush.Engine;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.Meta;

public class StyleBadgeTests
{
    private const int StyleId = 7;

    public static TheoryData<Currency, StyleType, bool, int, bool> Cases() => new()
    {
        // currency, kind, owned, stars earned (10 required), badge shown
        { Currency.Event, StyleType.OutfitPack, false, 10, true },
        { Currency.Event, StyleType.Effect, false, 12, true },
        { Currency.Event, StyleType.OutfitPack, false, 9, false },  // one star short
        { Currency.Event, StyleType.Effect, true, 10, false },      // owned already
        { Currency.Event, StyleType.Title, false, 10, false },      // titles come with the stars, nothing to claim
        { Currency.ADS, StyleType.OutfitPack, false, 10, false },   // paid by an advertisement, not by stars
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_style_badge_reads_the_list_the_ladder_shows(Currency currency, StyleType type, bool owned, int stars, bool badge)
    {
        var scene = new TestScene();
        var p = scene.Data.playerData = PlayerData.CreateNew(0);
        // The scene's first style list offers a style every profile can claim; the ladder shows another list.
        scene.Styles.styleList = [new StyleData { styleId = 99, currency = Currency.Event, type = StyleType.OutfitPack, starRequired = 0 }];
        var ladder = new GameObject("LadderStyles").AddComponent<CustomStyleManager>();
        ladder.styleList = [new StyleData { styleId = StyleId, currency = currency, type = type, starRequired = 10 }];
        scene.Ui.canvasStylish.styleData = ladder;
        p.starEarn = stars;
        if (owned) p.listStyleOwned.Add(StyleId);

        var start = scene.Ui.canvasStart;
        start.stylishDot.SetActive(!badge);
        start.CheckStylishClaim();
        Assert.Equal(badge, start.stylishDot.ActiveSelf);
    }
}
