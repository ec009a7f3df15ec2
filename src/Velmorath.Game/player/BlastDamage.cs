using Velmorath.Engine;
using Velmorath.Game.Core;

namespace Velmorath.Game.Players;

/// <summary>What a blast does to the enemies of a group: every one within its reach takes the damage through its first collider.</summary>
internal static class BlastDamage
{
    private const float Damage = 10f;

    /// <summary>The group of shooters on row <paramref name="index"/> (0 nearest), if the scene has it.</summary>
    public static SceneObject? ShooterRow(SceneObject? shooters, int index) =>
        shooters is { } s && index < s.ChildCount ? s.GetChild(index) : null;

    /// <summary>Each child of <paramref name="group"/> within <paramref name="reach"/> in x and <paramref name="height"/> in y of the blast.</summary>
    public static void DamageWithin(SceneObject? group, Vec3 blast, float reach, float height, Shooter? by = null, int shot = 0)
    {
        if (group is null || !BattleEnd.BattleOn) return;
        for (var i = 0; i < group.ChildCount; i++)
        {
            var c = group.GetChild(i).Transform.Position;
            if (MathF.Abs(c.X - blast.X) > reach || MathF.Abs(c.Y - blast.Y) > height) continue;
            if (group.GetChild(i).GetInChildren<Collider>()?.Object.Get<Destructable>() is { } target) Shooter.Damage(by, shot, target, Damage);
        }
    }
}
