/*
 * Narrows a box or ray query to the static colliders near it. Rebuild copies the colliders and
 * their boxes, takes a cell size from the median footprint, and packs the cells' contents into one
 * index array. Query and Raycast test the large colliders first, then the cells they touch, with a
 * stamp per collider to skip repeats. Both write those stamps, so they must not run at the same
 * time. The boxes are a snapshot: a collider that moves, joins or goes needs another Rebuild.
 */
using System.Numerics;

namespace Hushwood.Engine.Physics;

/// <summary>
/// Broad phase for colliders that never move: a grid of columns over the ground plane (X, Z),
/// each listing the colliders whose box reaches into it. Built in one pass whenever the static set
/// changes; colliders too big for the grid sit in a list every query visits.
/// </summary>
internal sealed class StaticGrid
{
    /// <summary>
    /// Upper limit on columns times rows; LayOutCells coarsens the cells until the grid fits.
    /// </summary>
    private const int MaxCells = 1 << 20;
    private const float LargeSpanInCells = 16f;

    /// <summary>
    /// _items, _bounds, _stamps and _isLarge share one index per collider; _large and _cellItems
    /// store that index.
    /// </summary>
    private Collider[] _items = [];
    private Aabb[] _bounds = [];
    private int[] _stamps = [];
    private int _count;
    private int[] _large = [];
    private int _largeCount;
    /// <summary>
    /// Cell c owns the entries of _cellItems from _cellStart[c] up to, but not including,
    /// _cellStart[c + 1].
    /// </summary>
    private int[] _cellStart = [1];
    private int[] _cellItems = [];
    private bool[] _isLarge = [];
    /// <summary>
    /// Entries written so far to each cell, used only while the cells are being filled.
    /// </summary>
    private int[] _fill = [];
    private float[] _spans = [];
    private float _cellSize = 1f;
    /// <summary>
    /// Must change together with _cellSize, or positions map to the wrong cells.
    /// </summary>
    private float _inverseCellSize = 1f;
    private float _originX;
    private float _originZ;
    private int _columns;
    private int _rows;
    private int _stamp;

    public int Count => _count;

    /// <summary>Rebuilds from the colliders' current shapes (already placed by the caller).</summary>
    public void Rebuild(List<Collider> colliders)
    {
        _count = colliders.Count;
        EnsureCapacity(_count);
        for (var i = 0; i < _count; i++)
        {
            _items[i] = colliders[i];
            _bounds[i] = colliders[i].Shape.Bounds;
            _stamps[i] = 0;
        }
        // Drops references left by a longer previous set, so those colliders can be collected.
        Array.Clear(_items, _count, _items.Length - _count);
        // With the stamps zeroed above, the first query gets 1 and finds no collider already
        // visited.
        _stamp = 0;
        _largeCount = 0;
        if (_count == 0)
        {
            _columns = _rows = 0;
            return;
        }
        ChooseCellSize();
        LayOutCells();
    }

    /// <summary>Adds every collider whose box overlaps <paramref name="box"/> to <paramref name="results"/>, each once.</summary>
    public void Query(in Aabb box, List<Collider> results)
    {
        if (_count == 0) return;
        var stamp = NextStamp();
        // No stamp is needed here: a large collider is listed once and in no cell.
        for (var i = 0; i < _largeCount; i++)
        {
            var item = _large[i];
            if (_bounds[item].Overlaps(box)) results.Add(_items[item]);
        }
        if (!CellRange(box, out var x0, out var z0, out var x1, out var z1)) return;
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var cell = z * _columns + x;
                for (var k = _cellStart[cell]; k < _cellStart[cell + 1]; k++)
                {
                    var item = _cellItems[k];
                    // A collider reaching into several cells is met in each of them but tested
                    // only the first time.
                    if (_stamps[item] == stamp) continue;
                    _stamps[item] = stamp;
                    if (_bounds[item].Overlaps(box)) results.Add(_items[item]);
                }
            }
        }
    }

    /// <summary>
    /// Nearest hit along a ray, walking the columns it crosses in order and stopping once the next
    /// column starts beyond the best hit so far.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, ref RaycastHit best)
    {
        if (_count == 0) return false;
        var stamp = NextStamp();
        var found = false;
        for (var i = 0; i < _largeCount; i++)
            found |= TryHit(_large[i], origin, direction, maxDistance, layerMask, hitTriggers, ref best);
        if (_columns == 0) return found;
        // Clip the ray to the grid's footprint so an endless ray still walks a bounded number of columns.
        var gridMaxX = _originX + _columns * _cellSize;
        var gridMaxZ = _originZ + _rows * _cellSize;
        // Starting at 0 keeps the walk from going behind the origin, so a ray from inside the grid
        // begins in its own column.
        var enter = 0f;
        var exit = maxDistance;
        if (!ClipSlab(origin.X, direction.X, _originX, gridMaxX, ref enter, ref exit)) return found;
        if (!ClipSlab(origin.Z, direction.Z, _originZ, gridMaxZ, ref enter, ref exit)) return found;
        var start = origin + direction * enter;
        // A start on the far edge, or rounding, can give an index just outside the grid, hence the
        // clamp.
        var x = Math.Clamp((int)((start.X - _originX) * _inverseCellSize), 0, _columns - 1);
        var z = Math.Clamp((int)((start.Z - _originZ) * _inverseCellSize), 0, _rows - 1);
        var stepX = direction.X > 0f ? 1 : direction.X < 0f ? -1 : 0;
        var stepZ = direction.Z > 0f ? 1 : direction.Z < 0f ? -1 : 0;
        // Distance along the ray to the next column border. With cells of 2 from x = 0, a ray at x
        // = 3 along +X is in column 1, meets the border x = 4 at distance 1, and later ones every
        // 2.
        var nextX = stepX == 0 ? float.PositiveInfinity : (_originX + (x + (stepX > 0 ? 1 : 0)) * _cellSize - origin.X) / direction.X;
        var nextZ = stepZ == 0 ? float.PositiveInfinity : (_originZ + (z + (stepZ > 0 ? 1 : 0)) * _cellSize - origin.Z) / direction.Z;
        var deltaX = stepX == 0 ? float.PositiveInfinity : _cellSize / MathF.Abs(direction.X);
        var deltaZ = stepZ == 0 ? float.PositiveInfinity : _cellSize / MathF.Abs(direction.Z);
        var cellEnter = enter;
        while (true)
        {
            // A hit does not end the walk at once: the collider hit may reach in from a later
            // column, where another could be nearer.
            var limit = found ? MathF.Min(best.Distance, exit) : exit;
            if (cellEnter > limit) break;
            var cell = z * _columns + x;
            for (var k = _cellStart[cell]; k < _cellStart[cell + 1]; k++)
            {
                var item = _cellItems[k];
                if (_stamps[item] == stamp) continue;
                _stamps[item] = stamp;
                found |= TryHit(item, origin, direction, maxDistance, layerMask, hitTriggers, ref best);
            }
            if (nextX < nextZ)
            {
                x += stepX;
                cellEnter = nextX;
                nextX += deltaX;
                if (x < 0 || x >= _columns) break;
            }
            else
            {
                // A vertical ray has both next distances infinite, so it comes here and ends after
                // its single column.
                if (stepZ == 0) break;
                z += stepZ;
                cellEnter = nextZ;
                nextZ += deltaZ;
                if (z < 0 || z >= _rows) break;
            }
        }
        return found;
    }

    private bool TryHit(int item, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, ref RaycastHit best)
    {
        var collider = _items[item];
        if ((layerMask & (1 << collider.Layer)) == 0 || (collider.IsTrigger && !hitTriggers)) return false;
        // best may already hold a hit from the caller; only something nearer is worth finding.
        var reach = best.Collider is null ? maxDistance : MathF.Min(maxDistance, best.Distance);
        if (!ShapeRaycast.Cast(collider.Shape, origin, direction, reach, out var distance, out var normal)) return false;
        if (best.Collider is not null && distance >= best.Distance) return false;
        best = new RaycastHit(origin + direction * distance, normal, distance, collider);
        return true;
    }

    private static bool ClipSlab(float origin, float direction, float min, float max, ref float enter, ref float exit)
    {
        // A ray parallel to the slab is in it for its whole length or not at all, so enter and
        // exit stay as they are.
        if (MathF.Abs(direction) < 1e-12f) return origin >= min && origin <= max;
        var t1 = (min - origin) / direction;
        var t2 = (max - origin) / direction;
        // Narrows the interval. From -5 along +1 against 0 to 10, an interval of 0 to 12 becomes 5
        // to 12; if enter passes exit, the ray misses.
        enter = MathF.Max(enter, MathF.Min(t1, t2));
        exit = MathF.Min(exit, MathF.Max(t1, t2));
        return enter <= exit;
    }

    private int NextStamp()
    {
        // Before the counter can overflow, old stamps are wiped and counting restarts at 1, so
        // none can match by chance.
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_stamps, 0, _count);
            _stamp = 1;
        }
        return _stamp;
    }

    private void EnsureCapacity(int count)
    {
        // Growing discards the old contents, which is fine only because Rebuild refills them
        // straight after. Doubling keeps repeated growth rare.
        if (_items.Length >= count) return;
        var size = Math.Max(count, _items.Length * 2);
        _items = new Collider[size];
        _bounds = new Aabb[size];
        _stamps = new int[size];
        _large = new int[size];
        _spans = new float[size];
        _isLarge = new bool[size];
    }

    /// <summary>Cells about twice the typical collider's footprint keep each query to a handful of entries.</summary>
    private void ChooseCellSize()
    {
        for (var i = 0; i < _count; i++)
        {
            var size = _bounds[i].Max - _bounds[i].Min;
            _spans[i] = MathF.Max(size.X, size.Z);
        }
        // Sorting breaks the link between _spans and collider indices, so LayOutCells measures
        // each span again.
        Array.Sort(_spans, 0, _count);
        // The median keeps a few huge floors from inflating the cells: spans 1, 2, 3 and 50 pick
        // 3, giving cells of 6.
        _cellSize = Math.Clamp(_spans[_count / 2] * 2f, 0.5f, 256f);
    }

    private void LayOutCells()
    {
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        var gridded = 0;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var b = ref _bounds[i];
            var span = MathF.Max(b.Max.X - b.Min.X, b.Max.Z - b.Min.Z);
            // Written as a negation so that a NaN span counts as large and stays out of the grid's
            // extents.
            _isLarge[i] = !(span <= LargeSpanInCells * _cellSize);
            if (_isLarge[i])
            {
                _large[_largeCount++] = i;
                continue;
            }
            gridded++;
            minX = MathF.Min(minX, b.Min.X);
            minZ = MathF.Min(minZ, b.Min.Z);
            maxX = MathF.Max(maxX, b.Max.X);
            maxZ = MathF.Max(maxZ, b.Max.Z);
        }
        if (gridded == 0)
        {
            _columns = _rows = 0;
            return;
        }
        _originX = minX;
        _originZ = minZ;
        while (true)
        {
            _inverseCellSize = 1f / _cellSize;
            _columns = (int)((maxX - minX) * _inverseCellSize) + 1;
            _rows = (int)((maxZ - minZ) * _inverseCellSize) + 1;
            // Multiplied as long, since the product could overflow an int. A 4000 by 4000 area
            // with cells of 2 needs 2001 x 2001, too many; cells of 4 give 1001 x 1001, which
            // fits.
            if ((long)_columns * _rows <= MaxCells) break;
            _cellSize *= 2f;
        }
        var cells = _columns * _rows;
        // One extra slot gives the last cell an end.
        if (_cellStart.Length < cells + 1) _cellStart = new int[cells + 1];
        Array.Clear(_cellStart, 0, cells + 1);
        var total = 0;
        // The first pass counts entries per cell, the second writes them. Both must visit the same
        // cells, or entries spill into a neighbour's range.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < _count; i++)
            {
                if (_isLarge[i]) continue;
                CellRange(_bounds[i], out var x0, out var z0, out var x1, out var z1);
                for (var z = z0; z <= z1; z++)
                {
                    for (var x = x0; x <= x1; x++)
                    {
                        var cell = z * _columns + x;
                        if (pass == 0)
                        {
                            // Counted one slot ahead, so that the running sum leaves each cell's
                            // start in its own slot.
                            _cellStart[cell + 1]++;
                            total++;
                        }
                        else
                        {
                            _cellItems[_cellStart[cell] + _fill[cell]++] = i;
                        }
                    }
                }
            }
            if (pass == 0)
            {
                // Counts of 2, 0 and 3 become starts 0, 2, 2 and 5; the last is the total.
                for (var c = 0; c < cells; c++) _cellStart[c + 1] += _cellStart[c];
                if (_cellItems.Length < total) _cellItems = new int[total];
                if (_fill.Length < cells) _fill = new int[cells];
                Array.Clear(_fill, 0, cells);
            }
        }
    }

    /// <summary>
    /// The indices are clamped even for a box outside the grid, so only the return value tells
    /// whether it touches. Contact at an edge counts.
    /// </summary>
    private bool CellRange(in Aabb box, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = CellIndex(box.Min.X, _originX, _columns);
        z0 = CellIndex(box.Min.Z, _originZ, _rows);
        x1 = CellIndex(box.Max.X, _originX, _columns);
        z1 = CellIndex(box.Max.Z, _originZ, _rows);
        return box.Max.X >= _originX && box.Max.Z >= _originZ &&
               box.Min.X <= _originX + _columns * _cellSize && box.Min.Z <= _originZ + _rows * _cellSize;
    }

    /// <summary>The column or row holding <paramref name="value"/>, clamped into the grid.</summary>
    private int CellIndex(float value, float origin, int count) =>
        (int)Math.Clamp(MathF.Floor((value - origin) * _inverseCellSize), 0f, count - 1);
}
