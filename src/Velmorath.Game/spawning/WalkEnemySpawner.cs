using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>Creates every walking character. So far only the template ranges the level tables set.</summary>
public sealed class WalkEnemySpawner : Behaviour
{
    /// <summary>Ordinary walkers are drawn from the first this many templates. The scene cannot set it: only the level tables do.</summary>
    internal int villanChoiceRange = 1;

    /// <summary>Special walkers are drawn from the first this many special templates; 0 means none.</summary>
    public int villanSpecialRange;

    public void setVillanChoiceRange(int c) => villanChoiceRange = c;

    public void setSpecialVillanChoiceRange(int c) => villanSpecialRange = c;
}
