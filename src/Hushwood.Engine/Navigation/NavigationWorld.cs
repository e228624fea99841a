using Hushwood.Engine.Physics;

namespace Hushwood.Engine.Navigation;

/// <summary>
/// The walkable layout of the loaded level, its agents and its moving obstacles. A level bakes
/// the layout once when it is built; loading another scene drops it. Every frame, after the frame
/// hooks, obstacles that moved reopen and close their ground, then every agent walks.
/// </summary>
public sealed class NavigationWorld
{
    private readonly PhysicsWorld _physics;
    private readonly List<NavAgent> _agents = new();
    private readonly List<NavObstacle> _obstacles = new();

    internal NavigationWorld(PhysicsWorld physics) => _physics = physics;

    /// <summary>The baked layout; null until a level bakes one. Agents walk straight lines without it.</summary>
    public NavGrid? Layout { get; private set; }

    /// <summary>Bakes the layout from every active solid static collider, leaving out those under a <see cref="NavObstacle"/>.</summary>
    public NavGrid Bake(NavBakeSettings? settings = null)
    {
        var colliders = new List<Collider>();
        _physics.CollectSolidStatics(colliders);
        colliders.RemoveAll(static c => UnderObstacle(c));
        Layout = NavGridBaker.Bake(colliders, settings ?? new NavBakeSettings());
        foreach (var obstacle in _obstacles)
        {
            // The spans it closed belong to the old layout; the new one starts open.
            obstacle.Closed.Clear();
            obstacle.Placement = -1;
        }
        foreach (var agent in _agents) agent.LayoutChanged();
        RefreshObstacles();
        return Layout;
    }

    /// <summary>Drops the layout; the scene loader calls this before building the next scene.</summary>
    internal void Clear() => Layout = null;

    internal void AddAgent(NavAgent agent)
    {
        if (!_agents.Contains(agent)) _agents.Add(agent);
    }

    internal void RemoveAgent(NavAgent agent) => _agents.Remove(agent);

    internal void AddObstacle(NavObstacle obstacle)
    {
        if (_obstacles.Contains(obstacle)) return;
        obstacle.Placement = -1;
        _obstacles.Add(obstacle);
    }

    internal void RemoveObstacle(NavObstacle obstacle)
    {
        if (!_obstacles.Remove(obstacle)) return;
        if (Layout is not null && obstacle.Closed.Count > 0)
        {
            Layout.Reopen(obstacle.Closed);
            Layout.ObstacleVersion++;
        }
        obstacle.Closed.Clear();
    }

    /// <summary>Frame step: obstacles first, so agents see this frame's doors.</summary>
    internal void Advance(float dt)
    {
        RefreshObstacles();
        for (var i = 0; i < _agents.Count; i++) _agents[i].Advance(Layout, dt);
    }

    private void RefreshObstacles()
    {
        if (Layout is null) return;
        for (var i = 0; i < _obstacles.Count; i++)
        {
            var obstacle = _obstacles[i];
            long placement = 0;
            foreach (var collider in obstacle.Colliders)
            {
                if (!collider.Registered) continue;
                collider.RefreshShape();
                placement = placement * 31 + collider.ShapeStamp + 1;
            }
            if (placement == obstacle.Placement) continue;
            obstacle.Placement = placement;
            Layout.Reopen(obstacle.Closed);
            obstacle.Closed.Clear();
            foreach (var collider in obstacle.Colliders)
                if (collider.Registered && !collider.IsTrigger) Layout.Close(collider.Shape, obstacle.Closed);
            Layout.ObstacleVersion++;
        }
    }

    private static bool UnderObstacle(Collider collider)
    {
        for (var node = collider.GameObject; node is not null; node = node.Parent)
            if (node.GetComponent<NavObstacle>() is not null) return true;
        return false;
    }
}
