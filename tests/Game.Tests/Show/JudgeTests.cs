/*
 * Tests how outfits become scores, rankings and the verdict badge. Each scene comes from
 * JudgeFixture, whose tables give items and none records a chosen score for the Modern theme and 0
 * for the others; Wear then fills the slots. From there a test asks ThemeFit for the sum and base
 * score, CalculateScore for one character's total, JudgeAll for the ranking, or InstantJudge for
 * the badge, which is followed by running the host's time forward.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Show;

public class JudgeTests
{
    /// <summary>
    /// The score is the sum times 0.4, rounded up: 3 gives 1.2 and so 2, 13 gives 5.2 and so 6.
    /// Multiples of five come out whole (5 gives 2, 15 gives 6) and must not be pushed up by a
    /// rounding error.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 2)]
    [InlineData(7, 3)]
    [InlineData(10, 4)]
    [InlineData(13, 6)]
    [InlineData(15, 6)]
    public void The_base_score_is_two_fifths_of_the_outfit_sum_taken_up(int sum, int score) =>
        Assert.Equal(score, ThemeFit.BaseScore(sum));

    [Fact]
    public void The_outfit_sum_adds_the_eleven_worn_records_empty_slots_with_their_none_record()
    {
        var f = new JudgeFixture(itemScore: 4, noneScore: 1);
        var rival = f.Rivals[0];
        JudgeFixture.Wear(rival, ItemType.Hat, ItemType.Shoe, ItemType.Hair);
        // Three items at 4 and eight none records at 1 make 20, so the base score is 8 and the
        // rating of 3 below brings the total to 11.
        Assert.Equal(3 * 4 + 8 * 1, ThemeFit.OutfitSum(f.Config, rival, f.Map.currentTheme.theme));
        Assert.Equal(ThemeFit.BaseScore(20), ThemeFit.BaseScore(f.Config, rival, f.Map.currentTheme.theme));

        rival.playerRated = 3;
        rival.CalculateScore();
        Assert.Equal(ThemeFit.BaseScore(20) + 3, rival.totalScore);

        // The same outfit is worth nothing against a theme it was not scored for.
        f.Map.currentTheme = f.Map.listTheme.First(t => t.theme == ThemePool.Beach);
        Assert.Equal(0, ThemeFit.OutfitSum(f.Config, rival, f.Map.currentTheme.theme));
    }

    [Fact]
    public void A_missing_record_counts_nothing_and_is_logged_rather_than_stopping_the_show()
    {
        // The Glass table is left without records, so wearing value 1 there finds nothing; the hat
        // gives 5 and the other slots' none records give 0.
        var f = new JudgeFixture(itemScore: 5, missing: ItemType.Glass);
        var rival = f.Rivals[0];
        JudgeFixture.Wear(rival, ItemType.Hat, ItemType.Glass);
        Assert.Equal(5, ThemeFit.OutfitSum(f.Config, rival, f.Map.currentTheme.theme));
        Assert.Contains(Log.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.Contains("Glass"));
    }

    [Fact]
    public void Rivals_are_ranked_best_first_ties_in_list_order_and_written_to_the_log()
    {
        var f = new JudgeFixture(itemScore: 5, rivals: 4);
        // Sums 15, 10, 15, 5: base scores 6, 4, 6, 2; ratings make 8, 8, 7, 2.
        JudgeFixture.Wear(f.Rivals[0], ItemType.Hat, ItemType.Shoe, ItemType.Hair);
        JudgeFixture.Wear(f.Rivals[1], ItemType.Hat, ItemType.Shoe);
        JudgeFixture.Wear(f.Rivals[2], ItemType.Hat, ItemType.Shoe, ItemType.Hair);
        JudgeFixture.Wear(f.Rivals[3], ItemType.Hat);
        int[] ratings = { 2, 4, 1, 0 };
        for (int i = 0; i < 4; i++) f.Rivals[i].playerRated = ratings[i];
        Log.Clear();

        f.Map.JudgeAll();
        // The player's row is left out because its score contains a random draw.
        var rows = f.Map.candidateList.Where(c => c.name != MapManager.PlayerCandidateName).Select(c => (c.name, c.score)).ToList();
        Assert.Equal(new[] { ("R0", 8), ("R1", 8), ("R2", 7), ("R3", 2) }, rows);
        var lines = Log.Snapshot().Select(l => l.Message).ToList();
        Assert.Equal(f.Map.candidateList.Select(c => c.name + "  " + c.score), lines.Where(l => l.Contains("  ")));

        f.Map.JudgeAll();
        Assert.Equal(5, f.Map.candidateList.Count); // a new ranking, not one appended to the last
    }

    [Fact]
    public void A_player_in_nothing_but_zero_scored_none_records_scores_one_to_five()
    {
        // With the default none score of 0 the base is 0, so the total is the player's random draw
        // alone.
        var f = new JudgeFixture();
        var player = f.Player;
        JudgeFixture.Wear(player);
        var seen = new HashSet<int>();
        for (int i = 0; i < 60; i++)
        {
            player.CalculateScore();
            Assert.InRange(player.totalScore, 1, 5);
            seen.Add(player.totalScore);
        }
        // Sixty even draws would miss one of five values less than once in 100,000 tries, so a
        // lower count points to a wrong range.
        Assert.Equal(5, seen.Count);
    }

    [Fact]
    public void Rivals_tied_with_the_player_rank_above_it_in_list_order()
    {
        var f = new JudgeFixture(itemScore: 5, rivals: 3);
        // Everybody wears a sum of 10 (base 4); the player's draw is read ahead from the same seed.
        foreach (Character c in f.Rivals.Cast<Character>().Append(f.Player)) JudgeFixture.Wear(c, ItemType.Hat, ItemType.Bag);
        Rand.Seed(77);
        // The upper bound is exclusive, so the draw is 1 to 5. Reading it ahead works only while
        // the player's draw is the first use of Rand in JudgeAll and has this same range; a draw
        // added before it would shift the sequence.
        int draw = Rand.Range(1, 6);
        Rand.Seed(77);
        f.Rivals[0].playerRated = draw;
        f.Rivals[1].playerRated = draw;
        f.Rivals[2].playerRated = draw - 1;

        f.Map.JudgeAll();
        Assert.Equal(4 + draw, f.Player.totalScore);
        Assert.Equal(new[] { "R0", "R1", MapManager.PlayerCandidateName, "R2" }, f.Map.candidateList.Select(c => c.name));
        Assert.Equal(new[] { 4 + draw, 4 + draw, 4 + draw, 3 + draw }, f.Map.candidateList.Select(c => c.score));
    }

    /// <summary>
    /// The rows sit on both sides of the threshold: a full dress needs 8 for perfect, a hat only 3.
    /// </summary>
    public static TheoryData<ItemType, int, bool> Verdicts() => new()
    {
        { ItemType.FullDress, 7, false },
        { ItemType.FullDress, 8, true },
        { ItemType.Hat, 3, true },
        { ItemType.Hat, 2, false },
        { ItemType.Neck, 9, true },
    };

    [Theory]
    [MemberData(nameof(Verdicts))]
    public void The_badge_over_the_player_says_perfect_from_the_fit_threshold_and_rises_as_it_fades(ItemType category, int score, bool perfect)
    {
        var f = new JudgeFixture(itemScore: score);
        var player = f.Player;
        var item = JudgeFixture.ItemOf(category);
        JudgeFixture.Wear(player, category);
        player.InstantJudge(item);

        var anchor = player.rateGroup!.GetComponent<WorldLabel>()!.Target!;
        Assert.Equal(perfect ? PlayerController.Perfect : PlayerController.Good, player.rateTxt!.Value);
        Assert.Same(perfect ? f.Config.perBg : f.Config.nbBg, player.rateBg!.Sprite);
        Assert.Same(CategorySlots.Of(category).IconOf(f.Config), player.rateicon!.Sprite);
        // Without this the check above would also pass when both sprites are null.
        Assert.NotNull(player.rateicon.Sprite);
        Assert.Equal(1f, player.rateGroup.Alpha);
        Assert.Equal(PlayerController.RateStart, anchor.LocalPosition);

        f.Host.RunFor(1f);
        // One second is half of the fade, which is over by 2.1 seconds.
        Assert.Equal(0.5f, player.rateGroup.Alpha, 1);
        Assert.InRange(anchor.LocalPosition.Y, 1.1f, 1.5f);
        f.Host.RunFor(1.1f);
        Assert.Equal(0f, player.rateGroup.Alpha);
        Assert.Equal(PlayerController.RateTop, anchor.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_new_verdict_during_the_last_one_starts_the_badge_over()
    {
        var f = new JudgeFixture(itemScore: 4);
        var player = f.Player;
        JudgeFixture.Wear(player, ItemType.Hat, ItemType.Shoe);
        player.InstantJudge(JudgeFixture.ItemOf(ItemType.Hat));
        // This is half a second before the first fade would end, so a leftover fade would reach 0
        // within the one-second run below.
        f.Host.RunFor(1.5f);
        player.InstantJudge(JudgeFixture.ItemOf(ItemType.Shoe));
        var anchor = player.rateGroup!.GetComponent<WorldLabel>()!.Target!;
        Assert.Equal(1f, player.rateGroup.Alpha);
        Assert.Equal(PlayerController.RateStart, anchor.LocalPosition);
        f.Host.RunFor(1f);
        Assert.Equal(0.5f, player.rateGroup.Alpha, 1); // the first fade, killed, no longer pulls it down
        Assert.Same(f.Config.shoeIcon, player.rateicon!.Sprite);
    }
}
