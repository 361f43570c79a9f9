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
    const int SchemaVersion = 1;

    /// <summary>The files that SQLite keeps beside the database, which belong with it.</summary>
    static readonly string[] Companions = ["", "-wal", "-shm"];

    readonly SqliteConnection connection;
    readonly Lock gate = new();

    /// <param name="now">Names the copy of a damaged database that is set aside.</param>
    public Database(string folder, IEnumerable<string> schemas, DateTimeOffset now)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        // SQLite takes an empty file for a new database, but the file is written as soon as it is made: an empty one has lost its world.
        var emptied = new FileInfo(path) is { Exists: true, Length: 0 };
        connection = Connect(path);
        try
        {
            if (emptied || !IsWhole())
            {
                connection.Dispose();
                SetAside = Keep(path, now);
                connection = Connect(path);
            }
            if (Command("PRAGMA user_version") is > (long)SchemaVersion)
                throw new InvalidDataException($"{path} was made by a newer version of Tunebrix.");
            // A commit is in the write-ahead log before its reply leaves, so killing the process cannot lose it.
            Command("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
            Transact(() => Command($"{string.Join(";\n", schemas)}; PRAGMA user_version = {SchemaVersion}"));
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Where a damaged database was moved at the start, to make way for a new one; null when it was whole.</summary>
    public string? SetAside { get; }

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

    static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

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

    // The quick check reads every page once and finds what would make SQLite refuse a request; the full one also holds each
    // index against its table, and takes many times as long on a large file, at every start.
    bool IsWhole()
    {
        try
        {
            return Command("PRAGMA quick_check") is "ok";
        }
        catch (SqliteException damage) when (damage.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB)
        {
            return false;
        }
    }

    object? Command(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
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
