using Velmorath.Engine;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Battle;

/// <summary>Hill battles of the real content: riflemen rising on their posts, shot, shooting back, blown up; the grenadier's grenades on the wall.</summary>
public class HillBattleTests
{
    [Fact]
    public void A_hill_level_is_won_by_touching_the_riflemen_as_they_rise()
    {
        using var battle = PlayedBattle.StartOf(LevelType.HillShooter, 1);
        DismissBriefing(battle);

        Assert.True(battle.ShootEnemiesUntil(() => battle.PanelShown, maxSeconds: 240), "The battle did not end.");
        battle.AssertPanel("VICTORY");
    }

    /// <summary>
    /// A new soldier who takes a second to answer each rifleman once he is up still wins, from the first levels to the
    /// sixth's two rows and six riflemen at once: every post's rifleman can be touched and falls, and their fire,
    /// meanwhile, does not bring him down first.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(6)]
    public void A_hill_level_is_won_by_a_soldier_who_answers_each_rifleman_a_second_after_he_stands(int level)
    {
        using var battle = PlayedBattle.StartOf(LevelType.HillShooter, level);
        var upSince = new Dictionary<VillanCrouch, float>();
        Vec2? slowFinger()
        {
            foreach (var r in Riflemen(battle).Where(OnPost)) upSince.TryAdd(r, battle.Now);
            var target = upSince.Where(u => u.Key.alive && battle.Now - u.Value >= 1f).OrderBy(u => u.Value).Select(u => u.Key).FirstOrDefault();
            return target is null ? null : battle.ScreenPointOf(PlayedBattle.BodyOf(target.Object));
        }

        Assert.True(battle.PlayUntil(slowFinger, () => battle.PanelShown, maxSeconds: 400), "The battle did not end.");
        battle.AssertPanel("VICTORY");
    }

    /// <summary>
    /// Riflemen on their posts fire while the soldier stands up to fire and hold off while he crouches. The draws
    /// that make a rifleman fire whatever the soldier does are overruled, so every rifleman waits for him.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_riflemans_shots_lower_the_soldiers_bar_only_while_he_stands_to_fire(bool firing)
    {
        using var battle = PlayedBattle.StartOf(LevelType.HillShooter, 2);
        void waitForHim() { foreach (var r in Riflemen(battle)) r.RegularShooter = false; }
        Assert.True(battle.RunUntil(() => { waitForHim(); return Riflemen(battle).Count(OnPost) >= 2; }, maxSeconds: 30), "No riflemen stood on their posts.");
        var soldier = battle.Soldier.Get<Health>()!;
        var before = soldier.HitPointsRemaining;

        // Into the sky over the posts: he stands and fires, hitting no one.
        if (firing) battle.Hold(new Vec2(640f, 40f), seconds: 8, waitForHim);
        else battle.Run(8, waitForHim);

        Assert.Equal(firing, soldier.HitPointsRemaining < before);
    }

    [Fact]
    public void A_grenade_on_a_row_kills_the_riflemen_within_its_reach_on_that_row_and_none_on_the_others()
    {
        var settings = new MemoryStoredSettings();
        settings.SetInt("GrenadeLevel", 1);
        settings.SetInt("GrenadeAmmo", 5);
        using var battle = PlayedBattle.StartOf(LevelType.HillShooter, 4, settings);
        var rows = battle.Find("Shooters");
        Assert.True(battle.RunUntil(() => OnPostIn(rows.GetChild(1)).Any() && OnPostIn(rows.GetChild(2)).Any(), maxSeconds: 60), "The two far rows were never both manned.");
        var target = OnPostIn(rows.GetChild(1)).First();
        var farRow = OnPostIn(rows.GetChild(2)).ToList();
        battle.TapKey(Key.Alpha4);

        var landedAt = battle.ThrowGrenadeAt(target.Object);

        var blast = landedAt - new Vec3(0f, 0.5f, 0f);
        var reached = rows.GetChild(1).Transform.Children.Select(c => c.Object)
            .Where(r => MathF.Abs(r.Transform.Position.X - blast.X) <= 0.7f && MathF.Abs(r.Transform.Position.Y - blast.Y) <= 0.35f).ToList();
        Assert.True(reached.Contains(target.Object), $"The grenade came down at {landedAt}, out of reach of the rifleman it was thrown at, at {target.Transform.Position}.");
        Assert.All(reached, r => Assert.False(r.Get<Human>()!.alive, $"{r.Name} at {r.Transform.Position} outlived a blast at {blast}."));
        Assert.All(farRow, r => Assert.True(r.alive, $"A rifleman of the far row at {r.Transform.Position} fell to a blast at {blast} on the row before it."));
    }

    [Fact]
    public void The_grenadiers_grenade_bursts_on_the_wall_and_lowers_the_fort()
    {
        using var battle = PlayedBattle.StartOf(LevelType.HillShooter, 2);
        // The spawner lays out its posts before the battle's first frame.
        battle.Run(PlayedBattle.Frame);
        var spawner = battle.Find("ShootEmptySpawner").Get<ShootEnemySpawner>()!;
        spawner.specialVilllanunLocked = true;
        spawner.spawnSpecial();
        var fort = battle.Fort;
        var before = fort.HitPointsRemaining;

        GrenadeProjectile? grenade = null;
        var burstAt = Vec3.Zero;
        Assert.True(battle.RunUntil(() =>
        {
            grenade ??= battle.EnemyGrenade;
            if (grenade is { Object.IsDestroyed: false }) burstAt = grenade.Transform.Position;
            return grenade is { Object.IsDestroyed: true };
        }, maxSeconds: 12), grenade is null ? "The grenadier threw nothing." : $"His grenade never burst; it is at {grenade.Transform.Position}.");

        Assert.Equal(before - 6f, fort.HitPointsRemaining);
        var wall = battle.Find("FortCollider").Get<BoxCollider>()!.Bounds;
        Assert.True(burstAt.X < wall.Max.X + 0.5f && burstAt.Y < wall.Max.Y + 1f, $"The grenade burst at {burstAt}, away from the wall ({wall.Min}..{wall.Max}).");
    }

    /// <summary>Level 1 of every type briefs the player two seconds in; the battle waits for his tap.</summary>
    private static void DismissBriefing(PlayedBattle battle)
    {
        Assert.True(battle.RunUntil(() => battle.Find("IntroPanel").ActiveInHierarchy, maxSeconds: 3), "No briefing came up.");
        battle.Tap("StartButton");
    }

    private static IEnumerable<VillanCrouch> Riflemen(PlayedBattle battle) => battle.LivingShooters.Select(s => s.Get<VillanCrouch>()!);

    private static bool OnPost(VillanCrouch rifleman) => !rifleman.translate;

    private static IEnumerable<VillanCrouch> OnPostIn(SceneObject row) =>
        row.Transform.Children.Select(c => c.Object.Get<VillanCrouch>()!).Where(v => v.alive && OnPost(v));
}
