namespace Velmorath.Engine;

/// <summary>
/// A named factory for an object tree with its behaviours and designer values: what the game spawns
/// (enemies, shots, effects). Each copy is built fresh, so copies share no state.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> _build;

    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>Builds a detached tree whose root is named after the template.</summary>
    public SceneObject Build()
    {
        var root = new SceneObject(Name);
        _build(root);
        return root;
    }

    public override string ToString() => Name;
}
