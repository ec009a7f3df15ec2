/*
 * Checks how villagers behave in a battle: what shooting them costs, how one that reaches the exit
 * stops counting and is later removed, and how each gets its walk and voice. The tests about
 * warnings, victory and walks build a Village, which runs a battle with its wave controller, while
 * the removal and voice tests use a bare Battlefield. Village.Add puts in one villager and runs a
 * frame, and Village.Shoot deals one hit and returns the banner that hit caused. Game time moves
 * on only when a test or helper runs frames, so the order of those calls matters.
 */
using Velmorath.Engine;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Enemies;

public class VillagerTests
{
    private const string Warning = "Do not shoot vllagers!";

    /// <summary>The first assassin level with its wave controller running; villagers walk in the walking group towards an exit at the origin.</summary>
    private sealed class Village
    {
        public readonly BattleScene B = new(LevelType.AssasinLevel, 1, spawning: true);
        public readonly SceneObject Exit;

        public Village()
        {
            Exit = B.Rt.ActiveScene.Create("VillageExit");
            // A killed villager may drop a supply; a draw over a range of one never picks the dropping number.
            B.Manager.Add(new DropManager { dropOddsCount = 1 });
            // Past the level's opening line, which holds the plain banner for half a second.
            B.RunFor(0.6f);
        }

        public Villager Add(float x, float speed = 0f, int walks = 1, float hitPoints = 10f)
        {
            var template = Battlefield.Character("Villager", () => new Villager { target = Exit, speed = speed, numWalks = walks }, hitPoints);
            var obj = B.Rt.ActiveScene.Instantiate(template, new Vec3(x, 0f, 0f), Quaternion.Identity, B.Walkers);
            // One frame lets the villager start up, so its walk and speed are already drawn when
            // the caller reads them.
            B.Rt.Tick(0.02f);
            return obj.Get<Villager>()!;
        }

        /// <summary>A hit, then long enough for the next plain notice to show; what the banner said after the hit.</summary>
        public string Shoot(Villager villager)
        {
            // Emptied first, so that the text read after the hit comes from this hit and not from
            // an earlier warning.
            B.Notice.noticeText[0].Value = "";
            villager.health!.TakeDamage(1f);
            var shown = B.PlainBanner;
            B.RunFor(0.6f);
            return shown;
        }
    }

    [Fact]
    public void Five_hits_on_villagers_warn_each_time_and_the_sixth_loses_the_battle_without_a_warning()
    {
        var village = new Village();
        var walking = village.Add(x: 30f, speed: 1f);
        var frail = village.Add(x: 20f, hitPoints: 2f);
        var other = village.Add(x: 25f);

        // Two hits on one villager count two, and the one that kills the frail villager counts too.
        var warnings = new[] { walking, walking, frail, frail, other }.Select(village.Shoot).ToList();

        // ToList ran the five shots in order: two on the walking villager, two on the frail one (2
        // hit points, 1 lost per hit, so the second kills) and one on the other.
        Assert.Equal(Enumerable.Repeat(Warning, 5), warnings);
        Assert.False(frail.alive);
        Assert.False(village.B.End.endLevelFlag);
        // This villager has a speed of 1, so an unchanged position after a further second shows
        // that a villager that was hit stops walking.
        var hitAt = walking.Transform.Position;
        village.B.RunFor(1f);
        Assert.Equal(hitAt, walking.Transform.Position);

        // The sixth hit overall, though just the second on this villager: the count runs across
        // villagers. An empty banner shows that the loss comes without a warning.
        Assert.Equal("", village.Shoot(other));
        Assert.True(village.B.End.endLevelFlag);
        Assert.Equal((false, false), (village.B.End.victory, village.B.End.killPlayer));
    }

    [Fact]
    public void A_villager_that_has_passed_no_longer_counts_so_the_battle_is_won_while_it_walks_off()
    {
        var village = new Village();
        village.B.Spawn!.villagerCount = village.B.Spawn.TotalWalkers + 1;
        var villager = village.Add(x: 4f, speed: 1f);

        // One check interval passes while the villager is still short of the exit, so it holds the
        // victory back.
        village.B.RunFor(village.B.Spawn.spawnCheckTime);
        Assert.True(villager.alive);
        Assert.False(village.B.End.endLevelFlag);

        // Time for the villager to pass the exit at x = 0, plus one more interval so that a check
        // falls after the passing.
        village.B.RunFor(3f + village.B.Spawn.spawnCheckTime);
        Assert.False(villager.alive);
        Assert.True(village.B.End.endLevelFlag);
        Assert.True(village.B.End.victory);
        Assert.True(villager.Transform.Position.X < 0f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_passed_villager_is_removed_six_seconds_after_it_passed_unless_the_battle_has_ended(bool ended, bool removed)
    {
        const float frame = 0.1f;
        var field = new Battlefield();
        field.EndLevel.endLevelFlag = ended;
        var exit = field.Rt.ActiveScene.Create("VillageExit");
        var obj = field.Spawn(Battlefield.Character("Villager", () => new Villager { target = exit, speed = 1f }), new Vec3(3f, 0f, 0f));
        var villager = obj.Get<Villager>()!;
        // The five second limit ends the loop if the villager never passes; the assertion below
        // then fails instead of the test hanging.
        for (var t = 0f; villager.alive && t < 5f; t += frame) field.Rt.Tick(frame);
        Assert.False(villager.alive);

        // Two frames short of six seconds is 5.8 s after the passing; the three frames that follow
        // bring it to 6.1 s, so the removal must fall between the two checks.
        field.Rt.RunFor(6f - 2f * frame, frame);
        Assert.True(obj.Exists());
        field.Rt.RunFor(3f * frame, frame);
        Assert.Equal(removed, !obj.Exists());
        // A further 20 s shows that the villager of an ended battle stays for good and is not just
        // removed late.
        field.Rt.RunFor(20f, frame);
        Assert.Equal(removed, !obj.Exists());
    }

    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(3, new[] { 1, 2, 3 })]
    public void A_villager_walks_one_of_its_walks_the_second_and_third_slower_than_its_template(int walks, int[] expected)
    {
        var village = new Village();
        // With three equally likely walks, the chance that 40 villagers miss one of them is about
        // 3 × (2/3)^40, less than one in a million.
        var villagers = Enumerable.Range(0, 40).Select(i => village.Add(x: 10f + i, speed: 1.5f, walks: walks)).ToList();
        var speeds = new Dictionary<int, float> { [1] = 1.5f, [2] = 0.9f, [3] = 0.7f };

        // The walk's number is the end of the state's name: "runforward2" gives 2.
        var drawn = villagers.Select(v => int.Parse(v.Object.Get<Animator>()!.GetCurrentState(0).Name["runforward".Length..])).ToList();

        // Sorted because the draws come in random order while the comparison is by position.
        Assert.Equal(expected, drawn.Distinct().Order());
        Assert.All(villagers.Zip(drawn), p => Assert.Equal(speeds[p.Second], p.First.speed));
    }

    [Fact]
    public void Villagers_start_their_walk_at_different_points_and_with_their_own_voice()
    {
        var field = new Battlefield();
        var exit = field.Rt.ActiveScene.Create("VillageExit");
        var villagers = Enumerable.Range(0, 6)
            .Select(i => field.Spawn(Battlefield.Character("Villager", () => new Villager { target = exit }), new Vec3(10f, 0f, i)).Get<Villager>()!)
            .ToList();

        field.Rt.Tick(0.02f);

        var walks = villagers.Select(v => v.Object.Get<Animator>()!.GetCurrentState(0)).ToList();
        Assert.All(walks, w => Assert.Equal("runforward1", w.Name));
        // Two differing start points are enough; asking for six distinct ones would demand more
        // than a random draw promises.
        Assert.True(walks.Select(w => w.NormalizedTime).Distinct().Count() > 1);
        Assert.All(villagers, v => Assert.InRange(v.soundPitch, 0.8f, 1.2f));
        Assert.True(villagers.Select(v => v.soundPitch).Distinct().Count() > 1);
    }
}
