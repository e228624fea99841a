using System.Numerics;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;

namespace Hushwood.Game.Ui;

/// <summary>A quiet line at the foot of the menu, shown while progress cannot reach the save file.</summary>
internal sealed class SaveTroubleNotice : Behaviour
{
    public GameObject? line;

    /// <summary>Adds the notice to the foot of <paramref name="canvas"/>.</summary>
    public static void AddTo(GameObject canvas)
    {
        var holder = UiRect.Create(canvas, "SaveTrouble", new Vector2(0.3f, 0f), new Vector2(0f, 22f), new Vector2(1100f, 40f)).GameObject;
        var label = UiKit.Text(holder, "SaveTroubleLine", "menu_save_trouble", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100f, 40f), 26f);
        label.Color = UiPalette.DimText;
        label.GameObject.SetActive(false);
        holder.AddComponent(new SaveTroubleNotice { line = label.GameObject });
    }

    protected override void OnFrame()
    {
        var trouble = Runtime.Store.SaveTrouble;
        if (line is not null && line.ActiveSelf != trouble) line.SetActive(trouble);
    }
}
