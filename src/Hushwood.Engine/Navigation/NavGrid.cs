using System.Numerics;
using Hushwood.Engine.Physics;

namespace Hushwood.Engine.Navigation;

/// <summary>
/// The walkable layout of a level: a grid of columns over the ground plane, each holding the
/// walkable surfaces ("spans") found in it, one per floor, so a house with an upper floor or a
/// bridge over a path keeps both. Each span knows its neighbour in the eight directions; doors
/// and other <see cref="NavObstacle"/>s close spans while they stand on them.
/// </summary>
public sealed class NavGrid
{
    /// <summary>Directions: four straight, then four diagonal (each between the two straight ones listed in <see cref="DiagonalSides"/>).</summary>
    internal static readonly int[] StepX = [1, 0, -1, 0, 1, -1, -1, 1];
    internal static readonly int[] StepZ = [0, 1, 0, -1, 1, 1, -1, -1];
    private static readonly int[] DiagonalSides = [0, 1, 2, 1, 2, 3, 0, 3];

    private readonly NavPathfinder _pathfinder;

    internal NavGrid(NavBakeSettings settings, float originX, float originZ, int columns, int rows, int[] columnStart, float[] height, int[] links, bool[] walkable)
    {
        Settings = settings;
        CellSize = settings.CellSize;
        OriginX = originX;
        OriginZ = originZ;
        Columns = columns;
        Rows = rows;
        ColumnStart = columnStart;
        Height = height;
        Links = links;
        Walkable = walkable;
        Blocked = new ushort[height.Length];
        // Ground too near a wall counts as closed for good, so one test tells open ground.
        for (var s = 0; s < walkable.Length; s++) if (!walkable[s]) Blocked[s] = 1;
        SpanColumn = new int[height.Length];
        SpanX = new int[height.Length];
        SpanZ = new int[height.Length];
        for (var c = 0; c < columns * rows; c++)
        {
            for (var s = columnStart[c]; s < columnStart[c + 1]; s++)
            {
                SpanColumn[s] = c;
                SpanX[s] = c % columns;
                SpanZ[s] = c / columns;
            }
        }
        Region = new int[height.Length];
        FindRegions();
        _pathfinder = new NavPathfinder(this);
    }

    public NavBakeSettings Settings { get; }

    public float CellSize { get; }

    /// <summary>Number of walkable spans (cells of walkable ground, counting each floor).</summary>
    public int WalkableCount
    {
        get
        {
            var count = 0;
            foreach (var w in Walkable) if (w) count++;
            return count;
        }
    }

    /// <summary>Bumped whenever an obstacle opens or closes spans, so agents know to look for a new path.</summary>
    public int ObstacleVersion { get; internal set; }

    internal float OriginX { get; }
    internal float OriginZ { get; }
    internal int Columns { get; }
    internal int Rows { get; }

    /// <summary>Spans of column c are ColumnStart[c] .. ColumnStart[c + 1] - 1, lowest first.</summary>
    internal int[] ColumnStart { get; }
    internal float[] Height { get; }
    internal int[] SpanColumn { get; }

    /// <summary>Grid coordinates of each span's column, kept apart so searches need no division.</summary>
    internal int[] SpanX { get; }
    internal int[] SpanZ { get; }

    /// <summary>Neighbour span of span s in direction d at s * 8 + d, or -1.</summary>
    internal int[] Links { get; }
    internal bool[] Walkable { get; }
    internal ushort[] Blocked { get; }

    /// <summary>Connected area of each walkable span with every door open; -1 for spans not walkable.</summary>
    internal int[] Region { get; }

    /// <summary>
    /// Finds a path from <paramref name="from"/> to <paramref name="to"/> into <paramref name="path"/>.
    /// Both ends are first put on the nearest walkable point. Not thread-safe: the grid keeps one set
    /// of search buffers.
    /// </summary>
    public NavPathStatus FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        var start = Nearest(from, -1);
        if (start < 0) return NavPathStatus.None;
        return _pathfinder.Find(start, from, to, path);
    }

    /// <summary>The walkable point nearest to <paramref name="point"/>; false when the layout has no walkable ground.</summary>
    public bool TryGetNearest(Vector3 point, out Vector3 nearest)
    {
        var span = Nearest(point, -1);
        nearest = span < 0 ? point : Clamp(point, span);
        return span >= 0;
    }

    /// <summary>Closes every walkable span where an agent standing would touch <paramref name="shape"/>; adds them to <paramref name="closed"/>.</summary>
    internal void Close(in WorldShape shape, List<int> closed)
    {
        var radius = MathF.Max(Settings.AgentRadius, CellSize * 0.5f);
        var bounds = shape.Bounds.Expanded(radius);
        var x0 = Math.Max(0, CellX(bounds.Min.X));
        var x1 = Math.Min(Columns - 1, CellX(bounds.Max.X));
        var z0 = Math.Max(0, CellZ(bounds.Min.Z));
        var z1 = Math.Min(Rows - 1, CellZ(bounds.Max.Z));
        // The probe stands above a step's height, so a sill or a rug does not close a floor.
        var low = Settings.StepHeight + radius;
        var high = MathF.Max(low, Settings.AgentHeight - radius);
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var column = z * Columns + x;
                for (var s = ColumnStart[column]; s < ColumnStart[column + 1]; s++)
                {
                    if (!Walkable[s]) continue;
                    var center = Center(s);
                    var probe = WorldShape.Round(center + Vector3.UnitY * low, center + Vector3.UnitY * high, radius);
                    if (!ShapeContact.Overlaps(probe, shape)) continue;
                    Blocked[s]++;
                    closed.Add(s);
                }
            }
        }
    }

    internal void Reopen(List<int> closed)
    {
        foreach (var s in closed) Blocked[s]--;
    }

    internal bool Open(int span) => Blocked[span] == 0;

    /// <summary>The open neighbour of <paramref name="span"/> in direction <paramref name="direction"/>, or -1; a diagonal needs both sides open too.</summary>
    internal int Step(int span, int direction)
    {
        var next = Links[span * 8 + direction];
        if (next < 0 || !Open(next)) return -1;
        if (direction < 4) return next;
        var a = Links[span * 8 + DiagonalSides[(direction - 4) * 2]];
        var b = Links[span * 8 + DiagonalSides[(direction - 4) * 2 + 1]];
        return a >= 0 && b >= 0 && Open(a) && Open(b) ? next : -1;
    }

    internal int ColumnX(int column) => column % Columns;

    internal int ColumnZ(int column) => column / Columns;

    internal Vector3 Center(int span)
    {
        var column = SpanColumn[span];
        return new Vector3(OriginX + (ColumnX(column) + 0.5f) * CellSize, Height[span], OriginZ + (ColumnZ(column) + 0.5f) * CellSize);
    }

    /// <summary><paramref name="point"/> put on the surface of <paramref name="span"/>: its own X and Z when they fall in the span's cell, else the cell's centre.</summary>
    internal Vector3 Clamp(Vector3 point, int span)
    {
        var column = SpanColumn[span];
        return CellX(point.X) == ColumnX(column) && CellZ(point.Z) == ColumnZ(column)
            ? new Vector3(point.X, Height[span], point.Z)
            : Center(span);
    }

    internal int CellX(float x) => (int)MathF.Floor((x - OriginX) / CellSize);

    internal int CellZ(float z) => (int)MathF.Floor((z - OriginZ) / CellSize);

    /// <summary>
    /// The walkable span nearest to <paramref name="point"/>, within <paramref name="region"/> unless
    /// that is -1. A point counts as on a span when it lies between the span's floor and an agent's
    /// height above it, so a body's centre finds the floor it stands on. Open spans win over closed
    /// ones at the same distance; closed ones are found too, so a start inside a closing door still
    /// has a place.
    /// </summary>
    internal int Nearest(Vector3 point, int region)
    {
        if (Columns == 0 || !float.IsFinite(point.X + point.Y + point.Z)) return -1;
        var cx = Math.Clamp(CellX(point.X), 0, Columns - 1);
        var cz = Math.Clamp(CellZ(point.Z), 0, Rows - 1);
        var best = -1;
        var bestScore = float.PositiveInfinity;
        var maxRing = Math.Max(Columns, Rows);
        for (var ring = 0; ring <= maxRing; ring++)
        {
            // Every column of this ring is at least (ring - 1) cells away from the point.
            var reach = MathF.Max(0f, (ring - 1) * CellSize);
            if (reach * reach > bestScore) break;
            for (var z = cz - ring; z <= cz + ring; z++)
            {
                if ((uint)z >= (uint)Rows) continue;
                var edge = z == cz - ring || z == cz + ring;
                for (var x = cx - ring; x <= cx + ring; x += edge || ring == 0 ? 1 : ring * 2)
                {
                    if ((uint)x >= (uint)Columns) continue;
                    ScoreColumn(z * Columns + x, point, region, ref best, ref bestScore);
                }
            }
        }
        return best;
    }

    private void ScoreColumn(int column, Vector3 point, int region, ref int best, ref float bestScore)
    {
        var minX = OriginX + ColumnX(column) * CellSize;
        var minZ = OriginZ + ColumnZ(column) * CellSize;
        var dx = MathF.Max(0f, MathF.Max(minX - point.X, point.X - (minX + CellSize)));
        var dz = MathF.Max(0f, MathF.Max(minZ - point.Z, point.Z - (minZ + CellSize)));
        for (var s = ColumnStart[column]; s < ColumnStart[column + 1]; s++)
        {
            if (!Walkable[s] || (region >= 0 && Region[s] != region)) continue;
            var h = Height[s];
            var dy = MathF.Max(0f, MathF.Max(h - point.Y, point.Y - (h + Settings.AgentHeight)));
            var score = dx * dx + dz * dz + dy * dy;
            // Closed spans lose ties and small margins to open ones.
            if (Blocked[s] != 0) score += CellSize * CellSize * 0.01f;
            if (score < bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
    }

    /// <summary>Labels each connected area of walkable spans.</summary>
    private void FindRegions()
    {
        Array.Fill(Region, -1);
        var regions = 0;
        var queue = new Queue<int>();
        for (var s = 0; s < Height.Length; s++)
        {
            if (!Walkable[s] || Region[s] >= 0) continue;
            var id = regions++;
            Region[s] = id;
            queue.Enqueue(s);
            while (queue.TryDequeue(out var current))
            {
                for (var d = 0; d < 4; d++)
                {
                    var next = Links[current * 8 + d];
                    if (next < 0 || !Walkable[next] || Region[next] >= 0) continue;
                    Region[next] = id;
                    queue.Enqueue(next);
                }
            }
        }
    }
}
