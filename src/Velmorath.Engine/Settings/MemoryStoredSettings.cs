namespace Velmorath.Engine;

/// <summary>Stored settings that live only as long as the process: for tests and benchmarks.</summary>
public sealed class MemoryStoredSettings : IStoredSettings
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public int GetInt(string key) => _values.GetValueOrDefault(key);

    public void SetInt(string key, int value) => _values[key] = value;

    // Nothing outlives the process, so there is no half-kept batch to guard against.
    public void Batch(Action writes) => writes();
}
