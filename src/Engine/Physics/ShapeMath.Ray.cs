/*
 * Finds where a ray first meets a collider shape and the surface normal there. Raycast discards
 * rays that miss the shape's world bounds, then hands boxes to a slab test in the box's own frame
 * and the rest to a capsule test, which uses RaySphere for the rounded ends. The direction must
 * have unit length, because the ray parameter is returned as the distance and the quadratics leave
 * out its squared length. Distance and normal carry a hit only when the result is true.
 */
using System.Numerics;

namespace RunwayRush.Engine;

internal static partial class ShapeMath
{
    /// <summary>
    /// First hit of a ray (unit direction) on a shape within maxDistance. A ray that starts inside a
    /// shape does not hit it, as engines do, so a ray cast from within the caster's own volume
    /// reports what lies beyond.
    /// </summary>
    public static bool Raycast(in ColliderShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        if (!RayHitsBounds(s.Bounds, origin, dir, maxDistance)) return false;
        return s.IsBox ? RayBox(s, origin, dir, maxDistance, out distance, out normal)
            : RayCapsule(s, origin, dir, maxDistance, out distance, out normal);
    }

    /// <summary>
    /// Shares Slab with the segment tests, but the interval runs from 0 to maxDistance instead of 0
    /// to 1. An origin inside the bounds passes, so the exact test still decides.
    /// </summary>
    private static bool RayHitsBounds(Bounds b, Vector3 o, Vector3 d, float maxDistance)
    {
        float t0 = 0f, t1 = maxDistance;
        var h = b.Extents;
        var lo = o - b.Center;
        return Slab(lo.X, d.X, h.X, ref t0, ref t1) && Slab(lo.Y, d.Y, h.Y, ref t0, ref t1) && Slab(lo.Z, d.Z, h.Z, ref t0, ref t1);
    }

    private static bool RayBox(in ColliderShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var o = s.ToLocal(origin);
        var d = s.DirToLocal(dir);
        var h = s.Half;
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z) return false;
        float tmin = 0f, tmax = maxDistance;
        // Remembers which face was entered last, since that face gives the normal. With half size
        // 1, local origin x = -5 and direction +X, the slab spans 4 to 6, so distance is 4 and the
        // normal is -AxisX.
        int axis = -1;
        float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? o.X : i == 1 ? o.Y : o.Z;
            float di = i == 0 ? d.X : i == 1 ? d.Y : d.Z;
            float hi = i == 0 ? h.X : i == 1 ? h.Y : h.Z;
            if (MathF.Abs(di) < Eps)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float ta = (-hi - oi) / di, tb = (hi - oi) / di;
            if (ta > tb) (ta, tb) = (tb, ta);
            if (ta > tmin) { tmin = ta; axis = i; sign = di > 0 ? -1f : 1f; }
            if (tb < tmax) tmax = tb;
            if (tmin > tmax) return false;
        }
        if (axis < 0) return false;
        distance = tmin;
        normal = (axis == 0 ? s.AxisX : axis == 1 ? s.AxisY : s.AxisZ) * sign;
        return true;
    }

    private static bool RayCapsule(in ColliderShape s, Vector3 ro, Vector3 rd, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        float r = s.Radius;
        if (Vector3.DistanceSquared(ro, ClosestOnSegment(s.A, s.B, ro)) <= r * r) return false;
        var ba = s.B - s.A;
        var oa = ro - s.A;
        float baba = ba.LengthSquared();
        float t = float.PositiveInfinity;
        float bard = Vector3.Dot(ba, rd);
        // Squared segment length times the squared sine of the angle between ray and axis. Near
        // zero the side quadratic would divide by almost nothing, hence the branch below.
        float a = baba - bard * bard;
        if (baba < Eps || a < 1e-7f * MathF.Max(baba, 1f))
        {
            // A sphere, or a ray along the axis: only the end caps can be met first.
            if (RaySphere(ro, rd, s.A, r, out float ta)) t = ta;
            if (RaySphere(ro, rd, s.B, r, out float tb) && tb < t) t = tb;
        }
        else
        {
            float baoa = Vector3.Dot(ba, oa);
            float rdoa = Vector3.Dot(rd, oa);
            float b = baba * rdoa - baoa * bard;
            float c = baba * oa.LengthSquared() - baoa * baoa - r * r * baba;
            float h = b * b - a * c;
            if (h < 0f) return false;
            float tc = (-b - MathF.Sqrt(h)) / a;
            float y = baoa + tc * bard;
            // y is the hit's projection on the axis scaled by baba: for a segment 2 long, baba is
            // 4 and y = 2 is the middle. Outside 0 to baba the side is missed and the nearer cap
            // decides.
            if (y > 0f && y < baba) t = tc;
            else if (RaySphere(ro, rd, y <= 0f ? s.A : s.B, r, out float tcap)) t = tcap;
        }
        if (t < 0f || t > maxDistance || float.IsInfinity(t)) return false;
        distance = t;
        var p = ro + rd * t;
        var n = p - ClosestOnSegment(s.A, s.B, p);
        // A hit on the axis itself, possible with a tiny radius, has no outward direction, so the
        // normal faces back along the ray.
        normal = n.LengthSquared() > Eps ? Vector3.Normalize(n) : -rd;
        return true;
    }

    private static bool RaySphere(Vector3 ro, Vector3 rd, Vector3 c, float r, out float t)
    {
        var oc = ro - c;
        float b = Vector3.Dot(oc, rd);
        float cc = oc.LengthSquared() - r * r;
        float h = b * b - cc;
        t = 0f;
        if (h < 0f) return false;
        // Takes the nearer root only; it is negative when the sphere lies behind or around the
        // origin. From 5 away with radius 1, b = -5 and h = 1, giving t = 4.
        t = -b - MathF.Sqrt(h);
        return t >= 0f;
    }
}
