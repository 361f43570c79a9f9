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
    readonly Action<string>? afterStep;
    readonly string path;

    /// <param name="now">Names the copy of a damaged database that is set aside.</param>
    /// <param name="afterStep">Told the name of each step of a rescue as it ends.</param>
    public Database(string folder, IEnumerable<string> schemas, DateTimeOffset now, Action<string>? afterStep = null)
    {
        this.afterStep = afterStep;
        RefuseMissingLink(folder);
        Directory.CreateDirectory(folder);
        path = Path.Combine(folder, FileName);
        // Read from a scratch database beside the check of the file, which it would otherwise lengthen by a tenth.
        var shaping = Task.Run(() => new Shape(schemas.Append(Shape.Record)));
        connection = Rescue(path, shaping, now) ?? Begin(path);
        var shape = shaping.Result;
        try
        {
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw ReadOnly(path);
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

    /// <summary>Where a damaged database was moved at the start, to make way for a new one; null when it was whole.</summary>
    public string? SetAside { get; private set; }

    /// <summary>Whether every row of the database that was set aside was copied into the one that serves.</summary>
    public bool Repaired { get; private set; }

    /// <summary>Whether there was no database to go on with, so that this start began a new world.</summary>
    public bool Begun { get; private set; }

    /// <summary>
    /// Whether the database goes on as SQLite reads it, without the latest play that its damaged log holds past the break;
    /// a copy of the files as they were is what was set aside.
    /// </summary>
    public bool LostLatest { get; private set; }

    /// <summary>What was wrong with the database that was set aside.</summary>
    public string? Damage { get; private set; }

    /// <summary>What the repaired world lacks of the rows that were found, as "22 of 161 players"; null where it lacks none.</summary>
    public string? Lost { get; private set; }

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
    /// <remarks>
    /// A rescue is written down before anything is moved, and the next start finishes one that a kill cut short, before
    /// anything opens the files: otherwise a database moved without its log would leave a folder where a new empty world
    /// begins without a word, and SQLite would delete the log beside it. The companions move before the database, and the
    /// record goes only once the player has been told.
    /// </remarks>
    SqliteConnection? Rescue(string path, Task<Shape> shaping, DateTimeOffset now)
    {
        RefuseMissingLink(path);
        if (Directory.Exists(path))
            throw new IOException($"{path} is a folder, where the game keeps its world in a file. Move the folder away and start again.");
        var copy = path + ".copy";
        if (RescueRecord.Read(path) is { } unfinished)
            return Finish(path, unfinished);
        RowCopy.Remove(copy);
        if (!File.Exists(path))
            return null;
        // A read-only file cannot keep what is played, and is not the game's to move.
        if (Companions.Any(ending => new FileInfo(path + ending) is { Exists: true, IsReadOnly: true }))
            throw ReadOnly(path);
        var log = WriteAheadLog.Of(path);
        var found = Companions.Where(ending => File.Exists(path + ending)).ToArray();
        string? lost = null;
        using (var inspection = Inspection.Of(path, log))
        {
            Damage = inspection.Damage(shaping);
            if (Damage is null && log.Loss is null)
                return inspection.Handover();
            if (Damage is not null)
                Repaired = RowCopy.Make(inspection, copy, shaping.Result, out lost);
        }
        Stepped("looked");
        var kept = KeptName(path, now);
        var kind = Damage is null ? RescueKind.Shortened : Repaired ? RescueKind.Repair : RescueKind.Anew;
        var rescue = RescueRecord.Write(path, new RescueRecord(Path.GetFileName(kept), kind, found, Damage ?? log.Loss ?? "", lost ?? ""));
        Stepped("written down");
        return Finish(path, rescue);
    }

    /// <summary>Does what is left of a rescue, moves first; gives the connection of a world that goes on with its log cut short.</summary>
    SqliteConnection? Finish(string path, RescueRecord rescue)
    {
        var kept = Path.Combine(Path.GetDirectoryName(path) ?? "", rescue.Kept);
        SetAside = kept;
        Damage = rescue.Damage;
        Lost = rescue.Lost.Length == 0 ? null : rescue.Lost;
        if (rescue.Kind == RescueKind.Shortened)
        {
            // The files go on as SQLite reads them once a copy of each, as it was found, is kept; until then nothing opens them.
            foreach (var ending in rescue.Found.Where(ending => !File.Exists(kept + ending)))
            {
                Durably(path + ending, kept + ending, (from, to) => File.Copy(from, to, overwrite: true));
                Stepped($"copied{ending}");
            }
            LostLatest = true;
            var shortened = Connect(path);
            // The log is written into the file and emptied, so that its break is not found again at the next start.
            using var checkpoint = shortened.CreateCommand();
            checkpoint.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            checkpoint.CommandTimeout = SqliteFailures.Patience;
            checkpoint.ExecuteNonQuery();
            Stepped("kept");
            return shortened;
        }
        // The database moves last: a start finds it as long as any of its set is left to move.
        foreach (var ending in rescue.Found.OrderBy(ending => ending.Length == 0))
        {
            if (File.Exists(path + ending) && !File.Exists(kept + ending))
            {
                File.Move(path + ending, kept + ending);
                Stepped($"moved{ending}");
            }
        }
        if (rescue.Kind == RescueKind.Repair && File.Exists(path + ".copy") && !File.Exists(path))
        {
            File.Move(path + ".copy", path);
            Stepped("copy in place");
        }
        Repaired = rescue.Kind == RescueKind.Repair && File.Exists(path);
        return null;
    }

    /// <summary>The player has been told of the rescue, so that the next start need not finish it.</summary>
    internal void Told()
    {
        if (SetAside is null)
            return;
        Stepped("told");
        RescueRecord.Remove(path);
    }

    void Stepped(string step) => afterStep?.Invoke(step);

    SqliteConnection Begin(string path)
    {
        Begun = !File.Exists(path);
        return Connect(path);
    }

    static UnauthorizedAccessException ReadOnly(string path) => new($"{path} is read-only, so the game could not keep what you play.");

    /// <summary>
    /// Refuses a link to a file or folder that is missing, such as one on a drive that is not there: SQLite would make an
    /// empty world at the link's end, or fail to open it with words of its own.
    /// </summary>
    static void RefuseMissingLink(string place)
    {
        if (new FileInfo(place).LinkTarget is not null && new FileInfo(place).ResolveLinkTarget(returnFinalTarget: true) is { } end
            && !File.Exists(end.FullName) && !Directory.Exists(end.FullName))
            throw new IOException($"{place} is a link to {end.FullName}, which is missing. Bring it back, or remove the link to start a new world.");
    }

    /// <summary>A name beside the database that tells when, and that no file of a set kept earlier has.</summary>
    static string KeptName(string path, DateTimeOffset now)
    {
        var stamped = $"{path}.damaged-{now:yyyyMMdd-HHmmss}";
        var kept = stamped;
        for (var copy = 2; Companions.Any(ending => File.Exists(kept + ending)); copy++)
            kept = $"{stamped}-{copy}";
        return kept;
    }

    /// <summary>Writes a file through a temporary name and onto the disk, so that it is either whole or missing.</summary>
    internal static void Durably(string from, string to, Action<string, string> write)
    {
        write(from, to + ".part");
        using (var file = new FileStream(to + ".part", FileMode.Open, FileAccess.ReadWrite))
            file.Flush(flushToDisk: true);
        File.Move(to + ".part", to, overwrite: true);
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
