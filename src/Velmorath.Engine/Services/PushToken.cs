namespace Velmorath.Engine;

/// <summary>A push registration token. It prints as a placeholder, so writing it into a log line cannot leak it.</summary>
public readonly record struct PushToken(string Value)
{
    public override string ToString() => "PushToken(hidden)";
}
