/*
 * Decides whether collider shapes overlap and finds nearest points, treating a shape as either an
 * oriented box or a segment A-B with a radius. Overlap rejects by world bounds first, then picks
 * the routine for the pair. Distances stay squared and are compared with squared radii, which
 * avoids square roots, and touching counts as overlap. Box work happens in the box's local frame,
 * where the box is centred on zero and reaches Half along each axis. Slab, which clips a line
 * against one axis of such a box, also serves the ray tests.
 */
using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// Exact overlap and distance tests between collider shapes. Capsule pairs use the segment-segment
/// distance; box and capsule use the distance from the segment to the box (a convex function of the
/// segment parameter, minimised by golden-section search); box pairs use the separating-axis test.
/// </summary>
internal static partial class ShapeMath
{
    /// <summary>
    /// Serves both as a squared length below which a segment counts as a point and as a direction
    /// component below which a line counts as parallel to a slab.
    /// </summary>
    private const float Eps = 1e-9f;

    public static bool Overlap(in ColliderShape s1, in ColliderShape s2)
    {
        if (!s1.Bounds.Intersects(s2.Bounds)) return false;
        if (s1.IsBox && s2.IsBox) return BoxBox(s1, s2);
        if (s1.IsBox) return SegmentBoxDistSq(s1, s2.A, s2.B) <= s2.Radius * s2.Radius;
        if (s2.IsBox) return SegmentBoxDistSq(s2, s1.A, s1.B) <= s1.Radius * s1.Radius;
        float r = s1.Radius + s2.Radius;
        return SegmentSegmentDistSq(s1.A, s1.B, s2.A, s2.B) <= r * r;
    }

    public static bool OverlapSphere(in ColliderShape s, Vector3 center, float radius)
    {
        // A sphere against a box is a segment of no length, which SegmentBoxDistSq reduces to a
        // point distance.
        if (s.IsBox) return SegmentBoxDistSq(s, center, center) <= radius * radius;
        float r = s.Radius + radius;
        return Vector3.DistanceSquared(center, ClosestOnSegment(s.A, s.B, center)) <= r * r;
    }

    public static Vector3 ClosestPoint(in ColliderShape s, Vector3 p)
    {
        // Clamping leaves a point already inside the box where it is, so the result is the solid's
        // nearest point, not its surface's.
        if (s.IsBox) return s.ToWorld(Vector3.Clamp(s.ToLocal(p), -s.Half, s.Half));
        var q = ClosestOnSegment(s.A, s.B, p);
        var d = p - q;
        float len = d.Length();
        // Points inside come back unchanged; with a radius of zero or more this also keeps a zero
        // len out of the division.
        return len <= s.Radius ? p : q + d / len * s.Radius;
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // A sphere has A equal to B, and dividing by its zero length would give NaN.
        if (len2 < Eps) return a;
        return a + ab * MathUtil.Clamp01(Vector3.Dot(p - a, ab) / len2);
    }

    public static float SegmentSegmentDistSq(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Eps && e <= Eps) return r.LengthSquared();
        if (a <= Eps)
        {
            s = 0f;
            t = MathUtil.Clamp01(f / e);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Eps)
            {
                t = 0f;
                s = MathUtil.Clamp01(-c / a);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // For parallel segments denom vanishes and many pairs are equally near, so s
                // starts at 0 and t follows from it.
                s = denom > Eps ? MathUtil.Clamp01((b * f - c * e) / denom) : 0f;
                t = (b * s + f) / e;
                // Once t is clamped, the old s no longer matches it and is solved again for that
                // endpoint. For (0,0,0)-(4,0,0) and (1,1,0)-(1,3,0), t = -0.5 becomes 0, s is 0.25
                // and the squared distance is 1.
                if (t < 0f) { t = 0f; s = MathUtil.Clamp01(-c / a); }
                else if (t > 1f) { t = 1f; s = MathUtil.Clamp01((b - c) / a); }
            }
        }
        return Vector3.DistanceSquared(p1 + d1 * s, p2 + d2 * t);
    }

    /// <summary>Squared distance from the segment a-b (world) to the box; 0 when they touch.</summary>
    public static float SegmentBoxDistSq(in ColliderShape box, Vector3 a, Vector3 b)
    {
        var la = box.ToLocal(a);
        var lb = box.ToLocal(b);
        var h = box.Half;
        // Settles contact exactly; the search below only approaches its minimum and could leave a
        // small positive distance for a segment that crosses the box.
        if (SegmentHitsBox(la, lb, h)) return 0f;
        if (Vector3.DistanceSquared(la, lb) < Eps) return PointBoxDistSq(la, h);
        // Golden-section search: the squared distance to a convex set is convex along the segment.
        const float G = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - G * (hi - lo), x2 = lo + G * (hi - lo);
        float f1 = PointBoxDistSq(Vector3.Lerp(la, lb, x1), h), f2 = PointBoxDistSq(Vector3.Lerp(la, lb, x2), h);
        // Each round keeps the side with the smaller probe and reuses one old probe, so it costs a
        // single new evaluation. If f1 is smaller at first, hi becomes 0.618, x2 becomes 0.382 and
        // x1 becomes 0.236. After 32 rounds the interval is about 2e-7 of the segment.
        for (int i = 0; i < 32; i++)
        {
            if (f1 < f2)
            {
                hi = x2; x2 = x1; f2 = f1;
                x1 = hi - G * (hi - lo);
                f1 = PointBoxDistSq(Vector3.Lerp(la, lb, x1), h);
            }
            else
            {
                lo = x1; x1 = x2; f1 = f2;
                x2 = lo + G * (hi - lo);
                f2 = PointBoxDistSq(Vector3.Lerp(la, lb, x2), h);
            }
        }
        float best = MathF.Min(f1, f2);
        // The probes lie strictly between the ends, so a minimum at an end is checked separately.
        best = MathF.Min(best, PointBoxDistSq(la, h));
        return MathF.Min(best, PointBoxDistSq(lb, h));
    }

    private static float PointBoxDistSq(Vector3 p, Vector3 h) => Vector3.DistanceSquared(p, Vector3.Clamp(p, -h, h));

    private static bool SegmentHitsBox(Vector3 a, Vector3 b, Vector3 h)
    {
        var d = b - a;
        float t0 = 0f, t1 = 1f;
        return Slab(a.X, d.X, h.X, ref t0, ref t1) && Slab(a.Y, d.Y, h.Y, ref t0, ref t1) && Slab(a.Z, d.Z, h.Z, ref t0, ref t1);
    }

    /// <summary>
    /// Narrows t0..t1 to the part of the line within -h..h on one axis and returns false once
    /// nothing is left. Callers set the starting interval and chain the three axes through the same
    /// refs. With o = -5, d = 8 and h = 1 the part is 0.5 to 0.75.
    /// </summary>
    private static bool Slab(float o, float d, float h, ref float t0, ref float t1)
    {
        // A line parallel to the slab never crosses its faces: it is inside for its whole length
        // or not at all, and dividing by d would be meaningless.
        if (MathF.Abs(d) < Eps) return o >= -h && o <= h;
        float inv = 1f / d;
        float ta = (-h - o) * inv, tb = (h - o) * inv;
        if (ta > tb) (ta, tb) = (tb, ta);
        if (ta > t0) t0 = ta;
        if (tb < t1) t1 = tb;
        return t0 <= t1;
    }

    /// <summary>
    /// Looks for an axis on which the projections of the two boxes leave a gap: three face axes of
    /// each box, then nine cross products of their edges. One gap proves separation, so the first
    /// one found ends the test.
    /// </summary>
    private static bool BoxBox(in ColliderShape a, in ColliderShape b)
    {
        Span<float> r = stackalloc float[9];
        Span<float> ar = stackalloc float[9];
        var aAxes = (a.AxisX, a.AxisY, a.AxisZ);
        for (int i = 0; i < 3; i++)
        {
            var ai = i == 0 ? aAxes.AxisX : i == 1 ? aAxes.AxisY : aAxes.AxisZ;
            r[i * 3 + 0] = Vector3.Dot(ai, b.AxisX);
            r[i * 3 + 1] = Vector3.Dot(ai, b.AxisY);
            r[i * 3 + 2] = Vector3.Dot(ai, b.AxisZ);
        }
        // Nearly parallel edges give a cross product close to zero, where rounding alone could
        // look like a gap. The small addition widens the radii so that such axes do not separate
        // touching boxes.
        for (int i = 0; i < 9; i++) ar[i] = MathF.Abs(r[i]) + 1e-6f;
        // Offset between the centres in a's frame, the frame in which r expresses b's axes.
        var t = a.DirToLocal(b.Center - a.Center);
        float ae0 = a.Half.X, ae1 = a.Half.Y, ae2 = a.Half.Z;
        float be0 = b.Half.X, be1 = b.Half.Y, be2 = b.Half.Z;
        float t0 = t.X, t1 = t.Y, t2 = t.Z;
        float ra, rb;

        for (int i = 0; i < 3; i++)
        {
            ra = i == 0 ? ae0 : i == 1 ? ae1 : ae2;
            // b's half extent projected on a's axis i; r's rows belong to a's axes and its columns
            // to b's.
            rb = be0 * ar[i * 3] + be1 * ar[i * 3 + 1] + be2 * ar[i * 3 + 2];
            float ti = i == 0 ? t0 : i == 1 ? t1 : t2;
            if (MathF.Abs(ti) > ra + rb) return false;
        }
        for (int j = 0; j < 3; j++)
        {
            ra = ae0 * ar[j] + ae1 * ar[3 + j] + ae2 * ar[6 + j];
            rb = j == 0 ? be0 : j == 1 ? be1 : be2;
            if (MathF.Abs(t0 * r[j] + t1 * r[3 + j] + t2 * r[6 + j]) > ra + rb) return false;
        }
        // The nine edge-edge axes (R[i][j] = r[i*3+j]).
        if (MathF.Abs(t2 * r[3] - t1 * r[6]) > ae1 * ar[6] + ae2 * ar[3] + be1 * ar[2] + be2 * ar[1]) return false;
        if (MathF.Abs(t2 * r[4] - t1 * r[7]) > ae1 * ar[7] + ae2 * ar[4] + be0 * ar[2] + be2 * ar[0]) return false;
        if (MathF.Abs(t2 * r[5] - t1 * r[8]) > ae1 * ar[8] + ae2 * ar[5] + be0 * ar[1] + be1 * ar[0]) return false;
        // From here the axes use a's Y edge, and the last three use its Z edge; within each three,
        // b's edge runs X, Y, Z.
        if (MathF.Abs(t0 * r[6] - t2 * r[0]) > ae0 * ar[6] + ae2 * ar[0] + be1 * ar[5] + be2 * ar[4]) return false;
        if (MathF.Abs(t0 * r[7] - t2 * r[1]) > ae0 * ar[7] + ae2 * ar[1] + be0 * ar[5] + be2 * ar[3]) return false;
        if (MathF.Abs(t0 * r[8] - t2 * r[2]) > ae0 * ar[8] + ae2 * ar[2] + be0 * ar[4] + be1 * ar[3]) return false;
        if (MathF.Abs(t1 * r[0] - t0 * r[3]) > ae0 * ar[3] + ae1 * ar[0] + be1 * ar[8] + be2 * ar[7]) return false;
        if (MathF.Abs(t1 * r[1] - t0 * r[4]) > ae0 * ar[4] + ae1 * ar[1] + be0 * ar[8] + be2 * ar[6]) return false;
        if (MathF.Abs(t1 * r[2] - t0 * r[5]) > ae0 * ar[5] + ae1 * ar[2] + be0 * ar[7] + be1 * ar[6]) return false;
        return true;
    }
}
