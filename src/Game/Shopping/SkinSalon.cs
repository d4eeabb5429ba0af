using RunwayRush.Game.Feedback;

namespace RunwayRush.Game.Shopping;

/// <summary>
/// The skin salon capsule: as the hair salon seat, but the completed circle always walks the
/// player into the capsule (there is nothing to refuse).
/// </summary>
public class SkinSalon : SalonStation
{
    protected override void OnCircleComplete()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.circleSound);
        PlayerController.ins.EnterSkinCapsule(Transform);
    }
}
