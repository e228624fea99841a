namespace Hushwood.Engine.Animation;

/// <summary>A parameter a controller declares, with its value when an animator takes the controller (bools and triggers: nonzero is true).</summary>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterKind Kind, float Default);
