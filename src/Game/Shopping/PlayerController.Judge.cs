using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game;

// The player's part in the judging: the show score, and the GOOD / PERFECT badge that rises and
// fades over the head after each item put on. The badge group follows a node one unit above the
// turning node; that node is what rises.
public partial class PlayerController
{
    public static readonly Vector3 RateStart = new(0f, 1f, 0f);
    public const float RateTop = 1.5f;
    public const float RateSeconds = 2f;

    /// <summary>The base score of the outfit plus a draw of 1 to 5, made at judging time.</summary>
    public void CalculateScore() => totalScore = MapManager.ins.CalculateScore(this) + Rand.Range(1, 6);

    /// <summary>Shows the verdict on the item just put on (free, owned, bought or unlocked alike).</summary>
    public void InstantJudge(Item item)
    {
        rateUpTween?.Kill();
        rateFadeTween?.Kill();
        if (rateGroup == null) return;
        var anchor = rateGroup.GetComponent<WorldLabel>()?.Target ?? rateGroup.Transform;
        anchor.LocalPosition = RateStart;
        rateGroup.Alpha = 1f;

        var config = GameManager.Exists() ? GameManager.ins.config : null;
        if (rateicon != null) rateicon.Sprite = Game.InstantJudge.CategoryIcon(config, item.itemType);
        bool perfect = Game.InstantJudge.IsPerfect(this, item.itemType);
        if (rateTxt != null) rateTxt.Value = perfect ? Game.InstantJudge.Perfect : Game.InstantJudge.Good;
        if (rateBg != null && config != null) rateBg.Sprite = perfect ? config.perBg : config.nbBg;

        rateUpTween = anchor.DoLocalMoveY(RateTop, RateSeconds);
        rateFadeTween = rateGroup.DoFade(0f, RateSeconds).SetEase(Ease.Linear);
    }
}
