namespace Velmorath.Engine;

/// <summary>The persistent store of integer values under string keys.</summary>
public interface IStoredSettings
{
    bool HasKey(string key);

    /// <summary>The stored value, or 0 when the key is missing.</summary>
    int GetInt(string key);

    void SetInt(string key, int value);
}
