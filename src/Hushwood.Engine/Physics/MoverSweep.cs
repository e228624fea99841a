namespace Hushwood.Engine.Physics;

/// <summary>
/// Broad phase for moving colliders: sort and sweep along X. The order is kept between steps and
/// mended by insertion sort, which is close to linear because things move little in one step.
/// </summary>
internal sealed class MoverSweep
{
    private readonly List<Collider> _order = new();
    private int _membership = -1;

    /// <summary>Finds every overlapping pair among <paramref name="movers"/>, using swept or current boxes.
    /// <paramref name="membership"/> changes whenever a mover joins or leaves.</summary>
    public void FindPairs(List<Collider> movers, int membership, bool swept, List<MoverPair> pairs)
    {
        pairs.Clear();
        Synchronise(movers, membership);
        var order = _order;
        for (var i = 1; i < order.Count; i++)
        {
            var item = order[i];
            var key = Box(item, swept).Min.X;
            var j = i - 1;
            while (j >= 0 && Box(order[j], swept).Min.X > key)
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = item;
        }
        for (var i = 0; i < order.Count; i++)
        {
            var first = order[i];
            var a = Box(first, swept);
            for (var j = i + 1; j < order.Count; j++)
            {
                var second = order[j];
                var b = Box(second, swept);
                if (b.Min.X > a.Max.X) break;
                if (a.Overlaps(b)) pairs.Add(new MoverPair(first, second));
            }
        }
    }

    private static Aabb Box(Collider collider, bool swept) => swept ? collider.SweptBounds : collider.Shape.Bounds;

    /// <summary>Takes the movers afresh when their membership changed; otherwise keeps the sorted order.</summary>
    private void Synchronise(List<Collider> movers, int membership)
    {
        if (membership == _membership) return;
        _membership = membership;
        _order.Clear();
        _order.AddRange(movers);
    }
}
