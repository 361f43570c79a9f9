using Dapper;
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
        scratch.Execute(string.Join(";\n", Schemas));
        columns = ColumnsIn(scratch, TablesIn(scratch));
    }

    /// <summary>The statements that make the tables, each of which says <c>IF NOT EXISTS</c>.</summary>
    public IReadOnlyList<string> Schemas { get; }

    /// <summary>The tables, in the order of their names.</summary>
    public IEnumerable<string> Tables => columns.Keys.Order(StringComparer.Ordinal);

    /// <summary>Whether the file holds no table at all: a database that was made but never given its schema.</summary>
    public static bool IsBlank(SqliteConnection file, int timeout) => TablesIn(file, timeout).Count == 0;

    /// <summary>
    /// Names the first table or column that the file lacks, or gives null when it holds all it should. It should hold the
    /// tables its record lists or, without a record, those of the first version; and every table it holds, with all columns.
    /// </summary>
    /// <param name="recorded">Whether the file must have a record: one marked as ours has had one since it was marked.</param>
    public string? Lack(SqliteConnection file, bool recorded, int timeout)
    {
        var present = TablesIn(file, timeout);
        if (recorded && !present.Contains("schemaTables"))
            return "its list of tables is missing";
        IEnumerable<string> required = present.Contains("schemaTables")
            ? file.Query<string>("SELECT name FROM schemaTables", commandTimeout: timeout)
            : FirstTables;
        if (required.Where(columns.ContainsKey).FirstOrDefault(table => !present.Contains(table)) is { } missing)
            return $"its table {missing} is missing";
        foreach (var (table, holds) in ColumnsIn(file, present.Where(columns.ContainsKey), timeout))
        {
            if (columns[table].Except(holds).FirstOrDefault() is { } column)
                return $"its table {table} lacks the column {column}";
        }
        return null;
    }

    static HashSet<string> TablesIn(SqliteConnection connection, int? timeout = null) =>
    [
        .. connection.Query<string>(
            @"SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite\_%' ESCAPE '\'", commandTimeout: timeout),
    ];

    static Dictionary<string, string[]> ColumnsIn(SqliteConnection connection, IEnumerable<string> tables, int? timeout = null) =>
        tables.ToDictionary(
            table => table,
            table => connection.Query<string>("SELECT name FROM pragma_table_info(@table)", new { table }, commandTimeout: timeout).ToArray());
}
