using Hushwood.Engine.Scenes;

namespace Hushwood.Game.FirstPerson;

/// <summary>The exit: with every key found it shows the success panel, before that a hint.</summary>
public sealed class DoorOver : Interactive
{
    public GameObject? keySpros;
    public GameObject? goodJob;
    public GameObject? pods;

    public override void Interact()
    {
        if (keySpros?.GetComponent<KeyUI>() is { complete: true }) goodJob?.SetActive(true);
        else pods?.SetActive(true);
    }
}
