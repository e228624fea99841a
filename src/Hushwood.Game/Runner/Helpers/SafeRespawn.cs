using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Runner.Helpers;

/// <summary>
/// Gives a runner brought back after a death a clear stretch to find their feet: when the rig
/// comes back on, the hazards in the next <see cref="clearance"/> metres are switched off. Their
/// chunk switches them on again when it is recycled.
/// </summary>
internal sealed class SafeRespawn : Behaviour
{
    public GameObject? rig;
    public List<GameObject> hazards = new();
    public float clearance = 70f;
    private bool _rigWasActive = true;

    protected override void OnFrame()
    {
        if (rig is null) return;
        var active = rig.ActiveSelf;
        if (active && !_rigWasActive) ClearAhead(rig.Transform.Position.Z);
        _rigWasActive = active;
    }

    private void ClearAhead(float fromZ)
    {
        for (var i = 0; i < hazards.Count; i++)
        {
            var hazard = hazards[i];
            if (hazard.IsRemoved) continue;
            var z = hazard.Transform.Position.Z;
            if (z > fromZ - 2f && z < fromZ + clearance) hazard.SetActive(false);
        }
    }
}
