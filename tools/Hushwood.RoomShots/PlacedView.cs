using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Scenes;
using Hushwood.Game.FirstPerson;

namespace Hushwood.RoomShots;

/// <summary>Builds a level as the game does, then stands the player at <paramref name="feet"/> facing <paramref name="yawDegrees"/>.</summary>
internal sealed class PlacedView(ISceneBuilder level, Vector3 feet, float yawDegrees) : ISceneBuilder
{
    public string Name => level.Name;

    public void Build(GameRuntime runtime)
    {
        level.Build(runtime);
        var body = runtime.World.FindByName("Player") ?? throw new InvalidOperationException($"{level.Name} has no player to place");
        body.Transform.LocalPosition = feet;
        // The controller turns the body to its own look every frame, so the look is what turns it.
        var controller = body.GetComponent<Controller>() ?? throw new InvalidOperationException($"{level.Name}'s player has no controller");
        controller.rotation = new Vector2(yawDegrees, 0f);
    }
}
