namespace Velmorath.Engine;

public enum AnimatorParameterType
{
    Bool,
    Int,
    Float,

    /// <summary>A bool that a transition resets when it fires on it.</summary>
    Trigger,
}
