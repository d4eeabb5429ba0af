using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Show;

// The rival's frame: its walking speed fed to the animation and to its flowing garments, the
// behaviour of its state, and the labels turned toward the camera.
public partial class Enemy
{
    /// <summary>Seconds after leaving a shelf before the rival minds the others again (clear of the stone).</summary>
    public const float LeaveSeconds = 0.6f;

    private float leavingTime;

    protected override void Update()
    {
        if (!isActive) return;
        speed = SpeedRatio();
        FeedSpeed(Time.DeltaTime);
        switch (curState)
        {
            case EnemyState.Wandering:
                if (Vector3.Distance(Transform.Position, wanderPos) < WanderReach || wanderWait < 0f)
                {
                    wanderPos = EntrancePoint(-9f, 3f, -6f, 6f);
                    if (agent.IsActiveAndEnabled) agent.SetDestination(wanderPos);
                    wanderWait = Rand.Range(3f, 9f);
                }
                wanderWait -= Time.DeltaTime;
                break;
            case EnemyState.Shopping:
                if (chosenShelf == null)
                {
                    ChooseShelf(); // no shelf was there to choose: try again
                    break;
                }
                float d = Vector3.Distance(Transform.Position, chosenShelf.steppingStone.Position);
                if (chosenShelf.HoldsPlayer())
                {
                    ChooseShelf(); // the player stepped onto it first: her ring is hers
                    break;
                }
                // Near a shelf, coming or going, a rival stops minding the others: the two would
                // push whoever stands on the stepping stone (the player, mid-take) off it.
                leavingTime -= Time.DeltaTime;
                agent.Separation = d > ShelfApproach && leavingTime <= 0f;
                if (d < ShelfReach) curState = EnemyState.WearingClothes;
                break;
            case EnemyState.WearingClothes:
                wearingTime += Time.DeltaTime;
                // The player stepping onto the ring ends the rival's fitting at once: it takes its item and goes.
                if (wearingTime > WearSeconds || (chosenShelf != null && chosenShelf.HoldsPlayer()))
                {
                    if (chosenShelf != null && chosenShelf.itemTemplate != null) ChooseClothesType(chosenShelf.itemTemplate);
                    ChooseShelf();
                    curState = EnemyState.Shopping;
                    wearingTime = 0f;
                    leavingTime = LeaveSeconds;
                }
                break;
        }
    }

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        textHolder.LookAt(camera.Transform.Position);
        textHolder.Rotate(new Vector3(0f, 180f, 0f));
    }

    /// <summary>Length of the agent's velocity over its top speed; 0 without a top speed.</summary>
    public float SpeedRatio()
    {
        float top = agent.Speed;
        return top > 0f ? agent.Velocity.Length() / top : 0f;
    }

    /// <summary>Passes <see cref="speed"/> to the flowing garments and, damped, to the walk animation.</summary>
    public void FeedSpeed(float deltaTime)
    {
        if (itemAdvancedShirt != null) itemAdvancedShirt.speed = speed;
        if (itemDress != null) itemDress.speed = speed;
        if (itemAdvancedSkirt != null) itemAdvancedSkirt.speed = speed;
        anim.SetFloat("Speed", speed, motionSmoothTime, deltaTime);
    }
}
