using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.DevTools;

/// <summary>Keeps a look-book figure in its motion: a state (replayed every few seconds) and a walking speed fed to body and garments.</summary>
public sealed class ShowcaseDriver : Behaviour
{
    public string state = "Move";
    public float speed;

    private float _next;

    protected override void Update()
    {
        var ch = GetComponent<Character>();
        if (ch is null) return;
        if (Time.TimeSinceStart >= _next)
        {
            _next = Time.TimeSinceStart + 3.2f;
            ch.RefreshAnim(state);
        }
        ch.anim.SetFloat("Speed", speed, 0.1f, Time.DeltaTime);
        foreach (var item in new[] { ch.itemDress, ch.itemAdvancedShirt, ch.itemAdvancedSkirt })
            if (item != null) item.speed = speed;
    }
}
