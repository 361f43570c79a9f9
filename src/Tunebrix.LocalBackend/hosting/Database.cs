using Dapper;
using Microsoft.Data.Sqlite;

namespace Tunebrix.LocalBackend;

/// <summary>
/// The SQLite file, used by one request at a time. Rows are read into classes with settable properties named as the columns;
/// moments are UTC <see cref="DateTime"/>s in TEXT columns, which compare and sort correctly.
/// </summary>
public sealed class Database : IDisposable
{
    public const string FileName = "backend.db";

    /// <summary>Goes up when an existing table changes its shape; new tables need no new version.</summary>
    internal const int SchemaVersion = 1;

    /// <summary>Versions go up by one at a time: a larger number in a file of ours is damage, not a version yet to come.</summary>
    internal const int LastPossibleVersion = 999;

    /// <summary>SQLite's application id of a file of ours, "TBRX": files of version 1 have none.</summary>
    internal const int Mark = 0x54425258;

    /// <summary>The files that SQLite keeps beside the database, which belong with it.</summary>
    internal static readonly string[] Companions = ["", "-wal", "-shm", "-journal"];

    readonly SqliteConnection connection;
    readonly Lock gate = new();

    /// <param name="now">Names the copy of a damaged database that is set aside.</param>
    public Database(string folder, IEnumerable<string> schemas, DateTimeOffset now)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        // Read from a scratch database beside the check of the file, which it would otherwise lengthen by a tenth.
        var shaping = Task.Run(() => new Shape(schemas.Append(Shape.Record)));
        connection = Rescue(path, shaping, now) ?? Connect(path);
        var shape = shaping.Result;
        try
        {
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw ReadOnly(path);
            // Beginning a transaction waits for another program's lock as long as the connection's commands do.
            var timeout = connection.DefaultTimeout;
            connection.DefaultTimeout = Inspection.Patience;
            // A commit is in the write-ahead log before its reply leaves, so killing the process cannot lose it.
            Command("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
            Transact(() =>
            {
                Command($"{string.Join(";\n", shape.Schemas)}; PRAGMA application_id = {Mark}; PRAGMA user_version = {SchemaVersion}");
                using var record = connection.CreateCommand();
                var names = shape.Tables.Select((table, n) => record.Parameters.AddWithValue($"@t{n}", table).ParameterName);
                record.CommandText = $"INSERT OR IGNORE INTO schemaTables (name) VALUES ({string.Join("), (", names)})";
                record.CommandTimeout = Inspection.Patience;
                return record.ExecuteNonQuery();
            });
            connection.DefaultTimeout = timeout;
        }
        catch (SqliteException failure) when (Inspection.IsHeld(failure))
        {
            connection.Dispose();
            throw Inspection.Held(path);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Where a damaged database was moved at the start, to make way for a new one; null when it was whole.</summary>
    public string? SetAside { get; private set; }

    /// <summary>Whether every row of the database that was set aside was copied into the one that serves.</summary>
    public bool Repaired { get; private set; }

    /// <summary>What was wrong with the database that was set aside.</summary>
    public string? Damage { get; private set; }

    /// <summary>Runs a statement and tells how many rows it changed.</summary>
    public int Execute(string sql, object? values = null) => Locked(() => connection.Execute(sql, values));

    /// <summary>Runs an INSERT and gives the new row's id.</summary>
    public int Insert(string sql, object values) => One<int>(sql + "; SELECT last_insert_rowid()", values);

    /// <summary>The first row or value, or the default when there is none.</summary>
    public T? One<T>(string sql, object? values = null) => Locked(() => connection.QueryFirstOrDefault<T>(sql, values));

    public List<T> All<T>(string sql, object? values = null) => Locked(() => connection.Query<T>(sql, values).AsList());

    public bool Any(string sql, object? values = null) => One<bool>($"SELECT EXISTS ({sql})", values);

    /// <summary>Keeps all changes that the work makes or, when it throws, none.</summary>
    internal T Transact<T>(Func<T> work) => Locked(() =>
    {
        using var transaction = connection.BeginTransaction();
        var result = work();
        transaction.Commit();
        return result;
    });

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    internal static SqliteConnection Connect(string source, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = source, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Looks at the file found at the start and, where it cannot serve, sets it aside with its companions as it was, putting
    /// a copy of all its rows in its place where there is one. Gives the connection that looked, where it can go on.
    /// </summary>
    SqliteConnection? Rescue(string path, Task<Shape> shaping, DateTimeOffset now)
    {
        if (!File.Exists(path))
            return null;
        // A read-only file cannot keep what is played, and is not the game's to move.
        if (Companions.Any(ending => new FileInfo(path + ending) is { Exists: true, IsReadOnly: true }))
            throw ReadOnly(path);
        var copy = path + ".copy";
        using (var found = Inspection.Of(path))
        {
            if (found.Damage(shaping) is not { } damage)
                return found.Handover();
            Damage = damage;
            Repaired = found.CopyTo(copy, shaping.Result);
        }
        SetAside = Keep(path, now);
        if (Repaired)
            File.Move(copy, path);
        return null;
    }

    static UnauthorizedAccessException ReadOnly(string path) => new($"{path} is read-only, so the game could not keep what you play.");

    /// <summary>Moves the database and its companions beside it, under a name that tells when, and gives the new path.</summary>
    static string Keep(string path, DateTimeOffset now)
    {
        var stamped = $"{path}.damaged-{now:yyyyMMdd-HHmmss}";
        var kept = stamped;
        for (var copy = 2; Companions.Any(ending => File.Exists(kept + ending)); copy++)
            kept = $"{stamped}-{copy}";
        foreach (var ending in Companions.Where(ending => File.Exists(path + ending)))
            File.Move(path + ending, kept + ending);
        return kept;
    }

    object? Command(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.CommandTimeout = Inspection.Patience;
        return command.ExecuteScalar();
    }

    T Locked<T>(Func<T> work)
    {
        lock (gate)
        {
            // Dapper would open a closed connection again for a request that arrives during the shutdown.
            if (connection.State != System.Data.ConnectionState.Open)
                throw new Refusal(503, "The server is shutting down.");
            return work();
        }
    }
}
