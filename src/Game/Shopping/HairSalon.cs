using RunwayRush.Engine;

namespace RunwayRush.Game;

/// <summary>
/// The hair salon seat: standing on its marker runs a circle like a shelf's; when it completes,
/// a player wearing a hair sits down and the salon screen opens (the player's walk-in), a player
/// without one is refused. One visit is handled once; stepping off clears it.
/// </summary>
public class HairSalon : Behaviour
{
    public const string NoHairMessage = "You don't have hair";

    public Transform steppingStone = null!;
    public Material radialMat = null!;
    public GameObject backupCircle = null!;
    public float curtime;
    public bool isSit;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        steppingStone.GameObject.SetActive(true);
        backupCircle.Transform.LocalPosition = Shelf.CircleDown;
        curtime = 360f;
        MapManager.TintPlayerCircle(Shelf.FitColor);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Player") || isSit) return;
        curtime -= Shelf.ArcSpeed * Time.FixedDeltaTime;
        radialMat.SetFloat("_Arc2", curtime);
        if (curtime >= 0f) return;
        curtime = 9999f;
        radialMat.SetFloat("_Arc2", 360f);
        if (MapManager.PlayerWears(ItemType.Hair) != (int)HairType.None)
        {
            MapManager.PlayCircleSound();
            MapManager.PlayerSitDown(Transform);
        }
        else
        {
            MapManager.PlayWearFailSound();
            MapManager.ShowMsg(NoHairMessage);
        }
        isSit = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        backupCircle.Transform.LocalPosition = Shelf.CircleUp;
        backupCircle.SetActive(true);
        isSit = false;
    }
}
