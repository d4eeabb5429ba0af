using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Shopping;

// The placements of the rig for every phase of a level.
public partial class CameraController
{
    /// <summary>The shopping placement, at once: the holder under the player's root.</summary>
    public void SetCamMainPos()
    {
        camHolder.SetParent(PlayerController.ins.Transform, worldPositionStays: false);
        camHolder.LocalPosition = Vector3.Zero;
        camHolder.LocalRotation = Quaternion.Identity;
        PlaceCamera(mainCamStat);
    }

    /// <summary>
    /// The start screen's portrait, at once: the holder under the player as while shopping, the
    /// camera low behind her and the player turned round to face it, so that she stands large in
    /// the lower part of the frame with the shop front filling the rest. Pressing start puts the
    /// player and the camera back to the shopping placement.
    /// </summary>
    public void SetCamStart()
    {
        SetCamMainPos();
        PlaceCamera(mainCamStartStat);
        PlayerController.ins.model.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
    }

    /// <summary>
    /// The changing-cabin close-up: the rig turns round to face the player. The camera comes round
    /// in front of her on the first side where nothing on <see cref="wallLayer"/> stands between
    /// them (her own heading first, then the way she came, then the sides), and she turns to face it.
    /// </summary>
    public void SetCamCabin()
    {
        ClearJoystick();
        var model = PlayerController.ins.model;
        var facing = CabinFacing();
        if (Quaternion.Dot(facing, model.Rotation) < 0.9999f) model.DoRotateQuaternion(facing, 1f);
        camHolder.DoRotateQuaternion(facing * MathUtil.Euler(0f, 180f, 0f), 1f);
        TweenCamera(mainCamCabinStat, 1f);
    }

    private static readonly float[] CabinTurns = [0f, 180f, 90f, -90f, 135f, -135f, 45f, -45f];

    /// <summary>The heading the player takes in the cabin close-up: the first of <see cref="CabinTurns"/> from
    /// her current one whose camera spot she can see; her own heading when none is clear.</summary>
    public Quaternion CabinFacing()
    {
        var heading = PlayerController.ins.model.Rotation;
        foreach (float turn in CabinTurns)
        {
            var facing = heading * MathUtil.Euler(0f, turn, 0f);
            if (CabinViewClear(facing)) return facing;
        }
        return heading;
    }

    private bool CabinViewClear(Quaternion facing)
    {
        var root = PlayerController.ins.Transform.Position;
        var camera = root + Vector3.Transform(mainCamCabinStat.pos, facing * MathUtil.Euler(0f, 180f, 0f));
        foreach (float height in CabinSightHeights)
        {
            var body = root + new Vector3(0f, height, 0f);
            var toCamera = camera - body;
            float reach = toCamera.Length() + CabinSightMargin;
            if (reach > CabinSightMargin && Physics.Raycast(body, Vector3.Normalize(toCamera), reach, wallLayer, out _, includeTriggers: false)) return false;
        }
        return true;
    }

    public void SetCamHairSalon(Transform desk)
    {
        ClearJoystick();
        camHolder.DoRotate(desk.EulerAngles, 0.5f);
        TweenCamera(mainCamSalonStat, 0.5f);
    }

    public void SetCamSkinSalon(Transform capsule)
    {
        ClearJoystick();
        camHolder.DoRotate(capsule.EulerAngles, 1f);
        TweenCamera(mainCamSkinSalonStat, 1f);
    }

    /// <summary>Back to the shopping placement from a close-up, animated.</summary>
    public void SetCamGameplayBack()
    {
        camHolder.DoRotate(Vector3.Zero, 1f);
        TweenCamera(mainCamStat, 1f);
    }

    /// <summary>The stage fly-in; when the holder has turned into place the first contestant is called.</summary>
    public void SetCamStage()
    {
        UIManager.ins.ShowMsg(WelcomeMessage);
        ClearJoystick();
        PlaceCamera(mainCamStat);
        camHolder.SetParent(null);
        camHolder.Position = preStageCamHolderStat.pos;
        camHolder.EulerAngles = preStageCamHolderStat.rot;
        camHolder.DoMove(stageCamHolderStat.pos, 3f).SetDelay(0.5f);
        camHolder.DoLocalRotate(stageCamHolderStat.rot, 3f).SetDelay(0.5f)
            .OnComplete(() => EnemyManager.ins.PerformSignal());
    }

    public void SetCamPreCeremony()
    {
        camHolder.SetParent(null);
        camHolder.Position = preCeremonyCamHolderStat.pos;
        camHolder.EulerAngles = preCeremonyCamHolderStat.rot;
        PlaceCamera(preCeremonyMainCamStat);
    }

    public void SetCamCeremony()
    {
        SetCamPreCeremony();
        camHolder.DoMove(ceremonyCamHolderStat.pos, 2f).SetDelay(0.5f).SetEase(Ease.InOutQuad);
        cam.Transform.DoLocalRotate(ceremonyMainCamStat.rot, 2f).SetDelay(0.5f).SetEase(Ease.Linear);
    }
}
