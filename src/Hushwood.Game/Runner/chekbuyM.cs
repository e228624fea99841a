using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Runner;

/// <summary>Whether one bonus kind has been unlocked in the shop; the unlock loader sets it when the scene starts.</summary>
public sealed class chekbuyM : Behaviour
{
    public bool buy;
}
