using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;

namespace Hushwood.Game.Localisation;

/// <summary>A label that shows the text for its id in the current language, fetched when it starts and on every language switch.</summary>
public sealed class LocalizedText : Behaviour
{
    public string textID = "";

    private Label? text;

    protected override void OnStart()
    {
        text = GameObject.GetComponent<Label>();
        ResetText();
    }

    /// <summary>Switches the label to another text id; the text is fetched only when the id really changes.</summary>
    public void ShowTextId(string id)
    {
        if (textID == id) return;
        textID = id;
        ResetText();
    }

    public void ResetText()
    {
        if (text is null) return;
        // Without a controller (a scene with no loader) the label shows the error, never throws.
        text.Text = LangController.instance is { } controller ? controller.GetText(textID) : textID + LangTable.ErrorSuffix;
    }
}
