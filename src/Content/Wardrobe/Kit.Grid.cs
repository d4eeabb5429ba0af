using System.Numerics;

namespace RunwayRush.Content.Wardrobe;

public sealed partial class Kit
{
    /// <summary>
    /// A surface over a grid of (cols + 1) x (rows + 1) points from a function of (u, v) in [0, 1];
    /// normals come from the neighbouring points, turned to agree with <paramref name="outward"/>
    /// (the direction from a centre, for example). u runs across the texture, v down it.
    /// </summary>
    public Kit Surface(int cols, int rows, Func<float, float, Vector3> point, Vector3? centre = null, bool twoSided = false)
    {
        if (twoSided) Surface(cols, rows, point, centre, false, true);
        return Surface(cols, rows, point, centre, false, false);
    }

    private Kit Surface(int cols, int rows, Func<float, float, Vector3> point, Vector3? centre, bool _, bool inside)
    {
        cols = Div(cols, 3);
        rows = Div(rows, 2);
        var pts = new Vector3[(cols + 1) * (rows + 1)];
        for (int j = 0; j <= rows; j++)
            for (int i = 0; i <= cols; i++)
                pts[j * (cols + 1) + i] = point(i / (float)cols, j / (float)rows);
        int first = _pos.Count;
        for (int j = 0; j <= rows; j++)
            for (int i = 0; i <= cols; i++)
            {
                var p = pts[j * (cols + 1) + i];
                var du = pts[j * (cols + 1) + Math.Min(cols, i + 1)] - pts[j * (cols + 1) + Math.Max(0, i - 1)];
                var dv = pts[Math.Min(rows, j + 1) * (cols + 1) + i] - pts[Math.Max(0, j - 1) * (cols + 1) + i];
                var n = Vector3.Cross(du, dv);
                var hint = centre.HasValue ? p - centre.Value : n;
                if (n.LengthSquared() < 1e-14f) n = hint;
                if (Vector3.Dot(n, hint) < 0) n = -n;
                if (inside) { n = -n; p -= Vector3.Normalize(n) * -0.002f; }
                Vertex(p, n, new Vector2(i / (float)cols, j / (float)rows));
            }
        int w = cols + 1;
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < cols; i++)
            {
                int a = first + j * w + i;
                Quad(a, a + 1, a + w + 1, a + w);
            }
        return this;
    }
}
