/*
 * Reads a compiled assembly by reflection into a directed graph of folder uses. Of passes each
 * type to Read, which hands the types it meets, including those MethodBodyReferences finds in IL,
 * to Use. Use unwraps arrays and generics and records an edge in _examples when both ends lie
 * under the root and differ. TwoWay and Round only query that map, which no longer changes once Of
 * has returned.
 */
using System.Reflection;

namespace Velmorath.Game.Tests.Structure;

/// <summary>
/// Which folders (namespaces below a root) of a compiled assembly use which, with one example of each use:
/// from every type's base, interfaces, fields, properties, events and method signatures, and from its method bodies'
/// locals, caught exceptions and the members they touch.
/// </summary>
public sealed class FolderGraph
{
    /// <summary>
    /// DeclaredOnly leaves inherited members to the type that declares them; without it a base
    /// class's uses would also be charged to the folder of each derived class.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private readonly string _root;
    private readonly SortedDictionary<(string From, string To), string> _examples = new();

    private FolderGraph(string root) => _root = root;

    public static FolderGraph Of(Assembly assembly, string root)
    {
        var graph = new FolderGraph(root);
        foreach (var type in assembly.GetTypes()) graph.Read(type);
        return graph;
    }

    /// <summary>The pairs of folders that use each other, each with an example of both directions.</summary>
    public IEnumerable<(string A, string B, string AUsesB, string BUsesA)> TwoWay() =>
        from edge in _examples
        where string.CompareOrdinal(edge.Key.From, edge.Key.To) < 0 && _examples.ContainsKey((edge.Key.To, edge.Key.From))
        select (edge.Key.From, edge.Key.To, edge.Value, _examples[(edge.Key.To, edge.Key.From)]);

    /// <summary>
    /// A round of folders, each using the next and the last using the first, with an example of each use; empty when
    /// there is none. The folders of each pair in <paramref name="joined"/> count as one, so a listed pair is no round.
    /// </summary>
    public IReadOnlyList<string> Round(IEnumerable<(string A, string B)> joined)
    {
        // Maps a group's head to the head it was merged into. Joining two folders already in one
        // group maps a head to itself, which is why groupOf stops when group equals folder instead
        // of recursing forever.
        var member = new Dictionary<string, string>();
        string groupOf(string folder) => member.TryGetValue(folder, out var group) && group != folder ? groupOf(group) : folder;
        foreach (var (a, b) in joined) member[groupOf(b)] = groupOf(a);
        // Edges inside a merged group are dropped, so a listed pair cannot form a round by itself,
        // yet a longer round through either of its folders is still found.
        var uses = _examples.Where(edge => groupOf(edge.Key.From) != groupOf(edge.Key.To))
            .ToLookup(edge => groupOf(edge.Key.From), edge => (To: groupOf(edge.Key.To), Example: $"{edge.Key.From} -> {edge.Key.To}: {edge.Value}"));
        var done = new HashSet<string>();
        var path = new List<(string Group, string Example)>();
        List<string>? walk(string at)
        {
            // This test must come before the one on done, because groups on the current path are
            // in done too. With A -> B -> C -> B the path holds A, B, C and B is found at index 1,
            // so the steps from B and C are returned and the lead-in from A is cut off.
            var onPath = path.FindIndex(step => step.Group == at);
            if (onPath >= 0) return path.Skip(onPath).Select(step => step.Example).ToList();
            // A group met again off the path was already walked to its end without a round, so it
            // is not walked twice.
            if (!done.Add(at)) return null;
            foreach (var (to, example) in uses[at])
            {
                path.Add((at, example));
                if (walk(to) is { } round) return round;
                path.RemoveAt(path.Count - 1);
            }
            return null;
        }
        foreach (var start in uses.Select(group => group.Key))
            if (walk(start) is { } round) return round;
        return [];
    }

    private void Read(Type type)
    {
        if (FolderOf(type) is not { } from) return;
        var owner = Outermost(type).Name;
        Use(from, type.BaseType, owner);
        foreach (var contract in type.GetInterfaces()) Use(from, contract, owner);
        foreach (var field in type.GetFields(Declared)) Use(from, field.FieldType, $"{owner}.{field.Name}");
        foreach (var property in type.GetProperties(Declared)) Use(from, property.PropertyType, $"{owner}.{property.Name}");
        foreach (var handler in type.GetEvents(Declared)) Use(from, handler.EventHandlerType, $"{owner}.{handler.Name}");
        // GetMethods leaves out constructors, so they are added here; the flags bring in static
        // ones as well.
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            var place = $"{owner}.{method.Name}";
            if (method is MethodInfo info) Use(from, info.ReturnType, place);
            foreach (var parameter in method.GetParameters()) Use(from, parameter.ParameterType, place);
            if (method.GetMethodBody() is { } body)
            {
                foreach (var local in body.LocalVariables) Use(from, local.LocalType, place);
                // Only typed catch clauses have a CatchType to read; finally, fault and filter
                // clauses are passed over.
                foreach (var clause in body.ExceptionHandlingClauses)
                    if (clause.Flags == ExceptionHandlingClauseOptions.Clause) Use(from, clause.CatchType, place);
            }
            foreach (var member in MethodBodyReferences.Of(method))
            {
                // A type token counts as itself, a method or field as a use of the type that
                // declares it.
                Use(from, member as Type ?? member.DeclaringType, place);
                if (member is MethodInfo { IsGenericMethod: true } generic)
                    foreach (var argument in generic.GetGenericArguments()) Use(from, argument, place);
            }
        }
    }

    /// <summary>
    /// Recurses until a plain type is left: for a List of Foo[] the argument Foo[] leads to Foo,
    /// and List itself is then dropped by FolderOf for lying outside the root.
    /// </summary>
    private void Use(string from, Type? used, string place)
    {
        if (used is null || used.IsGenericParameter) return;
        if (used.HasElementType)
        {
            Use(from, used.GetElementType(), place);
            return;
        }
        if (used.IsGenericType)
        {
            foreach (var argument in used.GetGenericArguments()) Use(from, argument, place);
            if (!used.IsGenericTypeDefinition) used = used.GetGenericTypeDefinition();
        }
        // TryAdd keeps the first example found for an edge and ignores later ones.
        if (FolderOf(used) is { } to && to != from) _examples.TryAdd((from, to), $"{place} uses {Outermost(used).Name}");
    }

    /// <summary>
    /// With root Velmorath.Game, Velmorath.Game.Players gives "Players" and the root itself
    /// "(root)". The added dot keeps a namespace such as Velmorath.GameX from matching; null means
    /// outside the root.
    /// </summary>
    private string? FolderOf(Type type)
    {
        var name = Outermost(type).Namespace;
        if (name is null || !(name == _root || name.StartsWith(_root + ".", StringComparison.Ordinal))) return null;
        return name == _root ? "(root)" : name[(_root.Length + 1)..];
    }

    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        return type;
    }
}
