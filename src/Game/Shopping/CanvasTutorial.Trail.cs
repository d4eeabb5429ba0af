using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Shopping;

// The per-frame rules (the shelf turned to the player, the hints of steps 1 and 7) and the arrow trail.
public partial class CanvasTutorial
{
    public const int ArrowCount = 40;

    /// <summary>Squared distance the player must move from where step 1 found them before its hints go.</summary>
    public const float MovedSquared = 1e-10f;

    [NonCloned] private ObjectPool<Arrow>? arrowPool;
    [NonCloned] private readonly List<Arrow> arrows = new();

    /// <summary>The arrows of the trail laid now.</summary>
    public IReadOnlyList<Arrow> Arrows => arrows;

    protected override void Update()
    {
        var player = PlayerController.ins;
        var pos = player.Transform.Position;
        // Turned on the floor's plane: the trail lies on the floor whatever the player's height.
        var shelf = tutoShelf.Position;
        var toward = new Vector3(pos.X, shelf.Y, pos.Z);
        if (Vector3.DistanceSquared(toward, shelf) > 1e-8f) tutoShelf.LookAt(toward);
        if (currentStep != 1 && currentStep != 7) return;
        if (Vector3.DistanceSquared(pos, oldPos) >= MovedSquared)
        {
            chatZone.SetActive(false);
            handAnim.GameObject.SetActive(false);
            emphasizeAnim.GameObject.SetActive(false);
        }
        if (WearsAnything(player)) CloseStepBefore();
    }

    /// <summary>Lays the trail: 40 arrows from the pool under the shelf node, one unit apart toward the player.</summary>
    public void InitArrow()
    {
        ReleaseArrows();
        tutoShelf.GameObject.SetActive(true);
        arrowPool ??= new ObjectPool<Arrow>(arrowTemplate);
        for (int i = 0; i < ArrowCount; i++)
        {
            var arrow = arrowPool.Get(tutoShelf);
            arrow.Transform.LocalPosition = new Vector3(0f, 0f, i);
            arrows.Add(arrow);
        }
    }

    private void ReleaseArrows()
    {
        if (arrowPool is null) return;
        foreach (var arrow in arrows) arrowPool.Release(arrow);
        arrows.Clear();
    }

    private static bool WearsAnything(Character c)
    {
        var slots = CategorySlots.All;
        for (int i = 0; i < slots.Count; i++)
            if (slots[i].Worn(c) != 0) return true;
        return false;
    }
}
