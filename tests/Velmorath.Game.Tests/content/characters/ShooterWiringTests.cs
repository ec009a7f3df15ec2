/*
 * Checks the shooting villains as built from their templates: the parts on the root, the
 * projectile they fire, and the parameters and clip events that drive them. Controller and State
 * build a villain and fetch its animator data, so the clip tests need no running game. The clips
 * and the logic work as a pair: the logic sets a flag to enter a state, and an event in that
 * state's clip clears it again. A missing event would therefore leave a villain stuck in the
 * state.
 */
using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Characters;

/// <summary>What the shooter spawner and the shooting villains' logic find on their templates, and what their clips call.</summary>
public sealed class ShooterWiringTests
{
    [Theory]
    [MemberData(nameof(CastTemplates.ShooterNames), MemberType = typeof(CastTemplates))]
    public void A_shooter_carries_its_logic_pool_and_death_on_the_root_and_a_trigger_box_the_spawner_can_scale(string name)
    {
        var shooter = CastTemplates.Shooter(name).Build();
        var villain = shooter.Get<VillanCrouch>()!;
        var health = shooter.Get<Health>()!;

        // Health and villain logic must refer to the components on this same root, so these checks
        // compare instances and not just kinds.
        Assert.Same(shooter.Get<AnimateAndDie>(), health.animateAndDie);
        Assert.True(shooter.Get<AnimateAndDie>()!.updateScore);
        Assert.Equal(HitType.Type.Enemy, shooter.Get<HitType>()!.type);
        Assert.True(shooter.Get<BoxCollider>()!.IsTrigger);
        Assert.Same(shooter.Get<Animator>(), villain.animator);
        Assert.Same(shooter.Get<AudioSource>(), villain.audioSource);
        Assert.NotNull(villain.spine);
    }

    [Theory]
    [InlineData("shooter2D", false)]
    [InlineData("shooter3D", true)]
    public void A_rifleman_fires_from_a_muzzle_with_its_flash_first_and_bullets_that_fly_and_hit(string name, bool frontModel)
    {
        var rifleman = CastTemplates.Shooter(name).Build().Get<VillanShooter>()!;
        // The projectile is itself a template, so it is built here to see what a fired bullet
        // would carry.
        var bullet = rifleman.projectile.Build();

        Assert.Equal(frontModel, rifleman.frontModel);
        // The flash has to be the muzzle's first child; another child placed before it would break
        // the lookup by index.
        Assert.NotNull(rifleman.BulletStart.GetChild(0).Get<muzzleFlash>());
        Assert.True(rifleman.bulletSpeed > 0f);
        Assert.NotNull(rifleman.gunFireSound);
        Assert.Equal("Bullet", bullet.Tag);
        Assert.NotNull(bullet.Get<Bullet>());
        Assert.True(bullet.Get<Projectile>()!.damage > 0f);
    }

    /// <summary>The parameters the logic sets, by kind: without one of them the villain never rises, shoots or falls.</summary>
    [Theory]
    [MemberData(nameof(CastTemplates.ShooterNames), MemberType = typeof(CastTemplates))]
    public void A_shooters_controller_has_the_parameters_the_logic_sets(string name)
    {
        var parameters = Controller(name).Parameters.ToDictionary(p => p.Name, p => p.Type);
        // The kind matters as much as the name: flags are Bool, the pace is a Float and the death
        // request an Int.
        foreach (var flag in new[] { "stupid", "idle", "shoot", "hit" }) Assert.Equal(AnimatorParameterType.Bool, parameters[flag]);
        Assert.Equal(AnimatorParameterType.Float, parameters["gunSpeed"]);
        Assert.Equal(AnimatorParameterType.Int, parameters["die"]);
        // A shooter the logic never speeds up shoots at the clip's own pace.
        Assert.Equal(1f, Controller(name).Parameters.Single(p => p.Name == "gunSpeed").DefaultValue);
    }

    [Theory]
    [InlineData("shooter2D", "shootBullet")]
    [InlineData("shooter3D", "shootBullet")]
    [InlineData("grenadier", "ShootGrenade")]
    public void The_shot_fires_within_its_clip_which_then_takes_shoot_off_at_the_pace_of_gunSpeed(string name, string fires)
    {
        var shoot = State(name, "shoot");
        var events = shoot.Clip.Events;

        Assert.Equal("gunSpeed", shoot.SpeedParameter);
        // Assert.Single with a condition returns the match and fails on none or several, so a clip
        // that fires twice is caught too.
        var shot = Assert.Single(events, e => e.MethodName == fires);
        var off = Assert.Single(events, e => e.MethodName == "setShootOff");
        // Strictly between the start and the release: a shot placed after the flag is cleared
        // could be lost when the state is left.
        Assert.True(shot.Time > 0f && shot.Time < off.Time);
        // The flag is cleared at the very end of the clip, so the whole shot plays. As gunSpeed
        // scales the state, the moment of clearing scales with it.
        Assert.Equal(shoot.Clip.Length, off.Time);
    }

    [Theory]
    [InlineData("shooter2D", true)]
    [InlineData("grenadier", true)]
    [InlineData("shooter3D", false)]
    public void Only_a_villain_rising_from_cover_stops_its_rise_by_its_clip(string name, bool rises)
    {
        var controller = Controller(name);
        // Pairs each event with its clip across the whole controller, so a StopUp on any other
        // clip is found as well.
        var stops = controller.Clips.SelectMany(c => c.Events.Select(e => (Clip: c, Event: e))).Where(x => x.Event.MethodName == "StopUp").ToList();
        if (!rises)
        {
            Assert.Empty(stops);
            return;
        }
        // Exactly one stop may exist, and it must sit on the clip of the rise state.
        var (clip, stop) = Assert.Single(stops);
        Assert.Same(controller.Layers[0].States.Single(s => s.Name == "rise").Clip, clip);
        // A looping clip would call the stop again on each round; played once, it calls it as the
        // rise ends.
        Assert.False(clip.Loop);
        Assert.Equal(clip.Length, stop.Time);
    }

    [Theory]
    [MemberData(nameof(CastTemplates.ShooterNames), MemberType = typeof(CastTemplates))]
    public void The_hit_takes_itself_off_and_the_fall_ends_the_death(string name)
    {
        Assert.Contains(State(name, "hit").Clip.Events, e => e.MethodName == "setHitOff");
        // The order of the two calls is not checked here, only that the fall has both.
        var fall = State(name, "die").Clip.Events.Select(e => e.MethodName).ToList();
        Assert.Contains("FallSmoke", fall);
        Assert.Contains("setDieOff", fall);
    }

    [Fact]
    public void The_grenadier_throws_from_his_hand_a_grenade_that_falls_bursts_on_contact_and_blasts()
    {
        var grenadier = Content.Characters.Grenadier.Build();
        var thrower = grenadier.Get<VillanGrenade>()!;
        var grenade = thrower.projectile.Build();

        // Three steps up from the throwing point must lead to the front arm of this same
        // grenadier, so the grenade leaves from the moving hand. Adding or removing a level in
        // between breaks this.
        Assert.Same(grenadier.FindChild("arm-front"), thrower.GrenadeStart.Parent!.Parent!.Parent);
        Assert.True(grenade.Get<Rigidbody>()!.UseGravity);
        Assert.True(grenade.Get<BoxCollider>()!.IsTrigger);
        Assert.NotNull(grenade.Get<GrenadeProjectile>()!.BigEffect);
        // Placed by the spawner without the layered values, he brings his own.
        Assert.True(thrower.upSpeed < 5f && thrower.idleTime > 0f);
    }

    /// <summary>
    /// Builds a new villain on each call, so compare clips or states only within a single
    /// controller taken from one call.
    /// </summary>
    private static AnimatorController Controller(string name) => CastTemplates.Shooter(name).Build().Get<Animator>()!.Controller!;

    /// <summary>
    /// Looks in the first layer only and throws if the state is missing or there twice.
    /// </summary>
    private static AnimatorState State(string name, string state) => Controller(name).Layers[0].States.Single(s => s.Name == state);
}
