using System.Numerics;

namespace RunwayRush.Engine;

public sealed partial class NavGrid
{
    /// <summary>
    /// True when every cell the segment a-b passes over is walkable. Where the segment crosses a
    /// cell corner exactly, both side cells must be walkable, like the corner rule of the search.
    /// </summary>
    public bool HasLineOfSight(Vector3 a, Vector3 b)
    {
        float ox = (a.X - Min.X) / CellSize, oz = (a.Z - Min.Z) / CellSize;
        float ex = (b.X - Min.X) / CellSize, ez = (b.Z - Min.Z) / CellSize;
        int x = ToIndex(ox), z = ToIndex(oz);
        int tx = ToIndex(ex), tz = ToIndex(ez);
        if (!IsCellWalkable(x, z) || !IsCellWalkable(tx, tz)) return false;
        float dx = ex - ox, dz = ez - oz;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        float tDeltaX = stepX != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        float tMaxX = stepX > 0 ? (x + 1 - ox) * tDeltaX : stepX < 0 ? (ox - x) * tDeltaX : float.PositiveInfinity;
        float tMaxZ = stepZ > 0 ? (z + 1 - oz) * tDeltaZ : stepZ < 0 ? (oz - z) * tDeltaZ : float.PositiveInfinity;
        int guard = Math.Abs(tx - x) + Math.Abs(tz - z) + 2;
        while ((x != tx || z != tz) && guard-- > 0)
        {
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a corner: both side cells and the diagonal one must be open.
                if (!IsCellWalkable(x + stepX, z) || !IsCellWalkable(x, z + stepZ)) return false;
                x += stepX; z += stepZ;
                tMaxX += tDeltaX; tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                z += stepZ;
                tMaxZ += tDeltaZ;
            }
            if (!IsCellWalkable(x, z)) return false;
        }
        return true;
    }

    /// <summary>
    /// Moves from a walkable point toward a target, sliding along blocked cells: the way is taken in
    /// steps under half a cell; a step that would enter a blocked cell (or cut a blocked corner)
    /// keeps its X or its Z part, whichever is open, and goes flush to the cell edge on the other axis. The result is walkable.
    /// </summary>
    public Vector3 Slide(Vector3 from, Vector3 to)
    {
        if (!IsWalkable(from)) from = NearestWalkable(from);
        var delta = new Vector2(to.X - from.X, to.Z - from.Z);
        float len = delta.Length();
        var pos = new Vector2(from.X, from.Z);
        if (len > 1e-7f)
        {
            int steps = Math.Min(100_000, (int)MathF.Ceiling(len / (CellSize * 0.45f)));
            var step = delta / steps;
            for (int i = 0; i < steps; i++)
            {
                var full = pos + step;
                if (CanStep(pos, full)) { pos = full; continue; }
                // Blocked: keep one axis' move and go flush to the current cell's edge on the other.
                CellOf(pos, out int cx, out int cz);
                float edgeX = ClampToCell(full.X, cx, Min.X), edgeZ = ClampToCell(full.Y, cz, Min.Z);
                var keepX = new Vector2(full.X, edgeZ);
                var keepZ = new Vector2(edgeX, full.Y);
                if (CanStep(pos, keepX)) pos = keepX;
                else if (CanStep(pos, keepZ)) pos = keepZ;
                else
                {
                    pos = new Vector2(edgeX, edgeZ);
                    break;
                }
            }
        }
        return new Vector3(pos.X, to.Y, pos.Y);
    }

    private float ClampToCell(float v, int cell, float origin)
    {
        float inset = CellSize * 1e-3f;
        float lo = origin + cell * CellSize + inset;
        return Math.Clamp(v, lo, lo + CellSize - 2f * inset);
    }

    private bool CanStep(Vector2 from, Vector2 to)
    {
        CellOf(from, out int x0, out int z0);
        CellOf(to, out int x1, out int z1);
        if (!IsCellWalkable(x1, z1)) return false;
        if (x0 != x1 && z0 != z1) return IsCellWalkable(x1, z0) && IsCellWalkable(x0, z1);
        return true;
    }
}
