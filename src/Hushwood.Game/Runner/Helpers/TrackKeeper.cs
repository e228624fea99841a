using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Runner.Helpers;

/// <summary>
/// Switches off track pieces left far behind the runner and switches them on again once a
/// generation trigger has moved them ahead, so the physics world only holds the road near the
/// runner however far the run goes.
/// </summary>
internal sealed class TrackKeeper : Behaviour
{
    public GameObject[] pieces = [];
    public Transform? rig;
    /// <summary>How far behind the runner a piece's far end may fall before it goes.</summary>
    public float behind = 120f;
    /// <summary>Length of a piece along the track, set by the track's builder.</summary>
    public float pieceLength;

    protected override void OnFrame()
    {
        if (rig is null) return;
        var limit = rig.Position.Z - behind;
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            var wanted = piece.Transform.Position.Z + pieceLength > limit;
            if (piece.ActiveSelf != wanted) piece.SetActive(wanted);
        }
    }
}
