namespace Hushwood.Engine.Physics;

/// <summary>A trigger overlap that lasts; <see cref="LastSeen"/> is the last step it was found in.</summary>
internal struct TriggerPair
{
    public TriggerPair(Collider first, Collider second, ulong key, int lastSeen)
    {
        First = first;
        Second = second;
        Key = key;
        LastSeen = lastSeen;
    }

    public Collider First { get; }

    public Collider Second { get; }

    public ulong Key { get; }

    public int LastSeen { get; set; }
}
