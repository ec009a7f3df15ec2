using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>A short flash at a muzzle, hidden again after <see cref="flashTime"/> seconds.</summary>
public sealed class muzzleFlash : Behaviour
{
    public float flashTime = 0.1f;

    internal Vec3 startScale;

    public void flash()
    {
    }

    protected override void Start()
    {
    }
}
