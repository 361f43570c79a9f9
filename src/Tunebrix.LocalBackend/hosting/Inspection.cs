using System.Text.RegularExpressions;
using Dapper;
using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Tunebrix.LocalBackend;

/// <summary>
/// A look at the database found at the start that writes nothing into it or the files beside it, so that a damaged one is
/// kept as it was found; and a copy of what can still be read of it.
/// </summary>
/// <remarks>
/// An ordinary connection would not do: the last one to close writes the write-ahead log into the file and deletes it,
/// and the first one to open rebuilds the log's index. With the log and its index beside the file, as a killed game leaves
/// them, the file is read only, and the index only where another program holds it. A file alone is read as usual, which
/// changes nothing in it. With one of the two alone, or a journal, the files are copied aside and the copy is read.
/// </remarks>
sealed class Inspection : IDisposable
{
    /// <summary>Seconds to wait for another program's lock before the start is refused; long enough for a commit to end.</summary>
    public const int Patience = 2;

    /// <summary>SQLite's refusals of a file that is damaged or no database; any other is the machine's, or another program's.</summary>
    static readonly int[] Damages = [SQLITE_CORRUPT, SQLITE_NOTADB, SQLITE_FORMAT, SQLITE_ERROR];

    /// <summary>As many of the full check's findings as are read: a file with more is not repaired.</summary>
    const int MostFindings = 10_000;

    readonly string path;
    readonly DirectoryInfo? scratch;

    /// <summary>Whether SQLite's quick check found the damage, rather than a refusal to read or the checks of a world.</summary>
    bool pagesDamaged;

    /// <summary>Whether the file could not be read at all.</summary>
    bool unreadable;

    /// <summary>Whether the connection is an ordinary one to the file itself, which can go on to serve.</summary>
    readonly bool direct;

    SqliteConnection? connection;

    Inspection(string path, SqliteConnection connection, bool direct, DirectoryInfo? scratch = null)
    {
        this.path = path;
        this.connection = connection;
        this.direct = direct;
        this.scratch = scratch;
    }

    public static Inspection Of(string path)
    {
        var found = Database.Companions.Skip(1).Where(ending => File.Exists(path + ending)).ToList();
        if (found.Count == 0)
            return new Inspection(path, Database.Connect(path), direct: true);
        if (found is ["-wal", "-shm"])
            return new Inspection(path, ReadOnly(path), direct: false);
        // A log without its index is what a program that holds the file alone leaves; the file must not be copied under it.
        if (found is ["-wal"])
            Probe(path);
        var copy = Directory.CreateTempSubdirectory("tunebrix-check-");
        try
        {
            foreach (var ending in Database.Companions.Where(ending => File.Exists(path + ending)))
                File.Copy(path + ending, Path.Combine(copy.FullName, Database.FileName + ending));
            return new Inspection(path, Database.Connect(Path.Combine(copy.FullName, Database.FileName)), direct: false, copy);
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
        if (new FileInfo(path).Length == 0)
            // SQLite takes an empty file for a new database, but the file is written as soon as it is made: an empty one has lost its world.
            return "it is empty";
        var reading = Open;
        return Read(() =>
        {
            var mark = Scalar("PRAGMA application_id") as long? ?? 0;
            var version = Scalar("PRAGMA user_version") as long? ?? 0;
            if (mark == Database.Mark && version is > Database.SchemaVersion and <= Database.LastPossibleVersion)
                throw new InvalidDataException($"{path} was made by a newer version of Tunebrix.");
            // SQLite will not write a file whose header names a later format for writing; the file itself is writable.
            if (direct && sqlite3_db_readonly(reading.Handle, "main") == 1)
                return "its header forbids writing";
            // The quick check reads every page once and finds what would make SQLite refuse a request; the full one also holds
            // each index against its table, and takes many times as long on a large file, at every start.
            if (Scalar("PRAGMA quick_check") is not "ok" and var problem)
            {
                pagesDamaged = true;
                return $"SQLite's check found: {problem?.ToString()?.ReplaceLineEndings(" ")}";
            }
            return (mark, version) switch
            {
                (Database.Mark, >= 1 and <= Database.SchemaVersion) => shaping.Result.Lack(reading, recorded: true, Patience),
                (Database.Mark, _) => "its version number is damaged",
                // Version 1 marked no file; a newer version marks every file it makes.
                (0, 1) => shaping.Result.Lack(reading, recorded: false, Patience),
                (0, 0) when Shape.IsBlank(reading, Patience) => null,
                _ => "it is not a world of Tunebrix",
            };
        }, failure =>
        {
            unreadable = true;
            return failure.Message;
        });
    }

    /// <summary>
    /// Copies every row that can be read into a new file, which rebuilds the indexes, and tells whether the copy passes SQLite's
    /// full check and holds all that a world needs; where it does not, there is no copy. The marks in the copy's header are
    /// not held against it, since they are written again as it opens.
    /// </summary>
    public bool CopyTo(string copy, Shape shape)
    {
        Remove(copy);
        try
        {
            if (unreadable || pagesDamaged && !LosesNoRow())
                return false;
            Open.Execute("VACUUM INTO @copy", new { copy }, commandTimeout: Patience);
            using (var copied = Database.Connect(copy))
            {
                if (copied.ExecuteScalar<string>("PRAGMA integrity_check") is "ok" && !Shape.IsBlank(copied, Patience)
                    && shape.Lack(copied, recorded: false, Patience) is null)
                {
                    using var file = new FileStream(copy, FileMode.Open, FileAccess.ReadWrite);
                    file.Flush(flushToDisk: true);
                    return true;
                }
            }
        }
        catch (SqliteException failure) when (IsHeld(failure))
        {
            throw Held(path);
        }
        catch (SqliteException)
        {
            // Rows that a damaged table repeats or a page that cannot be read: the copy fails as a whole.
        }
        Remove(copy);
        return false;
    }

    /// <summary>
    /// Whether SQLite's full check finds only damage that a copy of the rows leaves behind: in the list of free pages, in
    /// an index, which the copy builds anew, or in the header's fields for files that shrink themselves, which ours do not.
    /// </summary>
    /// <remarks>
    /// A copy can pass every check and still lack rows: where a table's root names another table's page, the copy holds the
    /// other table twice. Pages that no tree reaches, or that two reach, are only harmless where the list of free pages is
    /// what is damaged, or, for unreached pages, an index.
    /// </remarks>
    bool LosesNoRow()
    {
        var findings = Open.Query<string>($"PRAGMA integrity_check({MostFindings})", commandTimeout: Patience)
            .SelectMany(finding => finding.Split('\n')).ToList();
        if (findings.Count >= MostFindings)
            return false;
        bool freeList = false, index = false, unreached = false, twice = false;
        foreach (var finding in findings.Where(finding => !finding.StartsWith("*** ", StringComparison.Ordinal)))
        {
            if (finding.StartsWith("Freelist: ", StringComparison.Ordinal))
                freeList = true;
            else if (Regex.IsMatch(finding, @"^Page \d+: never used$"))
                unreached = true;
            else if (Regex.IsMatch(finding, @"2nd reference to page \d+$"))
                twice = true;
            else if (Regex.IsMatch(finding, @"ptrmap|ptr map|^max rootpage|^incremental_vacuum"))
                continue;
            else if (Regex.Match(finding, @"^Tree (\d+) page") is { Success: true } tree
                && Open.ExecuteScalar<string>("SELECT type FROM sqlite_schema WHERE rootpage = @root", new { root = tree.Groups[1].Value }) is "index")
                index = true;
            else if (!Regex.IsMatch(finding, @"^(wrong # of entries|row \d+ missing from|non-unique entry in) index "))
                return false;
        }
        return freeList || !twice && (index || !unreached);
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

    /// <summary>The refusal of a start on a file that another program holds.</summary>
    /// <remarks>SQLite's own words are left out: the window shows the innermost reason, and this one says more.</remarks>
    public static IOException Held(string path) => new($"{path} is held by another program. Close that program and start again.");

    public static bool IsHeld(SqliteException failure) => failure.SqliteErrorCode is SQLITE_BUSY or SQLITE_LOCKED;

    // Read without Dapper, whose first use costs the start its compiling.
    object? Scalar(string sql)
    {
        using var command = Open.CreateCommand();
        command.CommandText = sql;
        command.CommandTimeout = Patience;
        return command.ExecuteScalar();
    }

    SqliteConnection Open => connection ?? throw new ObjectDisposedException(nameof(Inspection));

    T Read<T>(Func<T> work, Func<SqliteException, T> damaged)
    {
        try
        {
            return work();
        }
        catch (SqliteException failure) when (IsHeld(failure))
        {
            throw Held(path);
        }
        catch (SqliteException failure) when (Damages.Contains(failure.SqliteErrorCode))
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
            read.CommandTimeout = Patience;
            read.ExecuteScalar();
        }
        catch (SqliteException failure) when (IsHeld(failure))
        {
            throw Held(path);
        }
        catch (SqliteException)
        {
            // Not held: the copy is read instead.
        }
    }

    // SQLite reads the log's index without writing to it, or without it where no other program holds it, only when asked by name.
    static SqliteConnection ReadOnly(string path) => Database.Connect($"{new Uri(path).AbsoluteUri}?readonly_shm=1", SqliteOpenMode.ReadOnly);

    static void Remove(string file)
    {
        File.Delete(file);
        File.Delete(file + "-journal");
    }
}
