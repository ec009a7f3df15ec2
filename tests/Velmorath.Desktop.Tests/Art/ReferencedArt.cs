using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Art;

/// <summary>
/// Every sprite a loaded scene can ever draw: those its objects' components hold, and those of whatever they
/// reach (templates, built to be looked into; animator controllers with their clips; lists of either), found
/// by following the fields of the game's own types. The runtime is not followed, so nothing of another scene is.
/// </summary>
internal static class ReferencedArt
{
    public static HashSet<string> Of(Scene scene)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var todo = new Stack<object>(scene.Roots);
        while (todo.Count > 0)
        {
            var item = todo.Pop();
            if (!seen.Add(item)) continue;
            switch (item)
            {
                case Sprite sprite:
                    found.Add(sprite.Key);
                    break;
                case Template template:
                    todo.Push(template.Build());
                    break;
                case SceneObject obj:
                    foreach (var c in obj.Components) todo.Push(c);
                    for (var i = 0; i < obj.ChildCount; i++) todo.Push(obj.GetChild(i));
                    break;
                case string or Delegate or Runtime or Scene or SceneManager:
                    break;
                case IEnumerable items:
                    foreach (var x in items) if (x is not null && !x.GetType().IsPrimitive) todo.Push(x);
                    break;
                default:
                    Follow(item, todo);
                    break;
            }
        }
        return found;
    }

    private static void Follow(object item, Stack<object> todo)
    {
        for (var type = item.GetType(); type is not null && Ours(type); type = type.BaseType)
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.FieldType.IsPrimitive && !field.FieldType.IsEnum && field.GetValue(item) is { } value) todo.Push(value);
    }

    private static bool Ours(Type type) => type.Namespace?.StartsWith("Velmorath", StringComparison.Ordinal) == true;
}
