using System.Numerics;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;

namespace Hushwood.Game.Ui;

/// <summary>A line under the open panels for a few seconds after a link the system could not open, so the button never seems dead.</summary>
internal sealed class LinkTroubleNotice : Behaviour
{
    public const float ShownSeconds = 4f;

    public GameObject? line;
    private int _seenFailures;
    private float _shownFor;

    /// <summary>Adds the notice to <paramref name="canvas"/>; made after the panels, so it shows in front of them.</summary>
    public static void AddTo(GameObject canvas)
    {
        var holder = UiRect.Create(canvas, "LinkTrouble", new Vector2(0.5f, 0.5f), new Vector2(0f, -250f), new Vector2(1100f, 50f)).GameObject;
        var label = UiKit.Text(holder, "LinkTroubleLine", "menu_link_trouble", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100f, 50f), 30f);
        label.GameObject.SetActive(false);
        holder.AddComponent(new LinkTroubleNotice { line = label.GameObject });
    }

    protected override void OnStart() => _seenFailures = Runtime.Platform.LinkFailures;

    protected override void OnFrame()
    {
        if (line is null) return;
        var failures = Runtime.Platform.LinkFailures;
        if (failures != _seenFailures)
        {
            _seenFailures = failures;
            _shownFor = 0f;
            line.SetActive(true);
        }
        if (!line.ActiveSelf) return;
        _shownFor += Runtime.Clock.UnscaledDeltaTime;
        if (_shownFor >= ShownSeconds) line.SetActive(false);
    }
}
