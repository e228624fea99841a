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
    private long _usedInFrame = -1;

    /// <summary>
    /// The interaction button: uses the selection, if it is still there, at most once a frame, so
    /// E and a click together neither take a pickup twice nor open a door and shut it again. One
    /// taken earlier (waiting to go at the end of the frame, or hidden) is used no more.
    /// </summary>
    public void OnInteractionButtonClick()
    {
        if (Runtime.Clock.FrameCount == _usedInFrame) return;
        if (lastInteractive is not { IsRemoved: false } selected || selected.GameObject is not { RemovalRequested: false, ActiveInHierarchy: true }) return;
        _usedInFrame = Runtime.Clock.FrameCount;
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
