namespace Velmorath.Engine;

/// <summary>The ordered sorting layers sprites are drawn in; content declares them, unknown names sort with "Default".</summary>
public sealed class SortingLayers
{
    private readonly List<string> _names = new() { "Default" };

    public IReadOnlyList<string> Names => _names;

    /// <summary>Replaces the order; "Default" is kept (first, unless listed elsewhere).</summary>
    public void Define(params string[] names)
    {
        _names.Clear();
        _names.AddRange(names);
        if (!_names.Contains("Default")) _names.Insert(0, "Default");
    }

    public int IndexOf(string name)
    {
        var i = _names.IndexOf(name);
        return i >= 0 ? i : _names.IndexOf("Default");
    }
}
