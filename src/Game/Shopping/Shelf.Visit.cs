using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Shopping;

// The shelf's circle during a visit of the player, and hiding the shelf when it blocks the camera.
public partial class Shelf
{
    /// <summary>Degrees of the circle run per second of game time: a full circle in 1.5 s.</summary>
    public const float ArcSpeed = 240f;

    public static readonly Vector3 CircleDown = new(0f, 0.001f, 0f);
    public static readonly Vector3 CircleUp = new(0f, 0.005f, 0f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        steppingStone.GameObject.SetActive(true);
        backupCircle.Transform.LocalPosition = CircleDown;
        PlayerController.ins.mainCircle.Material!.Color = TakeRingColor;
        curtime = 360f;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        curtime -= ArcSpeed * Time.FixedDeltaTime;
        radialMat.SetFloat("_Arc2", curtime);
        if (curtime < 0f)
        {
            curtime = 9999f;
            radialMat.SetFloat("_Arc2", 360f);
            SetupSteppingStone();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        backupCircle.Transform.LocalPosition = CircleUp;
        backupCircle.GameObject.SetActive(true);
    }

    // -1 until the first frame, then whether the shelf was hiding as the camera's blocker.
    private int blockState = -1;

    protected override void Update()
    {
        bool blocking = CameraController.ins.hit.GameObject == GameObject;
        // Two hundred shelves ask every frame; only a change of the answer switches anything.
        int state = blocking ? 1 : 0;
        if (state == blockState) return;
        blockState = state;
        cubeDeco.Enabled = !blocking;
        itemHold.GameObject.SetActive(!blocking);
    }
}
