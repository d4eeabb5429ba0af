using RunwayRush.Engine;
using RunwayRush.Game.Shopping;

namespace RunwayRush.Game.Show;

// The show's card in the look-book, kept when the results open: the level's theme, the player's
// score and place on the leaderboard, and the portrait the player's walk took at the pose point.
public partial class CanvasEnd
{
    /// <summary>The portrait of this level's walk, until the results keep it (none headless).</summary>
    public Texture? lookbookPortrait;

    /// <summary>Adds this level's card to the look-book; a ranking without the player keeps nothing.</summary>
    public void KeepLookbookCard()
    {
        var portrait = lookbookPortrait;
        lookbookPortrait = null;
        var map = MapManager.ins;
        int index = map.candidateList.FindIndex(c => c.name == MapManager.PlayerCandidateName);
        if (index < 0) return;
        try
        {
            Lookbook.Add(Lookbook.Folder, map.currentTheme.theme, map.candidateList[index].score, index + 1, Clock.Current.LocalNow, portrait);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Lookbook - the folder could not be made: {e.Message}");
        }
    }

    /// <summary>At the pose point: the player as it stands, for this level's card.</summary>
    public void TakeLookbookPortrait(PlayerController player) =>
        lookbookPortrait = PortraitRendering.Render(player.model.GameObject, Lookbook.PortraitWidth, Lookbook.PortraitHeight);
}
