using Velmorath.Engine;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Battle;

/// <summary>
/// One player's campaign, played headless by the built-in player: the training day, then every day of the
/// numbered level types in the order they open, all on one store, so weapons, ammunition, aids, rank and total
/// score carry from battle to battle exactly as the game stores them (a lost try's spent rounds and aids stay
/// spent). A lost day is tried again, up to <see cref="Tries"/> times.
/// </summary>
internal static class CampaignRun
{
    public const int Tries = 3;

    /// <summary>The numbered types in the order they open, each from its first battle: border's day 1 is the training day.</summary>
    public static readonly (LevelType Type, int FirstDay)[] Types =
        [(LevelType.BorderLevel, 2), (LevelType.AssasinLevel, 1), (LevelType.FortLevel, 1), (LevelType.HillShooter, 1)];

    /// <summary>A day as one player met it: the tries taken (all of them when none was won) and the last try's score, fort's share left and battle seconds.</summary>
    public sealed record Day(LevelType Type, int Level, int Seed, bool Won, int Tries, int Score, float FortLeft, double Seconds)
    {
        public bool WonFirstTry => Won && Tries == 1;
    }

    /// <summary>The whole campaign of the player <paramref name="seed"/>.</summary>
    public static List<Day> Play(int seed)
    {
        var settings = AfterTraining();
        var days = new List<Day>();
        foreach (var (type, firstDay) in Types)
            for (var level = firstDay; level <= LevelProgress.DaysPerType; level++)
            {
                var open = LevelProgress.Of(settings, type) >= level;
                Assert.True(open || days[^1] is { Won: false }, $"{type} {level} is locked after a won day (seed {seed}).");
                // A day lost on every try leaves the next one locked; it is opened here so the later days are still measured.
                if (!open) settings.SetInt(ProgressKey(type), level);
                days.Add(PlayDay(settings, type, level, seed, Tries));
            }
        return days;
    }

    /// <summary>
    /// The first battle of <paramref name="type"/> on the store of a new player who has just opened it: border's after
    /// the training day, any other with nothing but the type opened.
    /// </summary>
    public static Day FreshFirstDay(LevelType type, int firstDay, int seed)
    {
        var settings = type == LevelType.BorderLevel ? AfterTraining() : new MemoryStoredSettings();
        settings.SetInt(ProgressKey(type), firstDay);
        return PlayDay(settings, type, firstDay, seed, tries: 1);
    }

    /// <summary>The draws of a battle, from the player, the day and the try, so every run plays the same battles.</summary>
    public static int BattleSeed(int seed, LevelType type, int level, int attempt) => seed * 1000 + (int)type * 100 + level * 10 + attempt;

    private static Day PlayDay(IStoredSettings settings, LevelType type, int level, int seed, int tries)
    {
        var attempt = 0;
        AutoplayedBattle played;
        do played = AutoplayedBattle.Play(type, level, BattleSeed(seed, type, level, ++attempt), settings);
        while (!played.Won && attempt < tries);
        return new Day(type, level, seed, played.Won, attempt, played.Score, played.FortLeft, played.Duration);
    }

    /// <summary>The store the training day leaves, played through as a player does it.</summary>
    private static IStoredSettings AfterTraining()
    {
        var settings = new MemoryStoredSettings();
        using var training = PlayedBattle.StartOf(LevelType.BorderLevel, 1, settings);
        training.PlayThrough();
        return settings;
    }

    private static string ProgressKey(LevelType type) => type switch
    {
        LevelType.BorderLevel => "BorderLevel",
        LevelType.AssasinLevel => "AssasinLevel",
        LevelType.FortLevel => "FortLevel",
        LevelType.HillShooter => "HillLevel",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Only the numbered types have days."),
    };
}
