namespace Velmorath.Engine;

/// <summary>An event of a clip that no behaviour on the animator's object can receive. The path runs from the searched root, "Root/Enemy".</summary>
public sealed record UnresolvedAnimationEvent(string ObjectPath, string ClipName, string EventName);
