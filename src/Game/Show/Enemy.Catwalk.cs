using System.Collections;
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game;

// The rival's walk down the runway: to the pose point, a celebration, on to the end, then the
// next contestant is called. The rating panel opens 2 s into the walk and closes at 7.5 s; both
// steps, like the walk, belong to the rival, so cutting the walk short drops them too.
// While it walks, the rival takes no part in the agents' pushing apart: the rivals who walked
// before it stand round the end point, and their push would hold it short of the 0.2 it needs.
public partial class Enemy
{
    public const float CatwalkTick = 0.1f;
    public const float CatwalkReach = 0.2f;
    public const float PoseSeconds = 2.67f;

    /// <summary>Starts the walk (after cutting short one still running) and keeps its handle.</summary>
    public void DoCatwalk()
    {
        StopWalkRoutines();
        catwalkRou = StartRoutine(ie_DoCatwalk());
    }

    /// <summary>Cuts the walk short and puts the rival at the end of the runway; nothing if it never walked.</summary>
    public void StopCatwalk()
    {
        if (catwalkRou == null) return;
        StopWalkRoutines();
        agent.Separation = true;
        var end = MapManager.ins.endCatwalkPos;
        if (agent.IsActiveAndEnabled) agent.SetDestination(end);
        agent.Enabled = false;
        Transform.Position = end;
        agent.Enabled = true;
    }

    private IEnumerator ie_DoCatwalk()
    {
        int phase = 0;
        agent.Separation = false;
        Timer.Schedule(this, 2f, RatingOpens);
        Timer.Schedule(this, 7.5f, RatingCloses);
        while (true)
        {
            speed = SpeedRatio();
            anim.SetFloat("Speed", speed, motionSmoothTime, CatwalkTick);
            var map = MapManager.ins;
            switch (phase)
            {
                case 0:
                    agent.SetDestination(map.performPos);
                    if (Vector3.Distance(Transform.Position, map.performPos) < CatwalkReach) phase = 1;
                    break;
                case 1:
                    PlayClap();
                    RefreshAnim(ChooseFunAnim());
                    Timer.Schedule(this, PoseSeconds, () =>
                    {
                        RefreshAnim("Move");
                        phase = 2;
                    });
                    phase = 5;
                    break;
                case 2:
                    agent.SetDestination(map.endCatwalkPos);
                    if (Vector3.Distance(Transform.Position, map.endCatwalkPos) < CatwalkReach)
                    {
                        agent.Separation = true;
                        EnemyManager.ins.PerformSignal();
                        yield break;
                    }
                    break;
            }
            yield return Yielders.Get(CatwalkTick);
        }
    }

    // The walk, its pending rating steps and its pose timer are all routines of this rival.
    private void StopWalkRoutines() => StopAllRoutines();

    private void PlayClap()
    {
        if (FeelingManager.Exists()) FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clapSoundPerform);
    }
}
