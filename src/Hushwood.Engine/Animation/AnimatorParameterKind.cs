namespace Hushwood.Engine.Animation;

public enum AnimatorParameterKind
{
    /// <summary>A bool that stays set until a transition whose conditions name it fires.</summary>
    Trigger,
    Bool,
    Int,
    Float,
}
