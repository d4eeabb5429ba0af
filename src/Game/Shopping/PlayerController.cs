using RunwayRush.Engine;
using RunwayRush.Game.Services;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Shopping;

/// <summary>
/// The player's character: a <see cref="Character"/> that walks under the on-screen joystick,
/// takes items from shelves, sits in the salons and is put on the stage when shopping ends. It
/// also owns the skin colour, the chosen style presets and the title above the head.
///
/// Shaped as the scene layout sees it: the fields are references into the player's object (the
/// root moves, the child <see cref="model"/> turns) set by the player builder; the behaviour is
/// split by concern into partial files (walking, takes, salons and stage, presets and titles).
/// </summary>
public partial class PlayerController : Character
{
    public const string NotEnoughCoinMessage = "Not enough coin";
    public const string NoInternetMessage = "No internet connection";
    public const string RewardedAdNotAvailable = "OnRewardedAdNotAvailable";

    /// <summary>Seconds on a shelf before its item is taken.</summary>
    public const float TakeSeconds = 1.4f;

    /// <summary>Walking speed at full deflection, units per second.</summary>
    public const float WalkSpeed = 5f;

    public NavAgent agent = null!;
    public Joystick joystick = null!;
    public Transform model = null!;
    public MeshRenderer skinHeadMesh = null!;
    public MeshRenderer skinBodyTopMesh = null!;
    public MeshRenderer skinRightArmMesh = null!;
    public MeshRenderer skinLeftArmMesh = null!;
    public MeshRenderer skinRightLegMesh = null!;
    public MeshRenderer skinLeftLegMesh = null!;
    public int totalScore;
    public int reward;
    public int starGet;
    public Material hairMaterial = null!;
    public Material skinMaterial = null!;
    public Material originSkinMat = null!;
    public MeshRenderer? currentHair;
    public Item? hairItem;

    /// <summary>The rig's own hairstyle, shown while no hair item is worn (none on a figure without one).</summary>
    public MeshRenderer? baseHair;

    /// <summary>The own hairstyle's material, given back at every level reset.</summary>
    public Material? baseHairMaterial;

    /// <summary>The hair the player shows: the worn hair item's, else her own hairstyle while it shows, else none.</summary>
    public MeshRenderer? ShownHair =>
        currentHair != null ? currentHair : baseHair != null && baseHair.GameObject.ActiveInHierarchy ? baseHair : null;

    /// <summary>
    /// The ground circle pair shown while standing on a shelf. They are flat discs drawn with a
    /// radial-fill material: the main circle's fill amount (<see cref="mainCircleFill"/>) is its
    /// "_Arc2" arc, 360 degrees for a full circle; its colour is the material's colour.
    /// </summary>
    public MeshRenderer backupCircle = null!;
    public MeshRenderer mainCircle = null!;

    public CanvasGroup rateGroup = null!;
    public Image rateicon = null!;
    public Image rateBg = null!;
    public Text rateTxt = null!;
    public Transform rateRot = null!;
    public Text titTxt = null!;

    /// <summary>The name under the title, shown only on the podium (the rivals carry theirs all level).</summary>
    public Text nameTxt = null!;

    /// <summary>How far the title rises on the podium (canvas units), so it stands over the name as a rival's does.</summary>
    public const float PodiumTitleRise = 37f;
    public Transform textHolder = null!;
    public Transform effectTopHold = null!;
    public Transform effectBackHold = null!;
    public float motionSmoothTime = 0.1f;
    public float rotationSpeed = 720f;
    public float stayTime;
    public bool isPerforming;

    private static readonly RuntimeSlot<PlayerController> m_Instance = new();

    public Tween? rateUpTween;
    public Tween? rateFadeTween;

    private float _mainCircleFill;

    /// <summary>The one player of the running engine (null until it woke).</summary>
    public static PlayerController ins => m_Instance.ValueOrNull!;

    /// <summary>The main circle's fill amount, 0 to 1 (the take's progress).</summary>
    public float mainCircleFill
    {
        get => _mainCircleFill;
        set
        {
            _mainCircleFill = MathUtil.Clamp01(value);
            mainCircle.Material?.SetFloat("_Arc2", _mainCircleFill * 360f);
        }
    }

    protected override void Awake()
    {
        if (ins != null && !ReferenceEquals(ins, this))
        {
            Destroy(GameObject);
            return;
        }
        m_Instance.Value = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnEnable() =>
        NotificationCenter.DefaultCenter.AddObserver(this, RewardedAdNotAvailable);

    public void OnRewardedAdNotAvailable(Notification notification)
    {
        _ = notification;
        UIManager.ins.ShowMsg(NoInternetMessage);
    }
}
