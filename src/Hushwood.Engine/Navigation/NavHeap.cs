/*
 * Keeps the tree in two parallel arrays, the children of slot i at 2i + 1 and 2i + 2, so the node
 * with the lowest key sits in slot 0.
 */
namespace Hushwood.Engine.Navigation;

/// <summary>A binary min-heap of spans by cost, for the searches; entries are never updated, a cheaper copy is pushed instead.</summary>
internal sealed class NavHeap(int capacity)
{
    /// <summary>
    /// At least 16 slots, so doubling in Push grows even a heap made with capacity 0.
    /// </summary>
    private int[] _node = new int[Math.Max(16, capacity)];
    private float[] _key = new float[Math.Max(16, capacity)];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int node, float key)
    {
        if (Count == _node.Length)
        {
            Array.Resize(ref _node, Count * 2);
            Array.Resize(ref _key, Count * 2);
        }
        var i = Count++;
        while (i > 0)
        {
            // Dearer parents slide down into the gap at i; from slot 5 the parent is 2.
            var up = (i - 1) >> 1;
            if (_key[up] <= key) break;
            _node[i] = _node[up];
            _key[i] = _key[up];
            i = up;
        }
        _node[i] = node;
        _key[i] = key;
    }

    public int Pop()
    {
        // Needs Count above zero, which both searches check first.
        var top = _node[0];
        var lastNode = _node[--Count];
        var lastKey = _key[Count];
        var i = 0;
        while (true)
        {
            var child = i * 2 + 1;
            if (child >= Count) break;
            // The cheaper child must rise, or it would end up below a dearer parent.
            if (child + 1 < Count && _key[child + 1] < _key[child]) child++;
            if (_key[child] >= lastKey) break;
            _node[i] = _node[child];
            _key[i] = _key[child];
            i = child;
        }
        _node[i] = lastNode;
        _key[i] = lastKey;
        return top;
    }
}
