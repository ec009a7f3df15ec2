namespace Velmorath.Engine;

/// <summary>What the mediation service says about an ad it loaded or showed.</summary>
public readonly record struct AdInfo(string UnitId, string Network);
