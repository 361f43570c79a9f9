using System.Globalization;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tunebrix.LocalBackend;

/// <summary>
/// The rows of a damaged file as its own pages hold them, put into the copy where SQLite cannot read them; and what a copy
/// then lacks: rows that refer to rows that are gone, and the numbers that <c>AUTOINCREMENT</c> goes on from.
/// </summary>
static class PageRows
{
    /// <summary>
    /// The columns by which the game's tables refer to rows of others, with the table referred to. The schema declares no
    /// references, since SQLite does not hold a file to them unless asked at every connection.
    /// </summary>
    static readonly Dictionary<string, string> References = new()
    {
        ["playerId"] = "players",
        ["followerId"] = "players",
        ["followedId"] = "players",
        ["inviterId"] = "players",
        ["ownerId"] = "players",
        ["labelId"] = "labels",
        ["contestId"] = "contests",
        ["leagueId"] = "leagues",
    };

    /// <summary>Puts rows into a table of the copy, each under its rowid; one that repeats another's key is left out.</summary>
    public static void Insert(SqliteConnection copied, SqliteTransaction transaction, string table, bool rowidTable, IEnumerable<(long Rowid, object?[] Values)> rows)
    {
        var columns = copied.Query<(long Id, string Name, string Type, long Key)>(
            "SELECT cid, name, type, pk FROM pragma_table_info(@table, 'main')", new { table }, transaction: transaction).ToList();
        // A table without rowids keeps its key's columns first in each record, and the others after them.
        if (!rowidTable)
            columns = [.. columns.Where(column => column.Key > 0).OrderBy(column => column.Key).Concat(columns.Where(column => column.Key == 0))];
        // The integer key is the rowid, which the record holds as null in its place.
        var rowidColumn = rowidTable && columns.Count(column => column.Key > 0) == 1
            && columns.FindIndex(column => column.Key > 0) is var key and >= 0
            && string.Equals(columns[key].Type, "INTEGER", StringComparison.OrdinalIgnoreCase) ? key : -1;
        var commands = new Dictionary<int, SqliteCommand>();
        try
        {
            foreach (var (rowid, values) in rows.Where(row => row.Values.Length <= columns.Count))
            {
                if (!commands.TryGetValue(values.Length, out var insert))
                    commands[values.Length] = insert = Command(copied, transaction, table, rowidTable, columns.Take(values.Length).Select(column => column.Name).ToList());
                insert.Parameters[0].Value = rowid;
                for (var column = 0; column < values.Length; column++)
                    insert.Parameters[column + 1].Value = column == rowidColumn ? rowid : values[column] ?? DBNull.Value;
                insert.ExecuteNonQuery();
            }
        }
        finally
        {
            foreach (var command in commands.Values)
                command.Dispose();
        }
    }

    static SqliteCommand Command(SqliteConnection copied, SqliteTransaction transaction, string table, bool rowidTable, List<string> columns)
    {
        var command = copied.CreateCommand();
        command.Transaction = transaction;
        var names = columns.Select(RowCopy.Quote).Prepend(rowidTable ? "rowid" : null).OfType<string>();
        var values = Enumerable.Range(0, columns.Count).Select(column => $"@c{column}").Prepend(rowidTable ? "@rowid" : null).OfType<string>();
        command.CommandText = $"INSERT OR IGNORE INTO main.{RowCopy.Quote(table)} ({string.Join(", ", names)}) VALUES ({string.Join(", ", values)})";
        command.Parameters.Add(new SqliteParameter("@rowid", 0L));
        for (var column = 0; column < columns.Count; column++)
            command.Parameters.Add(new SqliteParameter($"@c{column}", DBNull.Value));
        command.Prepare();
        return command;
    }

    /// <summary>
    /// Puts back the rows of leaves that no tree reaches into the one damaged table whose columns they fit, where the rows
    /// are not there already; a leaf that fits more than one is given to the table whose whole indexes name most of its
    /// rows, and to none where no index tells.
    /// </summary>
    public static void PutBack(SqliteConnection copied, SqliteTransaction transaction, TreeSurvey survey, IReadOnlyCollection<SchemaEntry> damaged)
    {
        var widths = damaged.Where(table => table.RowidTable).ToDictionary(table => table,
            table => copied.ExecuteScalar<long>("SELECT count(*) FROM pragma_table_info(@name, 'main')", new { name = table.Name }, transaction: transaction));
        foreach (var (_, rows) in survey.Unreached)
        {
            var fitting = widths.Where(table => rows.All(row => row.Values.Length == table.Value)).Select(table => table.Key).ToList();
            var named = fitting.Select(table => (Table: table, Named: survey.Schema.Where(index => index.Type == "index" && index.Table == table.Name)
                .Select(index => survey.Entries(index.Name)?.Intersect(rows.Select(row => row.Rowid)).Count() ?? 0).DefaultIfEmpty(0).Max())).ToList();
            var owner = fitting.Count == 1 ? fitting[0] : named.Where(pair => pair.Named > 0).OrderByDescending(pair => pair.Named).Select(pair => pair.Table).FirstOrDefault();
            if (owner is not null)
                Insert(copied, transaction, owner.Name, rowidTable: true, rows);
        }
    }

    /// <summary>
    /// Removes rows that refer to rows that are gone, and then those that refer to the removed ones, until none is left. A
    /// row is gone where the found file's pages name it, in a table's leaf or in an index, and the copy lacks it: a
    /// reference to a row that the table never held, such as a rival's, who lives in no table, stays.
    /// </summary>
    public static void DropOrphans(SqliteConnection copied, SqliteTransaction transaction, TreeSurvey survey, IEnumerable<SchemaEntry> damaged)
    {
        var gone = new Dictionary<string, HashSet<long>>();
        // Rows are referred to by their ids, which a table without rowids does not have.
        foreach (var table in damaged.Where(table => table.RowidTable).Select(table => table.Name))
        {
            var named = survey.Schema.Where(index => index.Type == "index" && index.Table == table)
                .SelectMany(index => survey.Entries(index.Name) ?? []).Concat(survey.Rows(table).Select(row => row.Rowid)).ToHashSet();
            named.ExceptWith(copied.Query<long>($"SELECT rowid FROM main.{RowCopy.Quote(table)}", transaction: transaction));
            gone[table] = named;
        }
        var tables = copied.Query<string>("SELECT name FROM main.sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite\\_%' ESCAPE '\\'", transaction: transaction).ToList();
        var links = tables.SelectMany(table => copied.Query<string>("SELECT name FROM pragma_table_info(@table, 'main')", new { table }, transaction: transaction)
            .Where(References.ContainsKey).Select(column => (Table: table, Column: column, Target: References[column]))).ToList();
        for (var dropped = true; dropped;)
        {
            dropped = false;
            foreach (var (table, column, target) in links.Where(link => gone.GetValueOrDefault(link.Target) is { Count: > 0 }))
            {
                var removed = copied.Query<long>(
                    $"DELETE FROM main.{RowCopy.Quote(table)} WHERE {RowCopy.Quote(column)} IN (SELECT value FROM json_each(@ids)) RETURNING rowid",
                    new { ids = $"[{string.Join(',', gone[target])}]" }, transaction: transaction).ToList();
                if (removed.Count > 0)
                {
                    gone.TryAdd(table, []);
                    dropped |= removed.Count(gone[table].Add) > 0;
                }
            }
        }
    }

    /// <summary>
    /// Rebuilds the numbers that <c>AUTOINCREMENT</c> goes on from: the largest rowid of each table, or the number found,
    /// where it can be read and is larger, so that ids of rows deleted before the damage are not handed out again.
    /// </summary>
    public static void Sequence(SqliteConnection copied, SqliteTransaction transaction, IEnumerable<(string Name, long Seq)> found)
    {
        if (copied.ExecuteScalar<long>("SELECT count(*) FROM main.sqlite_schema WHERE name = 'sqlite_sequence'", transaction: transaction) == 0)
            return;
        var numbers = found.GroupBy(entry => entry.Name).ToDictionary(group => group.Key, group => group.Max(entry => entry.Seq));
        copied.Execute("DELETE FROM main.sqlite_sequence", transaction: transaction);
        foreach (var table in copied.Query<string>("SELECT name FROM main.sqlite_schema WHERE type = 'table' AND sql LIKE '%AUTOINCREMENT%'", transaction: transaction))
        {
            var largest = Math.Max(copied.ExecuteScalar<long?>($"SELECT max(rowid) FROM main.{RowCopy.Quote(table)}", transaction: transaction) ?? 0, numbers.GetValueOrDefault(table));
            if (largest > 0)
                copied.Execute("INSERT INTO main.sqlite_sequence (name, seq) VALUES (@table, @largest)", new { table, largest }, transaction: transaction);
        }
    }

    /// <summary>
    /// What the copy lacks of each table, as "22 of 161 players", against the most that the found file's pages tell of; the
    /// tables that lack rows no page counts come last, named where there is one, and counted where there are more, as a file
    /// rebuilt from a log that holds only some of its pages has.
    /// </summary>
    public static string? Lost(SqliteConnection copied, SqliteTransaction transaction, TreeSurvey survey)
    {
        var lost = new List<string>();
        var uncounted = new List<string>();
        foreach (var table in survey.Schema.Where(entry => entry.Type == "table" && !entry.Name.StartsWith("sqlite_", StringComparison.Ordinal)))
        {
            var kept = copied.ExecuteScalar<long>($"SELECT count(*) FROM main.{RowCopy.Quote(table.Name)}", transaction: transaction);
            var counts = survey.Schema.Where(index => index.Type == "index" && index.Table == table.Name)
                .Select(index => survey.Entries(index.Name)?.Count).OfType<int>().ToList();
            var told = counts.Append(survey.Rows(table.Name).Count).Max();
            if (told > kept)
                lost.Add(string.Create(CultureInfo.InvariantCulture, $"{told - kept:N0} of {told:N0} {table.Name}"));
            // Without an index, nothing tells how many rows a page that cannot be read held.
            else if (counts.Count == 0 && survey.Findings.Any(finding => finding.Tree == table.Name && finding.LosesRows))
                uncounted.Add(table.Name);
        }
        if (uncounted.Count == 1)
            lost.Add($"some {uncounted[0]}");
        else if (uncounted.Count > 1)
            lost.Add($"some rows of {uncounted.Count} {(lost.Count > 0 ? "other " : "")}tables");
        return lost.Count == 0 ? null : string.Join(", ", lost);
    }
}
