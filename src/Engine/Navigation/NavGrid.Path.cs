using System.Numerics;

namespace RunwayRush.Engine;

public sealed partial class NavGrid
{
    private const float Diagonal = 1.41421356f;
    // A hair over 1: among equal-cost cells prefer those nearer the goal, so open floors are not flooded.
    private const float TieBreak = 1.001f;

    private float[] _g = Array.Empty<float>();
    private int[] _parent = Array.Empty<int>();
    private int[] _seen = Array.Empty<int>();
    private int[] _closed = Array.Empty<int>();
    private int[] _heapNode = new int[256];
    private float[] _heapKey = new float[256];
    private int _heapCount;
    private int _search;
    private readonly List<int> _cells = new();
    private readonly List<Vector3> _points = new();

    private void AllocateSearch()
    {
        int n = Width * Height;
        _g = new float[n];
        _parent = new int[n];
        _seen = new int[n];
        _closed = new int[n];
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the corners of a smoothed path from a to b (both ends
    /// included). Ends on blocked cells are moved to the nearest walkable point first. Returns true
    /// when the path reaches b's walkable point; when b cannot be reached the path ends at the
    /// reachable point nearest to it and the result is false. Never throws for any input.
    /// </summary>
    public bool FindPath(Vector3 a, Vector3 b, List<Vector3> into)
    {
        into.Clear();
        var start = NearestWalkable(a);
        var goal = NearestWalkable(b);
        start.Y = goal.Y = a.Y;
        CellOf(start, out int sx, out int sz);
        CellOf(goal, out int gx, out int gz);
        if (!IsCellWalkable(sx, sz) || !IsCellWalkable(gx, gz))
        {
            // Nothing walkable at all: stay put.
            into.Add(a);
            return false;
        }
        int startIdx = sz * Width + sx, goalIdx = gz * Width + gx;
        int reached = Search(startIdx, goalIdx);
        bool complete = reached == goalIdx;
        Vector3 end = complete ? goal : ClosestPointOfCell(reached, b, a.Y);

        _cells.Clear();
        for (int c = reached; c != startIdx; c = _parent[c]) _cells.Add(c);
        _points.Clear();
        _points.Add(start);
        for (int i = _cells.Count - 1; i >= 1; i--)
        {
            var p = CellCenter(_cells[i] % Width, _cells[i] / Width);
            p.Y = a.Y;
            _points.Add(p);
        }
        _points.Add(end);
        Smooth(_points, into);
        return complete;
    }

    private Vector3 ClosestPointOfCell(int cell, Vector3 target, float y)
    {
        var p = ClosestInCell(cell % Width, cell / Width, new Vector2(target.X, target.Z));
        return new Vector3(p.X, y, p.Y);
    }

    // String pulling: from each corner, skip ahead while the straight line stays on walkable cells.
    private void Smooth(List<Vector3> points, List<Vector3> into)
    {
        int anchor = 0;
        into.Add(points[0]);
        while (anchor < points.Count - 1)
        {
            int next = anchor + 1;
            while (next + 1 < points.Count && HasLineOfSight(points[anchor], points[next + 1])) next++;
            into.Add(points[next]);
            anchor = next;
        }
        if (into.Count == 1) into.Add(points[0]);
    }

    /// <summary>
    /// A* over 8 neighbours (a diagonal step needs both side cells walkable, so corners are never
    /// cut). Returns the goal, or when it is unreachable the explored cell nearest to it.
    /// </summary>
    private int Search(int start, int goal)
    {
        _search++;
        if (_search == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _search = 1;
        }
        int gx = goal % Width, gz = goal / Width;
        _heapCount = 0;
        _g[start] = 0f;
        _seen[start] = _search;
        _parent[start] = start;
        Push(start, Heuristic(start, gx, gz));
        int best = start;
        float bestH = Heuristic(start, gx, gz);
        while (_heapCount > 0)
        {
            int cur = Pop();
            if (_closed[cur] == _search) continue;
            _closed[cur] = _search;
            if (cur == goal) return goal;
            float h = Heuristic(cur, gx, gz);
            if (h < bestH || h == bestH && _g[cur] < _g[best]) { best = cur; bestH = h; }
            int x = cur % Width, z = cur / Width;
            for (int dz = -1; dz <= 1; dz++)
            for (int dx = -1; dx <= 1; dx++)
            {
                if (dx == 0 && dz == 0) continue;
                int nx = x + dx, nz = z + dz;
                if (!IsCellWalkable(nx, nz)) continue;
                if (dx != 0 && dz != 0 && (!IsCellWalkable(x + dx, z) || !IsCellWalkable(x, z + dz))) continue;
                int n = nz * Width + nx;
                if (_closed[n] == _search) continue;
                float g = _g[cur] + (dx != 0 && dz != 0 ? Diagonal : 1f);
                if (_seen[n] == _search && g >= _g[n]) continue;
                _seen[n] = _search;
                _g[n] = g;
                _parent[n] = cur;
                Push(n, g + Heuristic(n, gx, gz) * TieBreak);
            }
        }
        return best;
    }

    private float Heuristic(int cell, int gx, int gz)
    {
        int dx = Math.Abs(cell % Width - gx), dz = Math.Abs(cell / Width - gz);
        int lo = Math.Min(dx, dz), hi = Math.Max(dx, dz);
        return hi - lo + lo * Diagonal;
    }

    private void Push(int node, float key)
    {
        if (_heapCount == _heapNode.Length)
        {
            Array.Resize(ref _heapNode, _heapNode.Length * 2);
            Array.Resize(ref _heapKey, _heapKey.Length * 2);
        }
        int i = _heapCount++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (_heapKey[parent] <= key) break;
            _heapNode[i] = _heapNode[parent];
            _heapKey[i] = _heapKey[parent];
            i = parent;
        }
        _heapNode[i] = node;
        _heapKey[i] = key;
    }

    private int Pop()
    {
        int top = _heapNode[0];
        int lastNode = _heapNode[--_heapCount];
        float lastKey = _heapKey[_heapCount];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= _heapCount) break;
            if (child + 1 < _heapCount && _heapKey[child + 1] < _heapKey[child]) child++;
            if (_heapKey[child] >= lastKey) break;
            _heapNode[i] = _heapNode[child];
            _heapKey[i] = _heapKey[child];
            i = child;
        }
        _heapNode[i] = lastNode;
        _heapKey[i] = lastKey;
        return top;
    }
}
