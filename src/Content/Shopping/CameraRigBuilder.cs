using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Shopping;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// The camera rig and its ten stations, tuned for a 540 x 960 portrait window. Stations of the
/// holder are derived from where the camera itself should end up: the fly-in keeps the camera at
/// its shopping placement under the holder, so the holder's station is the wanted camera pose
/// with that placement taken off.
/// </summary>
public static class CameraRigBuilder
{
    public const float FieldOfView = 55f;
    public const float CeremonyTilt = 16f;
    public const float CeremonyCameraZ = -7.4f;

    /// <summary>Behind and above the player, looking down the aisle ahead.</summary>
    public static readonly CameraPos MainCam = new(new Vector3(0f, 6.6f, -6.9f), new Vector3(40f, 0f, 0f));

    public static (CameraController rig, Camera camera) Build(Transform parent, Transform stage, Transform ceremony)
    {
        var go = new GameObject("CameraRig", parent);
        var rig = go.AddComponent<CameraController>();
        var holder = MapParts.Node(go.Transform, "camHolder", Vector3.Zero);
        var camGo = new GameObject("Main Camera", holder) { Tag = Camera.MainCameraTag };
        var cam = camGo.AddComponent<Camera>();
        cam.FieldOfView = FieldOfView;
        cam.Near = 0.2f;
        cam.Far = 60f;
        cam.ClearColor = Palette.Hex(0xE9DDF6);
        cam.Transform.LocalPosition = MainCam.pos;
        cam.Transform.LocalEulerAngles = MainCam.rot;
        rig.cam = cam;
        rig.camHolder = holder;

        rig.mainCamStat = MainCam;
        rig.mainCamCabinStat = Looking(new Vector3(0f, 1.45f, -3.3f), new Vector3(0f, 0.85f, 0f));
        rig.mainCamSalonStat = Looking(new Vector3(0.9f, 1.6f, -2.4f), new Vector3(0f, 0.75f, 0f));
        rig.mainCamSkinSalonStat = Looking(new Vector3(0.6f, 1.7f, -3.2f), new Vector3(0f, 0.85f, 0f));
        // The start screen: the player stands between the theme card and the start button.
        rig.mainCamStartStat = new CameraPos(new Vector3(0f, 0.85f, -5.3f), new Vector3(-3.7f, 0f, 0f));

        // The stage: the camera at the front of the runway looking back toward the backdrop.
        rig.stageCamHolderStat = HolderFor(Look(stage.TransformPoint(new Vector3(0f, 1.7f, 8.3f)), stage.TransformPoint(new Vector3(0f, 0.7f, -1.5f))), MainCam);
        rig.preStageCamHolderStat = HolderFor(Look(stage.TransformPoint(new Vector3(0f, 9.5f, 17f)), stage.TransformPoint(new Vector3(0f, 0f, -2f))), MainCam);

        // The ceremony: the holder carries the camera itself (no offset), which tilts as it moves in.
        rig.preCeremonyCamHolderStat = new CameraPos(ceremony.TransformPoint(new Vector3(0f, 4.2f, -10.5f)), Vector3.Zero);
        rig.ceremonyCamHolderStat = new CameraPos(ceremony.TransformPoint(new Vector3(0f, 2.4f, CeremonyCameraZ)), Vector3.Zero);
        rig.preCeremonyMainCamStat = new CameraPos(Vector3.Zero, new Vector3(17f, 0f, 0f));
        // Tilted down far enough that the podium and its three models stand in the upper half, over the reward card.
        rig.ceremonyMainCamStat = new CameraPos(Vector3.Zero, new Vector3(CeremonyTilt, 0f, 0f));
        return (rig, cam);
    }

    /// <summary>A placement at <paramref name="from"/> looking at <paramref name="at"/>.</summary>
    public static CameraPos Looking(Vector3 from, Vector3 at) => new(from, MathUtil.ToEuler(MathUtil.LookRotation(at - from, Vector3.UnitY)));

    private static (Vector3 pos, Quaternion rot) Look(Vector3 from, Vector3 at) => (from, MathUtil.LookRotation(at - from, Vector3.UnitY));

    /// <summary>The holder pose that puts a camera with local placement <paramref name="local"/> at <paramref name="camera"/>.</summary>
    public static CameraPos HolderFor((Vector3 pos, Quaternion rot) camera, CameraPos local)
    {
        var localRot = MathUtil.Euler(local.rot);
        var holderRot = camera.rot * Quaternion.Inverse(localRot);
        var holderPos = camera.pos - Vector3.Transform(local.pos, holderRot);
        return new CameraPos(holderPos, MathUtil.ToEuler(holderRot));
    }
}
