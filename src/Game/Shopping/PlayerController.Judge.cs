using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Shopping;

// The player's part in the judging: the show score, and the GOOD / PERFECT badge (with its tick or
// star, in the palette in force) that rises and fades over the head after each item put on. The badge group follows a node one unit above the
// turning node; that node is what rises.
public partial class PlayerController
{
    public static readonly Vector3 RateStart = new(0f, 1f, 0f);
    public const float RateTop = 1.5f;
    public const float RateSeconds = 2f;
    public const string Good = "GOOD";
    public const string Perfect = "PERFECT";

    /// <summary>The badge's star or tick, beside its word.</summary>
    public FitSignIcon rateMark = null!;

    /// <summary>The base score of the outfit plus a draw of 1 to 5, made at judging time.</summary>
    public void CalculateScore() =>
        totalScore = ThemeFit.BaseScore(GameManager.ins.config, this, MapManager.ins.currentTheme.theme) + Rand.Range(1, 6);

    /// <summary>Shows the verdict on the item just put on (free, owned, bought or unlocked alike).</summary>
    public void InstantJudge(Item item)
    {
        rateUpTween?.Kill();
        rateFadeTween?.Kill();
        var anchor = rateGroup.GetComponent<WorldLabel>()?.Target ?? rateGroup.Transform;
        anchor.LocalPosition = RateStart;
        rateGroup.Alpha = 1f;

        var config = GameManager.ins.config;
        rateicon.Sprite = CategorySlots.Of(item.itemType).IconOf(config);
        var mark = ThemeFit.WornMark(config, this, item.itemType, MapManager.ins.currentTheme.theme);
        bool perfect = mark == FitMark.Perfect;
        rateTxt.Value = perfect ? Perfect : Good;
        rateBg.Sprite = FitColours.ColourBlind ? (perfect ? config.perBgColourBlind : config.nbBgColourBlind) : (perfect ? config.perBg : config.nbBg);
        rateMark.Show(mark);
        Screenshots.RequestCapture(FitColours.ColourBlind ? "fit-badge-colour-blind" : "fit-badge");

        rateUpTween = anchor.DoLocalMoveY(RateTop, RateSeconds);
        rateFadeTween = rateGroup.DoFade(0f, RateSeconds).SetEase(Ease.Linear);
    }
}
