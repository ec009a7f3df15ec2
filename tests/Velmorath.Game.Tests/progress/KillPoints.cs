using Microsoft.Data.Sqlite;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Progress;

/// <summary>
/// The real settings file, watched: after every write the game makes, it notes what a second connection
/// finds in the file, which is what the game would leave behind if it were killed at that point.
/// </summary>
internal sealed class KillPoints : IStoredSettings, IDisposable
{
    private readonly string _path;
    private readonly string[] _watched;
    private readonly SqliteStoredSettings _store;

    public KillPoints(string path, params string[] watched)
    {
        _path = path;
        _watched = watched;
        _store = new SqliteStoredSettings(path, new Log());
    }

    /// <summary>The watched keys as the file held them after each write, in order.</summary>
    public List<string> FileAfterEachWrite { get; } = new();

    public bool HasKey(string key) => _store.HasKey(key);

    public IReadOnlyCollection<string> Keys => _store.Keys;

    public int GetInt(string key) => _store.GetInt(key);

    public void SetInt(string key, int value)
    {
        _store.SetInt(key, value);
        FileAfterEachWrite.Add(InFile());
    }

    public void Batch(Action writes) => _store.Batch(writes);

    /// <summary>The watched keys in the file now, as "key=value" joined by spaces ("key=-" for a missing one).</summary>
    public string InFile()
    {
        using var connection = new SqliteConnection($"Data Source={_path};Pooling=False;Mode=ReadOnly");
        connection.Open();
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT value FROM settings WHERE key = $key";
        var key = select.Parameters.Add("$key", SqliteType.Text);
        return string.Join(" ", _watched.Select(k =>
        {
            key.Value = k;
            return $"{k}={select.ExecuteScalar() ?? "-"}";
        }));
    }

    public void Dispose() => _store.Dispose();
}
