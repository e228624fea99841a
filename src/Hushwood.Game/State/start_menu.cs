/*
 * Passes a call to playy on to an animator as its "play" trigger.
 */
using Hushwood.Engine.Animation;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.State;

/// <summary>Starts the menu's play animation.</summary>
public sealed class start_menu : Behaviour
{
    public Animator? animka;

    /// <summary>
    /// Does nothing while animka is null.
    /// </summary>
    public void playy() => animka?.SetTrigger("play");
}
