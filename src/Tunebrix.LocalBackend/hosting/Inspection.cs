using System.Globalization;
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
    static readonly int[] Damages = [SQLITE_CORRUPT, SQLITE_NOTADB, SQLITE_FORMAT];

    /// <summary>
    /// What SQLite says of the file itself under its general error code, which is otherwise a fault of the statement: a format
    /// it does not know, or a schema it cannot read.
    /// </summary>
    static readonly string[] FileErrors = ["unsupported file format", "malformed database schema"];

    /// <summary>As many of the full check's findings, besides one for each page, as are read: a file with more is not repaired.</summary>
    const int MostFindings = 10_000;

    /// <summary>The kinds of a page of a table's tree, leaf and interior, which SQLite writes in its first byte.</summary>
    static readonly byte[] TablePages = [0x05, 0x0D];

    /// <summary>The kinds of a page of an index's tree, interior and leaf.</summary>
    static readonly byte[] IndexPages = [0x02, 0x0A];

    readonly string path;
    readonly DirectoryInfo? scratch;

    /// <summary>The file that is read, as SQLite opens it read-only: the file itself, or its copy.</summary>
    readonly string source;

    /// <summary>The pages as SQLite reads them, through the log where there is one.</summary>
    readonly WriteAheadLog pages;

    /// <summary>Whether SQLite's quick check found the damage, rather than a refusal to read or the checks of a world.</summary>
    bool pagesDamaged;

    /// <summary>Whether the file could not be read at all.</summary>
    bool unreadable;

    /// <summary>Whether the connection is an ordinary one to the file itself, which can go on to serve.</summary>
    readonly bool direct;

    SqliteConnection? connection;

    Inspection(string path, SqliteConnection connection, string source, WriteAheadLog pages, bool direct, DirectoryInfo? scratch = null)
    {
        this.path = path;
        this.connection = connection;
        this.source = source;
        this.pages = pages;
        this.direct = direct;
        this.scratch = scratch;
    }

    /// <param name="log">The log beside the file as it was found, read before anything opened it.</param>
    public static Inspection Of(string path, WriteAheadLog log)
    {
        var found = Database.Companions.Skip(1).Where(ending => File.Exists(path + ending)).ToList();
        if (found.Count == 0)
            return new Inspection(path, Database.Connect(path), Uri(path), log, direct: true);
        if (found is ["-wal", "-shm"])
            return new Inspection(path, ReadOnly(path), Uri(path) + "?readonly_shm=1", log, direct: false);
        // A log without its index is what a program that holds the file alone leaves; the file must not be copied under it.
        if (found is ["-wal"])
            Probe(path);
        var copy = Directory.CreateTempSubdirectory("tunebrix-check-");
        try
        {
            foreach (var ending in Database.Companions.Where(ending => File.Exists(path + ending)))
                File.Copy(path + ending, Path.Combine(copy.FullName, Database.FileName + ending));
            var copied = Path.Combine(copy.FullName, Database.FileName);
            return new Inspection(path, Database.Connect(copied), Uri(copied), log, direct: false, copy);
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
            if (pages.Header()[18] > 2)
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
    /// Copies every row that can be read into a new file, table by table past their indexes, builds the indexes anew, and
    /// tells whether the copy passes SQLite's full check and holds all that a world needs; where it does not, there is no copy.
    /// The marks in the copy's header are not held against it, since they are written again as it opens.
    /// </summary>
    /// <remarks>
    /// <c>VACUUM INTO</c> would not do: it copies an index as it is, damage and all, and may number again the rows of a table
    /// without an <c>INTEGER PRIMARY KEY</c>, whose ids the game keeps.
    /// </remarks>
    public bool CopyTo(string copy, Shape shape)
    {
        Remove(copy);
        try
        {
            if (unreadable || pagesDamaged && !LosesNoRow())
                return false;
            using (var copied = Database.Connect(Uri(copy)))
            {
                if (Copy(copied) && copied.ExecuteScalar<string>("PRAGMA integrity_check") is "ok" && !Shape.IsBlank(copied, Patience)
                    && shape.Lack(copied, recorded: false, Patience) is null)
                {
                    using var file = new FileStream(copy, FileMode.Open, FileAccess.ReadWrite);
                    file.Flush(flushToDisk: true);
                    return true;
                }
            }
        }
        catch (SqliteException failure) when (IsDamage(failure) || failure.SqliteErrorCode is SQLITE_CONSTRAINT or SQLITE_MISMATCH)
        {
            // Rows that a damaged table repeats or a page that cannot be read: the copy fails as a whole.
        }
        catch (SqliteException failure) when (IsHeld(failure))
        {
            Remove(copy);
            throw Held(path);
        }
        catch
        {
            Remove(copy);
            throw;
        }
        Remove(copy);
        return false;
    }

    /// <summary>Whether SQLite says this of the file itself, rather than of a statement, the machine or another program.</summary>
    public static bool IsDamage(SqliteException failure) => Damages.Contains(failure.SqliteErrorCode)
        || failure.SqliteErrorCode == SQLITE_ERROR && FileErrors.Any(error => failure.Message.Contains(error, StringComparison.Ordinal));

    /// <summary>
    /// Makes each table with the statement that made it and copies its rows as the table's own tree holds them, each with its
    /// rowid; then the numbers that <c>AUTOINCREMENT</c> goes on from, the indexes, which are built from the copied rows, and
    /// the triggers and views. The copy is marked as the start would mark it. Gives false where a statement of the file's
    /// own schema fails in a new file, which makes the copy fail as a whole.
    /// </summary>
    bool Copy(SqliteConnection copied)
    {
        copied.Execute("PRAGMA journal_mode = OFF; PRAGMA synchronous = OFF");
        copied.Execute("ATTACH @source AS found", new { source = source + (source.Contains('?', StringComparison.Ordinal) ? "&" : "?") + "mode=ro" });
        using var transaction = copied.BeginTransaction();
        var schema = copied.Query<(string Type, string Name, string Sql)>(
            "SELECT type, name, sql FROM found.sqlite_schema WHERE sql IS NOT NULL AND name NOT LIKE 'sqlite\\_%' ESCAPE '\\'",
            transaction: transaction, commandTimeout: Patience).ToList();
        foreach (var (_, table, sql) in schema.Where(entry => entry.Type == "table"))
        {
            if (!Remake(sql))
                return false;
            var columns = copied.Query<string>("SELECT name FROM pragma_table_info(@table, 'found')", new { table }, transaction).Select(Quote);
            if (copied.ExecuteScalar<long>("SELECT wr FROM pragma_table_list WHERE schema = 'found' AND name = @table", new { table }, transaction) == 0)
                columns = columns.Prepend("rowid");
            var list = string.Join(", ", columns);
            copied.Execute($"INSERT INTO main.{Quote(table)} ({list}) SELECT {list} FROM found.{Quote(table)} NOT INDEXED",
                transaction: transaction, commandTimeout: 0);
        }
        if (copied.ExecuteScalar<long>("SELECT count(*) FROM found.sqlite_schema WHERE name = 'sqlite_sequence'", transaction: transaction) > 0)
        {
            copied.Execute("DELETE FROM main.sqlite_sequence; INSERT INTO main.sqlite_sequence SELECT name, seq FROM found.sqlite_sequence",
                transaction: transaction);
        }
        if (!schema.Where(entry => entry.Type != "table").OrderBy(entry => entry.Type != "index").All(entry => Remake(entry.Sql)))
            return false;
        copied.Execute($"PRAGMA application_id = {Database.Mark}; PRAGMA user_version = {Database.SchemaVersion}", transaction: transaction);
        transaction.Commit();
        copied.Execute("DETACH found");
        return true;

        bool Remake(string sql)
        {
            try
            {
                copied.Execute(sql, transaction: transaction, commandTimeout: 0);
                return true;
            }
            catch (SqliteException failure) when (failure.SqliteErrorCode == SQLITE_ERROR)
            {
                return false;
            }
        }
    }

    static string Quote(string name) => $"\"{name.Replace("\"", "\"\"", StringComparison.Ordinal)}\"";

    /// <summary>
    /// Whether SQLite's full check finds only damage that a copy of the rows leaves behind: in the list of free pages, in
    /// an index, which the copy builds anew, in pages that no table's tree reaches, or in the header's fields for files that
    /// shrink themselves, which ours do not.
    /// </summary>
    /// <remarks>
    /// A copy can pass every check and still lack rows: where a table's root names another table's page, the copy holds the
    /// other table twice. Pages that two trees reach are only harmless where the list of free pages is what is damaged, and
    /// pages that none reaches where they are not a table's, as an index's are under its damaged page, or the zeros past a
    /// file's end that a header which no longer gives the size lets SQLite count. The check reads each index against its
    /// table after the trees, and gives up at a damaged index page there: the trees have been checked by then, and the copy
    /// reads no index.
    /// </remarks>
    bool LosesNoRow()
    {
        var limit = MostFindings + (Scalar("PRAGMA page_count") as long? ?? 0);
        var findings = new List<string>();
        var cutShort = false;
        try
        {
            using var check = Open.CreateCommand();
            check.CommandText = $"PRAGMA integrity_check({limit})";
            check.CommandTimeout = 0;
            using var rows = check.ExecuteReader();
            while (rows.Read())
                findings.AddRange(rows.GetString(0).Split('\n'));
        }
        catch (SqliteException failure) when (IsDamage(failure) && findings.Count > 0)
        {
            cutShort = true;
        }
        if (findings.Count >= limit)
            return false;
        bool freeList = false, index = false, tableUnreached = false, twice = false;
        var counted = new HashSet<string>();
        var indexes = Open.Query<long>("SELECT rootpage FROM sqlite_schema WHERE type = 'index'", commandTimeout: Patience).ToHashSet();
        var named = findings.Select(finding => Regex.Match(finding, @"^Page (\d+): never used$|^(?:Fragmentation of|Multiple uses for byte) .* page (\d+)$"))
            .Where(match => match.Success).Select(match => uint.Parse(match.Groups[1].Success ? match.Groups[1].Value : match.Groups[2].Value, CultureInfo.InvariantCulture));
        var kinds = pages.Kinds(named);
        foreach (var finding in findings.Where(finding => !finding.StartsWith("*** ", StringComparison.Ordinal)))
        {
            if (finding.StartsWith("Freelist: ", StringComparison.Ordinal))
                freeList = true;
            else if (Regex.Match(finding, @"^Page (\d+): never used$") is { Success: true } unreached)
                tableUnreached |= TablePages.Contains(kinds[uint.Parse(unreached.Groups[1].Value, CultureInfo.InvariantCulture)]);
            else if (Regex.IsMatch(finding, @"2nd reference to page \d+$"))
                twice = true;
            else if (Regex.IsMatch(finding, @"ptrmap|ptr map|^max rootpage|^incremental_vacuum"))
                continue;
            else if (Regex.Match(finding, @"^Tree (\d+) page") is { Success: true } tree
                && indexes.Contains(long.Parse(tree.Groups[1].Value, CultureInfo.InvariantCulture)))
                index = true;
            // The space within a page is checked apart from its tree, and named by the page alone.
            else if (Regex.Match(finding, @"^(Fragmentation of|Multiple uses for byte) .* page (\d+)$") is { Success: true } space
                && IndexPages.Contains(kinds[uint.Parse(space.Groups[2].Value, CultureInfo.InvariantCulture)]))
                index = true;
            else if (Regex.Match(finding, @"^wrong # of entries in index (.+)$") is { Success: true } count)
                counted.Add(count.Groups[1].Value);
            else if (!Regex.IsMatch(finding, @"^(row \d+ missing from|non-unique entry in) index "))
                return false;
        }
        return (index || !cutShort) && (freeList || !twice && !tableUnreached) && counted.All(NamesNoMissingRow);
    }

    /// <summary>
    /// Whether each row that the index's table holds no longer, as far as its whole indexes tell, was never there: an index
    /// that counts more rows than its table may hold rows that a page of the table from an older copy of the file lacks.
    /// An index that cannot be read tells nothing, and a partial one cannot be read whole.
    /// </summary>
    bool NamesNoMissingRow(string index)
    {
        var table = Open.ExecuteScalar<string>("SELECT tbl_name FROM sqlite_schema WHERE type = 'index' AND name = @index", new { index });
        if (table is null || Open.ExecuteScalar<long>("SELECT wr FROM pragma_table_list WHERE schema = 'main' AND name = @table", new { table }) != 0)
            return false;
        var whole = Open.Query<string>(
            "SELECT name FROM pragma_index_list(@table) WHERE partial = 0", new { table }, commandTimeout: Patience);
        foreach (var each in whole)
        {
            try
            {
                if (Open.ExecuteScalar<long>($"SELECT count(*) FROM (SELECT rowid AS named FROM {Quote(table)} INDEXED BY {Quote(each)}) "
                    + $"WHERE named NOT IN (SELECT rowid FROM {Quote(table)} NOT INDEXED)", commandTimeout: 0) > 0)
                    return false;
            }
            catch (SqliteException failure) when (IsDamage(failure))
            {
                // A damaged index: the others tell.
            }
        }
        return true;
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
        catch (SqliteException failure) when (IsDamage(failure))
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
    static SqliteConnection ReadOnly(string path) => Database.Connect($"{Uri(path)}?readonly_shm=1", SqliteOpenMode.ReadOnly);

    static string Uri(string file) => new Uri(file).AbsoluteUri;

    /// <summary>Removes a copy that a start made, with the journal that SQLite may have left beside it.</summary>
    public static void Remove(string file)
    {
        File.Delete(file);
        File.Delete(file + "-journal");
    }
}
