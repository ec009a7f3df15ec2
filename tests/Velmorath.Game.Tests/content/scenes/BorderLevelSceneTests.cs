/*
 * Loads "BorderLevel" with the fixture cast and checks the names, child indices, references and
 * animator parameters that lookups depend on. The constructor registers the scenes, makes the
 * runtime current and loads the level; most tests then only read the result through Find, which
 * fails with the missing name. The defeat test also steps frames and ends the battle. Renaming or
 * reordering objects in the scene's builder is what these tests are meant to catch.
 */
using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Scenes;

/// <summary>The built "BorderLevel": everything the game's logic looks up, in the shape it expects.</summary>
public sealed class BorderLevelSceneTests : IDisposable
{
    /// <summary>
    /// Kept so that the templates found in the scene can be compared with the very ones handed to
    /// it.
    /// </summary>
    private readonly BattleCast _cast = FixtureCast.Create();
    private readonly GameHost _host;

    /// <summary>
    /// Runs before each case, so a test may change the scene, as the one that ends the battle does,
    /// without touching the others.
    /// </summary>
    public BorderLevelSceneTests()
    {
        _host = new GameHost(scenes => ContentScenes.Register(scenes, _cast));
        _host.Runtime.MakeCurrent();
        _host.Load(ContentScenes.BorderLevel);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Names the logic finds by name, with a behaviour or widget it then takes from the object (none: the object itself is used).</summary>
    public static TheoryData<string, Type?> LookedUpByName => new()
    {
        { "Manager", typeof(UIManager) },
        { "Walkers", null },
        { "WalkEnemySpawner", typeof(WalkEnemySpawner) },
        { "ShootEmptySpawner", typeof(ShootEnemySpawner) },
        { "FortCollider", typeof(Health) },
        { "PlayerPostion", null },
        { "khalsaSoldier", null },
        { "Canvas", typeof(Canvas) },
        { "NotificationSound", typeof(AudioSource) },
        { "EnemyWave", typeof(Slider) },
        { "SimpleGunButton", typeof(Toggle) },
        { "ShotGunButton", typeof(UIButton) },
        { "DoubleGunButton", typeof(UIButton) },
        { "GrenadeButton", typeof(UIButton) },
        { "HumanAid", typeof(UIButton) },
        { "FortAid", typeof(UIButton) },
        { "Jkara", typeof(UIButton) },
    };

    [Theory]
    [MemberData(nameof(LookedUpByName))]
    public void A_name_the_logic_looks_up_leads_to_what_it_takes_from_there(string name, Type? carried)
    {
        // With no type given, this lookup is the whole test, since Find throws for a missing name.
        // Otherwise a component of a derived type counts as well.
        var obj = Find(name);
        if (carried is not null) Assert.True(obj.Components.Any(carried.IsInstanceOfType), $"'{name}' carries no {carried.Name}.");
    }

    [Fact]
    public void The_managers_first_child_is_the_canvas_and_the_shooters_have_a_group_per_row()
    {
        var manager = Find("Manager");
        Assert.Equal("Canvas", manager.GetChild(0).Name);
        Assert.NotNull(manager.GetChild(0).Get<Canvas>());
        Assert.Equal(3, Find("Shooters").ChildCount);
        // Guards against a second object named "Canvas": the one found by name must be the one
        // found by index.
        Assert.Same(Find("Canvas"), manager.GetChild(0));
    }

    [Fact]
    public void The_weapon_toggles_share_the_selection_group_and_the_simple_gun_starts_selected()
    {
        var group = Find("Manager").Get<UIManager>()!.toggleGrop;
        string[] names = ["SimpleGunButton", "ShotGunButton", "DoubleGunButton", "GrenadeButton"];
        // The order counts as well as the names, since sequences are compared item by item.
        Assert.Equal(names, group.Toggles.Select(t => t.Object.Name));
        Assert.Equal("SimpleGunButton", group.ActiveToggle?.Object.Name);
    }

    [Theory]
    [InlineData("ShotGunButton")]
    [InlineData("DoubleGunButton")]
    [InlineData("GrenadeButton")]
    [InlineData("HumanAid")]
    [InlineData("FortAid")]
    [InlineData("Jkara")]
    public void An_item_button_has_its_count_label_and_a_lock_it_can_show(string name)
    {
        var button = Find(name);
        Assert.NotNull(button.FindChild("Text")?.Get<Text>());
        var animator = button.Get<Animator>()!;
        Assert.Contains(animator.Controller!.Parameters, p => p.Name == "lock" && p.Type == AnimatorParameterType.Bool);
        // Either widget will do, because the weapon buttons belong to a toggle group and the aids
        // do not.
        Assert.True(button.Get<Toggle>() is not null || button.Get<Button>() is not null);
    }

    [Fact]
    public void Drops_find_the_item_buttons_at_their_child_indices_under_Buttons()
    {
        var buttons = Find("Canvas").FindChild("Buttons")!;
        // Index 1 is the shotgun and index 5 the human aid, with the fort's aid before it. A child
        // inserted ahead of these would shift them all, and a drop would lead to the wrong button.
        string[] expected = ["ShotGunButton", "DoubleGunButton", "GrenadeButton", "FortAid", "HumanAid"];
        Assert.Equal(expected, Enumerable.Range(1, 5).Select(i => buttons.GetChild(i).Name));
    }

    [Fact]
    public void Both_fixed_bars_show_the_pools_of_the_soldier_and_the_fort()
    {
        var health = Find("Manager").Get<HealthManager>()!;
        var soldier = Find("khalsaSoldier");
        var fort = Find("FortCollider");
        // Identity matters here: a bar tied to another Health than the one on the soldier or the
        // fort would never show the damage done to them.
        Assert.Same(soldier.Get<Health>(), health.playerHealth.health);
        Assert.Same(soldier, health.playerHealth.Object);
        Assert.Same(soldier.Get<PlayerShoot>(), Find("Manager").Get<UIManager>()!.playerShoot);
        Assert.Same(fort.Get<Health>(), health.fortHealth.health);
        // The fort's hits reach its bar through its own death sequence.
        Assert.Same(fort, health.fortHealth.Object);
        Assert.NotNull(fort.Get<AnimateAndDie>());
        // The fire reads the same pool as the fort's bar, so the two cannot disagree about its
        // state.
        Assert.Same(fort.Get<Health>(), fort.Get<FortFire>()!.fortHealth);
        Assert.NotEmpty(fort.GetAllInChildren<ParticleSystem>());

        foreach (var bar in new[] { health.playerHealth.healthBar!, health.fortHealth.healthBar! })
        {
            // The picture is reached by index and the text by name, so the order of the bar's
            // children is fixed as far as index 1.
            Assert.NotNull(bar.GetChild(1).Get<Image>());
            Assert.NotNull(bar.Transform.Find("Text")?.Object.Get<Text>());
            var parameters = bar.Get<Animator>()!.Controller!.Parameters.Select(p => p.Name).ToHashSet();
            // Subset takes the larger set first: the four names must all be among the controller's
            // parameters, and others may stand beside them.
            Assert.Subset(parameters, new HashSet<string> { "health", "update", "weak", "die" });
        }
    }

    [Fact]
    public void The_notice_bar_has_both_banners_their_pictures_and_its_sound()
    {
        var notices = Find("Manager").Get<NoticeBar>()!;
        // Animators, texts and images are separate arrays, one entry per banner; their lengths
        // must agree for an index to mean the same banner in each.
        Assert.Equal(2, notices.noticeAnimator.Length);
        Assert.All(notices.noticeAnimator, a => Assert.True(a.HasState("NoticeBarUp")));
        Assert.Equal(2, notices.noticeText.Length);
        Assert.Equal(2, notices.noticeImage.Length);
        // Gathered as nullable so that a picture left unset fails the check below.
        Sprite?[] pictures =
        [
            notices.SimpleGunSprite, notices.ShotGunSprite, notices.DoubleSprite, notices.GrenadeSprite, notices.HumanAidSprite,
            notices.FortSprite, notices.JkaraSprite, notices.PromotionSprite, notices.nullSprite,
        ];
        Assert.All(pictures, Assert.NotNull);
        Assert.NotNull(notices.normlSound);
        Assert.NotNull(notices.nullSound);
    }

    [Fact]
    public void The_end_panel_carries_every_named_label_and_button_and_the_windows_start_hidden()
    {
        var end = Find("Manager").Get<EndLevelManager>()!;
        // A label that is missing and one without a Text both come out as null, and both fail.
        foreach (var label in new[] { "FailPassText", "scoreText", "totalScoreText", "PlayerNameRank" })
            Assert.NotNull(InventoryManager.findChild(end.endLevelPanel, label)?.Get<Text>());
        var next = InventoryManager.findChild(end.endLevelPanel, "nextLevelButton")!;
        Assert.NotNull(next.Get<Button>());
        // The defeat test below takes child 0 of this button, so it must have at least one.
        Assert.True(next.ChildCount >= 1);
        // Below the card the window stands on, where the end of a battle finds it.
        Assert.NotNull(end.adwatchedWindow.FindChild("nextLevel")?.Get<Button>());

        // ActiveSelf reads each window's own flag, so none passes merely because a parent is
        // hidden.
        Assert.False(end.endLevelPanel.ActiveSelf);
        Assert.False(end.giftObject.ActiveSelf);
        Assert.False(end.ratingWindow.Object.ActiveSelf);
        Assert.False(end.adwatchedWindow.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_defeat_shuts_the_next_level_button_in_place_its_caption_faded_beside_a_padlock(bool victory)
    {
        // A frame runs before the battle ends, so it ends in a scene already under way, and
        // another after, so the panel is read once it has been updated.
        _host.Step();
        var end = Find("Manager").Get<EndLevelManager>()!;
        end.endLevel(victory, killPlayer: true);
        _host.Step();

        var next = InventoryManager.findChild(end.endLevelPanel, "nextLevelButton")!;
        Assert.True(next.ActiveInHierarchy);
        // The outcome is itself the expected value. Victory gives a usable button with child 0
        // shown and "Shut" hidden; defeat gives the reverse, while the button stays visible in
        // both.
        Assert.Equal(victory, next.Get<Button>()!.Interactable);
        Assert.Equal(victory, next.GetChild(0).ActiveSelf);
        // Not the hidden first child: the face that stands in for it while the button is shut.
        var shut = next.FindChild("Shut")!;
        Assert.NotSame(next.GetChild(0), shut);
        Assert.Equal(!victory, shut.ActiveInHierarchy);
        // Caption and padlock are checked after a victory too, when "Shut" is inactive, so the
        // lookup has to reach inactive children.
        Assert.Equal("Next level", shut.FindChild("Label")!.Get<Text>()!.Value);
        Assert.NotNull(shut.FindChild("Lock")!.Get<Image>()!.Sprite);
    }

    [Fact]
    public void The_loading_screen_is_the_loaders_first_child_laid_out_by_child_index()
    {
        // Single demands exactly one direct child of the manager with a LoadingManager; none or
        // two would throw.
        var loader = Find("Manager").Transform.Children.Select(c => c.Object).Single(o => o.Get<LoadingManager>() is not null);
        var screen = loader.GetChild(0);
        Assert.True(screen.Get<Animator>()!.HasState("FadeIn"));
        // The count is exact because parts are taken by position: child 1 is the tip, its child 0
        // the text, and the first child of its child 2 the image.
        Assert.Equal(3, screen.ChildCount);
        var tip = screen.GetChild(1);
        Assert.NotNull(tip.GetChild(0).Get<Text>());
        Assert.NotNull(tip.GetChild(2).GetChild(0).Get<Image>());
        // Nothing of it shows until a load is asked for.
        Assert.All(screen.Transform.Children, c => Assert.False(c.Object.ActiveSelf));
    }

    [Fact]
    public void The_pools_and_the_walker_spawner_hold_the_casts_templates()
    {
        var pools = Find("Manager").Get<ObjectPoolManager>()!.pools;
        // Tag and template are compared as pairs and in order, so the right template under the
        // wrong tag fails.
        Assert.Equal(
            [("GroundHitEffect", _cast.GroundHitEffect), ("HumanHitEffect", _cast.HumanHitEffect), ("FeetEffect", _cast.FeetEffect), ("FallEffect", _cast.FallEffect)],
            pools.Select(p => (p.tag, p.template)));
        Assert.All(pools, p => Assert.True(p.size > 0));

        var spawner = Find("WalkEnemySpawner").Get<WalkEnemySpawner>()!;
        Assert.Equal(_cast.Walkers, spawner.walkEnemies);
        Assert.Equal(_cast.SpecialWalkers, spawner.walkSpecials);
        Assert.Same(Find("Walkers"), spawner.Walkers);
    }

    [Fact]
    public void The_soldier_and_the_fort_are_defenders_whose_shots_pass_through_each_other()
    {
        // Each part is checked, not just the root, because one collider on another layer would be
        // enough to stop a defender's shot.
        Assert.All(Descendants(Find("khalsaSoldier")), o => Assert.Equal(BattleLayout.DefendersLayer, o.Layer));
        Assert.Equal(BattleLayout.DefendersLayer, Find("FortCollider").Layer);
        Assert.False(_host.Runtime.Physics.LayersCollide(BattleLayout.DefendersLayer, BattleLayout.DefendersLayer));
        // The counterpart of the line above: switching off collisions among defenders must not
        // switch them off with the default layer.
        Assert.True(_host.Runtime.Physics.LayersCollide(BattleLayout.DefendersLayer, "Default"));
    }

    [Fact]
    public void Every_part_the_scenes_controllers_animate_is_found_below_its_animator()
    {
        var animated = 0;
        // The fixture cast's animators have no controller; every other one is the scene's.
        foreach (var animator in _host.ActiveScene.FindAll<Animator>().Where(a => a.Controller is not null))
        {
            // Curves name their targets by path, so a renamed part breaks an animation without any
            // compile error. Distinct checks a path once per animator, however many curves use it.
            foreach (var path in animator.Controller!.Clips.SelectMany(c => c.Curves).Select(c => c.Path).Distinct())
            {
                // Walks down one name at a time: "a/b" finds child a, then b below it, and a
                // missing step leaves null to the end. A path of length zero means the animator's
                // own transform.
                var part = path.Length == 0 ? animator.Transform : path.Split('/').Aggregate<string, Transform?>(animator.Transform, (t, name) => t?.Find(name));
                Assert.True(part is not null, $"'{animator.Object.Name}' ({animator.Controller.Name}) has no part '{path}'.");
                animated++;
            }
        }
        // Without this the test would pass with nothing checked if no animator had a controller or
        // no clip had curves.
        Assert.True(animated > 0);
    }

    /// <summary>
    /// Throws instead of returning null, so callers can use the result directly and a failure names
    /// the missing object.
    /// </summary>
    private SceneObject Find(string name) => _host.Find(name) ?? throw new Xunit.Sdk.XunitException($"The scene has no '{name}'.");

    /// <summary>
    /// Yields the object itself first, then each child's subtree in turn; an object without
    /// children yields just itself.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject obj) =>
        obj.Transform.Children.SelectMany(c => Descendants(c.Object)).Prepend(obj);
}
