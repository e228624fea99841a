using System.Numerics;

namespace Hushwood.Engine.Navigation;

/// <summary>
/// Shortest routes over a <see cref="NavGrid"/>: A* over its spans in eight directions, then the
/// route pulled tight into straight legs wherever the ground between two corners is open. The
/// search buffers are sized to the grid once and stamped per query instead of cleared, so a query
/// allocates nothing.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    /// <summary>
    /// Weight on the estimate: the search heads for the goal instead of widening evenly through
    /// every room, three times fewer spans explored; the route may then bend a little more than the
    /// shortest one, which pulling it tight straightens again.
    /// </summary>
    private const float Greed = 2f;

    /// <summary>
    /// Spans a search may close before it settles for the nearest one found: a goal shut away by a
    /// door would otherwise have the search comb every reachable span, frame after frame.
    /// </summary>
    private const int MaxClosed = 3000;

    private readonly NavGrid _grid;
    private readonly int[] _spanX;
    private readonly int[] _spanZ;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly int[] _route;
    private int[] _heapNode;
    private float[] _heapKey;
    private int _heapCount;
    private int _stamp;

    public NavPathfinder(NavGrid grid)
    {
        _grid = grid;
        _spanX = grid.SpanX;
        _spanZ = grid.SpanZ;
        var spans = grid.Height.Length;
        _cost = new float[spans];
        _parent = new int[spans];
        _seen = new int[spans];
        _closed = new int[spans];
        _route = new int[spans];
        _heapNode = new int[Math.Max(16, spans)];
        _heapKey = new float[_heapNode.Length];
    }

    public NavPathStatus Find(int start, Vector3 from, Vector3 to, NavPath path)
    {
        var status = NavPathStatus.Complete;
        var goal = _grid.Nearest(to, -1);
        if (goal < 0 || _grid.Region[goal] != _grid.Region[start])
        {
            // The destination is on ground that no door leads to: head for the nearest point that can be walked to.
            goal = _grid.Nearest(to, _grid.Region[start]);
            status = NavPathStatus.Partial;
        }
        if (!Search(start, goal, out var end)) status = NavPathStatus.Partial;
        var count = 0;
        for (var node = end; node >= 0; node = _parent[node]) _route[count++] = node;
        Array.Reverse(_route, 0, count);
        var first = _grid.Clamp(from, start);
        var last = end == goal ? _grid.Clamp(to, goal) : _grid.Center(end);
        path.Add(first);
        PullTight(count, first, last, path);
        path.Add(last);
        path.Status = status;
        return status;
    }

    /// <summary>A* from <paramref name="start"/>; when <paramref name="goal"/> cannot be reached (or not within the budget), <paramref name="end"/> is the explored span nearest to it.</summary>
    private bool Search(int start, int goal, out int end)
    {
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _stamp = 1;
        }
        _heapCount = 0;
        _cost[start] = 0f;
        _parent[start] = -1;
        _seen[start] = _stamp;
        var startGuess = Estimate(start, goal);
        Push(start, startGuess);
        end = start;
        var endGuess = startGuess;
        var cell = _grid.CellSize;
        var heights = _grid.Height;
        var budget = MaxClosed;
        while (_heapCount > 0 && budget > 0)
        {
            var node = Pop();
            if (_closed[node] == _stamp) continue;
            _closed[node] = _stamp;
            budget--;
            if (node == goal)
            {
                end = goal;
                return true;
            }
            var guess = Estimate(node, goal);
            if (guess < endGuess)
            {
                endGuess = guess;
                end = node;
            }
            for (var d = 0; d < 8; d++)
            {
                var next = _grid.Step(node, d);
                if (next < 0 || _closed[next] == _stamp) continue;
                var cost = _cost[node] + (d < 4 ? cell : cell * Diagonal) + MathF.Abs(heights[next] - heights[node]);
                if (_seen[next] == _stamp && cost >= _cost[next]) continue;
                _seen[next] = _stamp;
                _cost[next] = cost;
                _parent[next] = node;
                Push(next, cost + Estimate(next, goal) * Greed);
            }
        }
        return false;
    }

    /// <summary>Eight-direction distance on the ground plus the climb: never more than the real cost.</summary>
    private float Estimate(int from, int to)
    {
        var dx = Math.Abs(_spanX[from] - _spanX[to]);
        var dz = Math.Abs(_spanZ[from] - _spanZ[to]);
        var straight = Math.Max(dx, dz);
        var slanted = Math.Min(dx, dz);
        return (straight + (Diagonal - 1f) * slanted) * _grid.CellSize + MathF.Abs(_grid.Height[from] - _grid.Height[to]);
    }

    /// <summary>Adds a corner wherever the straight line from the last corner can no longer see the next span of the route.</summary>
    private void PullTight(int count, Vector3 first, Vector3 last, NavPath path)
    {
        var anchor = 0;
        var anchorPoint = first;
        var i = 1;
        while (i < count)
        {
            var target = i == count - 1 ? last : _grid.Center(_route[i]);
            if (i - 1 == anchor || Visible(_route[anchor], anchorPoint, _route[i], target))
            {
                i++;
                continue;
            }
            anchor = i - 1;
            anchorPoint = _grid.Center(_route[anchor]);
            path.Add(anchorPoint);
        }
    }

    /// <summary>
    /// Walks every cell the straight line from <paramref name="from"/> (in span <paramref name="a"/>)
    /// to <paramref name="to"/> (in span <paramref name="b"/>) crosses, following open links only;
    /// where the line passes through a cell corner it steps diagonally, which needs both sides open.
    /// </summary>
    private bool Visible(int a, Vector3 from, int b, Vector3 to)
    {
        var cell = _grid.CellSize;
        var x = _spanX[a];
        var z = _spanZ[a];
        var endX = _spanX[b];
        var endZ = _spanZ[b];
        var dx = to.X - from.X;
        var dz = to.Z - from.Z;
        var stepX = dx >= 0f ? 1 : -1;
        var stepZ = dz >= 0f ? 1 : -1;
        var alongX = stepX > 0 ? 0 : 2;
        var alongZ = stepZ > 0 ? 1 : 3;
        var slant = (stepX, stepZ) switch { (1, 1) => 4, (-1, 1) => 5, (-1, -1) => 6, _ => 7 };
        // Line parameter (0 at from, 1 at to) where the next cell border is crossed on each axis.
        var nextBorderX = _grid.OriginX + (x + (stepX > 0 ? 1 : 0)) * cell;
        var nextBorderZ = _grid.OriginZ + (z + (stepZ > 0 ? 1 : 0)) * cell;
        var crossX = MathF.Abs(dx) > 1e-9f ? (nextBorderX - from.X) / dx : float.PositiveInfinity;
        var crossZ = MathF.Abs(dz) > 1e-9f ? (nextBorderZ - from.Z) / dz : float.PositiveInfinity;
        var everyX = MathF.Abs(dx) > 1e-9f ? cell / MathF.Abs(dx) : float.PositiveInfinity;
        var everyZ = MathF.Abs(dz) > 1e-9f ? cell / MathF.Abs(dz) : float.PositiveInfinity;
        var current = a;
        var guard = Math.Abs(endX - x) + Math.Abs(endZ - z) + 2;
        while ((x != endX || z != endZ) && guard-- > 0)
        {
            int direction;
            if (MathF.Abs(crossX - crossZ) < 1e-5f)
            {
                direction = slant;
                x += stepX;
                z += stepZ;
                crossX += everyX;
                crossZ += everyZ;
            }
            else if (crossX < crossZ)
            {
                direction = alongX;
                x += stepX;
                crossX += everyX;
            }
            else
            {
                direction = alongZ;
                z += stepZ;
                crossZ += everyZ;
            }
            current = _grid.Step(current, direction);
            if (current < 0) return false;
        }
        return current == b;
    }

    private void Push(int node, float key)
    {
        if (_heapCount == _heapNode.Length)
        {
            Array.Resize(ref _heapNode, _heapCount * 2);
            Array.Resize(ref _heapKey, _heapCount * 2);
        }
        var i = _heapCount++;
        while (i > 0)
        {
            var up = (i - 1) >> 1;
            if (_heapKey[up] <= key) break;
            _heapNode[i] = _heapNode[up];
            _heapKey[i] = _heapKey[up];
            i = up;
        }
        _heapNode[i] = node;
        _heapKey[i] = key;
    }

    private int Pop()
    {
        var top = _heapNode[0];
        var lastNode = _heapNode[--_heapCount];
        var lastKey = _heapKey[_heapCount];
        var i = 0;
        while (true)
        {
            var child = i * 2 + 1;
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
