namespace Velmorath.Engine;

/// <summary>The game's own resources, loaded by path. (Being filled in.)</summary>
public sealed class Resources
{
    internal Resources(Runtime runtime, IResourceSource? source)
    {
        _ = runtime;
        _ = source;
    }
}
