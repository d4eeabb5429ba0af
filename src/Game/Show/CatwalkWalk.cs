using System.Collections;
using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Support;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Show;

/// <summary>
/// One contestant's walk down the runway, the same for rivals and the player: to the pose point,
/// a pose held for a while (or a short stop without one), on to the end of the runway. What
/// differs is said by the subclass: what runs beside the walk (the rating panel, the camera
/// flashes), what each tick feeds the animation, which pose is struck and what the end calls.
/// The walk is a routine of the walker, and so are its timed steps (<see cref="Timer"/> owned by
/// the walker): cutting the walker's routines short drops them all. While it walks, the walker
/// takes no part in the agents' pushing apart: the contestants who walked before stand round the
/// end point, and their push would hold it short of the <see cref="Reach"/> it needs.
/// </summary>
public abstract class CatwalkWalk
{
    public const float Tick = 0.1f;
    public const float Reach = 0.2f;
    public const float PoseSeconds = 2.67f;
    public const float NoPoseSeconds = 1f;

    protected CatwalkWalk(Character walker, NavAgent agent)
    {
        Walker = walker;
        Agent = agent;
    }

    protected Character Walker { get; }

    protected NavAgent Agent { get; }

    /// <summary>The walk's routine; the caller starts it on the walker.</summary>
    public IEnumerator Run()
    {
        int phase = 0;
        Begin();
        Agent.Separation = false;
        while (true)
        {
            TickAnimation(Agent.Speed <= 0f ? 0f : Agent.Velocity.Length() / Agent.Speed);
            var map = MapManager.ins;
            switch (phase)
            {
                case 0:
                    Agent.SetDestination(map.performPos);
                    if (Vector3.Distance(Walker.Transform.Position, map.performPos) < Reach) phase = 1;
                    break;
                case 1:
                    FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clapSoundPerform);
                    string pose = ChoosePose();
                    if (string.IsNullOrEmpty(pose))
                    {
                        Timer.Schedule(Walker, NoPoseSeconds, () => phase = 2);
                    }
                    else
                    {
                        Walker.RefreshAnim(pose);
                        Timer.Schedule(Walker, PoseSeconds, () =>
                        {
                            Walker.RefreshAnim("Move");
                            phase = 2;
                        });
                    }
                    phase = 5;
                    break;
                case 2:
                    Agent.SetDestination(map.endCatwalkPos);
                    if (Vector3.Distance(Walker.Transform.Position, map.endCatwalkPos) < Reach)
                    {
                        Agent.Separation = true;
                        Arrived();
                        yield break;
                    }
                    break;
            }
            yield return Yielders.Get(Tick);
        }
    }

    /// <summary>Before the first step: whatever runs beside the walk is scheduled here.</summary>
    protected abstract void Begin();

    /// <summary>Every tick of the walk: the walker's speed over its top speed (0 to 1) goes to its animation.</summary>
    protected abstract void TickAnimation(float speedRatio);

    /// <summary>At the pose point: the pose to strike, or "" for a short stop without one.</summary>
    protected abstract string ChoosePose();

    /// <summary>At the end of the runway.</summary>
    protected abstract void Arrived();
}
