using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;

namespace Hushwood.Game.FirstPerson;

/// <summary>The key counter: shows how many keys have been collected and marks all five found, for good.</summary>
public sealed class KeyUI : Behaviour
{
    /// <summary>Keys a level hides; the exit opens once all are held.</summary>
    public const int AllKeys = 5;

    public Label? chisloKey;
    public int key;
    public bool complete;
    private readonly NumberText _shown = new();

    protected override void OnFrame()
    {
        _shown.Show(chisloKey, key);
        if (key >= AllKeys) complete = true;
    }
}
