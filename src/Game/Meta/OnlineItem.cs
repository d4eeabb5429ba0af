using RunwayRush.Engine;

namespace RunwayRush.Game.Meta;

/// <summary>One gift of the online screen's row of ten: received (stamped), the current one (glowing) or still to come (veiled).</summary>
public class OnlineItem : Behaviour
{
    public GameObject received = null!;
    public GameObject current = null!;
    public GameObject locked = null!;

    /// <summary>Shows the state of gift <paramref name="index"/> while gift <paramref name="next"/> is the one waited for (10 once all are received).</summary>
    public void Setup(int index, int next)
    {
        received.SetActive(index < next);
        current.SetActive(index == next);
        locked.SetActive(index > next);
    }
}
