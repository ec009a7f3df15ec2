/*
 * Checks the damage counters and how a character reacts to hits. The first tests put a
 * Destructable or a Health on a bare object through Counter<T>; the last three use a villain from
 * a Battlefield, with health, animator and sound source in place. The remaining points are
 * hitPoints less damageTaken, held at zero, so tests may write damageTaken directly to set up a
 * state without raising a death.
 */
using Velmorath.Engine;
using Velmorath.Game.Tests.Enemies;

namespace Velmorath.Game.Tests.Frame;

public class DamageModelTests
{
    /// <summary>
    /// Ticks once before handing the counter over: a pool is made whole when it comes into play, so
    /// damage set before that could be lost.
    /// </summary>
    private static (Runtime Rt, T Counter) Counter<T>(float hitPoints) where T : Destructable, new()
    {
        var rt = GameWorld.New();
        var counter = rt.ActiveScene.Create("Wall").Add(new T { hitPoints = hitPoints });
        rt.Tick(0.25f);
        return (rt, counter);
    }

    [Fact]
    public void Damage_adds_up_and_every_hit_that_leaves_nothing_dies_again()
    {
        var (_, counter) = Counter<Destructable>(20f);
        var deaths = 0;
        counter.OnDeath += () => deaths++;
        var seen = new List<(float Remaining, bool Alive, int Deaths)>();

        for (var i = 0; i < 5; i++)
        {
            counter.TakeDamage(6f);
            seen.Add((counter.HitPointsRemaining, counter.IsAlive, deaths));
        }

        // Hits of 6 on 20 points leave 14, 8 and 2. The fourth brings the damage to 24, so the
        // rest is held at 0 and OnDeath is raised, and the fifth raises it again.
        Assert.Equal([(14f, true, 0), (8f, true, 0), (2f, true, 0), (0f, false, 1), (0f, false, 2)], seen);
        // The damage itself is not capped at the 20 points: 5 × 6 = 30.
        Assert.Equal(30f, counter.damageTaken);
        Assert.Equal(0f, counter.HealthRatio);
    }

    [Fact]
    public void A_hit_that_leaves_exactly_nothing_kills()
    {
        var (_, counter) = Counter<Destructable>(10f);
        var died = false;
        counter.OnDeath += () => died = true;

        counter.TakeDamage(4f);
        Assert.Equal(0.6f, counter.HealthRatio, 5);
        counter.TakeDamage(6f);

        Assert.True(died);
        Assert.False(counter.IsAlive);
    }

    [Theory]
    [InlineData(4f, 10, 0f, 20f)]
    [InlineData(24f, 10, 14f, 6f)]
    public void An_aid_pack_gives_back_damage_but_never_more_than_was_taken(float taken, int refresh, float takenAfter, float remaining)
    {
        var (_, health) = Counter<Health>(20f);
        health.damageTaken = taken;

        health.refreshHalfHealth(refresh);

        // With 4 taken, a refresh of 10 stops at 0 damage and not at −6. With 24 taken on 20
        // points it leaves 14, so an emptied pool has 6 points again and counts as alive.
        Assert.Equal((takenAfter, remaining, true), (health.damageTaken, health.HitPointsRemaining, health.IsAlive));
    }

    [Fact]
    public void A_counter_taken_out_of_play_and_brought_back_is_whole_again()
    {
        var (rt, health) = Counter<Health>(20f);
        health.TakeDamage(15f);

        health.Object.SetActive(false);
        rt.Tick(0.25f);
        health.Object.SetActive(true);

        // No tick follows SetActive(true), so the pool must already be whole when that call
        // returns.
        Assert.Equal(1f, health.HealthRatio);
    }

    [Fact]
    public void A_living_character_flinches_and_cries_out_with_its_own_pitch()
    {
        var field = new Battlefield();
        var villain = field.Villain();
        villain.soundPitch = 1.2f;

        villain.health!.TakeDamage(1f);

        Assert.True(villain.animator!.GetBool("hit"));
        Assert.Equal((villain.hitSound, true, 1.2f), (villain.audioSource!.Clip, villain.audioSource.IsPlaying, villain.audioSource.Pitch));
        // The "hit" flag stays set until this call clears it.
        villain.setHitOff();
        Assert.False(villain.animator.GetBool("hit"));
    }

    [Fact]
    public void A_character_no_longer_alive_takes_a_hit_without_any_reaction()
    {
        var field = new Battlefield();
        var villain = field.Villain();
        // Only the flag is cleared and the health pool is untouched, so it is the flag that
        // silences getHit.
        villain.alive = false;

        villain.getHit();

        Assert.False(villain.animator!.GetBool("hit"));
        Assert.False(villain.audioSource!.IsPlaying);
    }

    [Fact]
    public void The_end_of_the_death_animation_plays_the_death_sound()
    {
        var field = new Battlefield();
        var villain = field.Villain();
        Battlefield.Kill(villain);

        villain.setDieOff();

        Assert.Equal(-1, villain.animator!.GetInteger("die"));
        Assert.Equal((villain.dieSound, true), (villain.audioSource!.Clip, villain.audioSource.IsPlaying));
    }
}
