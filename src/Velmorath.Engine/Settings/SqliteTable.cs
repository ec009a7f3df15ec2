using Microsoft.Data.Sqlite;

namespace Velmorath.Engine;

/// <summary>A table of a <see cref="SqliteFile"/>: its name, its column definitions as SQL, and what to do with each row read at open.</summary>
public sealed record SqliteTable(string Name, string Columns, Action<SqliteDataReader> LoadRow);
