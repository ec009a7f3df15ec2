using Velmorath.Engine;

namespace Velmorath.Game;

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
    }

    public void spawnIndexedWalker(int villanIndex, int walkIndex, bool randomizeWalk)
    {
    }

    public void setVillanChoiceRange(int c) => villanChoiceRange = c;

    public void setSpecialVillanChoiceRange(int c) => villanSpecialRange = c;

    protected override void Start()
    {
    }
}
