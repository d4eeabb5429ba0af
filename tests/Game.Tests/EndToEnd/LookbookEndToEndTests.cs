using RunwayRush.DevTools;

namespace RunwayRush.Game.Tests.EndToEnd;

/// <summary>
/// Three levels under the bot keep one look-book card per level, with the theme, the score and the
/// place the leaderboard showed (headless: no portraits), and the look-book screen the bot opens
/// at the end shows all three newest first and the newest one large. From the second level the bot
/// plays with the colour-blind marks on.
/// </summary>
public class LookbookEndToEndTests
{
    [Fact]
    public void Every_completed_level_leaves_its_card_and_the_lookbook_shows_them_newest_first()
    {
        var shownIds = new List<int>();
        string? largeTheme = null;
        var colourBlindWhileShopping = new SortedDictionary<int, bool>();
        using var run = AutoplayRun.Play(17, 3, afterFrame: r =>
        {
            if (!UIManager.Exists()) return;
            var ui = UIManager.ins;
            if (r.Bot.Phase == BotPhase.Shopping) colourBlindWhileShopping[r.Bot.Level] = ui.canvasSetting.isColourBlind;
            var book = ui.canvasLookbook;
            if (!book.GameObject.ActiveInHierarchy) return;
            if (shownIds.Count == 0 && book.cells.Count > 0) shownIds.AddRange(book.cells.Select(c => c.card!.id));
            if (book.bigView.ActiveInHierarchy) largeTheme = book.bigThemeTxt.Value;
        });

        Assert.Null(run.Bot.Failure);
        Assert.True(run.Bot.IsDone, $"the bot finished {run.Bot.LevelsDone} levels (at {run.Bot.Phase})");
        var cards = Lookbook.Load(Path.Combine(run.DataFolder, Lookbook.FolderName));
        Assert.Equal(3, cards.Count);
        Assert.Equal(run.Themes, cards.Select(c => c.theme));
        Assert.Equal(run.PlayerScores, cards.Select(c => c.score));
        Assert.Equal(run.PlayerPlaces, cards.Select(c => c.place));
        Assert.All(cards, c => Assert.Null(c.picture));
        Assert.Empty(Directory.GetFiles(Path.Combine(run.DataFolder, Lookbook.FolderName), "*.png"));

        Assert.Equal(cards.Select(c => c.id).Reverse(), shownIds);
        Assert.Equal(CanvasStart.ThemeName(cards[^1].theme), largeTheme);
        Assert.Equal(new[] { false, true, true }, colourBlindWhileShopping.Values);
    }
}
