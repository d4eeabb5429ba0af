using RunwayRush.Engine;

namespace RunwayRush.Game.Shopping;

/// <summary>
/// What the hair salon seat and the skin salon capsule share: standing on the marker runs a circle
/// like a shelf's, its completion is handled once per visit, and stepping off clears the visit.
/// Each station says what a completed circle does.
/// </summary>
public abstract class SalonStation : Behaviour
{
    public Transform steppingStone = null!;
    public Material radialMat = null!;
    public GameObject backupCircle = null!;
    public float curtime;
    public bool isSit;

    /// <summary>The circle has run out for this visit.</summary>
    protected abstract void OnCircleComplete();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        steppingStone.GameObject.SetActive(true);
        backupCircle.Transform.LocalPosition = Shelf.CircleDown;
        curtime = 360f;
        PlayerController.ins.mainCircle.Material!.Color = Shelf.FitColor;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Player") || isSit) return;
        curtime -= Shelf.ArcSpeed * Time.FixedDeltaTime;
        radialMat.SetFloat("_Arc2", curtime);
        if (curtime >= 0f) return;
        curtime = 9999f;
        radialMat.SetFloat("_Arc2", 360f);
        OnCircleComplete();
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
