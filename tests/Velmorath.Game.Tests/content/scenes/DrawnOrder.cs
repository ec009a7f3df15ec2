using Velmorath.Engine;

namespace Velmorath.Game.Tests.Scenes;

/// <summary>Where each sprite of a runtime's world comes in the order the program draws them this frame.</summary>
internal sealed class DrawnOrder
{
    private readonly Dictionary<Component, int> _places = new();

    public DrawnOrder(Runtime runtime)
    {
        var list = new DrawList();
        list.Collect(runtime);
        for (var i = 0; i < list.Items.Count; i++) _places[list.Items[i].Source] = i;
    }

    /// <summary>Whether every drawn sprite (of <paramref name="parts"/>, when given) below <paramref name="behind"/> draws before every one below <paramref name="front"/>.</summary>
    public bool WhollyBehind(SceneObject behind, SceneObject front, Func<SpriteRenderer, bool>? parts = null)
    {
        var back = Of(behind, parts);
        var ahead = Of(front, parts);
        return back.Count > 0 && ahead.Count > 0 && back.Max() < ahead.Min();
    }

    private List<int> Of(SceneObject root, Func<SpriteRenderer, bool>? parts) =>
        root.GetAllInChildren<SpriteRenderer>(includeInactive: false).Where(r => _places.ContainsKey(r) && (parts?.Invoke(r) ?? true)).Select(r => _places[r]).ToList();
}
