/*
 * Fills and clears the large view, with shownCell as the state both directions share: set here, it
 * makes the back key return to the grid, and null makes that key leave the screen. Clear also runs
 * HideLarge before it destroys the cells, so shownCell never outlives the grid it points into.
 */
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Show;

namespace RunwayRush.Game.Meta;

// One card shown large over the grid, with its portrait at full size.
public partial class CanvasLookbook
{
    public void ShowLarge(LookbookCell cell)
    {
        if (cell.card is not { } card) return;
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        shownCell = cell;
        // Loaded again because the grid cells hold only half-size copies. A null result swaps the
        // picture for bigNoPicture, while the texts still show.
        var full = Lookbook.LoadPicture(Lookbook.Folder, card);
        bigPicture.Sprite = full == null ? null : Sprite.Create(full, name: full.Name);
        bigPicture.GameObject.SetActive(full != null);
        bigNoPicture.SetActive(full == null);
        bigThemeTxt.Value = CanvasStart.ThemeName(card.theme);
        bigScoreTxt.Value = LookbookCell.ScoreText(card.score);
        bigPlaceTxt.Value = Lookbook.PlaceText(card.place);
        bigDateTxt.Value = Lookbook.DateText(card);
        var theme = MapManager.ins.listTheme.FirstOrDefault(t => t.theme == card.theme);
        bigThemeIcon.Sprite = theme?.sprite;
        bigThemeIcon.GameObject.SetActive(theme?.sprite != null);
        bigView.SetActive(true);
        Screenshots.RequestCapture("lookbook-card");
    }

    /// <summary>The large card's own tap and close button: back to the grid.</summary>
    public void OnClickBig()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        HideLarge();
    }

    /// <summary>
    /// Plays no sound, so Clear can call it on opening and closing without a click.
    /// </summary>
    private void HideLarge()
    {
        shownCell = null;
        bigPicture.Sprite = null;
        bigView.SetActive(false);
    }
}
