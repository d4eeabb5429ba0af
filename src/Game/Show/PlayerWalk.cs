using RunwayRush.Game.Shopping;
using RunwayRush.Game.Support;

namespace RunwayRush.Game.Show;

/// <summary>
/// The player's walk, last of the show: the camera flashes go off 2 s in and stop at 6 s, the pose
/// picked on the rating screen is struck at the pose point (the pose buttons stop answering
/// there) and the look-book portrait is taken in it, and at the end the rating screen closes and the curtain opens.
/// </summary>
public sealed class PlayerWalk : CatwalkWalk
{
    public const float FlashesFrom = 2f;
    public const float FlashesUntil = 6f;

    /// <summary>Seconds into the pose (or the short stop without one) when the look-book portrait is taken.</summary>
    public const float PortraitInPose = 1.6f;
    public const float PortraitInStop = 0.5f;

    private readonly PlayerController _player;

    public PlayerWalk(PlayerController player) : base(player, player.agent) => _player = player;

    protected override void Begin()
    {
        _player.RefreshAnim("");
        var rate = UIManager.ins.canvasRatePerformance;
        Timer.Schedule(_player, FlashesFrom, () =>
        {
            rate.StopPhoto();
            rate.StartPhoto(_player);
        });
        Timer.Schedule(_player, FlashesUntil, () =>
        {
            rate.StopPhoto();
            rate.whitePanel.SetActive(false);
        });
    }

    protected override void TickAnimation(float speedRatio)
    {
        _player.anim.SetFloat("Speed", speedRatio, _player.motionSmoothTime, Tick);
        if (_player.itemAdvancedShirt != null) _player.itemAdvancedShirt.speed = speedRatio;
        if (_player.itemDress != null) _player.itemDress.speed = speedRatio;
        if (_player.itemAdvancedSkirt != null) _player.itemAdvancedSkirt.speed = speedRatio;
    }

    protected override string ChoosePose()
    {
        var rate = UIManager.ins.canvasRatePerformance;
        rate.SetPosesClickable(false);
        string pose = rate.chosenAnim;
        Timer.Schedule(_player, string.IsNullOrEmpty(pose) ? PortraitInStop : PortraitInPose,
            () => UIManager.ins.canvasEnd.TakeLookbookPortrait(_player));
        return pose;
    }

    protected override void Arrived()
    {
        UIManager.ins.CloseCanvas(CanvasID.CanvasRatePerformance);
        UIManager.ins.OpenCanvas(CanvasID.CanvasCurtain);
    }
}
