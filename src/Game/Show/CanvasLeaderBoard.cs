using System.Globalization;
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Support;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Show;

/// <summary>
/// The ranking after the judging: one row per contestant, best first, with the score (the stars
/// earned) and the gold of the place. Opening it credits the player's stars and saves them, and
/// sets the reward the results screen pays. It moves on to the results by itself after 6 s or at
/// the Next button; closing drops the pending step, so the results open once.
/// </summary>
public partial class CanvasLeaderBoard : UICanvas
{
    public const float AutoNextSeconds = 6f;
    public const string PlayerName = "You";
    public const string RowColor = "#000000";
    public const string PlayerColor = "#e22ab5";

    public List<Text> nameList = new();
    public List<Text> startList = new();
    public List<Text> coinList = new();
    public List<Text> placeList = new();
    /// <summary>The row objects, one per entry of the lists; rows without a contestant are hidden.</summary>
    public List<GameObject> rowList = new();
    /// <summary>The row backgrounds; the player's row is tinted with <see cref="playerRowColor"/>.</summary>
    public List<Image> rowBgList = new();
    public Color rowColor = Color.White;
    public Color playerRowColor = Color.White;

    public override void OnOpen()
    {
        base.OnOpen();
        Setup();
        Timer.Schedule(this, AutoNextSeconds, Next);
    }

    /// <summary>The gold of a place (0-based): the five top rewards, then the sixth for every place after.</summary>
    public static int RewardOf(int place, RemoteConfigData rmt) => place switch
    {
        0 => rmt.top1_reward,
        1 => rmt.top2_reward,
        2 => rmt.top3_reward,
        3 => rmt.top4_reward,
        4 => rmt.top5_reward,
        _ => rmt.top6_reward,
    };

    public void Setup()
    {
        var rmt = GameManager.ins.config.rmtConfig;
        var ranking = MapManager.ins.candidateList;
        ColorUtility.TryParseHtmlString(RowColor, out var plain);
        ColorUtility.TryParseHtmlString(PlayerColor, out var mine);
        for (int row = 0; row < rowList.Count; row++) rowList[row].SetActive(row < ranking.Count);
        for (int i = 0; i < ranking.Count; i++)
        {
            string name = ranking[i].name;
            int score = ranking[i].score;
            int reward = RewardOf(i, rmt);
            bool isPlayer = name == PlayerName;
            if (i < nameList.Count)
            {
                SetColor(nameList, i, plain);
                SetColor(placeList, i, plain);
                nameList[i].Value = name;
                if (i < startList.Count) startList[i].Value = score.ToString(CultureInfo.InvariantCulture);
                if (i < coinList.Count) coinList[i].Value = reward.ToString(CultureInfo.InvariantCulture);
                if (i < rowBgList.Count) rowBgList[i].Color = isPlayer ? playerRowColor : rowColor;
            }
            if (!isPlayer) continue;
            PlayerController.ins.reward = reward;
            PlayerController.ins.starGet = score;
            GameManager.ins.data.playerData.starEarn += score;
            GameManager.ins.data.SaveData();
            if (i < nameList.Count)
            {
                SetColor(nameList, i, mine);
                SetColor(placeList, i, mine);
            }
        }
    }

    public void OnClickNext()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        Next();
    }

    private void Next()
    {
        UIManager.ins.CloseCanvas(CanvasID.CanvasLeaderBoard);
        UIManager.ins.OpenCanvas(CanvasID.CanvasEnd);
    }

    private static void SetColor(List<Text> labels, int i, Color color)
    {
        if (i < labels.Count) labels[i].Color = color;
    }
}
