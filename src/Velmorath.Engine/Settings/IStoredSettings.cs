namespace Velmorath.Engine;

/// <summary>The persistent store of integer values under string keys.</summary>
public interface IStoredSettings
{
    bool HasKey(string key);

    /// <summary>Every key stored, in no particular order.</summary>
    IReadOnlyCollection<string> Keys { get; }

    /// <summary>The stored value, or 0 when the key is missing.</summary>
    int GetInt(string key);

    void SetInt(string key, int value);

    /// <summary>
    /// Runs <paramref name="writes"/> as one: what the store keeps holds all of them or none, even if the
    /// process dies in between. Reads inside see the batch's own writes; a batch inside a batch is part of it.
    /// </summary>
    void Batch(Action writes);
}
