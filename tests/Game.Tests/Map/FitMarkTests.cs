/*
 * Checks that the star or tick and the colour beside it agree wherever a fit is shown: on shelves,
 * on the verdict badge and in the cabin. The tests set a score and a palette, let the game build
 * the display, and compare it with ThemeFit.MarkOf and FitColours or, in the cabin, with fixed
 * expectations. The palette comes from isColourBlind on the settings screen, which the tests set
 * before the display is made or change with the switch. The last test puts the colour-blind
 * palette itself through simulated colour vision.
 */
using RunwayRush.DevTools;
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Player;
using RunwayRush.Game.Tests.Show;

namespace RunwayRush.Game.Tests.Map;

/// <summary>
/// The fit marks of the shelves, the verdict badge and the cabin: the shape (star or tick) and the
/// colour of each come from the one mark <see cref="ThemeFit"/> chooses, in both palettes, and the
/// settings switch changes the colours only.
/// </summary>
public class FitMarkTests
{
    /// <summary>
    /// Lets a test read the mark back from the colour alone, to hold it against the shape.
    /// </summary>
    private static bool IsPerfectColour(Color c, bool colourBlind) => c == FitColours.Ring(FitMark.Perfect, colourBlind);

    /// <summary>
    /// The last value is the palette, not the expected result; the test works out the mark from the
    /// category and score. The scores are neighbours, 7 and 8 for full dresses and 2 and 3 for
    /// shoes.
    /// </summary>
    public static TheoryData<ItemType, int, bool> Scores() => new()
    {
        { ItemType.FullDress, 7, false },
        { ItemType.FullDress, 8, true },
        { ItemType.Shoe, 2, false },
        { ItemType.Shoe, 3, true },
        { ItemType.Shoe, 3, false },
        { ItemType.FullDress, 7, true },
    };

    [Theory, MemberData(nameof(Scores))]
    public void A_shelf_shows_the_star_or_tick_of_the_same_mark_as_its_circle_colours(ItemType category, int score, bool colourBlind)
    {
        var f = new MapFixture();
        f.Scene.Ui.canvasSetting.isColourBlind = colourBlind;
        f.Map.currentTheme = f.Map.listTheme.First(t => t.theme == ThemePool.Sport);
        CatalogueRecord record = category == ItemType.FullDress ? f.Config.scriptableFullDress.listDress[4] : f.Config.scriptableShoe.listShoe[4];
        // The theme and its score must be in place before Setup, which chooses the mark from them.
        record.mappingDict[ThemePool.Sport] = score;
        var shelf = category == ItemType.FullDress ? f.Map.dressShelfList[2] : f.Map.shoeShelkList[2];
        record.LoadAsset();
        // The item and its decoration arrive some frames after LoadAsset and are null until then,
        // and Setup needs both.
        Assert.True(f.Host.RunUntil(() => record.GetItem() != null && record.GetDeco() != null, 2f));
        shelf.Setup(record.GetItem()!, record.GetDeco()!, Currency.FREE, 0);

        var mark = ThemeFit.MarkOf(score, category);
        Assert.Equal(mark, shelf.fitMark);
        Assert.Equal(mark == FitMark.Perfect, shelf.isPinkCir);
        Assert.Same(mark == FitMark.Perfect ? shelf.fitSign.star : shelf.fitSign.tick, shelf.fitSign.sign.Sprite);
        Assert.Equal(FitColours.Ring(mark, colourBlind), shelf.activeCircle.Color);
        // Compares shape and colour directly with each other: a star must come with the perfect
        // colour, and a tick must not.
        Assert.Equal(shelf.fitSign.sign.Sprite == shelf.fitSign.star, IsPerfectColour(shelf.activeCircle.Color, colourBlind));
        // The pink disc is the shop palette's; the colour-blind palette tints the white one.
        Assert.Same(mark == FitMark.Perfect && !colourBlind ? shelf.pinkCircle : shelf.whiteCircle, shelf.backupCircle.Sprite);
        Assert.Equal(FitColours.DiscTint(mark, colourBlind), shelf.backupCircle.Color);
    }

    [Fact]
    public void The_switch_repaints_every_stocked_shelf_and_the_take_ring_keeping_each_shape()
    {
        var f = new MapFixture();
        f.Stock(ThemePool.Modern);
        var setting = f.Scene.Ui.canvasSetting;
        // Shelves without an item are left out, since they have no mark to repaint.
        var shelves = f.Map.shoeShelkList.Concat(f.Map.dressShelfList).Where(s => s.itemTemplate != null).ToList();
        // Both marks must be present, or the comparison of shapes below would say nothing about
        // one of them.
        Assert.Contains(shelves, s => s.fitMark == FitMark.Perfect);
        Assert.Contains(shelves, s => s.fitMark == FitMark.Good);
        // Taken before the switch is pressed; the same sprites in the same order are expected
        // afterwards.
        var shapes = shelves.Select(s => s.fitSign.sign.Sprite).ToList();

        setting.OnClickColourBlind();
        Assert.True(setting.isColourBlind);
        Assert.False(setting.colourBlindOffBg.ActiveSelf);
        // Kept: the next start's settings screen comes up with the switch on.
        Assert.Equal(1, Prefs.GetInt(CanvasSetting.ColourBlindKey, 0));
        // Imitates a new start: the flag is cleared in memory, and ShowColourBlindSwitch has to
        // bring it back from the saved preference.
        setting.isColourBlind = false;
        setting.ShowColourBlindSwitch();
        Assert.True(setting.isColourBlind);
        Assert.False(setting.colourBlindOffBg.ActiveSelf);
        Assert.All(shelves, s => Assert.Equal(FitColours.Ring(s.fitMark, true), s.activeCircle.Color));
        Assert.Equal(shapes, shelves.Select(s => s.fitSign.sign.Sprite));
        var perfect = shelves.First(s => s.fitMark == FitMark.Perfect);
        // Puts the player on the shelf's stepping stone at floor height, so that her own ring
        // takes the colour of that shelf's mark.
        f.MoveTo(perfect.steppingStone.Position with { Y = 0f });
        Assert.Equal(FitColours.PerfectColourBlind, f.Scene.Player.mainCircle.Material!.Color);

        setting.OnClickColourBlind();
        Assert.All(shelves, s => Assert.Equal(FitColours.Ring(s.fitMark, false), s.activeCircle.Color));
        // The fallback is 1, so reading 0 proves that the switch stored its off state.
        Assert.Equal(0, Prefs.GetInt(CanvasSetting.ColourBlindKey, 1));
    }

    /// <summary>
    /// As with the shelf scores, the last value selects the palette and the mark is worked out in
    /// the test.
    /// </summary>
    public static TheoryData<ItemType, int, bool> Verdicts() => new()
    {
        { ItemType.Hat, 3, false },
        { ItemType.Hat, 2, false },
        { ItemType.Hat, 3, true },
        { ItemType.Hat, 2, true },
        { ItemType.FullDress, 7, true },
        { ItemType.FullDress, 8, true },
    };

    [Theory, MemberData(nameof(Verdicts))]
    public void The_verdict_badge_carries_the_star_or_tick_of_its_word_in_the_palette_in_force(ItemType category, int score, bool colourBlind)
    {
        var f = new JudgeFixture(itemScore: score);
        // Set before judging, because InstantJudge picks the badge's background from the palette
        // then in force.
        f.Scene.Ui.canvasSetting.isColourBlind = colourBlind;
        var player = f.Player;
        // The item has to be worn before it can be judged.
        JudgeFixture.Wear(player, category);
        player.InstantJudge(JudgeFixture.ItemOf(category));

        var mark = ThemeFit.MarkOf(score, category);
        Assert.Equal(mark, player.rateMark.shown);
        Assert.Same(mark == FitMark.Perfect ? player.rateMark.star : player.rateMark.tick, player.rateMark.icon.Sprite);
        Assert.Equal(mark == FitMark.Perfect ? PlayerController.Perfect : PlayerController.Good, player.rateTxt.Value);
        // The background depends on both mark and palette, which gives four sprites; the last arm
        // is the good mark in the colour-blind palette.
        var expected = (mark, colourBlind) switch
        {
            (FitMark.Perfect, false) => f.Config.perBg,
            (FitMark.Good, false) => f.Config.nbBg,
            (FitMark.Perfect, true) => f.Config.perBgColourBlind,
            _ => f.Config.nbBgColourBlind,
        };
        // Without this, a missing sprite on both sides would compare null with null and pass.
        Assert.NotNull(expected);
        Assert.Same(expected, player.rateBg.Sprite);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_cabin_shows_a_star_on_perfect_and_a_tick_on_good_in_the_palette_in_force(bool colourBlind)
    {
        using var f = new PlayerFixture();
        f.Ui.canvasSetting.isColourBlind = colourBlind;
        // The hat's score of 3 must show as perfect and the skirt's score of 2 as not bad, so one
        // visit to the cabin covers both marks.
        f.Player.ChooseClothesType(f.AddHat(HatType.Hat5, 105, modernScore: 3));
        f.Player.ChooseClothesType(f.AddSkirt(SkirtType.Skirt2, 202, modernScore: 2));
        var cabin = f.Ui.canvasCabin;
        f.Ui.OpenCanvas(CanvasID.CanvasCabin);
        // Gives the cabin time to bring up its marks before they are read.
        f.Host.RunFor(0.6f);

        Assert.True(cabin.hatPerfect.ActiveSelf);
        Assert.True(cabin.skirtNotBad.ActiveSelf);
        // Looks for the child by name and for the absence of the other one, so a badge carrying
        // both shapes would fail.
        Assert.NotNull(cabin.hatPerfect.Transform.Find("Star"));
        Assert.Null(cabin.hatPerfect.Transform.Find("Tick"));
        Assert.NotNull(cabin.skirtNotBad.Transform.Find("Tick"));
        Assert.Null(cabin.skirtNotBad.Transform.Find("Star"));
        var perfectFace = cabin.hatPerfect.GetComponent<Image>()!.Color;
        var goodFace = cabin.skirtNotBad.GetComponent<Image>()!.Color;
        // The ordinary palette uses HotPink and Mint here; the colour-blind one uses the two
        // FitColours values.
        Assert.Equal(colourBlind ? FitColours.PerfectColourBlind : Palette.HotPink, perfectFace);
        Assert.Equal(colourBlind ? FitColours.GoodColourBlind : Palette.Mint, goodFace);
    }

    public static TheoryData<ColourBlindness.Kind> Kinds() => new(ColourBlindness.All);

    [Theory, MemberData(nameof(Kinds))]
    public void The_colour_blind_palette_stays_apart_under_each_simulated_deficiency_which_keeps_greys_grey(ColourBlindness.Kind kind)
    {
        // Greys must come out unchanged to two decimals, from black to white. A simulation that
        // tinted them would make the distance measured below meaningless.
        foreach (float v in new[] { 0f, 0.2f, 0.5f, 1f })
        {
            var grey = ColourBlindness.Simulate(new Color(v, v, v), kind);
            Assert.Equal(v, grey.R, 2);
            Assert.Equal(v, grey.G, 2);
            Assert.Equal(v, grey.B, 2);
        }
        // Both colours go through the same simulation first, so the distance is the one a viewer
        // with that deficiency would see.
        var perfect = ColourBlindness.Simulate(FitColours.PerfectColourBlind, kind);
        var good = ColourBlindness.Simulate(FitColours.GoodColourBlind, kind);
        // Apart by colour alone, not only by lightness: far beyond the ~2.3 of a just noticeable difference.
        Assert.True(ColourBlindness.ChromaDistance(perfect, good) > 50f, $"{kind}: {ColourBlindness.ChromaDistance(perfect, good):0.0}");
    }
}
