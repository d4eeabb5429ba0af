using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Shopping;

// Walking into and out of the salons, and the move to the stage.
public partial class PlayerController
{
    /// <summary>A salon is refused when less than this is left of the shopping countdown.</summary>
    public const float SalonGuardSeconds = 1.5f;

    /// <summary>Sits down at the hair salon's seat; the salon screen opens at once.</summary>
    public void SitDown(Transform desk)
    {
        if (UIManager.ins.canvasGameplay.currentTime < SalonGuardSeconds) return;
        agent.Enabled = false;
        var target = desk.Rotation * HalfTurn;
        UIManager.ins.OpenCanvas(CanvasID.CanvasHairSalon);
        Transform.DoMove(desk.Position - 0.125f * desk.Up, 1f);
        model.DoRotateQuaternion(target, 1f);
        anim.ResetTrigger("StandTrigger");
        anim.SetTrigger("SitTrigger");
        CameraController.ins.SetCamHairSalon(desk);
        LeaveWalking();
    }

    /// <summary>Walks into the skin salon's capsule; the salon screen opens when the walk-in ends.</summary>
    public void EnterSkinCapsule(Transform capsule)
    {
        if (UIManager.ins.canvasGameplay.currentTime < SalonGuardSeconds) return;
        agent.Enabled = false;
        var target = capsule.Rotation * HalfTurn;
        Transform.DoMove(capsule.Position, 1f).OnComplete(() => UIManager.ins.OpenCanvas(CanvasID.CanvasSkinSalon));
        model.DoRotateQuaternion(target, 1f);
        CameraController.ins.SetCamSkinSalon(capsule);
        LeaveWalking();
    }

    /// <summary>Steps out of a salon; walking resumes when the step is done.</summary>
    public void StandUp()
    {
        Transform.DoMove(model.Position + 0.5f * model.Forward, 0.5f).OnComplete(() =>
        {
            UIManager.ins.moveJoystick.SetActive(true);
            agent.Enabled = true;
        });
        anim.SetTrigger("StandTrigger");
        RefreshAnim("");
    }

    /// <summary>Puts the player at the start of the catwalk; joystick control ends until the next level.</summary>
    public void MoveToStage()
    {
        isPerforming = true;
        StopWalkInTweens();
        agent.Enabled = false;
        Transform.Position = MapManager.ins.startCatwalkPos;
        model.Rotation = Quaternion.Identity;
        agent.Enabled = true;
        anim.SetTrigger("StandTrigger");
        anim.SetFloat("Speed", 0f);
    }

    private void LeaveWalking()
    {
        var ui = UIManager.ins;
        ui.moveJoystick.SetActive(false);
        ui.canvasGameplay.OnHide();
        ui.CloseCanvas(CanvasID.CanvasCabin);
    }

    // A salon walk-in still running must not carry the player back off the stage or the entrance.
    private void StopWalkInTweens()
    {
        Tween.Kill(Transform);
        Tween.Kill(model);
    }
}
