using Velmorath.Engine;

namespace Velmorath.Game.Players;

/// <summary>A short flash at a muzzle, hidden again after <see cref="flashTime"/> seconds.</summary>
public sealed class muzzleFlash : Behaviour
{
    public float flashTime = 0.1f;

    internal Vec3 startScale;

    public void flash()
    {
        // A little size jitter keeps a burst of shots from looking stamped.
        Transform.LocalScale = startScale * Rand.Range(0.7f, 1f);
        Object.SetActive(true);
        Invoke(stopFlash, flashTime);
    }

    protected override void Start()
    {
        stopFlash();
        startScale = Transform.LocalScale;
    }

    private void stopFlash() => Object.SetActive(false);
}
