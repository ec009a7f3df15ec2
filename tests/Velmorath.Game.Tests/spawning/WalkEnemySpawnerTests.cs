/*
 * Checks how WalkEnemySpawner picks lanes and templates for ordinary walkers, special walkers, and
 * villagers or assassins asked for by index. Field lays out parallel lanes and hands the spawner
 * its templates; a test may block lanes with Occupy, then asks for a spawn and reads the copies
 * from the Walkers object and the lanes from spawnArray. A lane is free when its entry in that
 * array no longer refers to an existing object, so every rule about refusing or sharing out
 * requests rests on it.
 */
using Velmorath.Engine;
using Velmorath.Game.Tests.Enemies;

namespace Velmorath.Game.Tests.Spawning;

public class WalkEnemySpawnerTests
{
    private sealed class Field
    {
        public readonly Battlefield Battle = new();
        public readonly WalkEnemySpawner Spawner;
        public readonly SceneObject Walkers;

        /// <summary>
        /// "range" limits how many lanes, counted from 0, the spawner may use, and can be lower
        /// than "lanes". "specials" sets how many special templates may be drawn. Without "enemies"
        /// two plain walkers stand in.
        /// </summary>
        public Field(int range, int lanes = 8, float laneLength = 10f, int specials = 1, params Template[] enemies)
        {
            var scene = Battle.Rt.ActiveScene;
            Walkers = scene.Create("Walkers");
            var points = new WalkEnemySpawner.Walkpoints[lanes];
            for (var i = 0; i < lanes; i++)
            {
                var start = scene.Create("Start" + i);
                // Lane i runs from (laneLength, 0, i) to (0, 0, i), so the z value of a copy's
                // position tells which lane it was given.
                start.Transform.Position = new Vec3(laneLength, 0f, i);
                var end = scene.Create("End" + i);
                end.Transform.Position = new Vec3(0f, 0f, i);
                points[i] = new WalkEnemySpawner.Walkpoints { start = start, end = end };
            }
            Spawner = scene.Create("WalkEnemySpawner").Add(new WalkEnemySpawner
            {
                Walkers = Walkers,
                walkAttackPoints = points,
                walkEnemies = enemies.Length > 0 ? enemies : [Walker("Swordsman"), Walker("Spearman")],
                walkSpecials = [Walker("Giant"), Walker("Bomber")],
                range = range,
                villanSpecialRange = specials,
            });
            Battle.Rt.Tick(0.25f);
        }

        /// <summary>
        /// Destroyed copies are filtered out, and blockers never show up because they are not
        /// created under Walkers.
        /// </summary>
        public List<SceneObject> Spawned => Walkers.Transform.Children.Select(c => c.Object).Where(o => o.Exists()).ToList();

        public int[] OccupiedLanes => Enumerable.Range(0, Spawner.spawnArray.Length).Where(i => Spawner.spawnArray[i].Exists()).ToArray();

        public void Occupy(params int[] lanes)
        {
            // Any existing object takes a lane; it need not be a walker. Call this before asking
            // for a spawn, as it overwrites whatever the lane held.
            foreach (var lane in lanes) Spawner.spawnArray[lane] = Battle.Rt.ActiveScene.Create("Blocker" + lane);
        }
    }

    /// <summary>A walker standing still, with its walker behaviour one level down and a collider on a part.</summary>
    private static Template Walker(string name) => new(name, root =>
    {
        // The behaviour and collider sit on a child, so the spawner has to search below the root.
        // "Cloth" has no collider and shows that only the part with one is retagged.
        var body = root.AddChild("Body");
        body.Add(new VillanWalk { speed = 0f });
        body.Add(new BoxCollider());
        root.AddChild("Cloth");
    });

    [Fact]
    public void Five_walkers_asked_for_with_three_free_lanes_fill_the_three_lanes()
    {
        var field = new Field(range: 5);
        field.Occupy(1, 3);

        // Lanes 0 to 4 are in range and 1 and 3 are blocked, so three of the five requests find a
        // place and the other two are dropped.
        field.Spawner.spawnWalker(5, false);

        Assert.Equal(3, field.Spawned.Count);
        Assert.Equal([0, 1, 2, 3, 4], field.OccupiedLanes);
        foreach (var lane in new[] { 0, 2, 4 })
        {
            var copy = field.Spawner.spawnArray[lane]!;
            var walker = copy.GetInChildren<VillanWalk>()!;
            Assert.Same(field.Walkers, copy.Parent);
            Assert.Equal(new Vec3(10f, 0f, lane), copy.Transform.Position);
            Assert.Equal((field.Spawner.walkAttackPoints[lane].end, lane), (walker.target, walker.SpawnIndex));
            Assert.Equal(("Layer1", "Untagged"), (copy.FindChild("Body")!.Tag, copy.FindChild("Cloth")!.Tag));
        }
    }

    [Fact]
    public void Every_free_lane_is_as_likely_as_any_other()
    {
        var field = new Field(range: 4);
        field.Occupy(1, 3);
        var counts = new int[4];

        for (var i = 0; i < 400; i++)
        {
            field.Spawner.spawnWalker(1, false);
            // If nothing was spawned this gives -1, and the next line then throws, so a refused
            // request cannot go unnoticed.
            var lane = Array.FindIndex(field.Spawner.spawnArray, o => o.Exists() && o!.Name != "Blocker1" && o.Name != "Blocker3");
            counts[lane]++;
            field.Battle.Rt.Destroy(field.Spawner.spawnArray[lane]);
            // The lane is emptied before the next draw, so each of the 400 draws chooses between
            // the same two lanes, 0 and 2.
            field.Battle.Rt.Tick(0.02f);
        }

        Assert.Equal((0, 0), (counts[1], counts[3]));
        // An even split is 200 with a standard deviation of 10, so the window is four deviations
        // either way. Lane 2 needs no check of its own, because it holds the rest of the 400.
        Assert.InRange(counts[0], 160, 240);
    }

    /// <summary>
    /// The expected names are in alphabetical order to match the sorted result, not in template
    /// order: "Swordsman" is the first template and so the only one at a range of 1.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "Swordsman" })]
    [InlineData(2, new[] { "Spearman", "Swordsman" })]
    public void Ordinary_walkers_come_from_the_first_templates_the_level_allows(int choices, string[] kinds)
    {
        var field = new Field(range: 8);
        field.Spawner.setVillanChoiceRange(choices);

        field.Spawner.spawnWalker(8, false);

        Assert.Equal(kinds, field.Spawned.Select(o => o.Name).Distinct().Order());
    }

    [Fact]
    public void Special_walkers_take_only_lanes_four_to_seven()
    {
        var field = new Field(range: 8, specials: 2);

        // Six are asked for but only four lanes take specials, so two are dropped although lanes 0
        // to 3 are free.
        field.Spawner.spawnWalker(6, true);

        Assert.Equal([4, 5, 6, 7], field.OccupiedLanes);
        Assert.All(field.Spawned, o => Assert.Contains(o.Name, new[] { "Giant", "Bomber" }));
    }

    /// <summary>
    /// Three ways to refuse: lanes 4 to 7 all taken, no special template allowed, and a range of 5
    /// that leaves lane 4 as the only special lane, which is taken.
    /// </summary>
    [Theory]
    [InlineData(8, 1, new[] { 4, 5, 6, 7 })]
    [InlineData(8, 0, new int[0])]
    [InlineData(5, 1, new[] { 4 })]
    public void A_special_request_creates_nothing_when_no_special_lane_is_free_or_none_is_allowed(int range, int specials, int[] occupied)
    {
        var field = new Field(range, specials: specials);
        field.Occupy(occupied);

        field.Spawner.spawnWalker(1, true);

        Assert.Empty(field.Spawned);
        Assert.Equal(occupied, field.OccupiedLanes);
    }

    [Fact]
    public void A_dead_body_blocks_its_lane_until_it_is_removed()
    {
        var hero = Battlefield.Character("Swordsman", () => new VillanWalk { speed = 0f });
        // With a range of 1 there is just lane 0, so the second request must either replace the
        // body or do nothing.
        var field = new Field(range: 1, laneLength: 1f, enemies: hero);
        field.Spawner.spawnWalker(1, false);
        field.Battle.Rt.Tick(0.25f);
        var first = field.Spawner.spawnArray[0]!;

        Battlefield.Kill(first.Get<VillanWalk>()!);
        field.Spawner.spawnWalker(1, false);
        Assert.Same(first, field.Spawner.spawnArray[0]);

        // By now the body has been removed from the scene, which frees the lane; death alone did
        // not.
        field.Battle.Rt.RunFor(4.25f);
        field.Spawner.spawnWalker(1, false);

        Assert.False(first.Exists());
        Assert.True(field.Spawner.spawnArray[0].Exists());
    }

    /// <summary>Only the walk he is given is read here: his commander need not stand in the scene.</summary>
    private static Template Assassin(string name) =>
        Battlefield.Assassin(new SceneObject("Torvane"), new SceneObject("WayOut"), name: name);

    [Fact]
    public void An_assassin_set_walking_at_once_plays_the_walk_he_was_given()
    {
        var field = new Field(range: 2, enemies: [Battlefield.Character("Villager", () => new Villager()), Assassin("Assassin1"), Assassin("Assassin2")]);

        // The arguments are template index, walk number and whether to set off at once: index 2
        // with walk 3 gives "Assassin2" playing "runforward3". No tick runs before the check, so
        // the spawn call itself must start the animation.
        field.Spawner.spawnIndexedWalker(2, 3, true);
        field.Spawner.spawnIndexedWalker(0, 3, false);

        var byName = field.Spawned.ToDictionary(o => o.Name);
        Assert.Equal("runforward3", byName["Assassin2"].Get<Animator>()!.GetCurrentState(0).Name);
        Assert.Equal("idle", byName["Villager"].Get<Animator>()!.GetCurrentState(0).Name);
        Assert.All(field.Spawned, o => Assert.Equal("Layer1", o.Tag));
    }

    [Fact]
    public void With_every_lane_taken_a_villager_or_assassin_request_does_nothing()
    {
        var field = new Field(range: 2, enemies: [Assassin("Assassin1")]);
        field.Occupy(0, 1);

        field.Spawner.spawnIndexedWalker(0, 1, true);

        Assert.Empty(field.Spawned);
    }
}
