using System.Globalization;
using RunwayRush.Engine;

namespace RunwayRush.Game;

// The judging rule: how a worn outfit scores against the level's theme, and the final ranking of
// the rivals and the player. A missing catalogue record or theme score counts 0 (with a warning):
// the shipped catalogue holds them all, and a hole in authored data must not stop the show.
public partial class MapManager
{
    public const string PlayerCandidateName = "You";

    /// <summary>Two fifths of the outfit sum, taken up: single precision, divide by 5 first, then double.</summary>
    public static int BaseScore(int sum)
    {
        float fifth = sum / 5f;
        float doubled = 2f * fifth;
        return (int)MathF.Ceiling(doubled);
    }

    /// <summary>The base score of what a contestant wears now.</summary>
    public int CalculateScore(Character character) => BaseScore(GetOutfitSum(character));

    /// <summary>The theme scores of the eleven worn records (an empty slot counts with its "none" record).</summary>
    public int GetOutfitSum(Character c)
    {
        int sum = 0;
        for (var category = ItemType.Hat; category <= ItemType.Neck; category++) sum += GetThemeScore(c, category);
        return sum;
    }

    /// <summary>The level theme's score of the record of the type the contestant wears in a category.</summary>
    public int GetThemeScore(Character c, ItemType category)
    {
        var config = JudgeConfig();
        CatalogueRecord? record = config == null ? null : category switch
        {
            ItemType.Hat => config.GetHatData(c.hatType),
            ItemType.Skirt => config.GetSkirtData(c.skirtType),
            ItemType.Shirt => config.GetShirtData(c.shirtType),
            ItemType.Shoe => config.GetShoeData(c.shoeType),
            ItemType.Emotion => config.GetEmotionData(c.emotionType),
            ItemType.Hair => config.GetHairData(c.hairType),
            ItemType.FullDress => config.GetDressData(c.dressType),
            ItemType.Glass => config.GetGlassData(c.glassType),
            ItemType.Bag => config.GetBagData(c.bagType),
            ItemType.Wing => config.GetWingData(c.wingType),
            ItemType.Neck => config.GetNeckData(c.neckType),
            _ => null,
        };
        var theme = currentTheme.theme;
        if (record != null && record.mappingDict.TryGetValue(theme, out int score)) return score;
        Log.Warning($"no {theme} score for the worn {category}");
        return 0;
    }

    /// <summary>
    /// The end of the show: every rival and then the player scored, ranked best first with a
    /// stable sort (so a tie keeps the rivals in list order, ahead of the player), kept in
    /// <see cref="candidateList"/> and written to the log.
    /// </summary>
    public void JudgeAll()
    {
        var rivals = EnemyManager.ins;
        rivals.CalculateScoreAll();
        int playerScore = JudgePlayer();

        var list = new List<Candidate>(rivals.enemyList.Count + 1);
        foreach (var e in rivals.enemyList) list.Add(new Candidate(e.candidateName, e.totalScore));
        list.Add(new Candidate(PlayerCandidateName, playerScore));

        candidateList.Clear();
        candidateList.AddRange(list.OrderByDescending(c => c.score)); // LINQ's ordering is stable
        foreach (var c in candidateList) Log.Info(c.name + "  " + c.score.ToString(CultureInfo.InvariantCulture));
    }

    private static GameConfig? JudgeConfig() =>
        GameManager.Exists() && GameManager.ins.config != null ? GameManager.ins.config : EngineObject.FindObjectOfType<GameConfig>(includeInactive: true);

    // The player's score (base score plus a draw of 1 to 5), set on the player; 0 with no player.
    private static int JudgePlayer()
    {
        if (!PlayerController.Exists()) return 0;
        PlayerController.ins.CalculateScore();
        return PlayerController.ins.totalScore;
    }
}
