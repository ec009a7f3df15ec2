namespace Velmorath.Engine;

/// <summary>A received push message.</summary>
public readonly record struct PushMessage(string From);
