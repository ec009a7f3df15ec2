namespace Velmorath.Engine;

/// <summary>Why the mediation service could not start, load or show.</summary>
public readonly record struct AdError(int Code, string Message);
