using System.Collections;
using System.Collections.Immutable;
using System.Collections.ObjectModel;
using System.Reflection;
using System.Runtime.CompilerServices;
using Velmorath.Content;
using Velmorath.Engine;
using Velmorath.Game.Frame;

namespace Velmorath.Desktop.Tests.Architecture;

/// <summary>
/// No static field of the program holds state that changes: two hosts in one process would share it,
/// and a battle would inherit it from the one before. What a run or a scene keeps lives in its runtime.
/// </summary>
public class StaticStateTests
{
    /// <summary>The fields allowed all the same, each with its reason.</summary>
    private static readonly IReadOnlyDictionary<string, string> Allowed = new Dictionary<string, string>
    {
        // Which runtime a thread or async flow plays in: per flow, never shared between hosts.
        ["Velmorath.Engine.Runtime.Ambient"] = "the current runtime",
        // Facts found by reflection about a type: the same for every host, and safe across threads.
        ["Velmorath.Engine.EventReceiver.Cache"] = "an animation event's method on a type",
        ["Velmorath.Engine.Moments.Cache"] = "the frame moments a type overrides",
    };

    private static readonly Assembly[] Program =
        [typeof(Runtime).Assembly, typeof(InterLevelManager).Assembly, typeof(ContentScenes).Assembly, typeof(SceneCatalog).Assembly];

    [Fact]
    public void No_static_field_of_the_program_can_change()
    {
        var offending = Program.SelectMany(StaticFields).Where(Changeable).Select(Name).Where(name => !Allowed.ContainsKey(name)).Order().ToList();
        Assert.True(offending.Count == 0, $"Static state: {string.Join(", ", offending)}.");
    }

    [Fact]
    public void The_allowed_fields_are_still_there()
    {
        var names = Program.SelectMany(StaticFields).Select(Name).ToHashSet();
        Assert.All(Allowed.Keys, name => Assert.Contains(name, names));
    }

    public static TheoryData<string> Kinds => new() { nameof(Counter.Count), nameof(Counter.Seen), nameof(Counter.Draws), nameof(Counter.Heard) };

    /// <summary>What the check must catch, shown on a type of this test's own.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_static_that_changes_is_caught(string field) =>
        Assert.True(Changeable(typeof(Counter).GetField(field, BindingFlags.Static | BindingFlags.Public)
            ?? typeof(Counter).GetField($"<{field}>k__BackingField", BindingFlags.Static | BindingFlags.NonPublic)!));

    [Fact]
    public void A_fixed_static_passes() =>
        Assert.All(typeof(Counter).GetFields(BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public).Where(f => f.Name.StartsWith("Fixed", StringComparison.Ordinal)),
            f => Assert.False(Changeable(f), f.Name));

    private static IEnumerable<FieldInfo> StaticFields(Assembly assembly) =>
        assembly.GetTypes().Where(t => !IsGenerated(t))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !IsLambdaCache(f));

    /// <summary>A field that can be set, or one that holds a collection whose items can.</summary>
    private static bool Changeable(FieldInfo field) => !field.IsInitOnly || MutableCollection(field.FieldType) || field.FieldType == typeof(Random);

    private static bool MutableCollection(Type type)
    {
        if (type.IsArray) return true;
        if (type.IsInterface || !typeof(IEnumerable).IsAssignableFrom(type) || type == typeof(string)) return false;
        if (type.Namespace == typeof(ImmutableArray).Namespace || type.Namespace == "System.Collections.Frozen") return false;
        if (type.IsGenericType && type.GetGenericTypeDefinition() is var d && (d == typeof(ReadOnlyCollection<>) || d == typeof(ReadOnlyDictionary<,>))) return false;
        return true;
    }

    // Closures and the compiler's caches of lambdas: set once, by the compiler, to the same value.
    private static bool IsGenerated(Type type) => type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.StartsWith('<');

    private static bool IsLambdaCache(FieldInfo field) => field.IsDefined(typeof(CompilerGeneratedAttribute)) && !field.Name.EndsWith("k__BackingField", StringComparison.Ordinal);

    private static string Name(FieldInfo field) => $"{field.DeclaringType!.FullName}.{field.Name}";

#pragma warning disable CA2211, IDE1006, CS0649 // The faults the check is there to find.
    private static class Counter
    {
        public static int Count;
        public static readonly List<int> Seen = [];
        public static readonly Random Draws = new(1);
        public static int Heard { get; set; }
        public static readonly ImmutableArray<int> FixedTable = [1, 2];
        public static readonly IReadOnlyList<int> FixedList = [1, 2];
        public static readonly string FixedName = "fixed";
        public static int FixedCount { get; } = 3;
    }
#pragma warning restore CA2211, IDE1006, CS0649
}
