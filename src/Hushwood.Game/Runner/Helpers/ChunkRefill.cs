using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Runner.Helpers;

/// <summary>Shows a recycled chunk's collected coins, and the hazards cleared for a respawn, again whenever the chunk has been moved to a new place on the track.</summary>
internal sealed class ChunkRefill : Behaviour
{
    public List<GameObject> coins = new();
    public List<GameObject> hazards = new();
    private Vector3 _placedAt;

    protected override void OnStart() => _placedAt = Transform.Position;

    protected override void OnFrame()
    {
        var position = Transform.Position;
        if (position == _placedAt) return;
        _placedAt = position;
        for (var i = 0; i < coins.Count; i++) coins[i].SetActive(true);
        for (var i = 0; i < hazards.Count; i++)
            if (!hazards[i].IsRemoved) hazards[i].SetActive(true);
    }
}
