using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Common;
using Hushwood.Game.Localisation;

namespace Hushwood.Game.Runner.Helpers;

/// <summary>Tells the death screen what the runner ran into and how to pass it next time.</summary>
internal sealed class HazardCause : Behaviour
{
    public LocalizedText? cause;
    public string textID = "";

    // The same test as the hazard's own: a shielded runner carries another tag and does not die.
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(GameTags.Soldier)) cause?.ShowTextId(textID);
    }
}
