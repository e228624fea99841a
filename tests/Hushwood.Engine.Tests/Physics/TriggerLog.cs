using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Tests.Physics;

/// <summary>A counting sensor: how many colliders are inside, and every notification it heard.</summary>
internal sealed class TriggerLog : Behaviour
{
    public int Inside { get; private set; }

    /// <summary>The lowest count seen after the first entry; a sensor that flickers to zero shows it here.</summary>
    public int LowestSinceFirstEntry { get; private set; } = int.MaxValue;

    public List<string> Events { get; } = new();

    public List<Collider> Others { get; } = new();

    public int Count(string kind) => Events.Count(e => e.StartsWith(kind, StringComparison.Ordinal));

    protected internal override void OnTriggerEnter(Collider other)
    {
        Inside++;
        Others.Add(other);
        Events.Add($"enter {other.GameObject.Name}");
    }

    protected internal override void OnTriggerStay(Collider other) => Events.Add($"stay {other.GameObject.Name}");

    protected internal override void OnTriggerLeave(Collider other)
    {
        Inside--;
        LowestSinceFirstEntry = Math.Min(LowestSinceFirstEntry, Inside);
        Events.Add($"leave {other.GameObject.Name}");
    }
}
