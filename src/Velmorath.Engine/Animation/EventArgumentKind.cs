namespace Velmorath.Engine;

/// <summary>The argument an animation event passes to its method.</summary>
public enum EventArgumentKind
{
    None,
    Int,
    Float,
    String,
}
