using RunwayRush.Engine;
using RunwayRush.Game.Support;

namespace RunwayRush.Game.Shopping;

/// <summary>
/// The game camera's rig: the holder <see cref="camHolder"/> (below the player's root while
/// shopping) and the camera <see cref="cam"/>, its child. Placements are the named stations the
/// scene layout sets; moves between them are tweens. Every frame a short ray from the player back
/// toward the camera finds the wall or shelf in the way (<see cref="hit"/>), which then hides itself.
/// Starting a placement does not stop tweens started earlier on the same nodes.
/// </summary>
public partial class CameraController : SceneSingleton<CameraController>
{
    public const string WelcomeMessage = "WELCOME TO THE SHOW, ITS TIME TO VOTE FOR THE BEST OUTFIT";

    /// <summary>How far behind the player the occlusion ray reaches.</summary>
    public const float OcclusionReach = 3f;

    /// <summary>The cabin close-up needs a clear line from the player's knees and head (heights above her root) to the camera's spot, and this far past it.</summary>
    public static readonly float[] CabinSightHeights = [0.35f, 1.2f];

    public const float CabinSightMargin = 0.3f;

    public Camera cam = null!;
    public Transform camHolder = null!;
    public Joystick moveJoystick = null!;
    public RaycastHit hit;

    public CameraPos mainCamStat = new();
    public CameraPos mainCamCabinStat = new();
    public CameraPos stageCamHolderStat = new();
    public CameraPos preStageCamHolderStat = new();
    public CameraPos ceremonyCamHolderStat = new();
    public CameraPos preCeremonyCamHolderStat = new();
    public CameraPos preCeremonyMainCamStat = new();
    public CameraPos ceremonyMainCamStat = new();
    public CameraPos mainCamSalonStat = new();
    public CameraPos mainCamSkinSalonStat = new();

    /// <summary>The camera's local placement on the start screen: low behind the player, who turns round to face it, with the shop front beyond her.</summary>
    public CameraPos mainCamStartStat = new();

    /// <summary>Layer mask of the occlusion ray: the layer with index 6.</summary>
    public int wallLayer = 64;

    protected override void Update()
    {
        var root = PlayerController.ins.Transform;
        var origin = root.Position + 0.3f * root.Up;
        if (!Physics.Raycast(origin, -root.Forward, OcclusionReach, wallLayer, out hit)) hit = default;
    }

    /// <summary>Stops the player at once: the joystick's current input becomes (0, 0).</summary>
    private void ClearJoystick() => moveJoystick.ResetInput();

    private void PlaceCamera(CameraPos station)
    {
        cam.Transform.LocalPosition = station.pos;
        cam.Transform.LocalEulerAngles = station.rot;
    }

    private void TweenCamera(CameraPos station, float duration)
    {
        cam.Transform.DoLocalMove(station.pos, duration);
        cam.Transform.DoLocalRotate(station.rot, duration);
    }
}
