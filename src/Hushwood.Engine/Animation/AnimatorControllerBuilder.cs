/*
 * Gathers parameters, states and transitions by name, then turns the names into array indices when
 * Build makes an AnimatorController. Duplicate declarations and transitions without any test are
 * refused as they are added, while names a transition refers to wait for Build, so it may be
 * written before the states and parameters it mentions. Order of declaration carries through to
 * playback: Animator takes the first transition that holds, and its value slots follow the
 * parameter list.
 */
namespace Hushwood.Engine.Animation;

/// <summary>
/// Writes a state machine in code:
/// <code>
/// new AnimatorControllerBuilder()
///     .Trigger("jump")
///     .State("Run", run).State("Jump", jump)
///     .Transition("Run", "Jump", t => t.WhenTrigger("jump"))
///     .Transition("Jump", "Run", t => t.AfterExitTime(1f))
///     .Build();
/// </code>
/// The first state added is the default unless <see cref="DefaultState"/> says otherwise. Names are
/// checked when the controller is built.
/// </summary>
public sealed class AnimatorControllerBuilder
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<(string Name, AnimationClip? Clip)> _states = new();
    /// <summary>
    /// A null From marks a transition from any state. The rule object is kept as is, and its
    /// conditions are read only in Build.
    /// </summary>
    private readonly List<(string? From, string To, TransitionBuilder Rule)> _transitions = new();
    private string? _defaultState;

    public AnimatorControllerBuilder Trigger(string name) => Parameter(name, AnimatorParameterKind.Trigger, 0f);

    public AnimatorControllerBuilder Bool(string name, bool initial = false) => Parameter(name, AnimatorParameterKind.Bool, initial ? 1f : 0f);

    public AnimatorControllerBuilder Int(string name, int initial = 0) => Parameter(name, AnimatorParameterKind.Int, initial);

    public AnimatorControllerBuilder Float(string name, float initial = 0f) => Parameter(name, AnimatorParameterKind.Float, initial);

    /// <summary>A state playing <paramref name="clip"/>; null for a state that holds whatever pose it finds.</summary>
    public AnimatorControllerBuilder State(string name, AnimationClip? clip = null)
    {
        // Unique names let StateIndex stop at its first match, and the controller's name
        // dictionary would throw on a repeated key.
        if (_states.Exists(s => s.Name == name)) throw new ArgumentException($"state '{name}' is declared twice", nameof(name));
        _states.Add((name, clip));
        return this;
    }

    public AnimatorControllerBuilder DefaultState(string name)
    {
        _defaultState = name;
        return this;
    }

    public AnimatorControllerBuilder Transition(string from, string to, Action<TransitionBuilder> rule) => AddTransition(from, to, rule);

    /// <summary>A transition checked from whatever state is current, before that state's own.</summary>
    public AnimatorControllerBuilder TransitionFromAny(string to, Action<TransitionBuilder> rule) => AddTransition(null, to, rule);

    public AnimatorController Build()
    {
        if (_states.Count == 0) throw new InvalidOperationException("a controller needs at least one state");
        // Each Build makes new state objects, so a second call does not add transitions to the
        // lists of an earlier controller. Order is kept, so a StateIndex result also indexes this
        // array.
        var states = _states.ConvertAll(static s => new AnimatorState(s.Name, s.Clip)).ToArray();
        var anyState = new List<AnimatorTransition>();
        foreach (var (from, to, rule) in _transitions)
        {
            var transition = new AnimatorTransition(StateIndex(to), Conditions(rule, from ?? "any state", to), rule.ExitTime, rule.AllowSelf);
            if (from is null) anyState.Add(transition);
            else states[StateIndex(from)].TransitionList.Add(transition);
        }
        var defaultState = _defaultState is null ? 0 : StateIndex(_defaultState);
        return new AnimatorController(_parameters.ToArray(), states, anyState.ToArray(), defaultState);
    }

    private AnimatorControllerBuilder Parameter(string name, AnimatorParameterKind kind, float initial)
    {
        if (_parameters.Exists(p => p.Name == name)) throw new ArgumentException($"parameter '{name}' is declared twice", nameof(name));
        _parameters.Add(new AnimatorParameter(name, kind, initial));
        return this;
    }

    private AnimatorControllerBuilder AddTransition(string? from, string to, Action<TransitionBuilder> rule)
    {
        var builder = new TransitionBuilder();
        rule(builder);
        // Animator treats an empty condition list without an exit time as holding, so such a rule
        // is refused here. AllowSelf alone does not count as a test.
        if (builder.Conditions.Count == 0 && builder.ExitTime is null)
            throw new ArgumentException($"the transition to '{to}' has neither a condition nor an exit time, so it would fire every frame", nameof(rule));
        _transitions.Add((from, to, builder));
        return this;
    }

    private int StateIndex(string name)
    {
        var index = _states.FindIndex(s => s.Name == name);
        return index >= 0 ? index : throw new InvalidOperationException($"no state named '{name}'");
    }

    private TransitionCondition[] Conditions(TransitionBuilder rule, string from, string to)
    {
        var conditions = new TransitionCondition[rule.Conditions.Count];
        for (var i = 0; i < conditions.Length; i++)
        {
            var (name, mode, threshold) = rule.Conditions[i];
            // This index is also the slot in Animator's value array, because setting a controller
            // empties the table and adds parameters in this order. With Trigger("jump") then
            // Int("lane"), a test of "lane" gets 1 and reads the second value.
            var index = _parameters.FindIndex(p => p.Name == name);
            if (index < 0) throw new InvalidOperationException($"transition {from} -> {to} tests undeclared parameter '{name}'");
            if (!Fits(_parameters[index].Kind, mode)) throw new InvalidOperationException($"transition {from} -> {to} cannot test {_parameters[index].Kind} parameter '{name}' with {mode}");
            conditions[i] = new TransitionCondition(index, mode, threshold);
        }
        return conditions;
    }

    /// <summary>
    /// Decides which tests suit a kind; the last arm covers Greater and Less. A Float tested with
    /// Equal gives false, so Build throws, while Int accepts all four comparisons.
    /// </summary>
    private static bool Fits(AnimatorParameterKind kind, ConditionMode mode) => mode switch
    {
        ConditionMode.IsSet => kind is AnimatorParameterKind.Trigger or AnimatorParameterKind.Bool,
        ConditionMode.IsClear => kind is AnimatorParameterKind.Bool,
        ConditionMode.Equal or ConditionMode.NotEqual => kind is AnimatorParameterKind.Int,
        _ => kind is AnimatorParameterKind.Int or AnimatorParameterKind.Float,
    };
}
