using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>Supply packages left by killed enemies. So far only the request the death sequence makes.</summary>
public sealed class DropManager : Behaviour
{
    public enum DropType
    {
        shotGun = 0,
        doubleGun = 1,
        grenade = 2,
        humanAid = 3,
        fortAid = 4,
        NoDrop = 5,
    }

    private static DropManager? instance;

    public static DropManager Instance => instance ?? throw new InvalidOperationException("No DropManager has been created.");

    public void DropPackage(Vec3 position)
    {
        // Packages arrive with supply drops; until then no death leaves one.
    }

    protected override void Awake() => instance = this;
}
