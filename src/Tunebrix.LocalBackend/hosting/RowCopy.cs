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
    public static bool Make(Inspection found, string copy, Shape shape)
    {
        Remove(copy);
        try
        {
            if (found.Unreadable || found.PagesDamaged && !CheckFindings.LoseNoRow(found.Reading, found.Pages))
                return false;
            using (var copied = Database.Connect(Inspection.Uri(copy)))
            {
                if (Copy(copied, found.Source) && copied.ExecuteScalar<string>("PRAGMA integrity_check") is "ok"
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
    static bool Copy(SqliteConnection copied, string source)
    {
        copied.Execute("PRAGMA journal_mode = OFF; PRAGMA synchronous = OFF");
        copied.Execute("ATTACH @source AS found", new { source = source + (source.Contains('?', StringComparison.Ordinal) ? "&" : "?") + "mode=ro" });
        using var transaction = copied.BeginTransaction();
        var schema = copied.Query<(string Type, string Name, string Sql)>(
            "SELECT type, name, sql FROM found.sqlite_schema WHERE sql IS NOT NULL AND name NOT LIKE 'sqlite\\_%' ESCAPE '\\'",
            transaction: transaction, commandTimeout: SqliteFailures.Patience).ToList();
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

    /// <summary>A name as SQL quotes it.</summary>
    public static string Quote(string name) => $"\"{name.Replace("\"", "\"\"", StringComparison.Ordinal)}\"";

    /// <summary>Removes a copy that a start made, with the journal that SQLite may have left beside it.</summary>
    public static void Remove(string file)
    {
        File.Delete(file);
        File.Delete(file + "-journal");
    }
}
