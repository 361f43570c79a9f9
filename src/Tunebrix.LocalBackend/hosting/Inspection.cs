using Microsoft.Data.Sqlite;

namespace Tunebrix.LocalBackend;

/// <summary>
/// A look at the database found at the start that writes nothing into it or the files beside it, so that a damaged one is
/// kept as it was found.
/// </summary>
/// <remarks>
/// An ordinary connection would not do: the last one to close writes the write-ahead log into the file and deletes it,
/// and the first one to open rebuilds the log's index. With the log and its index beside the file, as a killed game leaves
/// them, the file is read only, and the index only where another program holds it. A file alone is read as usual, which
/// changes nothing in it. With one of the two alone, or a journal, the files are copied aside and the copy is read.
/// </remarks>
sealed class Inspection : IDisposable
{
    readonly DirectoryInfo? scratch;

    /// <summary>Whether the connection is an ordinary one to the file itself, which can go on to serve.</summary>
    readonly bool direct;

    SqliteConnection? connection;

    TreeSurvey? survey;

    Inspection(string path, SqliteConnection connection, string source, (WriteAheadLog Log, FoundHeader Header) pages, bool direct, DirectoryInfo? scratch = null)
    {
        Path = path;
        Header = pages.Header;
        this.connection = connection;
        Source = source;
        Pages = pages.Log;
        this.direct = direct;
        this.scratch = scratch;
    }

    /// <summary>The database as it was found.</summary>
    public string Path { get; }

    /// <summary>The file that is read, as SQLite opens it read-only: the file itself, or its copy.</summary>
    public string Source { get; }

    /// <summary>The pages as SQLite reads them, through the log where there is one.</summary>
    public WriteAheadLog Pages { get; }

    /// <summary>Whether SQLite's quick check found the damage, rather than a refusal to read or the checks of a world.</summary>
    public bool PagesDamaged { get; private set; }

    /// <summary>Whether the file could not be read at all.</summary>
    public bool Unreadable { get; private set; }

    /// <summary>The header as found, mended in the copy that is read where it did not fit the file's pages.</summary>
    public FoundHeader Header { get; }

    /// <summary>The file's pages as its own trees and free list reach them, read once the checks find damage.</summary>
    public TreeSurvey Survey => survey ??= TreeSurvey.Of(Pages, Header.Usable, Header.Text);

    /// <summary>The connection that reads the file, or its copy.</summary>
    public SqliteConnection Reading => connection ?? throw new ObjectDisposedException(nameof(Inspection));

    /// <param name="log">The log beside the file as it was found, read before anything opened it.</param>
    public static Inspection Of(string path, WriteAheadLog log)
    {
        var found = Database.Companions.Skip(1).Where(ending => File.Exists(path + ending)).ToList();
        var header = FoundHeader.Of(path);
        // A header that SQLite would refuse is mended in a copy, which is what is read.
        if (found.Count == 0 && header.Damage is null)
            return new Inspection(path, Database.Connect(path), Uri(path), (log, header), direct: true);
        if (found is ["-wal", "-shm"] && header.Damage is null)
            return new Inspection(path, ReadOnly(path), Uri(path) + "?readonly_shm=1", (log, header), direct: false);
        // A log without its index is what a program that holds the file alone leaves; the file must not be copied under it.
        if (found is ["-wal"])
            Probe(path);
        var copy = Directory.CreateTempSubdirectory("tunebrix-check-");
        try
        {
            foreach (var ending in Database.Companions.Where(ending => File.Exists(path + ending)))
                File.Copy(path + ending, System.IO.Path.Combine(copy.FullName, Database.FileName + ending));
            var copied = System.IO.Path.Combine(copy.FullName, Database.FileName);
            header.MendIn(copied);
            var pages = header.Damage is null ? log : WriteAheadLog.Of(copied);
            return new Inspection(path, Database.Connect(copied), Uri(copied), (pages, header), direct: false, copy);
        }
        catch
        {
            copy.Delete(recursive: true);
            throw;
        }
    }

    /// <summary>Tells what is wrong with the file, or gives null when it can serve. Refuses a file that a newer version made.</summary>
    public string? Damage(Task<Shape> shaping)
    {
        var reading = Reading;
        return Read(() =>
        {
            var mark = Scalar("PRAGMA application_id") as long? ?? 0;
            var version = Scalar("PRAGMA user_version") as long? ?? 0;
            if (mark == Database.Mark && version is > Database.SchemaVersion and <= Database.LastPossibleVersion)
                throw new InvalidDataException($"{Path} was made by a newer version of Tunebrix.");
            // SQLite will not write a file whose header names a later format for writing; the file itself is writable.
            if (Pages.Header()[FileFormat.WriteVersionAt] > FileFormat.LastWriteVersion)
                return "its header forbids writing";
            // The quick check reads every page once and finds what would make SQLite refuse a request; the full one also holds
            // each index against its table, and takes many times as long on a large file, at every start.
            if (PageVerdict.CutShort(Path, Header) is not null)
            {
                PagesDamaged = true;
                return PageVerdict.Of(this);
            }
            if (Scalar("PRAGMA quick_check") is not "ok" and var problem)
            {
                PagesDamaged = true;
                return PageVerdict.Of(this) ?? $"SQLite's check found: {problem?.ToString()?.ReplaceLineEndings(" ")}";
            }
            if (Header.Damage is { } mended)
                return mended;
            return (mark, version) switch
            {
                (Database.Mark, >= 1 and <= Database.SchemaVersion) => shaping.Result.Lack(reading, recorded: true, SqliteFailures.Patience),
                (Database.Mark, _) => "its version number is damaged",
                // Version 1 marked no file; a newer version marks every file it makes.
                (0, 1) => shaping.Result.Lack(reading, recorded: false, SqliteFailures.Patience),
                (0, 0) when Shape.IsBlank(reading, SqliteFailures.Patience) => null,
                _ => "it is not a world of Tunebrix",
            };
        }, failure =>
        {
            Unreadable = true;
            return PageVerdict.Of(this) ?? failure.Message;
        });
    }

    /// <summary>The ordinary connection to the file itself that the inspection used, for the server to go on with.</summary>
    public SqliteConnection? Handover()
    {
        if (!direct)
            return null;
        var handed = connection;
        connection = null;
        return handed;
    }

    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
        scratch?.Delete(recursive: true);
    }

    public static string Uri(string file) => new Uri(file).AbsoluteUri;

    // Read without Dapper, whose first use costs the start its compiling.
    object? Scalar(string sql)
    {
        using var command = Reading.CreateCommand();
        command.CommandText = sql;
        command.CommandTimeout = SqliteFailures.Patience;
        return command.ExecuteScalar();
    }

    T Read<T>(Func<T> work, Func<SqliteException, T> damaged)
    {
        try
        {
            return work();
        }
        catch (SqliteException failure) when (SqliteFailures.IsHeld(failure))
        {
            throw SqliteFailures.Held(Path);
        }
        catch (SqliteException failure) when (SqliteFailures.IsDamage(failure))
        {
            return damaged(failure);
        }
    }

    // A read-only connection waits for a lock before it finds that it cannot open the log's index, so it writes nothing.
    static void Probe(string path)
    {
        try
        {
            using var probe = ReadOnly(path);
            using var read = probe.CreateCommand();
            read.CommandText = "PRAGMA application_id";
            read.CommandTimeout = SqliteFailures.Patience;
            read.ExecuteScalar();
        }
        catch (SqliteException failure) when (SqliteFailures.IsHeld(failure))
        {
            throw SqliteFailures.Held(path);
        }
        catch (SqliteException)
        {
            // Not held: the copy is read instead.
        }
    }

    // SQLite reads the log's index without writing to it, or without it where no other program holds it, only when asked by name.
    static SqliteConnection ReadOnly(string path) => Database.Connect($"{Uri(path)}?readonly_shm=1", SqliteOpenMode.ReadOnly);
}
