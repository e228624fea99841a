using Hushwood.Engine.Scenes;

namespace Hushwood.Game.State;

/// <summary>A marker some scenes carry beside their music; it does nothing itself.</summary>
public sealed class AudioPlay : Behaviour
{
}
