/*
 * Checks what the hash of a battle's state depends on: the score, the stored values and the
 * characters in the scene. Each case builds a fresh world from a State record and compares its
 * hash with that of the default state, so a row names only the fields it changes.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Replays;

public sealed class BattleStateHashTests
{
    /// <summary>A battle's end: a score, two stored values, two living walkers and a fallen one.</summary>
    public sealed record State(int Score = 12, int BorderLevel = 3, float WalkerX = 1.25f, bool SecondAlive = true, bool ExtraKey = false, bool Swapped = false);

    /// <summary>
    /// The moved walkers stand on both sides of the hash's tolerance: 1.25 to 1.2501 must leave it
    /// as it is, 1.25 to 1.252 must change it.
    /// </summary>
    public static TheoryData<string, State, bool> Changes => new()
    {
        { "the same state", new State(), true },
        { "the same characters made in another order", new State(Swapped: true), true },
        { "a walker moved by a tenth of a millimetre", new State(WalkerX: 1.2501f), true },
        { "another score", new State(Score: 13), false },
        { "another stored value", new State(BorderLevel: 4), false },
        { "one more stored key", new State(ExtraKey: true), false },
        { "a walker moved by 2 mm", new State(WalkerX: 1.252f), false },
        { "a walker fallen", new State(SecondAlive: false), false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_hash_changes_with_the_score_the_stored_values_and_the_living_characters(string what, State state, bool same)
    {
        Assert.True(same == (Hash(new State()) == Hash(state)), what);
    }

    [Fact]
    public void The_hash_of_a_state_is_the_same_in_every_process()
    {
        // Compared with a constant because a hash built on string.GetHashCode, which is seeded per
        // process, would still agree with itself within one run. A change in how the hash is made
        // changes this text.
        Assert.Equal("adaed3bf810fdbcd", Hash(new State()));
    }

    private static string Hash(State state)
    {
        var settings = new MemoryStoredSettings();
        settings.SetInt("BorderLevel", state.BorderLevel);
        settings.SetInt("Grenades", 5);
        // Stored as 0, so the key must count by being there and not only by its value.
        if (state.ExtraKey) settings.SetInt("Shotgun", 0);
        var rt = GameWorld.New(settings: settings);
        (string Name, Vec3 At, bool Alive)[] characters =
        [
            ("Walker", new Vec3(state.WalkerX, -2f, 3f), true),
            ("Walker", new Vec3(4f, -2f, 3f), state.SecondAlive),
            ("Rifleman", new Vec3(6f, 0.5f, 7f), false),
        ];
        if (state.Swapped) Array.Reverse(characters);
        foreach (var (name, at, alive) in characters)
        {
            var obj = rt.ActiveScene.Create(name);
            obj.Transform.Position = at;
            obj.Add(new Human { alive = alive });
        }
        return BattleStateHash.Of(state.Score, settings, rt.ActiveScene);
    }
}
