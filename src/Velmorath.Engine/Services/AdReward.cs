namespace Velmorath.Engine;

/// <summary>The reward a rewarded ad grants, as configured with the mediation service.</summary>
public readonly record struct AdReward(string Label, int Amount);
