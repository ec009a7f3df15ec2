namespace Velmorath.Engine;

/// <summary>Advances every animator once per frame. (Being filled in.)</summary>
public sealed class AnimationSystem
{
    private readonly Runtime _runtime;

    internal AnimationSystem(Runtime runtime) => _runtime = runtime;

    internal void Update(float dt)
    {
        _ = _runtime;
        _ = dt;
    }
}
