using Velmorath.Game.Tests.Battle;

namespace Velmorath.Game.Tests.Characters;

/// <summary>Walking characters in a battle keep a planted foot where it landed: their stride is matched to their speed.</summary>
public sealed class StrideTests
{
    /// <summary>Fewest whole stances to see of each kind, so that both feet and several walkers count.</summary>
    private const int Stances = 20;


    /// <summary>How far a planted foot may stray, in world units.</summary>
    private const float MostSlide = 0.1f;

    /// <summary>
    /// Each kind, the battle it walks in, the state it walks in (a villager's second and third walks are slower) and
    /// the seconds watched, long enough for the first to come most of the way in, shrinking as they come.
    /// The fort's battle sends the walker of the row in every wave; in the assassin hunt villagers and assassins come
    /// as they do, and nobody is shot, so they walk on.
    /// </summary>
    public static TheoryData<InterLevelManager.LevelType, string, string, double> Walks => new()
    {
        { InterLevelManager.LevelType.FortLevel, "walker-a", "runforward", 10 },
        { InterLevelManager.LevelType.FortLevel, "walker-b", "runforward", 10 },
        { InterLevelManager.LevelType.FortLevel, "walker-c", "runforward", 10 },
        { InterLevelManager.LevelType.FortLevel, "walker-special", "runforward", 10 },
        { InterLevelManager.LevelType.FortLevel, "walker-special-b", "runforward", 10 },
        { InterLevelManager.LevelType.FortLevel, "walker-special-c", "runforward", 10 },
        { InterLevelManager.LevelType.AssasinLevel, "villager", "runforward1", 60 },
        { InterLevelManager.LevelType.AssasinLevel, "villager", "runforward2", 60 },
        { InterLevelManager.LevelType.AssasinLevel, "villager", "runforward3", 60 },
        { InterLevelManager.LevelType.AssasinLevel, "assassin-1", "runforward1", 60 },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void A_planted_foot_stays_where_it_landed(InterLevelManager.LevelType type, string kind, string state, double seconds)
    {
        using var battle = PlayedBattle.StartOf(type, 6);
        if (CastTemplates.Walkers.FirstOrDefault(w => w.Name == kind) is { } walker)
        {
            var spawner = battle.Find("WalkEnemySpawner").Get<WalkEnemySpawner>()!;
            spawner.walkEnemies = [.. spawner.walkEnemies.Select(_ => walker)];
        }
        var walkers = battle.Find("Walkers");
        var feet = new PlantedFeet(kind, state);

        battle.Run(seconds, () =>
        {
            // An assassin's blow that finds no commander ends no battle, so the road walks on for as long as it is watched.
            foreach (var blow in battle.Runtime.ActiveScene.FindAll<HitTorvane>()) blow.destructable = null;
            feet.Look(walkers);
        });

        var slides = feet.Slides();
        Assert.True(slides.Count >= Stances, $"Only {slides.Count} whole stances of {kind} walking in {state} were seen.");
        Assert.True(slides.Max() <= MostSlide, $"A planted foot of {kind} in {state} slid {slides.Max():0.000} (median {slides.Order().ElementAt(slides.Count / 2):0.000}).");
    }
}
