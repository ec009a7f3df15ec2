using Velmorath.Engine;
using Velmorath.Game.Core;

namespace Velmorath.Game.Players;

/// <summary>
/// While the grenade launcher is in hand, marks under the pointer where a grenade thrown there would burst, in
/// the warning colour when that burst would cost the fort. Hidden with any other weapon, over the controls,
/// while the battle takes no aim and once it is over.
/// </summary>
public sealed class GrenadeMark : Behaviour
{
    /// <summary>The soldier's grenade launcher, whose throw the mark follows; set in the scene.</summary>
    public CannonShooter launcher = null!;

    /// <summary>The mark's picture, on a child so the mark keeps looking while it is hidden; set in the scene.</summary>
    public SpriteRenderer mark = null!;

    public Color safeColor = Color.White;
    public Color hurtColor = Color.White;

    private SceneObject? fort;

    /// <summary>Whether the burst now marked would cost the fort.</summary>
    public bool HurtsFort { get; private set; }

    protected override void Start()
    {
        fort = Scene.Find("FortCollider");
        mark.Enabled = false;
    }

    // After the frame, so the mark follows the soldier's hand where this frame's aim has turned it.
    protected override void LateUpdate()
    {
        mark.Enabled = FindBurst(out var burst);
        if (!mark.Enabled) return;
        Transform.Position = burst;
        HurtsFort = fort.Exists() && CannonProjectile.FortDamage(burst.X, fort!.Transform.Position.X) > 0f;
        mark.Color = HurtsFort ? hurtColor : safeColor;
    }

    private bool FindBurst(out Vec3 burst)
    {
        burst = default;
        var input = GameManager.Instance.InputController;
        if (UIManager.Instance.gun != GunType.grenade || !input.Enabled || !BattleEnd.BattleOn) return false;
        var pointer = Input.PointerPosition;
        // A touch on a control throws nothing.
        if (!input.AimAt(pointer.X, pointer.Y, out var hit) || hit.Collider.Object.Tag == "NotShoot") return false;
        return launcher.FlightTowards(hit.Point).FindBurst(Physics, launcher.Object.Layer, out burst);
    }
}
