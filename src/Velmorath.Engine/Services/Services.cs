namespace Velmorath.Engine;

/// <summary>The outside services a host plugs in. (Being filled in.)</summary>
public sealed class Services
{
}
