using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Navigation;

/// <summary>
/// Marks an object that moves while the level runs (a door): its colliders, and those of its
/// children, are left out of the baked layout and instead close the walkable ground they stand
/// on wherever they are now. A door that swings shut closes its doorway; open, it closes only the
/// strip along the wall it rests against.
/// </summary>
public sealed class NavObstacle : Component
{
    internal List<Collider> Colliders { get; } = new();

    /// <summary>Spans this obstacle closes now, so they can be reopened when it moves.</summary>
    internal List<int> Closed { get; } = new();

    /// <summary>The colliders' shape stamps when the obstacle last closed ground; -1 before the first time.</summary>
    internal long Placement { get; set; } = -1;

    internal override void OnObjectActivated()
    {
        Colliders.Clear();
        Collect(GameObject);
        Runtime.Navigation.AddObstacle(this);
    }

    internal override void OnObjectDeactivated() => Runtime.Navigation.RemoveObstacle(this);

    internal override void OnObjectRemoved() => Runtime.Navigation.RemoveObstacle(this);

    private void Collect(GameObject node)
    {
        node.GetComponents(Colliders);
        foreach (var child in node.Children) Collect(child);
    }
}
