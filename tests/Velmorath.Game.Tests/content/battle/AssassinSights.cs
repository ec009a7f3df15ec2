using Velmorath.Engine;

namespace Velmorath.Game.Tests.Battle;

/// <summary>What a careful soldier sees of the assassin hunt's road: who walks on it, and where a touch on an assassin would shoot him cleanly.</summary>
internal static class AssassinSights
{
    /// <summary>Half the player's bullet's box on each axis: a villager's box grown by it is where the bullet would touch him.</summary>
    private static readonly Vec3 BulletHalf = new(0.06f, 0.06f, 0.15f);

    public static IEnumerable<SceneObject> Walkers(PlayedBattle battle) => battle.Find("Walkers").Transform.Children.Select(c => c.Object);

    public static IEnumerable<SceneObject> Villagers(PlayedBattle battle) => Walkers(battle).Where(w => w.Get<Villager>() is not null);

    /// <summary>The living assassins, nearest the commander first.</summary>
    public static IEnumerable<SceneObject> Assassins(PlayedBattle battle) =>
        Walkers(battle).Where(w => w.Get<VillanAssasin>() is not null && w.Get<Human>()!.alive).OrderBy(a => a.Transform.Position.X);

    /// <summary>Right of the wall and inside the screen: where a soldier picks out whom to shoot.</summary>
    public static bool InView(Vec2 p) => p.X > 300f && p.X < PlayedBattle.ScreenSize.X - 40f && p.Y > 0f;

    /// <summary>
    /// A screen point on <paramref name="assassin"/> whose aim ray meets him (or an assassin in front of him) first, and
    /// where the bullet from the soldier's muzzle to the point it meets crosses no villager; null when there is none.
    /// Points are tried from his feet to his head.
    /// </summary>
    public static Vec2? ClearShot(PlayedBattle battle, SceneObject assassin)
    {
        var box = assassin.Get<BoxCollider>()!.Bounds;
        var villagers = Villagers(battle).Select(v => v.Get<BoxCollider>()!.Bounds).ToList();
        var muzzle = battle.Soldier.FindChild("SimpleGun")!.FindChild("muzzle")!.Transform.Position;
        for (var i = 1; i <= 9; i++)
        {
            var screen = battle.ScreenPointOf(box.Center + new Vec3(0f, box.Extents.Y * (i / 5f - 1f), 0f));
            var from = battle.Camera.ScreenToWorld(new Vec3(screen.X, screen.Y, 0f));
            if (!battle.Runtime.Physics.Raycast(new Vec3(from.X, from.Y, -20f), Vec3.UnitZ, out var hit) || hit.Collider.Object.Get<VillanAssasin>() is null) continue;
            if (villagers.All(v => !Crosses(muzzle, hit.Point, v.Min - BulletHalf, v.Max + BulletHalf))) return screen;
        }
        return null;
    }

    /// <summary>Whether the segment from <paramref name="from"/> to <paramref name="to"/> passes through the box.</summary>
    private static bool Crosses(Vec3 from, Vec3 to, Vec3 min, Vec3 max)
    {
        var (enter, exit) = (0f, 1f);
        var d = to - from;
        for (var axis = 0; axis < 3; axis++)
        {
            var (o, s, lo, hi) = axis switch { 0 => (from.X, d.X, min.X, max.X), 1 => (from.Y, d.Y, min.Y, max.Y), _ => (from.Z, d.Z, min.Z, max.Z) };
            if (MathF.Abs(s) < 1e-6f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            var (t0, t1) = ((lo - o) / s, (hi - o) / s);
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            exit = MathF.Min(exit, t1);
            if (enter > exit) return false;
        }
        return true;
    }
}
