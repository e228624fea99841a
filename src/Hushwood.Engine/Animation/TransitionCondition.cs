namespace Hushwood.Engine.Animation;

/// <summary>One test of a transition on the controller's parameter at <see cref="Parameter"/>.</summary>
public readonly record struct TransitionCondition(int Parameter, ConditionMode Mode, float Threshold);
