using Microsoft.Data.Sqlite;

namespace Tunebrix.LocalBackend;

/// <summary>
/// The tables and columns that the backend's schemas make, as SQLite reads them from a scratch database in memory, and whether a
/// file holds them. A file that lacks one answers with a fault at every start or request, or loses its players without a word.
/// </summary>
sealed class Shape
{
    /// <summary>
    /// Lists in each file the tables that the schemas have made in it. A later version may add a table without a new version
    /// number, so a table that a file lacks is damage only where the file once had it.
    /// </summary>
    public const string Record = "CREATE TABLE IF NOT EXISTS schemaTables (name TEXT PRIMARY KEY) WITHOUT ROWID";

    /// <summary>What a file of version 1 from before the record holds: every table of that version, as it shipped. Never changes.</summary>
    static readonly string[] FirstTables =
    [
        "agreements", "announcedWeeks", "billing", "cardOrders", "cardTokens", "checkouts", "contests", "entries", "favouriteGenres",
        "feedVisits", "follows", "labels", "leagueSeats", "leagues", "ledger", "orders", "passwordResets", "phoneCodes", "players",
        "rosters", "sessions", "streaks", "uploads", "world",
    ];

    readonly Dictionary<string, string[]> columns;

    public Shape(IEnumerable<string> schemas)
    {
        Schemas = [.. schemas.Where(schema => schema.Length > 0)];
        using var scratch = new SqliteConnection("Data Source=:memory:");
        scratch.Open();
        using (var make = scratch.CreateCommand())
        {
            make.CommandText = string.Join(";\n", Schemas);
            make.ExecuteNonQuery();
        }
        columns = ColumnsIn(scratch);
    }

    /// <summary>The statements that make the tables, each of which says <c>IF NOT EXISTS</c>.</summary>
    public IReadOnlyList<string> Schemas { get; }

    /// <summary>The tables, in the order of their names.</summary>
    public IEnumerable<string> Tables => columns.Keys.Order(StringComparer.Ordinal);

    /// <summary>Whether the file holds no table at all: a database that was made but never given its schema.</summary>
    public static bool IsBlank(SqliteConnection file, int timeout) => ColumnsIn(file, timeout).Count == 0;

    /// <summary>
    /// Names the first table or column that the file lacks, or gives null when it holds all it should. It should hold the
    /// tables its record lists or, without a record, those of the first version; and every table it holds, with all columns.
    /// </summary>
    /// <param name="recorded">Whether the file must have a record: one marked as ours has had one since it was marked.</param>
    public string? Lack(SqliteConnection file, bool recorded, int timeout)
    {
        var present = ColumnsIn(file, timeout);
        if (recorded && !present.ContainsKey("schemaTables"))
            return "its list of tables is missing";
        // The columns first, since the list of tables is read by its column.
        foreach (var (table, holds) in present.Where(table => columns.ContainsKey(table.Key)))
        {
            if (columns[table].Except(holds).FirstOrDefault() is { } column)
                return $"its table {table} lacks the column {column}";
        }
        IEnumerable<string> required = present.ContainsKey("schemaTables") ? Recorded(file, timeout) : FirstTables;
        return required.Where(columns.ContainsKey).FirstOrDefault(table => !present.ContainsKey(table)) is { } missing
            ? $"its table {missing} is missing"
            : null;
    }

    static List<string> Recorded(SqliteConnection file, int timeout)
    {
        using var query = file.CreateCommand();
        query.CommandText = "SELECT name FROM schemaTables";
        query.CommandTimeout = timeout;
        using var rows = query.ExecuteReader();
        var names = new List<string>();
        while (rows.Read())
            names.Add(rows.GetString(0));
        return names;
    }

    /// <summary>Each table's columns, in one query read without Dapper, whose first use of a row type costs the start its compiling.</summary>
    static Dictionary<string, string[]> ColumnsIn(SqliteConnection connection, int? timeout = null)
    {
        using var query = connection.CreateCommand();
        query.CommandText = @"SELECT t.name, c.name FROM sqlite_schema t, pragma_table_info(t.name) c
            WHERE t.type = 'table' AND t.name NOT LIKE 'sqlite\_%' ESCAPE '\'";
        query.CommandTimeout = timeout ?? query.CommandTimeout;
        var columns = new Dictionary<string, List<string>>();
        using (var rows = query.ExecuteReader())
        {
            while (rows.Read())
                (columns.TryGetValue(rows.GetString(0), out var list) ? list : columns[rows.GetString(0)] = []).Add(rows.GetString(1));
        }
        return columns.ToDictionary(table => table.Key, table => table.Value.ToArray());
    }
}
