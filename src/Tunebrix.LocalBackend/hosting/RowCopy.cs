using Dapper;
using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Tunebrix.LocalBackend;

/// <summary>A new file that holds every row that can still be read of a damaged one, in the place of which it is put.</summary>
/// <remarks>
/// <c>VACUUM INTO</c> would not do: it copies an index as it is, damage and all, and may number again the rows of a table
/// without an <c>INTEGER PRIMARY KEY</c>, whose ids the game keeps.
/// </remarks>
static class RowCopy
{
    /// <summary>
    /// Copies every row that can be read into a new file, table by table past their indexes, builds the indexes anew, and
    /// tells whether the copy passes SQLite's full check and holds all that a world needs; where it does not, there is no copy.
    /// The marks in the copy's header are not held against it, since they are written again as it opens.
    /// </summary>
    /// <param name="lost">What the copy lacks of the found file's rows, as "22 of 161 players", or null where it lacks none.</param>
    public static bool Make(Inspection found, string copy, Shape shape, out string? lost)
    {
        Remove(copy);
        lost = null;
        try
        {
            // Where SQLite cannot read the file, or finds its pages damaged, the rows are read as the pages hold them.
            var survey = found.Unreadable || found.PagesDamaged ? found.Survey : null;
            if (survey is not null && !survey.Schema.Any(entry => entry.Type == "table"))
                return false;
            using (var copied = Database.Connect(Inspection.Uri(copy)))
            {
                if (Copy(copied, found, survey, out lost) && copied.ExecuteScalar<string>("PRAGMA integrity_check") is "ok"
                    && !Shape.IsBlank(copied, SqliteFailures.Patience) && shape.Lack(copied, recorded: false, SqliteFailures.Patience) is null)
                {
                    using var file = new FileStream(copy, FileMode.Open, FileAccess.ReadWrite);
                    file.Flush(flushToDisk: true);
                    return true;
                }
            }
        }
        catch (SqliteException failure) when (SqliteFailures.IsDamage(failure) || failure.SqliteErrorCode is SQLITE_CONSTRAINT or SQLITE_MISMATCH)
        {
            // Rows that a damaged table repeats or a page that cannot be read: the copy fails as a whole.
        }
        catch (SqliteException failure) when (SqliteFailures.IsHeld(failure))
        {
            Remove(copy);
            throw SqliteFailures.Held(found.Path);
        }
        catch
        {
            Remove(copy);
            throw;
        }
        Remove(copy);
        return false;
    }

    /// <summary>
    /// Makes each table with the statement that made it and copies its rows as the table's own tree holds them, each with its
    /// rowid; then the numbers that <c>AUTOINCREMENT</c> goes on from, the indexes, which are built from the copied rows, and
    /// the triggers and views. The copy is marked as the start would mark it. Gives false where a statement of the file's
    /// own schema fails in a new file, which makes the copy fail as a whole.
    /// </summary>
    static bool Copy(SqliteConnection copied, Inspection found, TreeSurvey? survey, out string? lost)
    {
        lost = null;
        copied.Execute("PRAGMA journal_mode = OFF; PRAGMA synchronous = OFF");
        var attached = !found.Unreadable && Attach(copied, found.Source);
        using var transaction = copied.BeginTransaction();
        var schema = survey?.Schema.Where(entry => entry.Sql is not null && !entry.Name.StartsWith("sqlite_", StringComparison.Ordinal)).ToList()
            ?? [.. copied.Query<(string Type, string Name, string Table, long Root, string Sql)>(
                "SELECT type, name, tbl_name, rootpage, sql FROM found.sqlite_schema WHERE sql IS NOT NULL AND name NOT LIKE 'sqlite\\_%' ESCAPE '\\'",
                transaction: transaction, commandTimeout: SqliteFailures.Patience).Select(entry => new SchemaEntry(entry.Type, entry.Name, entry.Table, (uint)entry.Root, entry.Sql))];
        var damaged = new List<SchemaEntry>();
        foreach (var table in schema.Where(entry => entry.Type == "table"))
        {
            if (!Remake(table.Sql ?? ""))
                return false;
            var whole = survey is null || !survey.Findings.Any(finding => finding.Tree == table.Name && finding.Owner is PageOwner.Table or PageOwner.Overflow);
            if (!whole)
                damaged.Add(table);
            if (!whole || !attached || !CopyBySqlite(copied, transaction, table))
                PageRows.Insert(copied, transaction, table.Name, table.RowidTable, survey?.Rows(table.Name) ?? []);
        }
        if (survey is not null)
        {
            PageRows.PutBack(copied, transaction, survey, damaged);
            PageRows.DropOrphans(copied, transaction, survey, damaged);
            PageRows.Sequence(copied, transaction, survey.Rows("sqlite_sequence").Select(row => row.Values)
                .Where(values => values is [string, long]).Select(values => ((string)values[0]!, (long)values[1]!)));
            lost = PageRows.Lost(copied, transaction, survey);
        }
        else if (copied.ExecuteScalar<long>("SELECT count(*) FROM found.sqlite_schema WHERE name = 'sqlite_sequence'", transaction: transaction) > 0)
        {
            copied.Execute("DELETE FROM main.sqlite_sequence; INSERT INTO main.sqlite_sequence SELECT name, seq FROM found.sqlite_sequence",
                transaction: transaction);
        }
        if (!schema.Where(entry => entry.Type != "table").OrderBy(entry => entry.Type != "index").All(entry => Remake(entry.Sql ?? "")))
            return false;
        copied.Execute($"PRAGMA application_id = {Database.Mark}; PRAGMA user_version = {Database.SchemaVersion}", transaction: transaction);
        transaction.Commit();
        if (attached)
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

    /// <summary>Attaches the found file, or its copy, read-only; false where SQLite cannot open it.</summary>
    static bool Attach(SqliteConnection copied, string source)
    {
        try
        {
            copied.Execute("ATTACH @source AS found", new { source = source + (source.Contains('?', StringComparison.Ordinal) ? "&" : "?") + "mode=ro" });
            copied.ExecuteScalar("SELECT count(*) FROM found.sqlite_schema");
            return true;
        }
        catch (SqliteException failure) when (SqliteFailures.IsDamage(failure))
        {
            copied.Execute("DETACH found");
            return false;
        }
    }

    /// <summary>
    /// Copies a table's rows as SQLite reads them from its own tree, each with its rowid; where a page of it cannot be read,
    /// the rows copied so far are taken out again and it gives false.
    /// </summary>
    static bool CopyBySqlite(SqliteConnection copied, SqliteTransaction transaction, SchemaEntry table)
    {
        var columns = copied.Query<string>("SELECT name FROM pragma_table_info(@table, 'found')", new { table = table.Name }, transaction).Select(Quote);
        if (table.RowidTable)
            columns = columns.Prepend("rowid");
        var list = string.Join(", ", columns);
        try
        {
            copied.Execute($"INSERT INTO main.{Quote(table.Name)} ({list}) SELECT {list} FROM found.{Quote(table.Name)} NOT INDEXED",
                transaction: transaction, commandTimeout: 0);
            return true;
        }
        catch (SqliteException failure) when (SqliteFailures.IsDamage(failure) || failure.SqliteErrorCode is SQLITE_CONSTRAINT or SQLITE_MISMATCH)
        {
            copied.Execute($"DELETE FROM main.{Quote(table.Name)}", transaction: transaction);
            return false;
        }
    }

    /// <summary>A name as SQL quotes it.</summary>
    public static string Quote(string name) => $"\"{name.Replace("\"", "\"\"", StringComparison.Ordinal)}\"";

    /// <summary>Removes a copy that a start made, with the files that SQLite may have left beside it.</summary>
    public static void Remove(string file)
    {
        foreach (var ending in Database.Companions)
            File.Delete(file + ending);
    }
}
