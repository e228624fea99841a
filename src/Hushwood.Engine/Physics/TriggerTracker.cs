using System.Runtime.InteropServices;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Physics;

/// <summary>
/// Trigger notifications by diffing pair sets: a pair found this step that was not there last step
/// enters, one found again stays, one no longer found leaves. A collider that is disabled,
/// deactivated or removed is simply not found any more, so its pairs leave like any other and
/// counting sensors come back to zero. Pairs of a moving collider with statics are kept on the
/// moving collider itself (a short list, cheap to keep while nothing moves); pairs of two moving
/// colliders are kept here by key.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly Dictionary<ulong, int> _slots = new();
    private readonly List<TriggerPair> _pairs = new();
    private readonly List<TriggerEvent> _events = new();
    private readonly List<TriggerEvent> _leaves = new();
    private readonly List<Collider> _orphans = new();
    private int _staticPairs;
    private int _step;

    /// <summary>Overlaps in progress.</summary>
    public int PairCount => _pairs.Count + _staticPairs;

    public void BeginStep()
    {
        _step++;
        _events.Clear();
    }

    /// <summary>Nothing that decides the mover's static overlaps changed: each of them stays.</summary>
    public void KeepStaticPartners(Collider mover)
    {
        var partners = mover.StaticPartners;
        if (partners is null) return;
        for (var i = 0; i < partners.Count; i++) _events.Add(new TriggerEvent(TriggerEventKind.Stay, mover, partners[i]));
    }

    /// <summary>Diffs the statics the mover overlaps now against those it overlapped before.</summary>
    public void UpdateStaticPartners(Collider mover, List<Collider> found)
    {
        var partners = mover.StaticPartners;
        if (partners is null)
        {
            if (found.Count == 0) return;
            mover.StaticPartners = partners = new List<Collider>();
        }
        for (var i = 0; i < found.Count; i++)
            _events.Add(new TriggerEvent(Holds(partners, found[i]) ? TriggerEventKind.Stay : TriggerEventKind.Enter, mover, found[i]));
        for (var i = 0; i < partners.Count; i++)
            if (!Holds(found, partners[i])) _leaves.Add(new TriggerEvent(TriggerEventKind.Leave, mover, partners[i]));
        _staticPairs += found.Count - partners.Count;
        partners.Clear();
        partners.AddRange(found);
    }

    /// <summary>A collider left the simulation; if it is still out at the end of the step its static pairs leave.</summary>
    public void Unregistered(Collider collider)
    {
        if (collider.StaticPartners is { Count: > 0 }) _orphans.Add(collider);
    }

    /// <summary>Records that two moving colliders overlap this step (reporting a pair twice is harmless).</summary>
    public void Report(Collider a, Collider b)
    {
        if (a.Id > b.Id) (a, b) = (b, a);
        var key = ((ulong)(uint)a.Id << 32) | (uint)b.Id;
        if (_slots.TryGetValue(key, out var slot))
        {
            ref var pair = ref CollectionsMarshal.AsSpan(_pairs)[slot];
            if (pair.LastSeen == _step) return;
            pair.LastSeen = _step;
            _events.Add(new TriggerEvent(TriggerEventKind.Stay, a, b));
            return;
        }
        _slots.Add(key, _pairs.Count);
        _pairs.Add(new TriggerPair(a, b, key, _step));
        _events.Add(new TriggerEvent(TriggerEventKind.Enter, a, b));
    }

    /// <summary>Turns pairs not found this step into leaves. Leaves go after enters, so a body moving
    /// from one floor collider onto the next never looks airborne to a counting sensor.</summary>
    public void EndStep()
    {
        var pairs = CollectionsMarshal.AsSpan(_pairs);
        var kept = 0;
        for (var i = 0; i < pairs.Length; i++)
        {
            var pair = pairs[i];
            if (pair.LastSeen != _step)
            {
                _slots.Remove(pair.Key);
                _leaves.Add(new TriggerEvent(TriggerEventKind.Leave, pair.First, pair.Second));
                continue;
            }
            if (kept != i)
            {
                pairs[kept] = pair;
                _slots[pair.Key] = kept;
            }
            kept++;
        }
        if (kept < _pairs.Count) _pairs.RemoveRange(kept, _pairs.Count - kept);
        for (var i = 0; i < _orphans.Count; i++)
        {
            var orphan = _orphans[i];
            if (orphan.Registered && !orphan.IsStatic) continue; // back in before the step: its list is diffed as usual
            var partners = orphan.StaticPartners!;
            for (var k = 0; k < partners.Count; k++) _leaves.Add(new TriggerEvent(TriggerEventKind.Leave, orphan, partners[k]));
            _staticPairs -= partners.Count;
            partners.Clear();
            orphan.PartnerStamp = -1;
        }
        _orphans.Clear();
    }

    /// <summary>Tells both objects of every event, each with the other's collider. Hooks run after
    /// the pair set is settled, so whatever they change is seen from the next step on.</summary>
    public void Dispatch()
    {
        for (var i = 0; i < _events.Count; i++) Send(_events[i]);
        for (var i = 0; i < _leaves.Count; i++) Send(_leaves[i]);
        _events.Clear();
        _leaves.Clear();
    }

    private static bool Holds(List<Collider> list, Collider collider)
    {
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], collider)) return true;
        return false;
    }

    private static void Send(TriggerEvent e)
    {
        Notify(e.First, e.Second, e.Kind);
        Notify(e.Second, e.First, e.Kind);
    }
    /// <summary>
    /// Every created behaviour on the object hears it, enabled or not, and so does an object that
    /// was just deactivated: a sensor's count stays true across its own disabling. Removed objects
    /// are not told.
    /// </summary>
    private static void Notify(Collider target, Collider other, TriggerEventKind kind)
    {
        var owner = target.GameObject;
        if (owner.IsRemoved) return;
        var flag = kind switch
        {
            TriggerEventKind.Enter => HookSet.TriggerEnter,
            TriggerEventKind.Stay => HookSet.TriggerStay,
            _ => HookSet.TriggerLeave,
        };
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { Created: true } behaviour || (behaviour.Hooks & flag) == 0) continue;
            switch (kind)
            {
                case TriggerEventKind.Enter: behaviour.OnTriggerEnter(other); break;
                case TriggerEventKind.Stay: behaviour.OnTriggerStay(other); break;
                default: behaviour.OnTriggerLeave(other); break;
            }
        }
    }
}
