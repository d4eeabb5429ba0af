using RunwayRush.Engine;

namespace RunwayRush.Game.Meta;

/// <summary>One gift of the online screen's row of ten: received (stamped), the current one (glowing) or still to come (veiled).</summary>
public class OnlineItem : Behaviour
{
    public GameObject received = null!;
    public GameObject current = null!;
    public GameObject locked = null!;

    /// <summary>Shows the state of gift <paramref name="index"/> while the wait is <paramref name="onlineRwCount"/> minutes.</summary>
    public void Setup(int index, int onlineRwCount)
    {
        int next = CanvasOnlineRw.GiftOf(onlineRwCount);
        received.SetActive(index < next);
        current.SetActive(index == next);
        locked.SetActive(index > next);
    }
}
