using System.Numerics;

namespace RunwayRush.Engine;

public static partial class MeshBuilder
{
    /// <summary>A UV sphere: <paramref name="rings"/> bands from pole to pole, <paramref name="segments"/> around.</summary>
    public static Mesh Sphere(float radius, int rings = 8, int segments = 12)
    {
        rings = AtLeast(rings, 2);
        segments = AtLeast(segments, 3);
        var rows = new List<LatheRow>(rings + 1);
        for (int k = 0; k <= rings; k++)
        {
            float theta = -MathF.PI / 2f + MathF.PI * k / rings;
            var n = k == 0 ? -Vector2.UnitY : k == rings ? Vector2.UnitY : new Vector2(MathF.Cos(theta), MathF.Sin(theta));
            rows.Add(new LatheRow(k == 0 || k == rings ? 0f : radius * n.X, radius * n.Y, n, 1f - k / (float)rings));
        }
        var acc = new MeshAccumulator();
        Revolve(acc, rows, segments);
        return acc.Build("sphere");
    }

    /// <summary>
    /// A capsule along Y whose total height (caps included) is <paramref name="height"/>, at least
    /// twice the radius; <paramref name="rings"/> bands per hemisphere.
    /// </summary>
    public static Mesh Capsule(float radius, float height, int rings = 3, int segments = 12)
    {
        rings = AtLeast(rings, 1);
        segments = AtLeast(segments, 3);
        float straight = MathF.Max(0f, height * 0.5f - radius);
        float total = MathF.PI * radius + 2f * straight;
        var rows = new List<LatheRow>(2 * rings + 2);
        for (int half = 0; half < 2; half++)
        {
            float offset = half == 0 ? -straight : straight;
            for (int k = 0; k <= rings; k++)
            {
                if (half == 1 && k == 0 && straight < 1e-6f) continue;
                float theta = half == 0 ? -MathF.PI / 2f + MathF.PI / 2f * k / rings : MathF.PI / 2f * k / rings;
                bool pole = (half == 0 && k == 0) || (half == 1 && k == rings);
                var n = pole ? new Vector2(0, half == 0 ? -1 : 1) : new Vector2(MathF.Cos(theta), MathF.Sin(theta));
                float y = radius * n.Y + offset;
                float arc = radius * (theta + MathF.PI / 2f) + (half == 1 ? 2f * straight : 0f);
                rows.Add(new LatheRow(pole ? 0f : radius * n.X, y, n, 1f - arc / total));
            }
        }
        var acc = new MeshAccumulator();
        Revolve(acc, rows, segments);
        return acc.Build("capsule");
    }

    /// <summary>A cylinder along Y centred on the origin, with flat caps unless <paramref name="capped"/> is false.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 12, bool capped = true)
    {
        segments = AtLeast(segments, 3);
        float h = height * 0.5f;
        var acc = new MeshAccumulator();
        Revolve(acc, new[]
        {
            new LatheRow(radius, -h, Vector2.UnitX, 1f),
            new LatheRow(radius, h, Vector2.UnitX, 0f),
        }, segments);
        if (capped)
        {
            Cap(acc, -h, radius, segments, up: false);
            Cap(acc, h, radius, segments, up: true);
        }
        return acc.Build("cylinder");
    }

    /// <summary>A cone along Y centred on the origin: base of <paramref name="radius"/> at -height/2, apex at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 12, bool capped = true)
    {
        segments = AtLeast(segments, 3);
        float h = height * 0.5f;
        var n = Vector2.Normalize(new Vector2(height, radius));
        var acc = new MeshAccumulator();
        Revolve(acc, new[]
        {
            new LatheRow(radius, -h, n, 1f),
            new LatheRow(0f, h, n, 0f),
        }, segments);
        if (capped) Cap(acc, -h, radius, segments, up: false);
        return acc.Build("cone");
    }

    /// <summary>
    /// A ring lying in the XZ plane: tube centre at <paramref name="major"/> from the axis, tube radius
    /// <paramref name="minor"/>.
    /// </summary>
    public static Mesh Torus(float major, float minor, int majorSegments = 16, int minorSegments = 8)
    {
        majorSegments = AtLeast(majorSegments, 3);
        minorSegments = AtLeast(minorSegments, 3);
        var rows = new List<LatheRow>(minorSegments + 1);
        for (int k = 0; k <= minorSegments; k++)
        {
            // Counter-clockwise round the tube's cross-section, starting underneath: outward on the right.
            float theta = -MathF.PI / 2f + 2f * MathF.PI * (k % minorSegments) / minorSegments;
            var n = new Vector2(MathF.Cos(theta), MathF.Sin(theta));
            rows.Add(new LatheRow(major + minor * n.X, minor * n.Y, n, 1f - k / (float)minorSegments));
        }
        var acc = new MeshAccumulator();
        Revolve(acc, rows, majorSegments);
        return acc.Build("torus");
    }
}
