/*
 * Supplies the kit's basic solids, most of them through Lathe, which spins a profile about Y.
 * Spheres, cylinders, capsules and disks only prepare a profile and a placement, while Torus, Box
 * and Blob write their own vertices. Local is what places them: it composes a transform for the
 * length of a callback, so shapes can be modelled at the origin and nested. Rounded shapes pass
 * their divisions through Div with a minimum, and this must happen once per count.
 */
using System.Numerics;

namespace RunwayRush.Content.Wardrobe;

public sealed partial class Kit
{
    /// <summary>
    /// A surface of revolution about local Y: profile points are (radius, height) from bottom to
    /// top; angle 0 faces +Z. The arc may be partial (degrees). u runs along the arc, v from the
    /// top of the profile (0) to its bottom (1), so a texture's upper rows land on the upper part.
    /// </summary>
    public Kit Lathe(IReadOnlyList<Vector2> profile, int segments, float arcFrom = 0f, float arcTo = 360f,
        bool capBottom = false, bool capTop = false, float scaleX = 1f, float scaleZ = 1f)
    {
        int n = profile.Count;
        if (n < 2) return this;
        // A full turn needs at least 6 divisions to look round, a partial arc 3. The 359 leaves
        // room for rounding in the angles.
        segments = Div(segments, arcTo - arcFrom >= 359f ? 6 : 3);
        var len = new float[n];
        // Distance along the profile drives v, so unevenly spaced points do not stretch the
        // texture.
        for (int i = 1; i < n; i++) len[i] = len[i - 1] + Vector2.Distance(profile[i], profile[i - 1]);
        float total = MathF.Max(len[n - 1], 1e-6f);
        int first = _pos.Count;
        for (int i = 0; i < n; i++)
        {
            var prev = profile[Math.Max(0, i - 1)];
            var next = profile[Math.Min(n - 1, i + 1)];
            var t = next - prev;
            // The profile direction turned right: going up, (0, 1), gives (1, 0), away from the
            // axis. A profile listed from top to bottom would get normals pointing inwards.
            var nr = t.LengthSquared() > 1e-12f ? Vector2.Normalize(new Vector2(t.Y, -t.X)) : Vector2.UnitX;
            for (int s = 0; s <= segments; s++)
            {
                float u = s / (float)segments;
                float a = (arcFrom + (arcTo - arcFrom) * u) * MathF.PI / 180f;
                float sin = MathF.Sin(a), cos = MathF.Cos(a);
                var p = new Vector3(profile[i].X * sin * scaleX, profile[i].Y, profile[i].X * cos * scaleZ);
                // Normals divide by the scale where positions multiply, which keeps them square to
                // a stretched surface. Neither scale may be 0.
                var nn = new Vector3(nr.X * sin / scaleX, nr.Y, nr.X * cos / scaleZ);
                Vertex(p, nn, new Vector2(u, 1f - len[i] / total));
            }
        }
        int cols = segments + 1;
        for (int i = 0; i + 1 < n; i++)
            for (int s = 0; s < segments; s++)
            {
                int a0 = first + i * cols + s;
                Quad(a0, a0 + 1, a0 + cols + 1, a0 + cols);
            }
        // An end whose radius is already about 0 closes itself on the axis and needs no cap.
        if (capBottom && profile[0].X > 1e-5f) Cap(profile[0], segments, arcFrom, arcTo, -1f, scaleX, scaleZ);
        if (capTop && profile[n - 1].X > 1e-5f) Cap(profile[n - 1], segments, arcFrom, arcTo, 1f, scaleX, scaleZ);
        return this;
    }

    /// <summary>
    /// Closes one end with a fan around a centre vertex. It makes its own ring so the flat normal
    /// does not mix with the side's and the edge stays sharp. The segments arrive already divided
    /// by Lathe and must not go through Div again.
    /// </summary>
    private void Cap(Vector2 ring, int segments, float arcFrom, float arcTo, float up, float sx, float sz)
    {
        var normal = new Vector3(0, up, 0);
        int center = Vertex(new Vector3(0, ring.Y, 0), normal, new Vector2(0.5f, 0.5f));
        int first = _pos.Count;
        for (int s = 0; s <= segments; s++)
        {
            float a = (arcFrom + (arcTo - arcFrom) * s / segments) * MathF.PI / 180f;
            float sin = MathF.Sin(a), cos = MathF.Cos(a);
            Vertex(new Vector3(ring.X * sin * sx, ring.Y, ring.X * cos * sz), normal, new Vector2(0.5f + 0.5f * sin, 0.5f - 0.5f * cos));
        }
        for (int s = 0; s < segments; s++) Triangle(center, first + s, first + s + 1);
    }

    /// <summary>Runs <paramref name="build"/> with a local placement composed under the current transform.</summary>
    public Kit Local(Matrix4x4 local, Action<Kit> build)
    {
        var saved = _transform;
        // Vectors multiply from the left in System.Numerics, so local applies first and the
        // enclosing placement after it. Only the transform is put back afterwards; a colour set in
        // the callback stays.
        Transform = local * saved;
        build(this);
        Transform = saved;
        return this;
    }

    /// <summary>An ellipsoid with the given radii.</summary>
    public Kit Sphere(Vector3 center, Vector3 radii, int segments = 12, int rings = 8)
    {
        rings = Div(rings, 3);
        var profile = new Vector2[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            // Half a unit circle from the bottom pole to the top: 3 rings give -90, -30, 30 and 90
            // degrees. The scale below turns it into the ellipsoid, and segments go on undivided
            // because Lathe handles them.
            float a = -MathF.PI / 2 + MathF.PI * i / rings;
            profile[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return Local(Matrix4x4.CreateScale(radii) * Matrix4x4.CreateTranslation(center), k => k.Lathe(profile, segments));
    }

    public Kit Sphere(Vector3 center, float radius, int segments = 12, int rings = 8) =>
        Sphere(center, new Vector3(radius), segments, rings);

    /// <summary>Rotation taking +Y onto a direction.</summary>
    public static Quaternion FromUp(Vector3 dir)
    {
        // The direction must not be zero, as it could not be normalised.
        dir = Vector3.Normalize(dir);
        float d = Vector3.Dot(Vector3.UnitY, dir);
        // When the direction is nearly parallel to Y the cross product gives no usable axis.
        // Straight up needs no turn, and straight down takes a half turn about X.
        if (d > 0.99999f) return Quaternion.Identity;
        if (d < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(d));
    }

    /// <summary>A frustum from a (radius r0) to b (radius r1), optionally capped.</summary>
    public Kit Cylinder(Vector3 a, Vector3 b, float r0, float r1, int segments = 12, bool caps = true)
    {
        // The profile stands on the origin with height h; FromUp then tilts it towards b and At
        // moves it to a. The two points must differ, or there is no direction to tilt to.
        float h = Vector3.Distance(a, b);
        var profile = new[] { new Vector2(r0, 0), new Vector2(r1, h) };
        return Local(At(a, FromUp(b - a)), k => k.Lathe(profile, segments, capBottom: caps, capTop: caps));
    }

    /// <summary>
    /// The points a and b are the centres of the round ends, so the shape reaches r beyond each:
    /// with h = 1 and r = 0.1 the profile runs from -0.1 to 1.1.
    /// </summary>
    public Kit Capsule(Vector3 a, Vector3 b, float r, int segments = 10, int capRings = 3)
    {
        float h = Vector3.Distance(a, b);
        capRings = Div(capRings, 2);
        var profile = new List<Vector2>();
        for (int i = 0; i <= capRings; i++)
        {
            float t = -MathF.PI / 2 + MathF.PI / 2 * i / capRings;
            profile.Add(new Vector2(r * MathF.Cos(t), r * MathF.Sin(t)));
        }
        // The lower quarter circle ended at radius r and height 0, and this one starts at radius r
        // and height h. The step between them forms the straight side.
        for (int i = 0; i <= capRings; i++)
        {
            float t = MathF.PI / 2 * i / capRings;
            profile.Add(new Vector2(r * MathF.Cos(t), h + r * MathF.Sin(t)));
        }
        return Local(At(a, FromUp(b - a)), k => k.Lathe(profile, segments));
    }

    /// <summary>A flat disc facing +Y (turn it with a local transform).</summary>
    public Kit Disk(Vector3 center, float radius, int segments = 16, Quaternion? rotation = null)
    {
        // Listed from rim to centre so that Lathe's normal comes out as +Y; the other order would
        // face down.
        var profile = new[] { new Vector2(radius, 0), new Vector2(0, 0) };
        return Local(At(center, rotation), k => k.Lathe(profile, segments));
    }

    /// <summary>A ring of tube in the XZ plane (turn it with <paramref name="rotation"/>).</summary>
    public Kit Torus(Vector3 center, float ringRadius, float tubeRadius, int segments = 16, int sides = 6,
        Quaternion? rotation = null, float arcDegrees = 360f, float scaleZ = 1f)
    {
        var placement = At(center, rotation);
        segments = Div(segments, arcDegrees >= 359f ? 6 : 2);
        sides = Div(sides, 4);
        return Local(placement, k =>
        {
            int first = k._pos.Count;
            for (int i = 0; i <= segments; i++)
            {
                float a = arcDegrees * MathF.PI / 180f * i / segments;
                // Only the ring's path is stretched by scaleZ. The tube is built around the
                // unstretched radial, so its thickness stays the same.
                var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a) * scaleZ);
                var c = dir * ringRadius;
                var radial = Vector3.Normalize(new Vector3(MathF.Sin(a), 0, MathF.Cos(a)));
                for (int j = 0; j <= sides; j++)
                {
                    float b = MathF.PI * 2f * j / sides;
                    var n = radial * MathF.Cos(b) + Vector3.UnitY * MathF.Sin(b);
                    k.Vertex(c + n * tubeRadius, n, new Vector2(i / (float)segments, j / (float)sides));
                }
            }
            int cols = sides + 1;
            for (int i = 0; i < segments; i++)
                for (int j = 0; j < sides; j++)
                {
                    int v = first + i * cols + j;
                    // Here the inner loop runs around the tube, not along the arc as in Lathe, so
                    // the corners are listed in another order to keep the same winding.
                    k.Quad(v, v + cols, v + cols + 1, v + 1);
                }
        });
    }

    /// <summary>An axis-aligned box (flat faces) under an optional rotation.</summary>
    public Kit Box(Vector3 center, Vector3 size, Quaternion? rotation = null) => Local(At(center, rotation), k =>
    {
        var h = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // Picks an axis lying in the face: X for the top and bottom, Y for the four sides. The
            // cross product gives the other.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            // The dot product picks the half size along the normal. For size (0.02, 0.08, 0.008)
            // the +Z face sits at z = 0.004. Each face has four vertices of its own, which keeps
            // the edges hard.
            var c = n * Vector3.Dot(h, Vector3.Abs(n));
            var hu = u * Vector3.Dot(h, Vector3.Abs(u));
            var hv = v * Vector3.Dot(h, Vector3.Abs(v));
            int a = k.Vertex(c - hu - hv, n, new Vector2(0, 1));
            int b = k.Vertex(c + hu - hv, n, new Vector2(1, 1));
            int cc = k.Vertex(c + hu + hv, n, new Vector2(1, 0));
            int d = k.Vertex(c - hu + hv, n, new Vector2(0, 0));
            k.Quad(a, b, cc, d);
        }
    });

    /// <summary>
    /// A rounded block (superellipsoid): exponent 1 is an ellipsoid, smaller values square it off
    /// into a soft pillow (0.3 reads as a rounded box).
    /// </summary>
    public Kit Blob(Vector3 center, Vector3 size, float exponent = 0.35f, int segments = 12, int rings = 8,
        Quaternion? rotation = null) => Local(At(center, rotation), k =>
    {
        segments = k.Div(segments, 6);
        rings = k.Div(rings, 4);
        var h = size * 0.5f;
        int first = k._pos.Count;
        for (int i = 0; i <= rings; i++)
        {
            float v = -MathF.PI / 2 + MathF.PI * i / rings;
            for (int s = 0; s <= segments; s++)
            {
                float u = MathF.PI * 2f * s / segments;
                // Exponents below 1 push values towards 1 and so fill out the corners: at 45
                // degrees 0.707 becomes about 0.886 with 0.35.
                float cv = SignPow(MathF.Cos(v), exponent), sv = SignPow(MathF.Sin(v), exponent);
                float su = SignPow(MathF.Sin(u), exponent), cu = SignPow(MathF.Cos(u), exponent);
                var p = new Vector3(h.X * cv * su, h.Y * sv, h.Z * cv * cu);
                // The normal uses the complementary exponent 2 - e, 1.65 for the default, and
                // divides by the half sizes, so no side of the block may be 0. At exponent 1 both
                // powers are 1, as for a plain ellipsoid.
                float nv = SignPow(MathF.Cos(v), 2 - exponent), nsv = SignPow(MathF.Sin(v), 2 - exponent);
                var n = new Vector3(nv * SignPow(MathF.Sin(u), 2 - exponent) / h.X, nsv / h.Y,
                    nv * SignPow(MathF.Cos(u), 2 - exponent) / h.Z);
                k.Vertex(p, n, new Vector2(s / (float)segments, 1f - i / (float)rings));
            }
        }
        int cols = segments + 1;
        for (int i = 0; i < rings; i++)
            for (int s = 0; s < segments; s++)
            {
                int a = first + i * cols + s;
                k.Quad(a, a + 1, a + cols + 1, a + cols);
            }
    });

    /// <summary>
    /// Raises the magnitude and restores the sign, since a negative base with a fractional exponent
    /// gives NaN.
    /// </summary>
    private static float SignPow(float x, float e) => MathF.Sign(x) * MathF.Pow(MathF.Abs(x), e);
}
