namespace Velmorath.Engine;

/// <summary>
/// Builds an <see cref="AnimatorController"/> in content code:
/// <code>
/// var soldier = new AnimatorControllerBuilder("Soldier")
///     .Bool("dead").Float("gunFactor", 1f).Trigger("fire")
///     .Layer("Base", l => l
///         .State("Idle", idle)
///         .State("Fire", fire, speedParameter: "gunFactor")
///         .State("Die", die)
///         .Transition("Idle", "Fire", t => t.If("fire").Fade(0.05f))
///         .Transition("Fire", "Idle", t => t.ExitTime(1f))
///         .AnyState("Die", t => t.If("dead").Fade(0f)))
///     .Build();
/// </code>
/// Names are checked when built, so a misspelt state or parameter fails at once.
/// </summary>
public sealed class AnimatorControllerBuilder
{
    private readonly string _name;
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorLayerBuilder> _layers = new();

    public AnimatorControllerBuilder(string name) => _name = name;

    public AnimatorControllerBuilder Bool(string name, bool defaultValue = false) =>
        Parameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorControllerBuilder Int(string name, int defaultValue = 0) => Parameter(name, AnimatorParameterType.Int, defaultValue);

    public AnimatorControllerBuilder Float(string name, float defaultValue = 0f) => Parameter(name, AnimatorParameterType.Float, defaultValue);

    public AnimatorControllerBuilder Trigger(string name) => Parameter(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>Adds a layer above the ones before it.</summary>
    public AnimatorControllerBuilder Layer(string name, Action<AnimatorLayerBuilder> describe)
    {
        var layer = new AnimatorLayerBuilder(name);
        describe(layer);
        _layers.Add(layer);
        return this;
    }

    public AnimatorController Build()
    {
        if (_layers.Count == 0) throw new InvalidOperationException($"Controller '{_name}' needs a layer.");
        var parameters = _parameters.ToArray();
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < parameters.Length; i++)
            if (!index.TryAdd(parameters[i].Name, i))
                throw new InvalidOperationException($"Controller '{_name}' has two parameters named '{parameters[i].Name}'.");
        var layers = new AnimatorLayer[_layers.Count];
        for (var i = 0; i < layers.Length; i++) layers[i] = _layers[i].Build(_name, parameters, index);
        return new AnimatorController(_name, parameters, index, layers);
    }

    private AnimatorControllerBuilder Parameter(string name, AnimatorParameterType type, float defaultValue)
    {
        _parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }
}
