using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Velmorath.Engine;

/// <summary>
/// Stored settings in a SQLite file: one table, each write committed at once, or a batch of writes as one
/// transaction. WAL with synchronous=NORMAL keeps every acknowledged write through a killed process
/// without a disk flush per write. Reads come from a copy loaded at open and kept write-through.
/// A damaged file is moved aside and a fresh one started. A file that can be read but not written
/// (read-only, or held by another process) gives its values and the run's changes stay in memory; if no
/// file can be used at all, the values live in memory. Either way the log says once that nothing more
/// will be saved, and <see cref="UnsavedReason"/> says why. Use it from one thread.
/// </summary>
public sealed class SqliteStoredSettings : IStoredSettings, IDisposable
{
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteReadOnly = 8;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    // How long one statement waits for a file another process holds. After such a wait the store stops
    // writing, so a run waits about this long in all however many statements follow.
    private const int LockWaitSeconds = 1;
    private const string ExpectedColumns = "key TEXT pk notnull=0;value INTEGER notnull=1";

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string _path;
    private readonly Log _log;
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private bool _inBatch;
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
            UnsavedReason = $"nothing will be saved in this run: the stored settings at '{_path}' cannot be opened ({ex.Message}); settings of this run are kept in memory only";
            _log.Error(UnsavedReason);
        }
    }

    /// <summary>Null while writes reach the file; otherwise the plain sentence, already logged, saying why they do not.</summary>
    public string? UnsavedReason { get; private set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key) => _values.GetValueOrDefault(key);

    public void SetInt(string key, int value)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _values[key] = value;
        if (_upsert is null) return;
        _upsert.Parameters[0].Value = key;
        _upsert.Parameters[1].Value = value;
        TryWrite(() => _upsert.ExecuteNonQuery());
    }

    public void Batch(Action writes)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        // Taking the write lock first means a held file is found before any of the batch is written.
        if (_inBatch || _upsert is null || !TryWrite(() => Execute("BEGIN IMMEDIATE")))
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
            if (_connection is not null && TryWrite(() => Execute("ROLLBACK")))
            {
                _values.Clear();
                TryWrite(Load);
            }
            throw;
        }
        _inBatch = false;
        // A write inside may have stopped the saving, and the open transaction with it.
        if (_connection is not null) TryWrite(() => Execute("COMMIT"));
    }

    public void Dispose()
    {
        _disposed = true;
        Close();
    }

    /// <summary>Opens the file and loads its values; returns why the file is damaged, or null when its values are loaded.</summary>
    private string? TryOpen()
    {
        try
        {
            _connection = Connect(_path, SqliteOpenMode.ReadWriteCreate);
            try
            {
                if (Read() is { } damage) return Damaged(damage);
            }
            catch (SqliteException ex) when (ex.SqliteErrorCode == SqliteReadOnly)
            {
                // A WAL file in a folder that cannot be written has no shared index to read through; a file
                // that was closed cleanly holds every value itself, so it is read as it lies.
                Close();
                _connection = Connect(new Uri(_path).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly);
                if (Read() is { } damage) return Damaged(damage);
            }
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            return Damaged(ex.Message);
        }
        try
        {
            PrepareWrites();
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is SqliteBusy or SqliteLocked or SqliteReadOnly)
        {
            StopSaving(ex);
        }
        return null;
    }

    private static SqliteConnection Connect(string dataSource, SqliteOpenMode mode)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = mode,
            // One connection lives as long as the store; pooling would only keep the file open after Dispose.
            Pooling = false,
            // The driver retries a held file for this long on top of SQLite's own wait.
            DefaultTimeout = LockWaitSeconds,
        };
        var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>Checks the file and loads its values; returns why it is damaged, or null.</summary>
    private string? Read()
    {
        Execute($"PRAGMA busy_timeout = {LockWaitSeconds * 1000}");
        // Checked before anything is written, so a damaged file is moved aside exactly as it was found.
        if (Scalar("PRAGMA quick_check") is var check and not "ok") return $"integrity check failed: {check?.ReplaceLineEndings(" ")}";
        var columns = Columns();
        if (columns is not ("" or ExpectedColumns)) return $"unexpected settings table ({columns})";
        if (columns.Length > 0) Load();
        return null;
    }

    private void PrepareWrites()
    {
        Execute("PRAGMA journal_mode = WAL");
        Execute("PRAGMA synchronous = NORMAL");
        Execute("CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY, value INTEGER NOT NULL)");
        // A file that is read-only or held by another process says so here, at start-up, not at the first write:
        // SQLite opens a file it may not write read-only without a word, and a held file makes taking its lock wait.
        if (SQLitePCL.raw.sqlite3_db_readonly(_connection!.Handle, "main") == 1)
            throw new SqliteException("the file or its folder may not be written", SqliteReadOnly);
        Execute("BEGIN IMMEDIATE");
        Execute("ROLLBACK");
        _upsert = _connection.CreateCommand();
        _upsert.CommandText = "INSERT INTO settings (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
        _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsert.Parameters.Add("$value", SqliteType.Integer);
        _upsert.Prepare();
    }

    private bool TryWrite(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (SqliteException ex)
        {
            StopSaving(ex);
            return false;
        }
    }

    /// <summary>
    /// From now on values change in memory only. Later writes never reach the file, so it stays as it was
    /// at one moment instead of keeping some later changes and losing others.
    /// </summary>
    private void StopSaving(SqliteException ex)
    {
        Close();
        var why = ex.SqliteErrorCode switch
        {
            SqliteBusy or SqliteLocked => "are held by another process",
            SqliteReadOnly => "are read-only",
            _ => "cannot be written",
        };
        UnsavedReason = $"changes will not be saved in this run: the stored settings at '{_path}' {why} ({ex.Message}); the values they held are in play and changes are kept in memory";
        _log.Warning(UnsavedReason);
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
