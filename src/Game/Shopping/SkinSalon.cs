using RunwayRush.Engine;

namespace RunwayRush.Game;

/// <summary>
/// The skin salon capsule: as the hair salon seat, but the completed circle always walks the
/// player into the capsule (there is nothing to refuse).
/// </summary>
public class SkinSalon : Behaviour
{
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
        MapManager.PlayCircleSound();
        radialMat.SetFloat("_Arc2", 360f);
        MapManager.PlayerEnterSkinCapsule(Transform);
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
