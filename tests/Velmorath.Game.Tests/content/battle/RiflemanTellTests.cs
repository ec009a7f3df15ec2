using Velmorath.Engine;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Battle;

/// <summary>
/// What a soldier on the hill can read before a rifleman fires: the rifle raised and levelled at him, then a glint
/// at its muzzle, for long enough to answer; and what holding fire then spares him.
/// </summary>
public sealed class RiflemanTellTests
{
    /// <summary>The least warning a person can act on.</summary>
    private const float LeastTell = 0.5f;

    /// <summary>The least time the glint shows before the shot: a few frames, long enough to be seen.</summary>
    private const float LeastGlint = 0.1f;

    /// <summary>The sky over the posts: a soldier firing there stands up to fire and hits no one.</summary>
    private static readonly Vec2 Sky = new(640f, 40f);

    /// <summary>
    /// Every kind of rifleman, the ones rising from cover and the ones running in, regular or not: each of his shots
    /// comes at least half a second after he began to aim, and the glint showed at his muzzle just before it.
    /// </summary>
    [Fact]
    public void Every_riflemans_shot_comes_after_half_a_second_of_aim_and_a_glint()
    {
        var settings = new MemoryStoredSettings();
        // A soldier of the highest rank stands long enough under their fire for every kind to shoot a few times.
        settings.SetInt("PromotionLevel", 4);
        using var battle = PlayedBattle.StartOf(LevelType.HillShooter, 2, settings);
        battle.Run(PlayedBattle.Frame);
        var spawner = battle.Find("ShootEmptySpawner").Get<ShootEnemySpawner>()!;
        var watch = new ShotWatch(battle);
        // The nearest posts' riflemen, who run in, come only when every layer is open.
        for (var i = 0; i < 6; i++) spawner.SpawnShooter(9);

        battle.Hold(Sky, seconds: 30, watch.Look);

        var kinds = watch.Shots.GroupBy(s => s.Kind).ToDictionary(g => g.Key, g => g.ToList());
        Assert.True(kinds.ContainsKey("shooter2D") && kinds.ContainsKey("shooter3D"), $"Not every kind of rifleman fired: {string.Join(", ", kinds.Keys)}.");
        Assert.Contains(watch.Shots, s => s.Regular);
        Assert.All(watch.Shots, s =>
        {
            Assert.True(s.Aimed >= LeastTell, $"A {s.Kind} fired {s.Aimed:0.00} s after he began to aim.");
            Assert.True(s.Glinted >= LeastGlint, $"A {s.Kind}'s glint showed {s.Glinted:0.00} s before his shot.");
        });
    }

    /// <summary>
    /// A soldier who fires whenever no rifleman aims at him, and takes his finger off the moment one begins to, is
    /// never fired on: each rifleman, seeing him down, lowers his rifle unfired. The draws that make a rifleman fire
    /// whatever the soldier does are overruled, as those riflemen are told apart by their look.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    public void A_soldier_who_holds_fire_at_every_tell_is_never_fired_on(int level, int seed)
    {
        using var battle = PlayedBattle.StartOf(LevelType.HillShooter, level, PlayedBattle.OpenedUpTo(level), seed);
        var watch = new ShotWatch(battle);
        var soldier = battle.Soldier.Get<Health>()!;

        Assert.False(battle.PlayUntil(() =>
        {
            foreach (var rifleman in battle.LivingShooters.Select(s => s.Get<VillanCrouch>()!)) rifleman.RegularShooter = false;
            watch.Look();
            return watch.AnyAiming ? null : Sky;
        }, () => battle.PanelShown, maxSeconds: 45), "The battle ended before the watch did.");

        Assert.True(watch.Lowered >= 3, $"Only {watch.Lowered} riflemen began to aim at the soldier and lowered their rifles.");
        Assert.Empty(watch.Shots);
        Assert.Equal(0f, soldier.damageTaken);
    }

    /// <summary>The riflemen who fire whatever the soldier does are the ones in red turbans, and only they.</summary>
    [Fact]
    public void Every_rifleman_who_fires_regardless_wears_a_red_turban_and_no_other_does()
    {
        using var battle = PlayedBattle.StartOf(LevelType.HillShooter, 6, PlayedBattle.OpenedUpTo(6), seed: 2);
        var seen = new Dictionary<VillanCrouch, string>();

        battle.Run(40, () =>
        {
            foreach (var rifleman in battle.LivingShooters.Select(s => s.Get<VillanShooter>()).OfType<VillanShooter>().Where(r => !r.translate))
                seen[rifleman] = rifleman.Object.FindChild("head")!.Get<SpriteRenderer>()!.Sprite!.Key;
        });

        Assert.Contains(seen.Keys, r => r.RegularShooter);
        Assert.Contains(seen.Keys, r => !r.RegularShooter);
        Assert.All(seen, r => Assert.Equal(r.Key.RegularShooter, r.Value == "characters/rifleman-regular/head"));
    }

    /// <summary>
    /// Risen on his post, a rifleman of the farthest row is drawn at least 60 pixels tall on a 1280×720 screen, rifle
    /// and all, and shows at least 32 of them over his cover, enough to see his rifle come up; one of the row before
    /// shows more.
    /// </summary>
    [Fact]
    public void A_far_rifleman_stands_tall_enough_over_his_cover_to_be_read_and_a_nearer_one_taller()
    {
        using var battle = PlayedBattle.StartOf(LevelType.HillShooter, 4, PlayedBattle.OpenedUpTo(4));
        var rows = battle.Find("Shooters");
        VillanCrouch? OnPost(int row) => rows.GetChild(row).Transform.Children.Select(c => c.Object.Get<VillanCrouch>()!).FirstOrDefault(v => v.alive && !v.translate);
        Assert.True(battle.RunUntil(() => OnPost(1) is not null && OnPost(2) is not null, maxSeconds: 60), "The two far rows were never both manned.");
        battle.Run(0.5);

        var (far, farOverCover) = Heights(battle, OnPost(2)!);
        var (_, midOverCover) = Heights(battle, OnPost(1)!);

        Assert.True(far >= 60f, $"A rifleman of the farthest row is drawn {far:0} px tall.");
        Assert.True(farOverCover >= 32f, $"A rifleman of the farthest row shows {farOverCover:0} px over his cover.");
        Assert.True(midOverCover > farOverCover, $"A rifleman of the middle row shows {midOverCover:0} px over his cover, no more than one of the farthest ({farOverCover:0} px).");
    }

    /// <summary>Pixels from the foot to the top of <paramref name="rifleman"/>'s figure as drawn (his cover hides the foot of it), and from his cover's top to his figure's.</summary>
    private static (float Figure, float OverCover) Heights(PlayedBattle battle, VillanCrouch rifleman)
    {
        var cover = battle.Find("ShooterCovers").Transform.Children.MinBy(c => Vec3.Distance(c.Position, rifleman.Transform.Position))!.Object;
        var parts = rifleman.Object.GetAllInChildren<SpriteRenderer>(includeInactive: false);
        var top = parts.Max(r => ScreenEdge(battle, r, top: true));
        return (top - parts.Min(r => ScreenEdge(battle, r, top: false)), top - ScreenEdge(battle, cover.Get<SpriteRenderer>()!, top: true));
    }

    /// <summary>The highest (or lowest) point on screen of a sprite's quad, in pixels up from the screen's foot.</summary>
    private static float ScreenEdge(PlayedBattle battle, SpriteRenderer renderer, bool top)
    {
        var sprite = renderer.Sprite!;
        var (left, bottom) = (-sprite.Pivot.X * sprite.Size.X, -sprite.Pivot.Y * sprite.Size.Y);
        var corners = new[] { new Vec3(left, bottom, 0f), new Vec3(left + sprite.Size.X, bottom, 0f), new Vec3(left, bottom + sprite.Size.Y, 0f), new Vec3(left + sprite.Size.X, bottom + sprite.Size.Y, 0f) };
        var heights = corners.Select(c => battle.ScreenPointOf(renderer.Transform.TransformPoint(c)).Y);
        return top ? heights.Max() : heights.Min();
    }

    /// <summary>A record of each rifleman's shot: his kind, whether he fires regardless, and how long his aim and the glint had lasted.</summary>
    private sealed record Shot(string Kind, bool Regular, float Aimed, float Glinted, float At);

    /// <summary>Watches every rifleman on the hill after each frame: when he began to aim, his glint and his muzzle flash.</summary>
    private sealed class ShotWatch(PlayedBattle battle)
    {
        private readonly Dictionary<VillanShooter, Watched> _watched = [];

        public List<Shot> Shots { get; } = [];

        /// <summary>Aims that ended in the rifle lowered instead of a shot.</summary>
        public int Lowered { get; private set; }

        /// <summary>Whether a rifleman is aiming now.</summary>
        public bool AnyAiming => _watched.Any(w => w.Key.alive && w.Value.AimSince is not null);

        public void Look()
        {
            var now = battle.Now;
            foreach (var shooter in battle.Find("Shooters").Transform.Children.SelectMany(row => row.Children).Select(c => c.Object.Get<VillanShooter>()).OfType<VillanShooter>())
            {
                // A flash is lit in the template and put out as its rifleman starts: that is no shot.
                if (!_watched.TryGetValue(shooter, out var w)) _watched[shooter] = w = new Watched { Flashing = true };
                var animator = shooter.Object.Get<Animator>()!;
                var aiming = animator.GetBool("shoot") && shooter.alive;
                if (aiming && w.AimSince is null && !w.Fired) w.AimSince = now;
                if (!aiming)
                {
                    if (w.AimSince is not null && !w.Fired) Lowered++;
                    w.AimSince = null;
                    w.Fired = false;
                }
                var glinting = shooter.BulletStart.FindChild("glint") is { ActiveSelf: true };
                if (glinting) w.GlintSince ??= now;
                var flashing = shooter.flash!.Object.ActiveSelf;
                if (flashing && !w.Flashing)
                {
                    Shots.Add(new Shot(shooter.Object.Name, shooter.RegularShooter, now - (w.AimSince ?? now), now - (w.GlintSince ?? now), now));
                    w.Fired = true;
                }
                if (!glinting) w.GlintSince = null;
                w.Flashing = flashing;
            }
        }

        private sealed class Watched
        {
            public float? AimSince;
            public float? GlintSince;
            public bool Fired;
            public bool Flashing;
        }
    }
}
