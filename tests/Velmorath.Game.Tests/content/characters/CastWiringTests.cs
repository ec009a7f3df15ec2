/*
 * Builds characters, shots and effects from their templates and checks the links that the game
 * logic relies on but the compiler can't see: child names, child order, shared references,
 * animator parameters and methods called by clips. Most tests only build and inspect, without a
 * running game. Root and IsBelow answer where an object hangs in the tree. Renaming or reordering
 * a part of the cast is likely to fail here before it shows in a battle.
 */
using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Characters;

/// <summary>What the logic finds in the cast by name, order and kind, and what the clips call on it.</summary>
public sealed class CastWiringTests
{
    /// <summary>
    /// Clips call methods by name, so renaming a method breaks them without a compile error. The
    /// search returns the events with no receiver, and an empty result passes.
    /// </summary>
    [Theory]
    [MemberData(nameof(CastTemplates.Names), MemberType = typeof(CastTemplates))]
    public void Every_animation_event_of_a_template_reaches_a_method(string name) =>
        Assert.Empty(AnimationEvents.FindUnresolved(CastTemplates.ByName[name].Build()));

    [Fact]
    public void Every_animation_event_of_the_player_reaches_a_method() =>
        Assert.Empty(AnimationEvents.FindUnresolved(CastTemplates.Player()));

    [Theory]
    [MemberData(nameof(CastTemplates.WalkerNames), MemberType = typeof(CastTemplates))]
    public void A_walker_carries_its_logic_on_the_root_and_points_into_its_own_puppet(string name)
    {
        // Build makes the walker this test inspects, and the references below must stay inside
        // that one object.
        var walker = CastTemplates.Walker(name).Build();
        var walk = walker.Get<VillanWalk>()!;
        var health = walker.Get<Health>()!;

        // The same instance, not just the same kind: the health must start the death sequence of
        // its own walker.
        Assert.Same(walker.Get<AnimateAndDie>(), health.animateAndDie);
        Assert.Equal(HitType.Type.Enemy, walker.Get<HitType>()!.type);
        Assert.True(walker.Get<BoxCollider>()!.IsTrigger);
        Assert.NotEmpty(walker.Get<axeImpact>()!.hitSounds);
        Assert.NotNull(walker.FindChild("hitspot"));
        // Climbing from each point must end at this walker; a point left on another puppet would
        // end at a different root.
        foreach (var point in new[] { walk.leftFeet, walk.rightFeet, walk.spine })
            Assert.Same(walker, Root(point!));
        Assert.NotSame(walk.leftFeet, walk.rightFeet);
        Assert.Contains(walker.Get<Animator>()!.Controller!.Layers[0].States, s => s.Name == "runforward");
    }

    [Fact]
    public void The_special_walker_is_tougher_than_the_ordinary_ones()
    {
        var special = Content.Characters.WalkerSpecial.Build().Get<Health>()!.hitPoints;
        // Twice an ordinary walker's points must not exceed the special one's: if the special
        // walker had 10, the others could have at most 5.
        Assert.All(new[] { Content.Characters.WalkerA, Content.Characters.WalkerB }, t => Assert.True(t.Build().Get<Health>()!.hitPoints * 2 <= special));
    }

    [Fact]
    public void The_players_weapons_are_in_the_firing_loops_order_each_with_a_muzzle()
    {
        var player = CastTemplates.Player();
        var weapons = player.Get<PlayerShoot>()!.weapons;

        // The index is the contract: 0 double gun, 1 shotgun, 2 simple gun, 3 cannon. Moving a
        // weapon among its siblings changes which one an index picks.
        Assert.Equal(4, weapons.ChildCount);
        Assert.IsType<DoubleGun>(weapons.GetChild(0).Get<Shooter>());
        Assert.IsType<ShotGun>(weapons.GetChild(1).Get<Shooter>());
        Assert.IsType<SimpleGun>(weapons.GetChild(2).Get<Shooter>());
        Assert.IsType<CannonShooter>(weapons.GetChild(3).Get<Shooter>());
        for (var i = 0; i < 4; i++)
        {
            var weapon = weapons.GetChild(i);
            var shooter = weapon.Get<Shooter>()!;
            // The field must point at this weapon's own muzzle; a neighbour's would also be
            // non-null but would fire from the wrong place.
            Assert.Same(weapon.FindChild("muzzle"), shooter.muzzle);
            Assert.True(shooter.sounds.Length >= 2);
            Assert.True(shooter.clipSize >= 1);
        }
        // The inventory finds the three guns by these names below the soldier.
        foreach (var gun in new[] { "SimpleGun", "ShotGun", "DoubleGun" })
            Assert.NotNull(player.FindChild(gun)?.Get<Shooter>());
    }

    [Fact]
    public void Each_gun_shows_a_flash_the_way_it_fires()
    {
        var weapons = CastTemplates.Player().Get<PlayerShoot>()!.weapons;
        // The simple gun falls back to the flash on its muzzle's first child only when it has no particles.
        var simple = weapons.GetChild(2);
        // Both halves matter: no particles, so the fallback is taken, and a flash on the first
        // child for it to find.
        Assert.Empty(simple.GetAllInChildren<ParticleSystem>());
        Assert.NotNull(simple.FindChild("muzzle")!.GetChild(0).Get<muzzleFlash>());
        foreach (var gun in new[] { weapons.GetChild(0), weapons.GetChild(1) })
            Assert.NotEmpty(gun.GetAllInChildren<ParticleSystem>());
    }

    [Fact]
    public void The_aimed_torso_carries_head_arms_and_guns()
    {
        var player = CastTemplates.Player();
        var shoot = player.Get<PlayerShoot>()!;

        Assert.Equal("torso", shoot.spine.Name);
        // Turning the spine turns what hangs below it, so guns placed elsewhere in the tree would
        // stay still while he aims.
        Assert.True(IsBelow(shoot.weapons, shoot.spine));
        Assert.NotNull(shoot.spine.FindChild("head"));
        Assert.True(shoot.shootRotationDamping > 0f);
    }

    [Fact]
    public void The_player_has_his_two_sound_sources_his_pool_and_a_death_that_keeps_his_body()
    {
        var player = CastTemplates.Player();
        var sources = player.GetAll<AudioSource>();
        var soldier = player.Get<Player>()!;

        Assert.Equal("khalsaSoldier", player.Name);
        Assert.Equal(2, sources.Count);
        // The two sources are told apart only by the order in which they were added: the first is
        // his own, the second the gun's.
        Assert.Same(sources[0], soldier.audioSource);
        Assert.Same(sources[1], soldier.gunAudio);
        // Without a death sequence the pool's death would remove the soldier at once.
        Assert.NotNull(player.Get<Health>()!.animateAndDie);
        Assert.False(player.Get<AnimateAndDie>()!.updateScore);
    }

    [Fact]
    public void A_bar_handed_to_the_player_is_on_his_object_before_it_wakes()
    {
        // The bar is made by the caller, and the player must carry that very instance, or updates
        // would go to a bar nobody shows.
        var bar = new UpdateHealthInUI();
        var player = Content.Characters.BuildPlayer(new SceneObject("post"), bar);
        Assert.Same(bar, player.Get<UpdateHealthInUI>());
    }

    [Fact]
    public void The_human_hit_has_the_blood_the_shot_sizes_and_every_pool_restarts_its_root()
    {
        Assert.NotNull(Effects.HumanHit.Build().FindChild("Blood"));
        // The argument is the size each pool must report, checked against 3 below.
        var pools = Effects.Pools(3);
        // Compared as an ordered list, so a missing, extra or moved pool fails along with a
        // renamed one.
        Assert.Equal(["GroundHitEffect", "HumanHitEffect", "FeetEffect", "FallEffect"], pools.Select(p => p.tag));
        foreach (var pool in pools)
        {
            var copy = pool.template.Build();
            Assert.Equal(3, pool.size);
            Assert.NotNull(copy.Get<PoolParticle>());
            Assert.NotNull(copy.Get<ParticleSystem>());
        }
    }

    [Theory]
    [InlineData("simple-shot")]
    [InlineData("pellet")]
    [InlineData("double-shot")]
    [InlineData("volley-shot")]
    public void A_shot_is_tagged_and_its_tracer_leads_along_its_flight(string name)
    {
        var shot = CastTemplates.ByName[name].Build();
        // A slanted direction with all three parts non-zero: along a plain axis, a tracer turned
        // wrongly could still happen to line up.
        shot.Transform.Rotation = Rotations.LookRotation(Vec3.Normalize(new Vec3(1f, -0.6f, 0.2f)), Vec3.UnitY);

        Assert.Equal("Bullet", shot.Tag);
        Assert.NotNull(shot.Get<Bullet>());
        Assert.True(shot.Get<BoxCollider>()!.IsTrigger);
        Assert.True(shot.Get<Projectile>()!.damage >= 1f);
        var tracer = shot.FindChild("tracer")!;
        // The shot flies along its forward axis while the tracer is drawn along its right axis, so
        // the tracer needs a turn of its own for the two to match.
        Assert.True(Vec3.Distance(shot.Transform.Forward, tracer.Transform.Right) < 1e-4f);
    }

    [Theory]
    [MemberData(nameof(CastTemplates.WallSoldierNames), MemberType = typeof(CastTemplates))]
    public void A_comrade_on_the_wall_fires_from_his_rifles_muzzle_and_has_the_states_the_logic_drives(string name)
    {
        var soldier = CastTemplates.ByName[name].Build();
        var shooter = soldier.Get<SoldierShooter>()!;
        var controller = soldier.Get<Animator>()!.Controller!;

        Assert.NotNull(shooter.BulletStart.GetChild(0).Get<muzzleFlash>());
        var gun = InventoryManager.findChild(soldier, "AISoldier_Gun")!;
        // The muzzle must hang below the rifle, so that it moves with it when the clips move the
        // arms.
        Assert.True(IsBelow(shooter.BulletStart, gun));
        Assert.NotNull(shooter.projectile.Build().Get<Projectile>());
        Assert.True(shooter.bulletSpeed > 0f);
        Assert.False(shooter.Model3D);
        Assert.Equal("Defenders", soldier.Layer);
        Assert.NotNull(soldier.Get<AudioSource>());
        // Name and kind are both checked, since a parameter of the right name but another type
        // couldn't be set as a flag.
        foreach (var parameter in new[] { "fire", "jkara" })
            Assert.Contains(controller.Parameters, p => p.Name == parameter && p.Type == AnimatorParameterType.Bool);
        Assert.Contains(controller.Layers[0].States, s => s.Name == "die");
    }

    [Theory]
    // state, the methods its clip calls, in order
    [InlineData("fire", new[] { "FireNow", "PlayReloadSound", "setFireOff" })]
    [InlineData("jkara", new[] { "setJkaraOff" })]
    public void A_comrades_clips_shoot_work_the_bolt_and_hand_back(string state, string[] calls)
    {
        var controller = CastTemplates.ByName["AISoldier1"].Build().Get<Animator>()!.Controller!;
        var clip = controller.Layers[0].States.Single(s => s.Name == state).Clip;
        // Sorted by time first, so the comparison is about when the calls come and not about how
        // the clip lists them. For the fire clip the shot comes first, then the bolt, and the flag
        // is cleared last.
        Assert.Equal(calls, clip.Events.OrderBy(e => e.Time).Select(e => e.MethodName));
    }

    [Fact]
    public void The_comrades_rifles_sound_unlike_the_players_guns()
    {
        var shooter = CastTemplates.ByName["AISoldier1"].Build().Get<SoldierShooter>()!;
        // Only the simple gun is active on a newly built player, so without the inactive ones the
        // sounds of the other weapons would be missed.
        var guns = CastTemplates.Player().GetAllInChildren<Shooter>(includeInactive: true).SelectMany(g => g.sounds).ToList();
        Assert.DoesNotContain(shooter.gunSound, guns);
        Assert.DoesNotContain(shooter.reloadSound, guns);
    }

    [Fact]
    public void The_double_gun_hits_harder_than_a_pellet() =>
        Assert.True(Shots.Double.Build().Get<Projectile>()!.damage > Shots.Pellet.Build().Get<Projectile>()!.damage);

    /// <summary>
    /// Follows the parents up to the object that has none; an object without a parent is its own
    /// root.
    /// </summary>
    private static SceneObject Root(SceneObject o)
    {
        while (o.Parent is { } p) o = p;
        return o;
    }

    /// <summary>
    /// Starts at the parent, so an object doesn't count as below itself. Reaching the top without
    /// meeting the ancestor gives false.
    /// </summary>
    private static bool IsBelow(SceneObject o, SceneObject ancestor)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }
}
