using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Common;

namespace Hushwood.Game.FirstPerson;

/// <summary>
/// A counting sensor on a trigger volume under the player's body: feet, below the feet, above the
/// head. Solid colliders count, and so do triggers tagged "Floor". <see cref="OnTrue"/> is raised
/// when the first of them comes in and <see cref="OnFalse"/> when the last one goes.
/// </summary>
public sealed class ControllerTrigger : Behaviour
{
    /// <summary>A sensor's handler: no arguments, no result.</summary>
    public delegate void OnTrueDelegate();

    public event OnTrueDelegate? OnTrue;
    public event OnTrueDelegate? OnFalse;
    public bool enter;
    public int collidersEntered;

    /// <summary>Raises <see cref="OnTrue"/> if something is (or was last reported) inside, <see cref="OnFalse"/> otherwise.</summary>
    public void CallCurrentState()
    {
        if (enter) OnTrue?.Invoke();
        else OnFalse?.Invoke();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Qualifies(other)) return;
        if (collidersEntered == 0) OnTrue?.Invoke();
        collidersEntered++;
        enter = true;
    }

    protected override void OnTriggerStay(Collider other) => enter = true;

    protected override void OnTriggerLeave(Collider other)
    {
        if (!Qualifies(other)) return;
        if (collidersEntered == 1) OnFalse?.Invoke();
        enter = false;
        collidersEntered--;
    }

    private static bool Qualifies(Collider other) => !other.IsTrigger || other.GameObject.CompareTag(GameTags.Floor);
}
