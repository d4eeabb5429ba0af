using System.Collections;
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game;

// The player's walk down the runway, started by the catwalk order once every rival has walked:
// to the pose point, the chosen pose (or a short stop without one), on to the end, then the
// rating screen closes and the curtain opens. The flash steps and the pose timer are routines of
// the player, like the walk. While it walks, the player takes no part in the agents' pushing
// apart: the rivals stand round the end point, and their push would hold it short of the 0.2 it
// needs.
public partial class PlayerController
{
    public const float CatwalkTick = 0.1f;
    public const float CatwalkReach = 0.2f;
    public const float PoseSeconds = 2.67f;
    public const float NoPoseSeconds = 1f;

    public IEnumerator ie_DoCatwalk()
    {
        RefreshAnim("");
        int phase = 0;
        agent.Separation = false;
        var rate = UIManager.ins.canvasRatePerformance;
        Timer.Schedule(this, 2f, () =>
        {
            rate.StopPhoto();
            rate.StartPhoto(this);
        });
        Timer.Schedule(this, 6f, () =>
        {
            rate.StopPhoto();
            rate.whitePanel.SetActive(false);
        });
        while (true)
        {
            float ratio = CatwalkSpeedRatio();
            anim.SetFloat("Speed", ratio, motionSmoothTime, CatwalkTick);
            if (itemAdvancedShirt != null) itemAdvancedShirt.speed = ratio;
            if (itemDress != null) itemDress.speed = ratio;
            if (itemAdvancedSkirt != null) itemAdvancedSkirt.speed = ratio;
            var map = MapManager.ins;
            switch (phase)
            {
                case 0:
                    agent.SetDestination(map.performPos);
                    if (Vector3.Distance(Transform.Position, map.performPos) < CatwalkReach) phase = 1;
                    break;
                case 1:
                    if (FeelingManager.Exists()) FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clapSoundPerform);
                    rate.SetPosesClickable(false);
                    string pose = rate.chosenAnim;
                    if (string.IsNullOrEmpty(pose))
                    {
                        Timer.Schedule(this, NoPoseSeconds, () => phase = 2);
                    }
                    else
                    {
                        RefreshAnim(pose);
                        Timer.Schedule(this, PoseSeconds, () =>
                        {
                            RefreshAnim("Move");
                            phase = 2;
                        });
                    }
                    phase = 5;
                    break;
                case 2:
                    agent.SetDestination(map.endCatwalkPos);
                    if (Vector3.Distance(Transform.Position, map.endCatwalkPos) < CatwalkReach)
                    {
                        agent.Separation = true;
                        UIManager.ins.CloseCanvas(CanvasID.CanvasRatePerformance);
                        UIManager.ins.OpenCanvas(CanvasID.CanvasCurtain);
                        yield break;
                    }
                    break;
            }
            yield return Yielders.Get(CatwalkTick);
        }
    }

    // Length of the agent's velocity over its top speed; 0 when the top speed is 0.
    private float CatwalkSpeedRatio() => agent.Speed <= 0f ? 0f : agent.Velocity.Length() / agent.Speed;
}
