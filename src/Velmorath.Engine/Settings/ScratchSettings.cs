namespace Velmorath.Engine;

/// <summary>
/// A store that reads through to another and keeps its own writes in memory, so play over it sees the stored
/// values and leaves them as they were: for a game played for show.
/// </summary>
public sealed class ScratchSettings(IStoredSettings under) : IStoredSettings
{
    private readonly MemoryStoredSettings _written = new();

    public IReadOnlyCollection<string> Keys => under.Keys.Union(_written.Keys).ToArray();

    public bool HasKey(string key) => _written.HasKey(key) || under.HasKey(key);

    public int GetInt(string key) => _written.HasKey(key) ? _written.GetInt(key) : under.GetInt(key);

    public void SetInt(string key, int value) => _written.SetInt(key, value);

    // The writes die with the scratch store, so there is no half-kept batch to guard against.
    public void Batch(Action writes) => writes();
}
