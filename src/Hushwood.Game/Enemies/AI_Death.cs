using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Enemies;

/// <summary>Marks a dead monster's remains; it has no work of its own.</summary>
public sealed class AI_Death : Behaviour
{
}
