using System.Numerics;

namespace Hushwood.Engine.Navigation;

/// <summary>
/// The corners of a path, from the start to its end, each a point on the walkable surface; the
/// straight legs between them stay on walkable ground. Reused between queries, so a query
/// allocates nothing once the buffer has grown to the longest path.
/// </summary>
public sealed class NavPath
{
    private Vector3[] _corners = new Vector3[16];

    public NavPathStatus Status { get; internal set; }

    public int Count { get; private set; }

    public Vector3 this[int index] =>
        (uint)index < (uint)Count ? _corners[index] : throw new ArgumentOutOfRangeException(nameof(index), index, $"path has {Count} corners");

    /// <summary>The last corner: where the path ends.</summary>
    public Vector3 End => Count > 0 ? _corners[Count - 1] : throw new InvalidOperationException("the path is empty");

    /// <summary>Length of the legs from corner to corner.</summary>
    public float Length
    {
        get
        {
            var total = 0f;
            for (var i = 1; i < Count; i++) total += Vector3.Distance(_corners[i - 1], _corners[i]);
            return total;
        }
    }

    internal void Clear()
    {
        Count = 0;
        Status = NavPathStatus.None;
    }

    internal void Add(Vector3 corner)
    {
        if (Count == _corners.Length) Array.Resize(ref _corners, Count * 2);
        _corners[Count++] = corner;
    }
}
