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
    readonly Rescue rescue;

    /// <param name="now">Names the copy of a damaged database that is set aside.</param>
    /// <param name="afterStep">Told the name of each step of a rescue as it ends.</param>
    public Database(string folder, IEnumerable<string> schemas, DateTimeOffset now, Action<string>? afterStep = null)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (WorldRefusals.MissingLink(folder) is { } missing)
                throw missing;
            Directory.CreateDirectory(folder);
            // Read from a scratch database beside the check of the file, which it would otherwise lengthen by a tenth.
            var shaping = Task.Run(() => new Shape(schemas.Append(Shape.Record)));
            rescue = new Rescue(path, afterStep);
            connection = rescue.Run(shaping, now) ?? Begin(path);
            Prepare(shaping.Result, path);
        }
        catch (Exception failure) when (WorldRefusals.Say(failure, path) is { } words)
        {
            // The window shows the innermost reason, which is the system's or SQLite's.
            throw new IOException(words);
        }
    }

    /// <summary>Sets the connection up for play and gives the database the tables that it lacks.</summary>
    void Prepare(Shape shape, string path)
    {
        try
        {
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw WorldRefusals.ReadOnly(path);
            // Beginning a transaction waits for another program's lock as long as the connection's commands do.
            var timeout = connection.DefaultTimeout;
            connection.DefaultTimeout = SqliteFailures.Patience;
            // A commit is in the write-ahead log before its reply leaves, so killing the process cannot lose it.
            Command("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
            Transact(() =>
            {
                Command($"{string.Join(";\n", shape.Schemas)}; PRAGMA application_id = {Mark}; PRAGMA user_version = {SchemaVersion}");
                using var record = connection.CreateCommand();
                var names = shape.Tables.Select((table, n) => record.Parameters.AddWithValue($"@t{n}", table).ParameterName);
                record.CommandText = $"INSERT OR IGNORE INTO schemaTables (name) VALUES ({string.Join("), (", names)})";
                record.CommandTimeout = SqliteFailures.Patience;
                return record.ExecuteNonQuery();
            });
            connection.DefaultTimeout = timeout;
        }
        catch (SqliteException failure) when (SqliteFailures.IsHeld(failure))
        {
            connection.Dispose();
            throw SqliteFailures.Held(path);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <inheritdoc cref="Rescue.SetAside"/>
    public string? SetAside => rescue.SetAside;

    /// <inheritdoc cref="Rescue.Repaired"/>
    public bool Repaired => rescue.Repaired;

    /// <summary>Whether there was no database to go on with, so that this start began a new world.</summary>
    public bool Begun { get; private set; }

    /// <inheritdoc cref="Rescue.LostLatest"/>
    public bool LostLatest => rescue.LostLatest;

    /// <inheritdoc cref="Rescue.Kind"/>
    internal RescueKind? Rescued => rescue.Kind;

    /// <inheritdoc cref="Rescue.Damage"/>
    public string? Damage => rescue.Damage;

    /// <inheritdoc cref="Rescue.Lost"/>
    public string? Lost => rescue.Lost;

    /// <summary>
    /// Whether SQLite says this of the file itself, which sets the file aside: it is corrupt, no database, of a format or
    /// with a schema that SQLite cannot read. Any other failure, such as a mistake in one of the backend's own statements,
    /// refuses the start with its reason and leaves the world where it is.
    /// </summary>
    public static bool IsDamage(SqliteException failure) => SqliteFailures.IsDamage(failure);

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

    /// <inheritdoc cref="Rescue.Told"/>
    internal void Told() => rescue.Told();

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

    SqliteConnection Begin(string path)
    {
        Begun = !File.Exists(path);
        return Connect(path);
    }

    object? Command(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.CommandTimeout = SqliteFailures.Patience;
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
