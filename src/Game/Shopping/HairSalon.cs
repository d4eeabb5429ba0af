using RunwayRush.Game.Feedback;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Shopping;

/// <summary>
/// The hair salon seat: standing on its marker runs a circle like a shelf's; when it completes,
/// a player who shows hair (a worn hair item, or her own hairstyle under no hair item) sits down
/// and the salon screen opens (the player's walk-in), a player who shows none is refused. One
/// visit is handled once; stepping off clears it.
/// </summary>
public class HairSalon : SalonStation
{
    public const string NoHairMessage = "You don't have hair";

    protected override void OnCircleComplete()
    {
        var player = PlayerController.ins;
        if (player.hairType != HairType.None || player.ShownHair != null)
        {
            FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.circleSound);
            player.SitDown(Transform);
        }
        else
        {
            FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.wearFailSound);
            UIManager.ins.ShowMsg(NoHairMessage);
        }
    }
}
