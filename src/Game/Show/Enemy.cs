using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Show;

/// <summary>
/// One rival contestant: a character that wanders near the entrance before the shopping phase,
/// then walks from shelf to shelf putting items on (free to it: rivals never pay), gets its outfit
/// completed at the end of shopping, walks the catwalk in turn and is scored. The behaviour is a
/// small state machine run every frame while <see cref="isActive"/>; the shelf choice and the
/// outfit completion are in Enemy.Shopping.cs, the catwalk in Enemy.Catwalk.cs.
/// </summary>
public partial class Enemy : Character
{
    public const float ShelfReach = 0.4f;
    public const float ShelfApproach = 1f;
    public const float WanderReach = 0.3f;
    public const float WearSeconds = 2f;

    public static readonly string[] TitleTexts = { "AMATEUR", "STYLISH", "ICON", "IDOL", "STAR", "QUEEN" };
    public static readonly string[] TitleColors = { "#FFFFFF", "#9BFD38", "#EDFF2D", "#ED88FD", "#F57358", "#F8D04F" };

    public NavAgent agent = null!;
    public EnemyState curState;
    public Transform model = null!;
    public Text nameTxt = null!;
    public Text titTxt = null!;
    public Transform textHolder = null!;
    public bool isActive;
    public string candidateName = "";
    public int playerRated;
    public int totalScore;
    public Shelf? chosenShelf;
    public float motionSmoothTime = 0.1f;
    public float wearingTime;
    public Vector3 wanderPos;
    public float wanderWait;
    public float speed;
    public Routine? catwalkRou;

    /// <summary>Level load: a name, a title, a preset outfit, and wandering near the entrance.</summary>
    public void Setup(string name)
    {
        isActive = true;
        curState = EnemyState.Wandering;
        wanderPos = EntrancePoint(0f, 3f, -5f, 5f);
        // A rival gathered at the entrance last level still has its agent held (hidden or not).
        agent.IsStopped = false;
        if (agent.IsActiveAndEnabled) agent.SetDestination(wanderPos);
        candidateName = name;
        nameTxt.Value = name;
        SetupIdentity();
    }

    /// <summary>Draws a title tier and a preset outfit (expression, top, bottom, shoes, hair).</summary>
    public void SetupIdentity()
    {
        int tier = Rand.Range(0, TitleTexts.Length);
        titTxt.Value = TitleTexts[tier];
        if (ColorUtility.TryParseHtmlString(TitleColors[tier], out var colour)) titTxt.Color = colour;

        var manager = EnemyManager.ins;
        manager.StartRoutine(ie_WearPreset(Pick(manager.presetEmo)));
        manager.StartRoutine(ie_WearPreset(Pick(manager.presetShirt)));
        manager.StartRoutine(ie_WearPreset(Pick(manager.presetSkirt)));
        manager.StartRoutine(ie_WearPreset(Pick(manager.presetShoe)));
        manager.StartRoutine(ie_WearPreset(Pick(manager.presetHair)));
    }

    /// <summary>Next level: everything off, back near the entrance, then a fresh <see cref="Setup"/>.</summary>
    public void ResetEnemy(string name)
    {
        WearClothes(HatType.None);
        WearClothes(ShoeType.None);
        WearClothes(ShirtType.None, null);
        WearClothes(SkirtType.None, null);
        WearClothes(EmotionType.None);
        WearClothes(HairType.None);
        WearClothes(WingType.None);
        WearClothes(GlassType.None);
        WearClothes(NeckType.None);
        WearClothes(BagType.None);
        // The walk of the last show is over: this level's skip must not move the rival, and a
        // rating given last level must not count in this one (an unrated rival adds nothing).
        catwalkRou = null;
        playerRated = 0;
        totalScore = 0;
        chosenShelf = null;
        wearingTime = 0f;
        Place(StandingPointNearEntrance());
        Transform.LocalRotation = Quaternion.Identity;
        model.LocalRotation = Quaternion.Identity;
        Setup(name);
        anim.Play("Move");
        anim.SetFloat("Speed", 0f);
    }

    /// <summary>The shop door has opened: off to the first shelf.</summary>
    public void Activate()
    {
        isActive = true;
        curState = EnemyState.Shopping;
        agent.IsStopped = false;
        ChooseShelf();
    }

    /// <summary>
    /// How far behind the entrance a rival may stand. The start view's camera is 6.9 behind the
    /// entrance; a rival nearer to it than this fills the bottom of the picture with its head.
    /// </summary>
    public const float NearestForward = -0.5f;

    /// <summary>A point near the map's entrance: its position plus U(r0, r1) right and U(f0, f1)
    /// forward, a forward draw behind <see cref="NearestForward"/> reflected back in front of it.</summary>
    public Vector3 EntrancePoint(float r0, float r1, float f0, float f1)
    {
        var entrance = MapManager.ins.initPos;
        float forward = Rand.Range(f0, f1);
        if (forward < NearestForward) forward = NearestForward + (NearestForward - forward);
        return entrance.Position + Rand.Range(r0, r1) * entrance.Right + forward * entrance.Forward;
    }

    /// <summary>
    /// A point near the entrance to stand at (0 to 3 right, -5 to 5 forward), taken back to the
    /// nearest point a walk from the entrance reaches: a spot inside a planter or behind it would
    /// otherwise snap the rival onto the far side, where no shelf can be reached.
    /// </summary>
    public Vector3 StandingPointNearEntrance()
    {
        var spot = EntrancePoint(0f, 3f, -5f, 5f);
        var grid = Runtime.Current.FindSystem<NavSystem>()?.Grid;
        if (grid == null || grid.FindPath(MapManager.ins.initPos.Position, spot, reachPath)) return spot;
        return reachPath.Count > 0 ? reachPath[^1] with { Y = spot.Y } : spot;
    }

    [NonCloned] private readonly List<Vector3> reachPath = new();

    /// <summary>Puts the rival somewhere directly: the agent is off during the move and on after.</summary>
    public void Place(Vector3 position)
    {
        agent.Enabled = false;
        Transform.Position = position;
        agent.Enabled = true;
        agent.Separation = true;
    }

    private static T Pick<T>(T[] table) => table[Rand.Range(0, table.Length)];
}
