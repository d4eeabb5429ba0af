using RunwayRush.Game.Support;

namespace RunwayRush.Game.Show;

/// <summary>
/// A rival's walk: the rating panel opens for it 2 s in and closes at 7.5 s (the flashes go off on
/// it meanwhile), it celebrates at the pose point, and at the end it calls the next contestant.
/// </summary>
public sealed class RivalWalk : CatwalkWalk
{
    public const float RatingOpensAt = 2f;
    public const float RatingClosesAt = 7.5f;

    private readonly Enemy _rival;

    public RivalWalk(Enemy rival) : base(rival, rival.agent) => _rival = rival;

    protected override void Begin()
    {
        Timer.Schedule(_rival, RatingOpensAt, () => UIManager.ins.canvasRatePerformance.RatingOpens(_rival));
        Timer.Schedule(_rival, RatingClosesAt, () => UIManager.ins.canvasRatePerformance.RatingCloses());
    }

    protected override void TickAnimation(float speedRatio)
    {
        _rival.speed = speedRatio;
        _rival.anim.SetFloat("Speed", speedRatio, _rival.motionSmoothTime, Tick);
    }

    protected override string ChoosePose() => _rival.ChooseFunAnim();

    protected override void Arrived() => EnemyManager.ins.PerformSignal();
}
