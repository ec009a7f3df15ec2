/*
 * Exercises SqliteStoredSettings on real files in a temporary folder, covering reopening, batches,
 * damage, missing write permission and locks. Tests get their stores from Open, which ties each
 * one to the same path, log and fixed clock, and many then check the file through a second store
 * or a plain SQLite connection, so that values held only in memory cannot pass. The log is part of
 * the result: normal use leaves it empty, and the damage, permission and lock tests expect exactly
 * one line. xUnit makes a new instance for each case, so folder and log start empty.
 */
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;

namespace Velmorath.Engine.Tests.Settings;

public sealed class SqliteStoredSettingsTests : IDisposable
{
    /// <summary>
    /// The fixed time makes the name of a moved-aside file predictable. The damage test spells out
    /// the same moment in its expected suffix, so the two must change together.
    /// </summary>
    private static readonly FixedClock Clock = new(new DateTimeOffset(2026, 12, 22, 23, 15, 0, TimeSpan.Zero));

    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    private string StorePath => _folder.File("data/settings.db");

    public void Dispose() => _folder.Dispose();

    private SqliteStoredSettings Open() => new(StorePath, _log, Clock);

    [Fact]
    public void Values_survive_a_reopen_and_a_missing_key_reads_0()
    {
        // The first store is disposed before the reopen, so the values below must come from disk.
        // Writing "level" twice checks that the later value replaces the earlier one.
        using (var store = Open())
        {
            store.SetInt("level", 3);
            store.SetInt("coins", int.MaxValue);
            store.SetInt("debt", int.MinValue);
            store.SetInt("level", 4);
            Assert.Equal(4, store.GetInt("level"));
        }

        using var reopened = Open();

        Assert.Equal((4, int.MaxValue, int.MinValue), (reopened.GetInt("level"), reopened.GetInt("coins"), reopened.GetInt("debt")));
        Assert.True(reopened.HasKey("coins"));
        Assert.False(reopened.HasKey("sound"));
        Assert.Equal(0, reopened.GetInt("sound"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_write_is_in_the_file_before_the_store_is_closed()
    {
        using var store = Open();
        store.SetInt("level", 7);

        // The first store is still open here, so 7 can be read only if SetInt had already
        // committed it.
        using var reader = Open();

        Assert.Equal(7, reader.GetInt("level"));
    }

    private static void WriteSqlite(string path, params string[] statements)
    {
        // Without pooling, disposing the connection really closes the file. A pooled connection
        // would keep its handle and could disturb a later open or move.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        foreach (var sql in statements)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    public static TheoryData<string> DamageKinds() => ["garbage", "corrupt page", "wrong schema"];

    private void Damage(string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(StorePath)!);
        switch (kind)
        {
            case "garbage":
                // The formula gives the same bytes on each run (0, 37, 74 and so on, wrapping at
                // 251), and they do not begin with SQLite's header.
                File.WriteAllBytes(StorePath, Enumerable.Range(0, 3000).Select(i => (byte)(i * 37 % 251)).ToArray());
                break;
            case "corrupt page":
                // The store is closed before the raw write, so it cannot write its own pages over
                // the damage.
                using (var store = Open())
                    for (var i = 0; i < 50; i++) store.SetInt($"key{i}", i);
                using (var file = new FileStream(StorePath, FileMode.Open))
                {
                    // Page 2 holds the settings table; overwrite it with nonsense.
                    file.Position = 4096;
                    // This replaces bytes 4096 to 8191 and leaves page 1 with the file header
                    // intact, so the file still looks like a SQLite database.
                    file.Write(Enumerable.Repeat((byte)0xEE, 4096).ToArray());
                }
                break;
            case "wrong schema":
                // A sound database whose settings table lacks the key and value columns: it has to
                // be treated as damage although SQLite itself has no complaint.
                WriteSqlite(StorePath, "CREATE TABLE settings (name TEXT, amount REAL)", "INSERT INTO settings VALUES ('key1', 1.5)");
                break;
        }
    }

    [Theory]
    [MemberData(nameof(DamageKinds))]
    public void A_damaged_file_is_moved_aside_with_one_error_line_and_a_fresh_store_works(string kind)
    {
        Damage(kind);
        // The bytes are taken before Open, because opening moves the file away.
        var damagedBytes = File.ReadAllBytes(StorePath);
        var aside = StorePath + ".damaged-20261222-231500";

        using (var store = Open())
        {
            // Two of the three kinds did hold a key1, so its absence shows that nothing is carried
            // over into the fresh store.
            Assert.False(store.HasKey("key1"));
            store.SetInt("level", 2);
        }

        Assert.Equal(damagedBytes, File.ReadAllBytes(aside));
        var error = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains($"'{StorePath}'", error.Message);
        Assert.Contains($"'{aside}'", error.Message);
        using var reopened = Open();
        Assert.Equal(2, reopened.GetInt("level"));
        // Still one line after the reopen: the replacement file is healthy and adds no message.
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void A_store_that_cannot_be_opened_keeps_values_in_memory_and_says_so()
    {
        // A folder where the file should be: neither openable nor a damaged file to move aside.
        Directory.CreateDirectory(StorePath);

        using var store = Open();
        store.SetInt("level", 5);

        Assert.Equal(5, store.GetInt("level"));
        Assert.True(_log.Contains("kept in memory only", LogLevel.Error));
        // The folder in the way must be neither deleted nor moved.
        Assert.True(Directory.Exists(StorePath));
    }

    [Fact]
    public async Task Two_stores_on_one_file_write_at_the_same_time_and_a_reopen_sees_every_key()
    {
        const int writes = 300;
        using (var a = Open())
        using (var b = Open())
        {
            // The prefixes keep the two key sets apart, so all 600 keys must be present at the end
            // and a single lost write shows up.
            static void Write(SqliteStoredSettings store, string prefix)
            {
                for (var i = 0; i < writes; i++) store.SetInt($"{prefix}{i}", i);
            }
            await Task.WhenAll(Task.Run(() => Write(a, "a")), Task.Run(() => Write(b, "b")));
        }

        using var reopened = Open();

        for (var i = 0; i < writes; i++)
        {
            Assert.Equal(i, reopened.GetInt($"a{i}"));
            Assert.Equal(i, reopened.GetInt($"b{i}"));
        }
        // The two writers are bound to meet each other's locks; a store has to wait those out
        // without reporting them.
        Assert.Empty(_log.Lines);
        using var check = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        check.Open();
        using var command = check.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        Assert.Equal("ok", command.ExecuteScalar());
    }

    /// <summary>What a second connection finds in the file: what a process killed at this moment would leave.</summary>
    private Dictionary<string, long> InFile()
    {
        // A separate connection sees only committed rows, which is why it can tell what a batch
        // still holds back.
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False;Mode=ReadOnly");
        connection.Open();
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, value FROM settings";
        using var reader = select.ExecuteReader();
        var values = new Dictionary<string, long>();
        while (reader.Read()) values[reader.GetString(0)] = reader.GetInt64(1);
        return values;
    }

    [Fact]
    public void A_batch_reaches_the_file_all_at_once_when_it_ends_and_reads_inside_see_its_writes()
    {
        using var store = Open();
        store.SetInt("level", 3);
        var seenInside = new List<(int, int, int)>();

        store.Batch(() =>
        {
            store.SetInt("level", 4);
            // The inner batch must not commit when it ends. Its write waits for the outer one, so
            // the file still has only "level" at 3.
            store.Batch(() => store.SetInt("total", 120));
            seenInside.Add((store.GetInt("level"), store.GetInt("total"), InFile().Count));
            Assert.Equal(new Dictionary<string, long> { ["level"] = 3 }, InFile());
        });

        // Besides the values, this proves that the callback ran exactly once: the store saw 4 and
        // 120 while the file held one key.
        Assert.Equal([(4, 120, 1)], seenInside);
        Assert.Equal(new Dictionary<string, long> { ["level"] = 4, ["total"] = 120 }, InFile());
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_batch_that_throws_leaves_the_file_and_the_values_as_they_were()
    {
        using var store = Open();
        store.SetInt("level", 3);

        Assert.Throws<InvalidOperationException>(() => store.Batch(() =>
        {
            store.SetInt("level", 4);
            store.SetInt("total", 120);
            throw new InvalidOperationException("broken moment");
        }));

        Assert.Equal(new Dictionary<string, long> { ["level"] = 3 }, InFile());
        // The values the store serves are rolled back along with the file, so "total" is gone and
        // not merely 0.
        Assert.Equal((3, false), (store.GetInt("level"), store.HasKey("total")));
        // A write after the failed batch must commit on its own, which shows that no transaction
        // was left open.
        store.SetInt("total", 5);
        Assert.Equal(new Dictionary<string, long> { ["level"] = 3, ["total"] = 5 }, InFile());
    }

    public static TheoryData<string> ReadOnlyKinds() => ["read-only file", "read-only folder"];

    [LinuxTheory]
    [MemberData(nameof(ReadOnlyKinds))]
    [SupportedOSPlatform("linux")]
    public void A_file_that_can_be_read_but_not_written_gives_its_values_and_says_once_that_changes_are_not_saved(string kind)
    {
        // The values are saved while the file is still writable, and the store is closed before
        // the permissions change.
        using (var store = Open())
        {
            store.SetInt("level", 3);
            store.SetInt("total", 120);
        }
        // The two kinds block writing in different ways. The first takes write permission from the
        // file alone. The second leaves the file's mode as it is but lets nobody add files to the
        // folder, where SQLite puts its journal.
        var folder = Path.GetDirectoryName(StorePath)!;
        if (kind == "read-only file")
        {
            File.SetUnixFileMode(StorePath, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
            // Anyone may add files beside it, so only the file itself stops the writes.
            File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);
        }
        else File.SetUnixFileMode(folder, (UnixFileMode)0b101_101_101);

        // Run switches ids for the calling thread only, so the store is opened, used and disposed
        // inside the callback on that thread.
        var (read, inPlay, reason) = Unprivileged.Run(() =>
        {
            using var store = Open();
            // Known at start-up, before any write.
            var reason = store.UnsavedReason;
            var read = (store.GetInt("level"), store.GetInt("total"));
            store.SetInt("level", 4);
            store.Batch(() => store.SetInt("total", 200));
            return (read, (store.GetInt("level"), store.GetInt("total")), reason);
        });

        Assert.Equal((3, 120), read);
        Assert.Equal((4, 200), inPlay);
        var line = Assert.Single(_log.Lines);
        // The reason given at opening is the very text that was logged, and neither the later
        // write nor the batch adds a second line.
        Assert.Equal((LogLevel.Warning, reason), (line.Level, line.Message));
        Assert.Contains("changes will not be saved", reason);
        Assert.Contains("read-only", reason!);
        Assert.Equal(new Dictionary<string, long> { ["level"] = 3, ["total"] = 120 }, InFile());
    }

    // A writer's lock still lets the file be read; an exclusive lock does not.
    public static TheoryData<string> Locks() => ["write lock", "exclusive lock"];

    [Theory]
    [MemberData(nameof(Locks))]
    public async Task A_file_held_by_another_process_costs_about_a_second_in_all_and_the_log_says_changes_are_not_saved(string lockKind)
    {
        var readable = lockKind == "write lock";
        using (var store = Open()) store.SetInt("level", 3);
        using var holder = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        holder.Open();
        using (var hold = holder.CreateCommand())
        {
            // BEGIN IMMEDIATE takes the write lock but lets others read. The exclusive variant
            // shuts readers out too, and its update to 9 is never committed, so it must not be
            // seen anywhere.
            hold.CommandText = readable ? "BEGIN IMMEDIATE" : "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE settings SET value = 9";
            hold.ExecuteNonQuery();
        }

        // Every statement could wait on the held file; a guard far above the second the store may spend.
        var run = Task.Run(() =>
        {
            using var store = Open();
            var read = store.GetInt("level");
            // If each of these writes waited a second for the lock, the loop alone would take 20
            // seconds and break the 10-second guard. The store therefore has to stop waiting after
            // it has found the file held.
            for (var i = 0; i < 20; i++) store.SetInt($"key{i}", i);
            store.Batch(() => store.SetInt("level", 4));
            return (read, store.GetInt("level"));
        });
        var result = await run.WaitAsync(TimeSpan.FromSeconds(10));
        // Closing rolls back the open transaction and frees the lock; InFile could not read an
        // exclusively locked file before that.
        holder.Close();

        // Under a write lock the saved 3 can be read; under an exclusive lock the key reads as
        // missing, so 0. In both cases the later 4 lives in memory.
        Assert.Equal((readable ? 3 : 0, 4), result);
        var line = Assert.Single(_log.Lines);
        Assert.Contains(readable ? "changes will not be saved" : "nothing will be saved", line.Message);
        Assert.Contains("locked", line.Message);
        Assert.Equal(new Dictionary<string, long> { ["level"] = 3 }, InFile());
    }
}
