using Velmorath.Engine;
using Velmorath.Game.Enemies;

namespace Velmorath.Game.Spawning;

/// <summary>
/// Creates every walking character on the walk lanes, never on a lane whose previous character still
/// exists. A slot frees itself when its character's object is destroyed.
/// </summary>
public sealed class WalkEnemySpawner : Behaviour
{
    /// <summary>One lane: where a character is created and its target at the wall.</summary>
    public sealed record Walkpoints
    {
        public SceneObject start = null!;
        public SceneObject end = null!;
    }

    /// <summary>The group every created character is placed under.</summary>
    public SceneObject Walkers = null!;

    public Walkpoints[] walkAttackPoints = [];

    /// <summary>Ordinary walkers; in the assassin level 0 is the villager and 1 to 3 the assassins.</summary>
    public Template[] walkEnemies = [];

    public Template[] walkSpecials = [];

    /// <summary>Per lane, the character created on it.</summary>
    internal SceneObject?[] spawnArray = [];

    /// <summary>Lanes in use: 0 to range − 1.</summary>
    public int range;

    /// <summary>Ordinary walkers are drawn from the first this many templates. The scene cannot set it: only the level tables do.</summary>
    internal int villanChoiceRange = 1;

    /// <summary>Special walkers are drawn from the first this many special templates; 0 means none.</summary>
    public int villanSpecialRange;

    /// <summary>Creates up to <paramref name="wz"/> walkers; fewer when the lanes run out.</summary>
    public void spawnWalker(int wz, bool special)
    {
        for (var n = 0; n < wz; n++)
        {
            int lane;
            Template template;
            if (!special)
            {
                lane = getNewIndex(0, range);
                if (lane < 0) return;
                template = walkEnemies[Rand.Range(0, villanChoiceRange)];
            }
            else
            {
                // Specials share lanes 4 to 7 with the ordinary walkers and use no others.
                lane = getNewIndex(4, 8);
                if (lane < 0 || villanSpecialRange <= 0) return;
                template = walkSpecials[Rand.Range(0, villanSpecialRange)];
            }
            var copy = spawnOnLane(template, lane);
            if (copy.GetInChildren<VillanWalk>() is { } walker)
            {
                walker.target = walkAttackPoints[lane].end;
                walker.SpawnIndex = lane;
            }
        }
    }

    /// <summary>The assassin level's characters keep the target their template carries; an assassin's walk is chosen here.</summary>
    public void spawnIndexedWalker(int villanIndex, int walkIndex, bool randomizeWalk)
    {
        var lane = getNewIndex(0, range);
        if (lane < 0) return;
        var copy = spawnOnLane(walkEnemies[villanIndex], lane);
        if (!randomizeWalk || copy.Get<VillanAssasin>() is not { } assassin) return;
        assassin.setUp();
        assassin.animator?.Play("runforward" + walkIndex, -1, 0f);
    }

    public void setVillanChoiceRange(int c) => villanChoiceRange = c;

    public void setSpecialVillanChoiceRange(int c) => villanSpecialRange = c;

    protected override void Start() => spawnArray = new SceneObject?[range];

    /// <summary>A free lane among <paramref name="srng"/> to <paramref name="erng"/> − 1, each equally likely; −1 when none is free.</summary>
    private int getNewIndex(int srng, int erng) => SpawnSlots.FreeIndex(Rand, spawnArray, srng, erng);

    /// <summary>Walkers belong to the nearest depth row: it sizes their impact effects and the reach of blasts on them.</summary>
    private SceneObject spawnOnLane(Template template, int lane)
    {
        var copy = Instantiate(template, walkAttackPoints[lane].start.Transform.Position, Quaternion.Identity, Walkers);
        SpawnSlots.setColliderTags(copy, "Layer1");
        spawnArray[lane] = copy;
        return copy;
    }
}
