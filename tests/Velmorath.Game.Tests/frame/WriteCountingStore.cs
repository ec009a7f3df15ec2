/*
 * Passes calls on to an in-memory store and notes the key of each SetInt in call order, repeats
 * included, so a test can tell one save from two with the same result.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Frame;

/// <summary>A store in memory that writes down the key of every write.</summary>
internal sealed class WriteCountingStore : IStoredSettings
{
    private readonly MemoryStoredSettings _inner = new();

    public List<string> Writes { get; } = new();

    public bool HasKey(string key) => _inner.HasKey(key);

    public IReadOnlyCollection<string> Keys => _inner.Keys;

    public int GetInt(string key) => _inner.GetInt(key);

    public void SetInt(string key, int value)
    {
        Writes.Add(key);
        _inner.SetInt(key, value);
    }

    public void Batch(Action writes) => _inner.Batch(writes);
}
