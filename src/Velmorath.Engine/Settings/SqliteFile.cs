using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Velmorath.Engine;

/// <summary>
/// A SQLite file kept open by one store for its whole life, with the faults a player's data folder has
/// handled the same way for every store. WAL with synchronous=NORMAL keeps every acknowledged write
/// through a killed process without a disk flush per write. At open each table's rows are handed to the
/// store, which keeps its own copy. A damaged file is moved aside and a fresh one started. A file that
/// can be read but not written (read-only, on a full disk, or held by another process) gives its rows and writes stop;
/// if no file can be used at all, nothing is read or written. Either way the log says once that nothing
/// more will be saved, and <see cref="UnsavedReason"/> says why. Use it from one thread.
/// </summary>
public sealed class SqliteFile : IDisposable
{
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteReadOnly = 8;
    private const int SqliteIoError = 10;
    private const int SqliteFull = 13;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    // How long one statement waits for a file another process holds. After such a wait the file stops
    // being written, so a run waits about this long in all however many statements follow.
    private const int LockWaitSeconds = 1;

    private readonly string _path;
    private readonly string _contents;
    private readonly IReadOnlyList<SqliteTable> _tables;
    private readonly Dictionary<string, string> _expectedColumns;
    private readonly Log _log;
    private readonly Action _forget;
    private readonly List<SqliteCommand> _prepared = new();
    private SqliteConnection? _connection;

    /// <param name="contents">What the file keeps, as the log names it ("stored settings").</param>
    /// <param name="forget">Drops every row handed to the store so far: they came from a file found damaged, or are read again.</param>
    /// <param name="prepareWrites">Prepares the store's writes (<see cref="Prepare"/>) once the file is known to take them.</param>
    public SqliteFile(
        string filePath, string contents, IReadOnlyList<SqliteTable> tables, Log log, Action forget, Action<SqliteFile> prepareWrites, TimeProvider? clock = null)
    {
        _path = Path.GetFullPath(filePath);
        _contents = contents;
        _tables = tables;
        _log = log;
        _forget = forget;
        _expectedColumns = ExpectedColumns(tables);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            if (TryOpen(prepareWrites) is { } damage)
            {
                MoveAside(damage, clock ?? TimeProvider.System);
                if (TryOpen(prepareWrites) is { } again) throw new InvalidDataException(again);
            }
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Close();
            _forget();
            UnsavedReason = $"nothing will be saved in this run: the {_contents} at '{_path}' cannot be opened ({ex.Message}); {_contents} of this run are kept in memory only";
            _log.Error(UnsavedReason);
        }
    }

    /// <summary>Null while writes reach the file; otherwise the plain sentence, already logged, saying why they do not.</summary>
    public string? UnsavedReason { get; private set; }

    /// <summary>Whether writes still reach the file.</summary>
    public bool Writable { get; private set; }

    /// <summary>A statement with parameters $0, $1, … of these types, prepared once and kept as long as writes reach the file.</summary>
    public SqliteCommand Prepare(string sql, params SqliteType[] parameters)
    {
        var command = _connection!.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < parameters.Length; i++) command.Parameters.Add($"${i}", parameters[i]);
        command.Prepare();
        _prepared.Add(command);
        return command;
    }

    /// <summary>Runs a write; on a failure of the file, writes stop for the rest of the run (logged once) and false comes back.</summary>
    public bool TryWrite(Action write)
    {
        if (_connection is null) return false;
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

    /// <summary>A statement without parameters (BEGIN, COMMIT), as a write.</summary>
    public bool TryExecute(string sql) => TryWrite(() => Execute(sql));

    /// <summary>Hands every table's rows to the store again, as they are in the file now.</summary>
    public bool TryReload() => TryWrite(() =>
    {
        _forget();
        Load();
    });

    public void Dispose() => Close();

    /// <summary>Opens the file and loads its rows; returns why the file is damaged, or null when its rows are loaded.</summary>
    private string? TryOpen(Action<SqliteFile> prepareWrites)
    {
        try
        {
            _connection = Connect(_path, SqliteOpenMode.ReadWriteCreate);
            try
            {
                if (Read() is { } damage) return Damaged(damage);
            }
            catch (SqliteException ex) when (ex.SqliteErrorCode is SqliteReadOnly or SqliteIoError or SqliteFull)
            {
                // A WAL file whose shared index cannot be made (a folder that cannot be written, a full disk) has
                // none to read through; a file that was closed cleanly holds every row itself, so it is read as it lies.
                Close();
                _connection = Connect(new Uri(_path).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly);
                if (Read() is { } damage) return Damaged(damage);
                StopSaving(ex);
                return null;
            }
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            return Damaged(ex.Message);
        }
        try
        {
            PrepareWrites();
            prepareWrites(this);
            Writable = true;
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is SqliteBusy or SqliteLocked or SqliteReadOnly or SqliteIoError or SqliteFull)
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

    /// <summary>Checks the file and loads its rows; returns why it is damaged, or null.</summary>
    private string? Read()
    {
        Execute($"PRAGMA busy_timeout = {LockWaitSeconds * 1000}");
        // Checked before anything is written, so a damaged file is moved aside exactly as it was found.
        if (Scalar("PRAGMA quick_check") is var check and not "ok") return $"integrity check failed: {check?.ReplaceLineEndings(" ")}";
        foreach (var table in _tables)
        {
            var columns = Columns(_connection!, table.Name);
            if (columns.Length > 0 && columns != _expectedColumns[table.Name]) return $"unexpected {table.Name} table ({columns})";
        }
        Load();
        return null;
    }

    private void PrepareWrites()
    {
        Execute("PRAGMA journal_mode = WAL");
        Execute("PRAGMA synchronous = NORMAL");
        foreach (var table in _tables) Execute($"CREATE TABLE IF NOT EXISTS {table.Name} ({table.Columns})");
        // A file that is read-only or held by another process says so here, at start-up, not at the first write:
        // SQLite opens a file it may not write read-only without a word, and a held file makes taking its lock wait.
        if (SQLitePCL.raw.sqlite3_db_readonly(_connection!.Handle, "main") == 1)
            throw new SqliteException("the file or its folder may not be written", SqliteReadOnly);
        Execute("BEGIN IMMEDIATE");
        Execute("ROLLBACK");
    }

    /// <summary>
    /// From now on nothing is written. Later writes never reach the file, so it stays as it was at one
    /// moment instead of keeping some later changes and losing others.
    /// </summary>
    private void StopSaving(SqliteException ex)
    {
        Close();
        var why = ex.SqliteErrorCode switch
        {
            SqliteBusy or SqliteLocked => "are held by another process",
            SqliteReadOnly => "are read-only",
            SqliteFull => "cannot be written: the disk is full",
            _ => "cannot be written",
        };
        UnsavedReason = $"changes will not be saved in this run: the {_contents} at '{_path}' {why} ({ex.Message}); the values they held are in play and changes are kept in memory";
        _log.Warning(UnsavedReason);
    }

    private string Damaged(string reason)
    {
        Close();
        _forget();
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
        _log.Error($"{_contents} at '{_path}' were damaged ({reason}); moved them to '{aside}' and started a fresh file");
    }

    private void Load()
    {
        foreach (var table in _tables)
        {
            if (Columns(_connection!, table.Name).Length == 0) continue;
            using var select = _connection!.CreateCommand();
            select.CommandText = $"SELECT * FROM {table.Name}";
            using var reader = select.ExecuteReader();
            while (reader.Read()) table.LoadRow(reader);
        }
    }

    /// <summary>Each table's columns as SQLite describes them once made from its definition, to compare a file's with.</summary>
    private static Dictionary<string, string> ExpectedColumns(IReadOnlyList<SqliteTable> tables)
    {
        using var scratch = new SqliteConnection("Data Source=:memory:");
        scratch.Open();
        var expected = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var table in tables)
        {
            using (var create = scratch.CreateCommand())
            {
                create.CommandText = $"CREATE TABLE {table.Name} ({table.Columns})";
                create.ExecuteNonQuery();
            }
            expected[table.Name] = Columns(scratch, table.Name);
        }
        return expected;
    }

    private static string Columns(SqliteConnection connection, string table)
    {
        using var info = connection.CreateCommand();
        info.CommandText = "SELECT name, upper(type), pk, \"notnull\" FROM pragma_table_info($table) ORDER BY cid";
        info.Parameters.AddWithValue("$table", table);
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
        Writable = false;
        foreach (var command in _prepared) command.Dispose();
        _prepared.Clear();
        _connection?.Dispose();
        _connection = null;
    }
}
