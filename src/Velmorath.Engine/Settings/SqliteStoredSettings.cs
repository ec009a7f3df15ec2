using Microsoft.Data.Sqlite;

namespace Velmorath.Engine;

/// <summary>
/// Stored settings in a SQLite file (<see cref="SqliteFile"/>, which handles a damaged, read-only or held
/// file): one table, each write committed at once, or a batch of writes as one transaction. Reads come
/// from a copy loaded at open and kept write-through, so when the file cannot be written the run's
/// changes stay in memory. Use it from one thread.
/// </summary>
public sealed class SqliteStoredSettings : IStoredSettings, IDisposable
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly SqliteFile _file;
    private SqliteCommand? _upsert;
    private bool _inBatch;
    private bool _disposed;

    public SqliteStoredSettings(string filePath, Log log, TimeProvider? clock = null)
    {
        SqliteTable[] tables = [new("settings", "key TEXT PRIMARY KEY, value INTEGER NOT NULL", row => _values[row.GetString(0)] = (int)row.GetInt64(1))];
        _file = new SqliteFile(filePath, "stored settings", tables, log, _values.Clear, file => _upsert = file.Prepare(
            "INSERT INTO settings (key, value) VALUES ($0, $1) ON CONFLICT (key) DO UPDATE SET value = excluded.value", SqliteType.Text, SqliteType.Integer), clock);
    }

    /// <summary>Null while writes reach the file; otherwise the plain sentence, already logged, saying why they do not.</summary>
    public string? UnsavedReason => _file.UnsavedReason;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public int GetInt(string key) => _values.GetValueOrDefault(key);

    public void SetInt(string key, int value)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _values[key] = value;
        if (!_file.Writable) return;
        _upsert!.Parameters[0].Value = key;
        _upsert.Parameters[1].Value = value;
        _file.TryWrite(() => _upsert.ExecuteNonQuery());
    }

    public void Batch(Action writes)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        // Taking the write lock first means a held file is found before any of the batch is written.
        if (_inBatch || !_file.Writable || !_file.TryExecute("BEGIN IMMEDIATE"))
        {
            writes();
            return;
        }
        _inBatch = true;
        try
        {
            writes();
        }
        catch
        {
            // The file keeps none of a batch that failed; the copy in memory goes back to match it.
            _inBatch = false;
            if (_file.TryExecute("ROLLBACK")) _file.TryReload();
            throw;
        }
        _inBatch = false;
        // A write inside may have stopped the saving, and the open transaction with it.
        _file.TryExecute("COMMIT");
    }

    public void Dispose()
    {
        _disposed = true;
        _file.Dispose();
    }
}
