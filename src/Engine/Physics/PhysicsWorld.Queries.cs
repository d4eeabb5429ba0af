using System.Numerics;

namespace RunwayRush.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Nearest collider on the masked layers along the ray, from the current transforms (not the
    /// last step's). Colliders are tested one by one after a layer and box check: a scene has a few
    /// hundred at most and queries are rare, so no acceleration structure is kept for them.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool includeTriggers = true)
    {
        hit = default;
        float len = direction.Length();
        if (len < 1e-9f || !(maxDistance > 0f)) return false;
        var dir = direction / len;
        float best = maxDistance;
        bool found = false;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Accepts(c, layerMask, includeTriggers)) continue;
            c.Shape(out var shape);
            if (!ShapeMath.Raycast(shape, origin, dir, best, out float d, out var normal)) continue;
            if (found && d >= best) continue;
            best = d;
            found = true;
            hit = new RaycastHit { Collider = c, Distance = d, Point = origin + dir * d, Normal = normal };
        }
        return found;
    }

    /// <summary>Adds the colliders on the masked layers that touch the sphere to the list; returns how many were added.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = LayerMask.All, bool includeTriggers = true)
    {
        int added = 0;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Accepts(c, layerMask, includeTriggers)) continue;
            c.Shape(out var shape);
            if (!ShapeMath.OverlapSphere(shape, center, radius)) continue;
            results.Add(c);
            added++;
        }
        return added;
    }

    private static bool Accepts(Collider c, int layerMask, bool includeTriggers) =>
        (includeTriggers || !c.IsTrigger) && (layerMask & (1 << c.GameObject.Layer)) != 0;
}
