using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.FirstPerson;

/// <summary>
/// The ray from the centre of the view. When the nearest thing it meets is an interactive object
/// within <see cref="maxDistance"/>, that object is selected: its outline and the interaction
/// button show until the ray meets something else. Looking at the same object sets nothing again.
/// </summary>
public sealed class InteractionRay : Behaviour
{
    public float maxDistance = 2f;
    public GameObject? interactionButton;
    internal bool hasHit;
    internal RaycastHit hit;
    internal Interactive? lastInteractive;

    /// <summary>
    /// The interaction button: uses the selection, if it is still there. One taken earlier in the
    /// frame (E and a click together) is only waiting to go, and is used no more.
    /// </summary>
    public void OnInteractionButtonClick()
    {
        if (lastInteractive is { IsRemoved: false } selected && selected.GameObject is { RemovalRequested: false, ActiveInHierarchy: true })
            selected.Interact();
    }

    protected override void OnFrame()
    {
        hasHit = Runtime.Physics.Raycast(Transform.Position, Transform.Forward, float.PositiveInfinity, out hit);
        if (hasHit && hit.Distance <= maxDistance && hit.GameObject.CompareTag("Interactive"))
        {
            if (lastInteractive is not null && hit.GameObject == lastInteractive.GameObject) return;
            Unselect();
            if (hit.GameObject.GetComponent<Interactive>() is not { } found) return;
            lastInteractive = found;
            found.Outlined = true;
            interactionButton?.SetActive(true);
            return;
        }
        Unselect();
    }

    private void Unselect()
    {
        if (lastInteractive is null) return;
        // A removed selection has no outline left to switch off.
        if (!lastInteractive.IsRemoved) lastInteractive.Outlined = false;
        lastInteractive = null;
        interactionButton?.SetActive(false);
    }
}
