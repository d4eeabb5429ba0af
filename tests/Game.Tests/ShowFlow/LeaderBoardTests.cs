/*
 * Puts a hand-made ranking into MapManager's candidate list, opens the leaderboard and checks what
 * it displays, pays and stores. Boot comes first, since it creates the scene and closes the start
 * screen, then Rank, and OpenCanvas last, so that the board opens on the finished list. The 40
 * stars seeded by Boot are the base of the star totals.
 */
using RunwayRush.Game.Tests.Flow;

namespace RunwayRush.Game.Tests.ShowFlow;

/// <summary>The leaderboard's rows and the rank gold, on the real game scene.</summary>
public class LeaderBoardTests
{
    private static FlowFixture Boot()
    {
        var f = FlowFixture.Boot(new PlayerData { isFirstPlay = false, playTime = 2, starEarn = 40 });
        f.Ui.CloseCanvas(CanvasID.CanvasStart);
        return f;
    }

    /// <summary>
    /// Replaces the contents of the shared list, not the list itself. Rows are passed best first,
    /// and ties such as Ava, Bea and You at 9 are shown in the order given.
    /// </summary>
    private static void Rank(params (string name, int score)[] rows)
    {
        var list = MapManager.ins.candidateList;
        list.Clear();
        foreach (var (name, score) in rows) list.Add(new Candidate { name = name, score = score });
    }

    [Theory]
    [InlineData(0, 300)]
    [InlineData(2, 160)]
    [InlineData(4, 90)]
    [InlineData(5, 60)]
    [InlineData(6, 60)]
    [InlineData(7, 60)]
    public void The_player_is_paid_the_gold_of_the_place_and_every_place_from_the_sixth_on_pays_the_sixth_reward(int place, int gold)
    {
        var f = Boot();
        // Scores fall from 20 to 13 by place. At place 5 the player gets 15 stars, 60 gold and a
        // stored total of 40 + 15 = 55.
        var rows = Enumerable.Range(0, 8).Select(i => ($"R{i}", 20 - i)).ToArray();
        rows[place] = ("You", 20 - place);
        Rank(rows);
        f.Ui.OpenCanvas(CanvasID.CanvasLeaderBoard);
        Assert.Equal(gold, PlayerController.ins.reward);
        Assert.Equal(20 - place, PlayerController.ins.starGet);
        Assert.Equal(40 + 20 - place, FlowFixture.Stored().starEarn);
    }

    [Fact]
    public void Rows_show_names_scores_and_gold_best_first_with_the_player_in_pink_and_unused_rows_hidden()
    {
        var f = Boot();
        Rank(("Ava", 9), ("Bea", 9), ("You", 9), ("Cid", 4));
        var board = f.Ui.canvasLeaderBoard;
        f.Ui.OpenCanvas(CanvasID.CanvasLeaderBoard);
        Assert.Equal(new[] { "Ava", "Bea", "You", "Cid" }, board.nameList.Take(4).Select(t => t.Value));
        Assert.Equal(new[] { "9", "9", "9", "4" }, board.startList.Take(4).Select(t => t.Value));
        Assert.Equal(new[] { "300", "220", "160", "120" }, board.coinList.Take(4).Select(t => t.Value));
        Engine.ColorUtility.TryParseHtmlString("#e22ab5", out var pink);
        Engine.ColorUtility.TryParseHtmlString("#000000", out var black);
        Assert.Equal(pink, board.nameList[2].Color);
        Assert.Equal(pink, board.placeList[2].Color);
        Assert.Equal(black, board.nameList[1].Color);
        Assert.Equal(black, board.placeList[3].Color);
        Assert.True(board.rowList[3].ActiveSelf);
        Assert.False(board.rowList[4].ActiveSelf);
        Assert.False(board.rowList[5].ActiveSelf);
        // 40 seeded stars plus the player's 9.
        Assert.Equal(49, f.Profile.starEarn);
    }
}
