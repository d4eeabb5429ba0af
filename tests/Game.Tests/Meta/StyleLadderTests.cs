/*
 * Checks the star ladder screen: how far a row's progress line fills, which row is in view on
 * opening, which rows are shadowed or claimable, and what a claim changes. The line cases call
 * StylishItem.LineFill directly and need no scene; the other tests boot the game through
 * StyleFixture with a chosen star count, open the ladder and press its buttons. A claim is
 * followed from its row to the profile, the stored copy, the event log, the dressed player and the
 * customize screen.
 */
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Flow;

namespace RunwayRush.Game.Tests.Meta;

public class StyleLadderTests
{
    /// <summary>
    /// Below the last threshold, a line is half full exactly at its requirement: the lower half
    /// starts at the midpoint to the threshold before, the upper half ends at the midpoint to the
    /// one after. For 50, with 30 before it, the lower half runs from 40 to 50, so 45 stars give 5
    /// / 10 * 0.5 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(5, 4, 0.4f)]      // below the first threshold: from the midpoint with -5 up to 5
    [InlineData(5, 5, 0.5f)]
    [InlineData(5, 30, 1f)]
    [InlineData(30, 4, 0f)]
    [InlineData(30, 30, 0.5f)]
    [InlineData(30, 35, 0.75f)]   // (35 - 30) / (50 - 30) + 0.5
    [InlineData(30, 39, 0.95f)]
    [InlineData(30, 40, 1f)]      // the midpoint above 30
    [InlineData(50, 35, 0f)]      // below the midpoint under 50 (40)
    [InlineData(50, 45, 0.25f)]
    [InlineData(500, 474, 0f)]
    [InlineData(500, 499, 0.48f)] // the last threshold has no upper half
    [InlineData(500, 500, 1f)]
    [InlineData(500, 9000, 1f)]
    public void The_progress_line_fills_half_below_and_half_above_its_threshold(int required, int stars, float fill)
    {
        var amount = StylishItem.LineFill(StylishItem.Thresholds, required, stars);
        // The result is nullable, because null is kept for a requirement that is not a threshold;
        // 0 is a real, empty line.
        Assert.NotNull(amount);
        Assert.Equal(fill, amount!.Value, 3);
    }

    [Fact]
    public void A_requirement_off_the_thresholds_leaves_the_line_as_it_is() =>
        Assert.Null(StylishItem.LineFill(StylishItem.Thresholds, 42, 40));

    /// <summary>
    /// The expected row is the lowest threshold at or above the star count: 30 stars still give 30,
    /// while 80 has passed 75 and gives 100. Above the top the choice stays at 500.
    /// </summary>
    [Theory]
    [InlineData(4, 5)]     // nothing reached: the row of 5 is the next
    [InlineData(30, 30)]   // 5 passed: the row of 30
    [InlineData(80, 100)]
    [InlineData(9000, 500)] // everything passed: the top of the ladder
    public void Opening_shows_the_row_of_the_next_requirement(int stars, int next)
    {
        var f = new StyleFixture(stars);
        f.OpenLadder();

        Assert.Equal(16, f.Ladder.listItem.Count);
        // Both rectangles are taken in canvas space, so they compare directly whatever the scroll
        // offset; the check below allows one unit of rounding at each edge.
        var view = f.Ladder.scrollView.Viewport!.CanvasRect;
        var row = f.Row(next).GetComponent<RectTransform>()!.CanvasRect;
        Assert.True(row.YMin >= view.YMin - 1 && row.YMax <= view.YMax + 1, $"the row of {next} ({row}) is outside the view ({view})");
        Assert.Equal(stars.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Ladder.starTxt.Value);
        // Highest at the top: the rows read 500 down to 5.
        var order = f.Ladder.contentHolder.Transform.Children.Select(t => t.GameObject.GetComponent<StylishItem>()!.thisData!.starRequired).ToList();
        // Thresholds run upward and the children are read from the top down, hence the reversal.
        // This also proves one row for each threshold.
        Assert.Equal(StylishItem.Thresholds.Reverse(), order);
    }

    [Fact]
    public void With_four_stars_every_row_is_shadowed_and_nothing_is_claimable()
    {
        // Four is one star short of the lowest threshold, 5, so no row is reached.
        var f = new StyleFixture(4);
        f.OpenLadder();

        Assert.All(f.Ladder.listItem, r =>
        {
            Assert.True(r.starShadow.ActiveSelf && r.iconShadow.ActiveSelf && r.titShadow.ActiveSelf, r.thisData!.name + " is not shadowed");
            Assert.False(r.claimBtn.GameObject.ActiveSelf, r.thisData.name + " offers a claim");
        });
        Assert.False(f.Ui.canvasStart.stylishDot.ActiveSelf);
        // Alternating shading, from the lowest row.
        Assert.Equal(f.Ladder.listItem.Select(r => r.index % 2 == 0), f.Ladder.listItem.Select(r => r.bgDark.ActiveSelf));
    }

    [Fact]
    public void Title_rows_are_never_claimable_and_take_the_colour_of_their_requirement()
    {
        // 9000 is past the top requirement of 500, so stars hold no row back and only the style's
        // type decides whether a claim is offered.
        var f = new StyleFixture(9000);
        f.OpenLadder();

        foreach (var row in f.Ladder.listItem)
        {
            var style = row.thisData!;
            bool title = style.type == StyleType.Title;
            Assert.Equal(!title, row.claimBtn.GameObject.ActiveSelf);
            Assert.Equal(title, row.titBg.ActiveSelf);
            Assert.Equal(!title, row.bgIcon.ActiveSelf);
            Assert.False(row.starShadow.ActiveSelf);
            if (!title) continue;
            Assert.Equal(style.titTxt, row.titTxt.Value);
            Assert.True(ColorUtility.TryParseHtmlString(StylishItem.TitleColourOf(style.starRequired), out var colour));
            Assert.Equal(colour, row.titTxt.Color);
        }
        Assert.True(f.Ui.canvasStart.stylishDot.ActiveSelf);
    }

    [Fact]
    public void Claiming_a_pack_dresses_the_player_at_once_and_customize_opens_with_it_chosen()
    {
        // 40 stars reach the rows of 5 and 30 but not 50, and 30 is the highest one that can be
        // claimed.
        var f = new StyleFixture(40);
        // Events logged while booting are counted here and skipped later, so Single sees just what
        // this test caused.
        int marker = FlowFixture.Events().Count;
        f.OpenLadder();
        var row = f.Row(30);
        var pack = row.thisData!;
        Assert.Equal(StyleType.OutfitPack, pack.type);

        f.Press(row.claimBtn);

        Assert.Contains(pack.styleId, f.Profile.listStyleOwned);
        // The profile and the customize screen must hold the very StyleData object of the row, not
        // an equal copy.
        Assert.Same(pack, f.Profile.curOutfit);
        Assert.Same(pack, f.Customize.currentOutfit);
        Assert.True(f.Ladder.popupRw.ActiveSelf);
        Assert.Same(pack.icon, f.Ladder.iconPoup.Sprite);
        Assert.Equal(StylishItem.RewardMessage, f.Ui.msg.popupTxt.Value);
        Assert.False(row.claimBtn.GameObject.ActiveSelf);
        Assert.True(row.check.ActiveSelf);
        // The stored profile is read back from the preference store, so the pack is compared by
        // its id and not by reference.
        Assert.Equal(pack.styleId, StyleFixture.Stored().curOutfit!.styleId);
        var claim = FlowFixture.Events().Skip(marker).Single(e => e.name == GAEvent.ClaimStylishPack);
        Assert.Equal(30, claim.args.GetProperty("star_required").GetInt32());
        f.WaitUntilWearing(pack);

        f.Press(BotButton(f.Ladder.popupRw, "CustomizeBtn"));

        Assert.False(FlowFixture.Shown(f.Ladder));
        Assert.True(FlowFixture.Shown(f.Customize));
        Assert.True(f.Cell(pack.styleId).checkBg.ActiveSelf);
        Assert.False(f.Customize.DefaultOutfitCell.checkBg.ActiveSelf);
        // Claiming an outfit pack leaves the effect choice alone, so the default effect cell stays
        // checked while the default outfit cell does not.
        Assert.True(f.Customize.DefaultEffectCell.checkBg.ActiveSelf);
        // The owned pack sits first after the default cell.
        Assert.Equal(1, f.Cell(pack.styleId).Transform.GetSiblingIndex());
    }

    [Fact]
    public void Reopening_after_more_stars_refreshes_the_rows_without_making_new_ones()
    {
        var f = new StyleFixture(4);
        f.OpenLadder();
        // Copied into a new list, so that the comparison after reopening is not the ladder's list
        // against itself.
        var rows = f.Ladder.listItem.ToList();
        f.Press(BotButton(f.Ladder, "CloseBtn"));
        Assert.False(FlowFixture.Shown(f.Ladder));

        // The stars change while the ladder is closed, so only the reopening can bring the rows up
        // to date.
        f.Profile.starEarn = 80;
        f.OpenLadder();

        Assert.Equal(rows, f.Ladder.listItem);
        Assert.Equal(16, f.Ladder.contentHolder.Transform.ChildCount);
        Assert.Equal("80", f.Ladder.starTxt.Value);
        foreach (var row in rows)
        {
            var style = row.thisData!;
            bool reached = style.starRequired <= 80;
            Assert.Equal(!reached, row.starShadow.ActiveSelf);
            Assert.Equal(reached && style.type != StyleType.Title, row.claimBtn.GameObject.ActiveSelf);
        }
        Assert.Equal(0.7f, f.Row(75).lineLight.FillAmount, 3); // (80 - 75) / (100 - 75) + 0.5
        // The midpoint above 50 is 62.5, which 80 has passed, so the line is full; the midpoint
        // below 100 is 87.5, not yet reached, so that line is empty.
        Assert.Equal(1f, f.Row(50).lineLight.FillAmount, 3);
        Assert.Equal(0f, f.Row(100).lineLight.FillAmount, 3);
    }

    [Fact]
    public void Closing_rechecks_the_start_screens_claim_badge()
    {
        // The badge is lit by the pack of 30 alone: the row of 5 is a title, which cannot be
        // claimed. Once the pack is owned nothing is left to claim, and closing the ladder must
        // put the badge out.
        var f = new StyleFixture(40);
        Assert.True(f.Ui.canvasStart.stylishDot.ActiveSelf);
        f.OpenLadder();
        f.Press(f.Row(30).claimBtn);
        f.Press(BotButton(f.Ladder.popupRw, "YesBtn"));
        Assert.False(f.Ladder.popupRw.ActiveSelf);

        f.Press(BotButton(f.Ladder, "CloseBtn"));

        Assert.False(f.Ui.canvasStart.stylishDot.ActiveSelf);
    }

    [Fact]
    public void A_picture_that_arrives_after_the_rows_and_cells_are_built_is_shown()
    {
        var f = new StyleFixture(40);
        f.OpenLadder();
        f.OpenCustomize();
        // Style 2 is the pack on the row of 30, so one change of its icon has to reach both a
        // ladder row and a customize cell.
        var pack = f.Style(2);
        var title = f.Row(5).thisData!;
        var late = new Sprite(new Texture(8, 8, "late"), "late");
        var badge = new Sprite(new Texture(8, 8, "late badge"), "late badge");

        // The icons are replaced on the style data only, after both screens were built; a single
        // frame must be enough for the rows and the cell to take them over.
        pack.icon = late;
        title.icon = badge;
        f.Host.RunFrames(1);

        Assert.Same(late, f.Row(30).icon.Sprite);
        Assert.Same(late, f.Cell(2).icon.Sprite);
        Assert.Same(badge, f.Row(5).titBadge.Sprite);
    }

    /// <summary>
    /// Inactive buttons are searched too, so a hidden button is found here and then reported by
    /// Press as not shown. Single throws when the name is missing or occurs twice under the root.
    /// </summary>
    internal static Button BotButton(Component root, string name) =>
        root.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == name);

    internal static Button BotButton(GameObject root, string name) => BotButton(root.Transform, name);
}
