namespace Hushwood.Engine.Animation;

public enum ConditionMode
{
    /// <summary>A trigger is set, or a bool is true.</summary>
    IsSet,
    /// <summary>A bool is false.</summary>
    IsClear,
    Equal,
    NotEqual,
    Greater,
    Less,
}
