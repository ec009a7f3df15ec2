using Velmorath.Content;
using Velmorath.Engine;
using Velmorath.Game.Tests.Battle;
using Velmorath.Game.Tests.Replays;

namespace Velmorath.Game.Tests.Report;

/// <summary>The battle's report: its figures against what the battle showed, and a playback's against the battle's.</summary>
public sealed class BattleReportTests
{
    /// <summary>
    /// The comrades hold their fire, so every shot, hit and kill is the soldier's: the test counts the shots leaving the
    /// muzzle and the blows landing on living walkers frame by frame, and uses one aid pack on a hurt soldier.
    /// </summary>
    [Fact]
    public void The_report_of_a_scripted_battle_counts_its_shots_hits_kills_and_aid()
    {
        using var battle = PlayedBattle.StartWith(2, ("HumanAidLevel", 1), ("HumanAid", 2));
        battle.Find("AISoldier2DManager").Get<AIManager>()!.Hold = true;
        var shots = new HashSet<SceneObject>();
        var before = new Dictionary<Destructable, float>();
        var damage = 0f;
        var hitDamage = 0f;
        bool observe()
        {
            foreach (var shot in battle.Shots()) shots.Add(shot);
            if (battle.Shots().FirstOrDefault()?.Get<Projectile>() is { } p) damage = p.damage;
            foreach (var (walker, taken) in before) hitDamage += walker.damageTaken - taken;
            before.Clear();
            foreach (var walker in battle.LivingWalkers.Select(w => w.Get<Destructable>()!).Where(d => d.IsAlive)) before[walker] = walker.damageTaken;
            return false;
        }

        Assert.True(battle.ShootWalkersUntil(() => observe() || battle.Kills >= 2, maxSeconds: 60), "Two walkers did not fall.");
        var health = HealthManager.Instance.playerHealth;
        health.health.TakeDamage(3f);
        battle.Run(0.5);
        var aidFrom = BattleReport.Instance.Length;
        battle.TapKey(Key.Q);
        var aidTo = BattleReport.Instance.Length;
        Assert.True(battle.ShootWalkersUntil(() => observe() || battle.Kills >= 4, maxSeconds: 60), "Four walkers did not fall.");
        battle.Run(1.5, () => observe());

        var report = BattleReport.Instance;
        var gun = report.Weapon(GunType.gun);
        Assert.True(damage > 0f && shots.Count > 4, $"{shots.Count} shots seen.");
        Assert.Equal(shots.Count, gun.Shots);
        Assert.Equal((int)MathF.Round(hitDamage / damage), gun.Hits);
        Assert.Equal(battle.Kills, gun.Kills);
        Assert.Equal(battle.Kills, report.Kills(EnemyKind.Walker));
        Assert.Equal(gun.Hits * 100 / gun.Shots, report.Accuracy);
        Assert.All(new[] { GunType.shotGun, GunType.doubleGun, GunType.grenade }, g => Assert.Equal(0, report.Weapon(g).Shots));

        // One step of the score per kill, up to the score shown.
        Assert.Equal(Enumerable.Range(0, battle.Kills + 1), report.ScoreSteps.Select(s => s.Score));
        var aid = Assert.Single(report.Marks);
        Assert.Equal(ReportMark.Kind.SoldierAid, aid.What);
        Assert.InRange(aid.Time, aidFrom, aidTo);
        // The bar's dip before the aid and its rise at it are both in the samples.
        var dip = report.Health.Last(h => h.Time < aid.Time).Soldier;
        Assert.True(dip < 1f, "The hurt soldier was not sampled.");
        Assert.Contains(report.Health, h => h.Time >= aid.Time && h.Soldier > dip);
        Assert.Equal(1, InventoryManager.Instance.HumanAid);
    }

    [Fact]
    public void A_playback_shows_the_report_the_battle_showed()
    {
        var saved = new List<Replay>();
        string played;
        using (var battle = PlayedBattle.StartOf(InterLevelManager.LevelType.BorderLevel, 2, PlayedBattle.OpenedUpTo(2), seed: 7,
                   beforeLoad: rt => _ = new BattleRecorder(rt, ReplayBuild.Id, saved.Add)))
        {
            Assert.True(battle.WinTheBattle(), "The battle was not won.");
            played = Digest(BattleReport.Instance);
            Assert.True(BattleReport.Instance.Kills(EnemyKind.Walker) > 0 && BattleReport.Instance.Won, played);
        }

        var replay = Assert.Single(saved);
        ReplayRuns.PlayedBack(replay);
        Assert.Equal(played, Digest(BattleReport.Instance));
    }

    /// <summary>Every figure of the report, the samples and marks with their times, as one text.</summary>
    private static string Digest(BattleReport report)
    {
        var guns = Enum.GetValues<GunType>().Select(g => report.Weapon(g)).Select(w => $"{w.Shots}/{w.Hits}/{w.Kills}");
        var kinds = Enum.GetValues<EnemyKind>().Select(report.Kills);
        return string.Join("\n",
            $"length {report.Length} won {report.Won} accuracy {report.Accuracy}",
            "guns " + string.Join(" ", guns), "kills " + string.Join(" ", kinds),
            $"grenades {report.GrenadeHitsOnEnemies} {report.GrenadeHitsOnVillagers} {report.GrenadeHitsOnFort}",
            $"crates {report.CratesDropped} {report.CratesCollected} villagers {report.VillagersHit}",
            $"best {report.BestBefore} -> {report.BestAfter}",
            "health " + string.Join(" ", report.Health), "score " + string.Join(" ", report.ScoreSteps), "marks " + string.Join(" ", report.Marks));
    }
}
