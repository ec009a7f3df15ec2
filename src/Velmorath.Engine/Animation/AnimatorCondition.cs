namespace Velmorath.Engine;

/// <summary>One test a transition makes of a parameter.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold)
{
    internal int ParameterIndex { get; init; }

    internal bool ReadsFloat { get; init; }

    internal bool IsTrigger { get; init; }
}
