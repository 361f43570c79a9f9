using System.Globalization;
using System.Text.RegularExpressions;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tunebrix.LocalBackend;

/// <summary>What SQLite's full check finds in a damaged file, read for whether a copy of its rows would lose any.</summary>
static class CheckFindings
{
    /// <summary>As many of the full check's findings, besides one for each page, as are read: a file with more is not repaired.</summary>
    const int MostFindings = 10_000;

    /// <summary>The kinds of a page of a table's tree.</summary>
    static readonly byte[] TablePages = [FileFormat.InteriorTablePage, FileFormat.LeafTablePage];

    /// <summary>The kinds of a page of an index's tree.</summary>
    static readonly byte[] IndexPages = [FileFormat.InteriorIndexPage, FileFormat.LeafIndexPage];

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
    public static bool LoseNoRow(SqliteConnection reading, WriteAheadLog pages)
    {
        var limit = MostFindings + (reading.ExecuteScalar<long?>("PRAGMA page_count", commandTimeout: SqliteFailures.Patience) ?? 0);
        var findings = new List<string>();
        var cutShort = false;
        try
        {
            using var check = reading.CreateCommand();
            check.CommandText = $"PRAGMA integrity_check({limit})";
            check.CommandTimeout = 0;
            using var rows = check.ExecuteReader();
            while (rows.Read())
                findings.AddRange(rows.GetString(0).Split('\n'));
        }
        catch (SqliteException failure) when (SqliteFailures.IsDamage(failure) && findings.Count > 0)
        {
            cutShort = true;
        }
        if (findings.Count >= limit)
            return false;
        bool freeList = false, index = false, tableUnreached = false, twice = false;
        var counted = new HashSet<string>();
        var indexes = reading.Query<long>("SELECT rootpage FROM sqlite_schema WHERE type = 'index'", commandTimeout: SqliteFailures.Patience).ToHashSet();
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
        return (index || !cutShort) && (freeList || !twice && !tableUnreached) && counted.All(name => NamesNoMissingRow(reading, name));
    }

    /// <summary>
    /// Whether each row that the index's table holds no longer, as far as its whole indexes tell, was never there: an index
    /// that counts more rows than its table may hold rows that a page of the table from an older copy of the file lacks.
    /// An index that cannot be read tells nothing, and a partial one cannot be read whole.
    /// </summary>
    static bool NamesNoMissingRow(SqliteConnection reading, string index)
    {
        var table = reading.ExecuteScalar<string>("SELECT tbl_name FROM sqlite_schema WHERE type = 'index' AND name = @index", new { index });
        if (table is null || reading.ExecuteScalar<long>("SELECT wr FROM pragma_table_list WHERE schema = 'main' AND name = @table", new { table }) != 0)
            return false;
        var whole = reading.Query<string>(
            "SELECT name FROM pragma_index_list(@table) WHERE partial = 0", new { table }, commandTimeout: SqliteFailures.Patience);
        var quoted = RowCopy.Quote(table);
        foreach (var each in whole)
        {
            try
            {
                if (reading.ExecuteScalar<long>($"SELECT count(*) FROM (SELECT rowid AS named FROM {quoted} INDEXED BY {RowCopy.Quote(each)}) "
                    + $"WHERE named NOT IN (SELECT rowid FROM {quoted} NOT INDEXED)", commandTimeout: 0) > 0)
                    return false;
            }
            catch (SqliteException failure) when (SqliteFailures.IsDamage(failure))
            {
                // A damaged index: the others tell.
            }
        }
        return true;
    }
}
