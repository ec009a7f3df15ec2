using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Velmorath.Engine;

/// <summary>
/// Stored settings in a SQLite file: one table, each write committed at once. WAL with synchronous=NORMAL
/// keeps every acknowledged write through a killed process without a disk flush per write, and the busy
/// timeout lets two processes share the file. Reads come from a copy loaded at open and kept
/// write-through. A damaged file is moved aside and a fresh one started; if no file can be used at all,
/// the values live in memory and the log says so. Use it from one thread.
/// </summary>
public sealed class SqliteStoredSettings : IStoredSettings, IDisposable
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private const int BusyTimeoutMs = 5000;
    private const string ExpectedColumns = "key TEXT pk notnull=0;value INTEGER notnull=1";

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string _path;
    private readonly Log _log;
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private bool _disposed;

    public SqliteStoredSettings(string filePath, Log log, TimeProvider? clock = null)
    {
        _path = Path.GetFullPath(filePath);
        _log = log;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            if (TryOpen() is { } damage)
            {
                MoveAside(damage, clock ?? TimeProvider.System);
                if (TryOpen() is { } again) throw new InvalidDataException(again);
            }
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Close();
            _values.Clear();
            _log.Error($"stored settings at '{_path}' cannot be opened ({ex.Message}); settings of this run are kept in memory only");
        }
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key) => _values.GetValueOrDefault(key);

    public void SetInt(string key, int value)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _values[key] = value;
        if (_upsert is null) return;
        _upsert.Parameters[0].Value = key;
        _upsert.Parameters[1].Value = value;
        try
        {
            _upsert.ExecuteNonQuery();
        }
        catch (SqliteException ex)
        {
            _log.Error($"stored setting '{key}' could not be written to '{_path}' ({ex.Message}); it is kept in memory");
        }
    }

    public void Dispose()
    {
        _disposed = true;
        Close();
    }

    /// <summary>Opens the file and loads its values; returns why the file is damaged, or null when it is open.</summary>
    private string? TryOpen()
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = _path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // One connection lives as long as the store; pooling would only keep the file open after Dispose.
            Pooling = false,
        };
        _connection = new SqliteConnection(builder.ToString());
        try
        {
            _connection.Open();
            Execute($"PRAGMA busy_timeout = {BusyTimeoutMs}");
            // Checked before anything is written, so a damaged file is moved aside exactly as it was found.
            if (Scalar("PRAGMA quick_check") is var check and not "ok") return Damaged($"integrity check failed: {check?.ReplaceLineEndings(" ")}");
            if (Columns() is var columns and not ("" or ExpectedColumns)) return Damaged($"unexpected settings table ({columns})");
            Execute("PRAGMA journal_mode = WAL");
            Execute("PRAGMA synchronous = NORMAL");
            Execute("CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY, value INTEGER NOT NULL)");
            Load();
            _upsert = _connection.CreateCommand();
            _upsert.CommandText = "INSERT INTO settings (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
            _upsert.Parameters.Add("$key", SqliteType.Text);
            _upsert.Parameters.Add("$value", SqliteType.Integer);
            _upsert.Prepare();
            return null;
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            return Damaged(ex.Message);
        }
    }

    private string Damaged(string reason)
    {
        Close();
        _values.Clear();
        return reason;
    }

    private void MoveAside(string reason, TimeProvider clock)
    {
        // A pooled handle would keep the damaged file open under its new name.
        SqliteConnection.ClearAllPools();
        var stamp = clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{_path}.damaged-{stamp}";
        File.Move(_path, aside);
        // A journal left beside the damaged file must not be replayed into the fresh one.
        foreach (var suffix in (ReadOnlySpan<string>)["-wal", "-shm"])
            if (File.Exists(_path + suffix)) File.Move(_path + suffix, aside + suffix);
        _log.Error($"stored settings at '{_path}' were damaged ({reason}); moved them to '{aside}' and started a fresh file");
    }

    private void Load()
    {
        using var select = _connection!.CreateCommand();
        select.CommandText = "SELECT key, value FROM settings";
        using var reader = select.ExecuteReader();
        while (reader.Read()) _values[reader.GetString(0)] = (int)reader.GetInt64(1);
    }

    private string Columns()
    {
        using var info = _connection!.CreateCommand();
        info.CommandText = "SELECT name, upper(type), pk, \"notnull\" FROM pragma_table_info('settings') ORDER BY cid";
        using var reader = info.ExecuteReader();
        var columns = new List<string>();
        while (reader.Read())
            columns.Add($"{reader.GetString(0)} {reader.GetString(1)}{(reader.GetInt64(2) > 0 ? " pk" : "")} notnull={reader.GetInt64(3)}");
        return string.Join(";", columns);
    }

    private void Execute(string sql)
    {
        using var command = _connection!.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private string? Scalar(string sql)
    {
        using var command = _connection!.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar() as string;
    }

    private void Close()
    {
        _upsert?.Dispose();
        _upsert = null;
        _connection?.Dispose();
        _connection = null;
    }
}
