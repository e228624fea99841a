using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Input;

namespace Hushwood.Desktop.Host;

/// <summary>Feeds a script's events into the runtime's input exactly as devices would, each before
/// the frame it names.</summary>
internal sealed class ScriptPlayer(InputScript script)
{
    private readonly Dictionary<int, Vector2> _pointerPositions = new();
    private readonly List<string> _clicked = new();
    private int _next;

    /// <summary>Names of the buttons clicked by the last <see cref="Play"/>, for the recording.</summary>
    public IReadOnlyList<string> ClickedThisFrame => _clicked;

    /// <summary>Events not played yet.</summary>
    public int Remaining => script.Events.Count - _next;

    /// <summary>Plays every event up to and including <paramref name="frame"/>; a click that finds
    /// no active button throws <see cref="ScriptFailure"/>.</summary>
    public void Play(long frame, GameRuntime runtime)
    {
        _clicked.Clear();
        var events = script.Events;
        while (_next < events.Count && events[_next].Frame <= frame)
            Apply(events[_next++], runtime);
    }

    private void Apply(ScriptEvent scripted, GameRuntime runtime)
    {
        switch (scripted.Verb)
        {
            case ScriptVerb.Key:
                runtime.Input.SetKey(scripted.Key, scripted.Down);
                break;
            case ScriptVerb.Pointer:
                var position = scripted.Position ?? _pointerPositions.GetValueOrDefault(scripted.PointerId);
                _pointerPositions[scripted.PointerId] = position;
                runtime.Input.PushPointer(new PointerEvent(scripted.PointerId, scripted.Phase, position));
                break;
            case ScriptVerb.Click:
                Click(scripted, runtime);
                break;
        }
    }

    private void Click(ScriptEvent scripted, GameRuntime runtime)
    {
        var objects = runtime.World.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var candidate = objects[i];
            if (candidate.Name != scripted.Target || !candidate.ActiveInHierarchy) continue;
            if (runtime.Ui.ClickButton(candidate))
            {
                _clicked.Add(scripted.Target);
                return;
            }
            throw new ScriptFailure(script.Source, scripted.Line, $"'{EchoText.Of(scripted.Target)}' has no active button to click");
        }
        throw new ScriptFailure(script.Source, scripted.Line, $"no active object named '{EchoText.Of(scripted.Target)}' to click");
    }
}
