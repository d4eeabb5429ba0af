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

    /// <summary>The changing-cabin close-up: the rig turns round to face the player.</summary>
    public void SetCamCabin()
    {
        ClearJoystick();
        camHolder.DoRotateQuaternion(PlayerController.ins.model.Rotation * MathUtil.Euler(0f, 180f, 0f), 1f);
        TweenCamera(mainCamCabinStat, 1f);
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
