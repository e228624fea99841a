namespace Hushwood.Engine.Navigation;

/// <summary>
/// Walking distances from a few landmark spans to every span of the main walkable area, found
/// once when the layout is baked. Between two spans the walk is never shorter than the
/// difference of their distances to any landmark, which tells a search how far round the stairs
/// or a wall really is. Doors only ever lengthen walks, so the bound holds while they move.
/// </summary>
internal sealed class NavLandmarks
{
    private const int MaxLandmarks = 6;
    private const float Diagonal = 1.41421356f;

    /// <summary>Distance of span s to landmark k at s × <see cref="_count"/> + k: one span's distances share a cache line.</summary>
    private readonly float[] _distance;
    private readonly int _count;
    private readonly float[] _goal = new float[MaxLandmarks];

    public NavLandmarks(NavGrid grid, NavHeap heap)
    {
        var spans = grid.Height.Length;
        var first = FirstOfLargestArea(grid);
        var chosen = new List<float[]>();
        var nearest = new float[spans];
        Array.Fill(nearest, float.PositiveInfinity);
        for (var landmark = first; landmark >= 0 && chosen.Count < MaxLandmarks;)
        {
            var distance = Walk(grid, heap, landmark);
            chosen.Add(distance);
            // The next landmark is the span of the area farthest from every landmark so far.
            landmark = -1;
            var farthest = 0f;
            for (var s = 0; s < spans; s++)
            {
                if (!float.IsFinite(distance[s])) continue;
                nearest[s] = MathF.Min(nearest[s], distance[s]);
                if (nearest[s] > farthest)
                {
                    farthest = nearest[s];
                    landmark = s;
                }
            }
        }
        _count = chosen.Count;
        _distance = new float[spans * _count];
        for (var s = 0; s < spans; s++)
            for (var k = 0; k < _count; k++) _distance[s * _count + k] = chosen[k][s];
    }

    /// <summary>Takes the goal of the next search.</summary>
    public void Aim(int goal)
    {
        for (var k = 0; k < _count; k++) _goal[k] = _distance[goal * _count + k];
    }

    /// <summary>A walk from <paramref name="span"/> to the aimed goal is at least this long.</summary>
    public float LowerBound(int span)
    {
        var bound = 0f;
        var row = span * _count;
        for (var k = 0; k < _count; k++)
        {
            var gap = MathF.Abs(_goal[k] - _distance[row + k]);
            if (gap > bound && float.IsFinite(gap)) bound = gap;
        }
        return bound;
    }

    private static int FirstOfLargestArea(NavGrid grid)
    {
        var sizes = new Dictionary<int, int>();
        var first = new Dictionary<int, int>();
        for (var s = 0; s < grid.Region.Length; s++)
        {
            var region = grid.Region[s];
            if (region < 0) continue;
            sizes[region] = sizes.GetValueOrDefault(region) + 1;
            first.TryAdd(region, s);
        }
        if (sizes.Count == 0) return -1;
        var largest = sizes.MaxBy(static pair => pair.Value).Key;
        return first[largest];
    }

    /// <summary>Dijkstra from <paramref name="from"/> over the layout as baked, with the search's own step costs.</summary>
    private static float[] Walk(NavGrid grid, NavHeap heap, int from)
    {
        var distance = new float[grid.Height.Length];
        Array.Fill(distance, float.PositiveInfinity);
        distance[from] = 0f;
        heap.Clear();
        heap.Push(from, 0f);
        var cell = grid.CellSize;
        while (heap.Count > 0)
        {
            var node = heap.Pop();
            for (var d = 0; d < 8; d++)
            {
                var next = grid.Step(node, d);
                if (next < 0) continue;
                var cost = distance[node] + (d < 4 ? cell : cell * Diagonal) + MathF.Abs(grid.Height[next] - grid.Height[node]);
                if (cost >= distance[next]) continue;
                distance[next] = cost;
                heap.Push(next, cost);
            }
        }
        return distance;
    }
}
