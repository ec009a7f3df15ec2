/*
 * Checks when SpawnManager sends its next characters, when an unlock holds them back and when the
 * battle counts as won. Each test builds a Field, kills or adds characters between ticks, calls
 * NextTick and reads the counts. NextTick runs one check interval, then Sync puts as many
 * characters on the field as the manager has newly counted, so a kill must come before the tick it
 * is to affect. Random wave sizes are met with ranges and bounded loops.
 */
using Velmorath.Engine;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Spawning;

public class SpawnManagerTests
{
    /// <summary>
    /// A battle whose spawners have no lanes or posts: the field stands in for them, putting on the
    /// field as many living characters as the wave controller counted as sent.
    /// </summary>
    private sealed class Field
    {
        public readonly BattleScene B;
        private readonly SceneObject _group;
        /// <summary>
        /// Counts just what Sync has added, the dead included. A character that a test adds itself
        /// through AddCharacter is not in it, so Sync still follows Sent.
        /// </summary>
        private int _onField;

        public Field(LevelType type, int level, params (string Key, int Value)[] stored)
        {
            B = new BattleScene(type, level, spawning: true, stored: stored);
            // Hill shooters stand on the farthest layer; everything else walks.
            _group = type == LevelType.HillShooter ? B.Shooters.GetChild(2) : B.Walkers;
            // The first characters are counted as sent while the scene is built, so they have to
            // be put on the field before a test looks.
            Sync();
        }

        public SpawnManager Spawn => B.Spawn!;

        public int Sent => Spawn.villanSpawnCount;

        public int Score => B.Score.Score;

        public int Alive
        {
            get
            {
                var n = 0;
                for (var i = 0; i < _group.ChildCount; i++)
                    if (_group.GetChild(i).Get<Human>()!.alive) n++;
                return n;
            }
        }

        public bool Won => !Spawn.Enabled && !Spawn.IsInvoking(Spawn.spawn);

        /// <summary>Runs to just after the next "spawn".</summary>
        public void NextTick()
        {
            B.RunFor(Spawn.spawnCheckTime);
            Sync();
        }

        public void AddCharacter() => B.Rt.ActiveScene.Create("Character", _group).Add(new Human());

        /// <summary>
        /// The dead stay in the group with alive false, and each kill gives one point; with nobody
        /// alive, neither the field nor the score changes.
        /// </summary>
        public void KillOne()
        {
            for (var i = 0; i < _group.ChildCount; i++)
            {
                var human = _group.GetChild(i).Get<Human>()!;
                if (!human.alive) continue;
                human.alive = false;
                B.Score.updateScore(1);
                return;
            }
        }

        public void KillAll()
        {
            while (Alive > 0) KillOne();
        }

        private void Sync()
        {
            // Village levels are not mirrored, so their field stays empty unless a test adds
            // someone, as the assassin test does for its last one.
            var sent = Spawn.villageLevel ? 0 : Sent;
            for (; _onField < sent; _onField++) AddCharacter();
        }
    }

    [Fact]
    public void A_border_wave_comes_only_when_the_last_one_is_dead_and_the_battle_is_won_when_the_quota_is_down()
    {
        var f = new Field(LevelType.BorderLevel, 2);
        Assert.InRange(f.Sent, 2, 3);
        var first = f.Sent;
        f.KillOne();
        f.NextTick();
        Assert.Equal(first, f.Sent);

        f.KillAll();
        f.NextTick();
        Assert.True(f.Sent > first);

        for (var wave = 0; f.Sent < 10 && wave < 10; wave++)
        {
            f.KillAll();
            f.NextTick();
        }
        Assert.Equal(10, f.Sent);
        f.NextTick();
        Assert.False(f.Won);

        f.KillAll();
        f.NextTick();
        Assert.True(f.Won);
    }

    [Fact]
    public void A_wave_larger_than_what_is_left_of_the_quota_sends_only_the_rest()
    {
        var f = new Field(LevelType.BorderLevel, 2);
        f.KillAll();
        // Four more would make 11 of a quota of 10, so the wave must be cut to three.
        f.Spawn.minWalkers = f.Spawn.maxWalkers = 4;
        f.Spawn.villanSpawnCount = 7;
        f.NextTick();
        Assert.Equal(10, f.Sent);
    }

    [Fact]
    public void Passing_the_unlock_score_holds_the_waves_until_the_unlock_notice_has_gone()
    {
        var f = new Field(LevelType.BorderLevel, 4);
        while (f.Score < 7)
        {
            if (f.Alive == 0) f.NextTick();
            else f.KillOne();
        }
        // If the last kill emptied the field, a living character is added without touching the
        // score, so that the next tick finds the wave unfinished and neither unlocks nor sends.
        if (f.Alive == 0) f.AddCharacter();
        var sent = f.Sent;

        f.NextTick();
        Assert.Equal((sent, 0), (f.Sent, f.B.Inventory.ShotGunLevel));

        f.KillAll();
        f.NextTick();
        Assert.Equal((sent, 1, "ShotGun Unlocked!"), (f.Sent, f.B.Inventory.ShotGunLevel, f.B.ItemBanner));
        // The notice holds the unlock for about 2 s: not done after 1.9 s, done after 2.1 s.
        f.B.RunFor(1.9f);
        Assert.False(f.Spawn.unlockingDone);
        f.B.RunFor(0.2f);
        Assert.True(f.Spawn.unlockingDone);

        f.NextTick();
        Assert.True(f.Sent > sent);
    }

    [Fact]
    public void An_unlock_the_player_already_has_holds_the_waves_for_one_tick_only()
    {
        var f = new Field(LevelType.BorderLevel, 4, ("ShotGunLevel", 2));
        // Zero lets the kills of the first wave pass the score. With the shotgun already owned,
        // unlockingDone is set in the same tick, but that tick sends nobody.
        f.Spawn.unlockScore = 0;
        f.KillAll();
        var sent = f.Sent;
        f.NextTick();
        Assert.Equal((sent, true), (f.Sent, f.Spawn.unlockingDone));
        f.NextTick();
        Assert.True(f.Sent > sent);
    }

    [Fact]
    public void Hill_shooters_come_one_a_tick_up_to_three_standing_until_ten_have_been_sent()
    {
        var f = new Field(LevelType.HillShooter, 1, ("HumanAidLevel", 1));
        f.NextTick();
        f.NextTick();
        // Two ticks make three because one was sent at the start; the third tick finds three
        // standing and sends none.
        Assert.Equal((3, 3), (f.Sent, f.Alive));
        f.NextTick();
        Assert.Equal(3, f.Sent);

        for (var tick = 0; f.Sent < 10 && tick < 20; tick++)
        {
            f.KillOne();
            f.NextTick();
            Assert.InRange(f.Alive, 1, 3);
        }
        f.NextTick();
        Assert.Equal(10, f.Sent);
        Assert.False(f.Won);
        f.KillAll();
        f.NextTick();
        Assert.True(f.Won);
    }

    [Fact]
    public void The_endless_level_stops_sending_at_a_score_of_10000()
    {
        var f = new Field(LevelType.UnlimitedLevel, 1, ("UnLimitedLevel", 9950));
        Assert.True(f.Sent > 0);
        f.KillAll();
        f.B.Score.updateScore(10000 - f.Score);
        var sent = f.Sent;
        f.NextTick();
        Assert.Equal(sent, f.Sent);
        Assert.True(f.Won);
    }

    [Fact]
    public void Once_shooters_have_carried_the_count_past_the_walker_quota_a_wave_sends_nobody_rather_than_taking_the_count_back()
    {
        var f = new Field(LevelType.UnlimitedLevel, 1, ("UnLimitedLevel", 100));
        f.KillAll();
        // Five past the walker quota of 10000: a remainder used as it is would add -5. A shooter
        // may still come in this tick, hence up to 10006.
        f.Spawn.villanSpawnCount = 10005;
        f.NextTick();
        Assert.InRange(f.Sent, 10005, 10006);
    }

    [Theory]
    // type, level, enemies sent, score: the wave bar
    [InlineData(LevelType.BorderLevel, 2, 5, 0, 0.5f)]
    [InlineData(LevelType.HillShooter, 1, 4, 2, 0.4f)]
    [InlineData(LevelType.UnlimitedLevel, 1, 900, 2500, 0.25f)]
    public void The_wave_bar_shows_the_share_sent_or_in_the_endless_level_the_score(LevelType type, int level, int sent, int score, float fill)
    {
        var f = new Field(type, level);
        f.Spawn.villanSpawnCount = sent;
        // In the border row 5 sent of 10 give 0.5. In the endless row a score of 2500 of 10000
        // gives 0.25, and the 900 sent play no part.
        Assert.Equal(fill, f.Spawn.waveRatio(score), 4);
    }

    [Fact]
    public void An_assassin_level_of_25_sends_26_characters_with_assassins_at_drawn_counts_and_the_last()
    {
        var f = new Field(LevelType.AssasinLevel, 1);
        var next = f.Spawn.villanStnaceMultiple;
        Assert.InRange(next, 2, 3);
        var assassinsAt = new List<int>();
        for (var count = 1; count <= 25; count++)
        {
            // A changed villanStnaceMultiple means that this tick sent an assassin and drew the
            // next count. If it starts at 3, the assassin at count 3 moves it on to somewhere from
            // 4 to 7.
            var before = f.Spawn.villanStnaceMultiple;
            f.NextTick();
            Assert.Equal(count + 1, f.Spawn.villagerCount);
            if (f.Spawn.villanStnaceMultiple == before) continue;
            assassinsAt.Add(count);
            Assert.InRange(f.Spawn.villanStnaceMultiple - before, 1, 4);
        }
        Assert.Equal(next, assassinsAt[0]);
        Assert.Equal(25, assassinsAt[^1]);

        // The last assassin is still walking in.
        f.AddCharacter();
        f.NextTick();
        Assert.Equal(26, f.Spawn.villagerCount);
        Assert.False(f.Won);
        f.KillAll();
        f.NextTick();
        Assert.True(f.Won);
    }

    [Fact]
    public void Ticks_after_a_lost_battle_do_nothing_until_a_second_chance_takes_the_battle_up_again()
    {
        var f = new Field(LevelType.BorderLevel, 2);
        // An empty field would bring a wave, so endLevelFlag alone holds it back; lowering the
        // flag is enough for the next tick to send.
        f.KillAll();
        f.B.End.endLevelFlag = true;
        var sent = f.Sent;
        f.NextTick();
        f.NextTick();
        Assert.Equal(sent, f.Sent);

        f.B.End.endLevelFlag = false;
        f.NextTick();
        Assert.True(f.Sent > sent);
    }
}
