namespace Hushwood.Engine.Animation;

/// <summary>
/// A state machine shared by every animator that uses it: declared parameters, states with clips,
/// transitions out of each state and transitions from any state (checked first). Made with
/// <see cref="AnimatorControllerBuilder"/>.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _stateIndex = new(StringComparer.Ordinal);

    internal AnimatorController(AnimatorParameter[] parameters, AnimatorState[] states, AnimatorTransition[] anyState, int defaultState)
    {
        Parameters = parameters;
        StateArray = states;
        AnyStateArray = anyState;
        DefaultState = defaultState;
        for (var i = 0; i < parameters.Length; i++) _parameterIndex.Add(parameters[i].Name, i);
        for (var i = 0; i < states.Length; i++) _stateIndex.Add(states[i].Name, i);
    }

    public IReadOnlyList<AnimatorParameter> Parameters { get; }

    // Walked every frame: arrays, so no enumerator is boxed.
    internal AnimatorState[] StateArray { get; }

    internal AnimatorTransition[] AnyStateArray { get; }

    /// <summary>Index of the state an animator enters first.</summary>
    public int DefaultState { get; }

    /// <summary>Index of the named state, or -1.</summary>
    public int IndexOfState(string name) => _stateIndex.TryGetValue(name, out var index) ? index : -1;
}
