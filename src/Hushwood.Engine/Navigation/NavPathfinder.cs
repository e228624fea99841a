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
    private readonly NavHeap _open;
    private readonly NavLandmarks _landmarks;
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
        _open = new NavHeap(spans);
        _landmarks = new NavLandmarks(grid, new NavHeap(spans));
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
        _open.Clear();
        _landmarks.Aim(goal);
        _cost[start] = 0f;
        _parent[start] = -1;
        _seen[start] = _stamp;
        var startGuess = Estimate(start, goal);
        _open.Push(start, startGuess);
        end = start;
        var endGuess = startGuess;
        var cell = _grid.CellSize;
        var heights = _grid.Height;
        var budget = MaxClosed;
        while (_open.Count > 0 && budget > 0)
        {
            var node = _open.Pop();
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
                _open.Push(next, cost + Estimate(next, goal) * Greed);
            }
        }
        return false;
    }

    /// <summary>
    /// Never more than the real cost: the eight-direction distance on the ground plus the climb, or
    /// what the landmarks tell of the way round (to another floor by the stairs), whichever is more.
    /// </summary>
    private float Estimate(int from, int to)
    {
        var dx = Math.Abs(_spanX[from] - _spanX[to]);
        var dz = Math.Abs(_spanZ[from] - _spanZ[to]);
        var straight = Math.Max(dx, dz);
        var slanted = Math.Min(dx, dz);
        var direct = (straight + (Diagonal - 1f) * slanted) * _grid.CellSize + MathF.Abs(_grid.Height[from] - _grid.Height[to]);
        return MathF.Max(direct, _landmarks.LowerBound(from));
    }

    /// <summary>
    /// Adds a corner where the straight line from the last corner can no longer see the route: the
    /// farthest span still in sight is found by doubling the reach, then halving back, so a long
    /// leg costs a few sight lines instead of one per span.
    /// </summary>
    private void PullTight(int count, Vector3 first, Vector3 last, NavPath path)
    {
        var anchor = 0;
        var anchorPoint = first;
        while (anchor < count - 1)
        {
            var seen = anchor + 1;
            var hidden = count;
            for (var reach = 2; seen < count - 1; reach *= 2)
            {
                var probe = Math.Min(anchor + reach, count - 1);
                if (!Sees(anchor, anchorPoint, probe, count, last))
                {
                    hidden = probe;
                    break;
                }
                seen = probe;
            }
            while (hidden - seen > 1)
            {
                var middle = (seen + hidden) / 2;
                if (Sees(anchor, anchorPoint, middle, count, last)) seen = middle;
                else hidden = middle;
            }
            if (seen == count - 1) return;
            anchor = seen;
            anchorPoint = _grid.Center(_route[anchor]);
            path.Add(anchorPoint);
        }
    }

    private bool Sees(int anchor, Vector3 anchorPoint, int index, int count, Vector3 last) =>
        Visible(_route[anchor], anchorPoint, _route[index], index == count - 1 ? last : _grid.Center(_route[index]));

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
}
