using System.Numerics;
using Hushwood.Engine.Physics;

namespace Hushwood.Engine.Navigation;

/// <summary>
/// Bakes a <see cref="NavGrid"/> from solid colliders: a vertical line through every cell centre
/// gives each collider's solid interval there; the top of a pile of touching intervals is ground
/// when it is level enough and leaves an agent's height of room below the next solid above.
/// Neighbouring ground within a step's height connects; ground nearer than the agent's radius to
/// a wall or a drop is kept but not walkable.
/// </summary>
internal static class NavGridBaker
{
    private const int MaxColumns = 4_000_000;

    /// <summary>Intervals closer than this count as touching (a wall standing on a floor).</summary>
    private const float Touching = 0.01f;

    private struct Interval
    {
        public int Column;
        public float Bottom;
        public float Top;
        public bool LevelTop;
    }

    public static NavGrid Bake(List<Collider> colliders, NavBakeSettings settings)
    {
        settings.Validate();
        var cell = settings.CellSize;
        var (min, max) = settings.Area ?? Footprint(colliders);
        var columns = Math.Max(0, (int)MathF.Ceiling((max.X - min.X) / cell));
        var rows = Math.Max(0, (int)MathF.Ceiling((max.Y - min.Y) / cell));
        if ((long)columns * rows > MaxColumns) throw new ArgumentException($"navigation area of {columns} × {rows} cells is too large; use a larger cell size or a smaller area", nameof(settings));
        var intervals = Rasterise(colliders, settings, min, columns, rows);
        intervals.Sort(static (a, b) => a.Column != b.Column ? a.Column.CompareTo(b.Column) : a.Bottom.CompareTo(b.Bottom));

        var columnStart = new int[columns * rows + 1];
        var heights = new List<float>();
        var ceilings = new List<float>();
        var next = 0;
        for (var c = 0; c < columns * rows; c++)
        {
            columnStart[c] = heights.Count;
            var first = next;
            while (next < intervals.Count && intervals[next].Column == c) next++;
            AddSpans(intervals, first, next, settings, heights, ceilings);
        }
        columnStart[columns * rows] = heights.Count;

        var links = Link(columns, rows, columnStart, heights, ceilings, settings);
        var walkable = Erode(links, heights.Count, settings);
        return new NavGrid(settings, min.X, min.Y, columns, rows, columnStart, heights.ToArray(), links, walkable);
    }

    private static (Vector2 Min, Vector2 Max) Footprint(List<Collider> colliders)
    {
        if (colliders.Count == 0) return (Vector2.Zero, Vector2.Zero);
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var collider in colliders)
        {
            var bounds = collider.Shape.Bounds;
            min = Vector2.Min(min, new Vector2(bounds.Min.X, bounds.Min.Z));
            max = Vector2.Max(max, new Vector2(bounds.Max.X, bounds.Max.Z));
        }
        return (min, max);
    }

    private static List<Interval> Rasterise(List<Collider> colliders, NavBakeSettings settings, Vector2 min, int columns, int rows)
    {
        var cell = settings.CellSize;
        var levelNormal = MathF.Cos(settings.MaxSlope * MathF.PI / 180f);
        var intervals = new List<Interval>();
        foreach (var collider in colliders)
        {
            var bounds = collider.Shape.Bounds;
            var x0 = Math.Max(0, (int)MathF.Floor((bounds.Min.X - min.X) / cell));
            var x1 = Math.Min(columns - 1, (int)MathF.Floor((bounds.Max.X - min.X) / cell));
            var z0 = Math.Max(0, (int)MathF.Floor((bounds.Min.Z - min.Y) / cell));
            var z1 = Math.Min(rows - 1, (int)MathF.Floor((bounds.Max.Z - min.Y) / cell));
            var reach = bounds.Max.Y - bounds.Min.Y + 2f;
            for (var z = z0; z <= z1; z++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    var cellMin = new Vector2(min.X + x * cell, min.Y + z * cell);
                    if (!Probe(collider, bounds, cellMin, cell, reach, levelNormal, out var interval)) continue;
                    interval.Column = z * columns + x;
                    intervals.Add(interval);
                }
            }
        }
        return intervals;
    }

    /// <summary>
    /// The collider's solid interval over one cell: vertical lines through the centre, the four
    /// corners and the point of the cell nearest the shape's centre, so a wall thinner than a cell
    /// still fills the cells it passes through. The highest top found decides the ground.
    /// </summary>
    private static bool Probe(Collider collider, in Aabb bounds, Vector2 cellMin, float cell, float reach, float levelNormal, out Interval interval)
    {
        interval = new Interval { Top = float.NegativeInfinity, Bottom = float.PositiveInfinity };
        var inset = cell * 0.02f;
        var nearest = Vector2.Clamp(new Vector2(collider.Shape.Center.X, collider.Shape.Center.Z), cellMin, cellMin + new Vector2(cell));
        for (var k = 0; k < 6; k++)
        {
            var at = k switch
            {
                0 => cellMin + new Vector2(cell * 0.5f),
                1 => cellMin + new Vector2(inset, inset),
                2 => cellMin + new Vector2(cell - inset, inset),
                3 => cellMin + new Vector2(inset, cell - inset),
                4 => cellMin + new Vector2(cell - inset, cell - inset),
                _ => nearest,
            };
            var above = new Vector3(at.X, bounds.Max.Y + 1f, at.Y);
            if (!ShapeRaycast.Cast(collider.Shape, above, -Vector3.UnitY, reach, out var down, out var normal)) continue;
            var below = new Vector3(at.X, bounds.Min.Y - 1f, at.Y);
            var bottom = ShapeRaycast.Cast(collider.Shape, below, Vector3.UnitY, reach, out var rise, out _) ? below.Y + rise : above.Y - down;
            interval.Bottom = MathF.Min(interval.Bottom, bottom);
            var top = above.Y - down;
            if (top <= interval.Top) continue;
            interval.Top = top;
            interval.LevelTop = normal.Y >= levelNormal;
        }
        return interval.Top > float.NegativeInfinity;
    }

    /// <summary>Merges the column's touching intervals and keeps each level top with room above it.</summary>
    private static void AddSpans(List<Interval> intervals, int first, int end, NavBakeSettings settings, List<float> heights, List<float> ceilings)
    {
        var i = first;
        while (i < end)
        {
            var pile = intervals[i++];
            while (i < end && intervals[i].Bottom <= pile.Top + Touching)
            {
                if (intervals[i].Top > pile.Top)
                {
                    pile.Top = intervals[i].Top;
                    pile.LevelTop = intervals[i].LevelTop;
                }
                i++;
            }
            var ceiling = i < end ? intervals[i].Bottom : float.PositiveInfinity;
            if (!pile.LevelTop || ceiling - pile.Top < settings.AgentHeight) continue;
            heights.Add(pile.Top);
            ceilings.Add(ceiling);
        }
    }

    private static int[] Link(int columns, int rows, int[] columnStart, List<float> heights, List<float> ceilings, NavBakeSettings settings)
    {
        var links = new int[heights.Count * 8];
        Array.Fill(links, -1);
        for (var z = 0; z < rows; z++)
        {
            for (var x = 0; x < columns; x++)
            {
                var column = z * columns + x;
                for (var s = columnStart[column]; s < columnStart[column + 1]; s++)
                {
                    for (var d = 0; d < 8; d++)
                    {
                        var nx = x + NavGrid.StepX[d];
                        var nz = z + NavGrid.StepZ[d];
                        if ((uint)nx >= (uint)columns || (uint)nz >= (uint)rows) continue;
                        var other = nz * columns + nx;
                        var best = -1;
                        var bestClimb = float.PositiveInfinity;
                        for (var t = columnStart[other]; t < columnStart[other + 1]; t++)
                        {
                            var climb = MathF.Abs(heights[t] - heights[s]);
                            var room = MathF.Min(ceilings[s], ceilings[t]) - MathF.Max(heights[s], heights[t]);
                            if (climb > settings.StepHeight || room < settings.AgentHeight || climb >= bestClimb) continue;
                            best = t;
                            bestClimb = climb;
                        }
                        links[s * 8 + d] = best;
                    }
                }
            }
        }
        return links;
    }

    /// <summary>
    /// Cells of ground at the rim (a neighbour missing, diagonals too: a wall, a corner or a drop) are 0 cells
    /// from it; breadth first gives every other cell its distance. A cell's centre lies half a cell
    /// further in, so a cell is walkable when (distance + ½) × cell size reaches the agent's radius.
    /// </summary>
    private static bool[] Erode(int[] links, int spans, NavBakeSettings settings)
    {
        var distance = new int[spans];
        Array.Fill(distance, -1);
        var queue = new Queue<int>();
        for (var s = 0; s < spans; s++)
        {
            for (var d = 0; d < 8; d++)
            {
                if (links[s * 8 + d] >= 0) continue;
                distance[s] = 0;
                queue.Enqueue(s);
                break;
            }
        }
        while (queue.TryDequeue(out var s))
        {
            for (var d = 0; d < 8; d++)
            {
                var t = links[s * 8 + d];
                if (t < 0 || distance[t] >= 0) continue;
                distance[t] = distance[s] + 1;
                queue.Enqueue(t);
            }
        }
        var walkable = new bool[spans];
        for (var s = 0; s < spans; s++)
            walkable[s] = distance[s] < 0 || (distance[s] + 0.5f) * settings.CellSize >= settings.AgentRadius - 1e-4f;
        return walkable;
    }
}
