using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Show;

public class JudgeTests
{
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
        Assert.Equal(score, MapManager.BaseScore(sum));

    [Fact]
    public void The_outfit_sum_adds_the_eleven_worn_records_empty_slots_with_their_none_record()
    {
        var f = new JudgeFixture(itemScore: 4, noneScore: 1);
        var rival = f.Rivals[0];
        JudgeFixture.Wear(rival, ItemType.Hat, ItemType.Shoe, ItemType.Hair);
        Assert.Equal(3 * 4 + 8 * 1, f.Map.GetOutfitSum(rival));
        Assert.Equal(MapManager.BaseScore(20), f.Map.CalculateScore(rival));

        rival.playerRated = 3;
        rival.CalculateScore();
        Assert.Equal(MapManager.BaseScore(20) + 3, rival.totalScore);

        // The same outfit is worth nothing against a theme it was not scored for.
        f.Map.currentTheme = f.Map.listTheme.First(t => t.theme == ThemePool.Beach);
        Assert.Equal(0, f.Map.GetOutfitSum(rival));
    }

    [Fact]
    public void A_missing_record_counts_nothing_and_is_logged_rather_than_stopping_the_show()
    {
        var f = new JudgeFixture(itemScore: 5, missing: ItemType.Glass);
        var rival = f.Rivals[0];
        JudgeFixture.Wear(rival, ItemType.Hat, ItemType.Glass);
        Assert.Equal(5, f.Map.GetOutfitSum(rival));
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
        var rows = f.Map.candidateList.Take(4).Select(c => (c.name, c.score)).ToList();
        Assert.Equal(new[] { ("R0", 8), ("R1", 8), ("R2", 7), ("R3", 2) }, rows);
        var lines = Log.Snapshot().Select(l => l.Message).ToList();
        Assert.Equal(f.Map.candidateList.Select(c => c.name + "  " + c.score), lines.Where(l => l.Contains("  ")));

        f.Map.JudgeAll();
        Assert.Equal(5, f.Map.candidateList.Count); // a new ranking, not one appended to the last
    }
}
