using System.Buffers.Binary;
using System.Text;
using System.Text.RegularExpressions;
using static Tunebrix.LocalBackend.FileFormat;

namespace Tunebrix.LocalBackend;

/// <summary>A tree that the schema names: its type, its name, the table it belongs to, its root page and its statement.</summary>
sealed record SchemaEntry(string Type, string Name, string Table, uint Root, string? Sql)
{
    public bool WithoutRowid => Type == "table" && Sql is not null && Regex.IsMatch(Sql, @"WITHOUT\s+ROWID\s*$", RegexOptions.IgnoreCase);

    /// <summary>Whether its tree is a table's, whose leaves hold rows under rowids; the others are index trees.</summary>
    public bool RowidTable => Type == "table" && !WithoutRowid;
}

/// <summary>
/// A walk over every page of a database, as its own pages tell it, from the schema's tree on page 1: which tree each page
/// belongs to, what is wrong with the pages, the rows that each table's tree holds, and leaves of tables that none reaches.
/// </summary>
/// <remarks>
/// Nothing is trusted that a page says of others: a child past the file's end, a page reached twice and a page whose
/// kind is not its tree's are findings, not loops or faults, and the walk goes on with the rest of the tree.
/// </remarks>
sealed partial class TreeSurvey
{
    public const string SchemaTable = "sqlite_schema";

    readonly Func<uint, byte[]> page;

    /// <summary>Fills a buffer from a page's beginning, so that the pass over every page keeps one buffer.</summary>
    readonly Action<uint, Span<byte>> read;

    readonly uint count;
    readonly int usable;
    readonly Encoding text;

    /// <summary>The tree that first reached each page.</summary>
    readonly Dictionary<uint, string> claimed = [];

    readonly HashSet<uint> free = [];
    readonly List<Finding> findings = [];

    /// <summary>Each table's rows as its leaves hold them, rowid and payload, in the order of the tree.</summary>
    readonly Dictionary<string, List<(long Rowid, byte[] Payload)>> payloads = [];

    /// <summary>The rowid at the end of each entry of each index.</summary>
    readonly Dictionary<string, List<long>> entries = [];

    readonly HashSet<string> rowidTables = [];

    readonly List<(uint Page, List<(long Rowid, object?[] Values)> Rows)> unreached = [];

    TreeSurvey(Func<uint, byte[]> page, Action<uint, Span<byte>> read, uint count, int usable, Encoding text)
    {
        this.page = page;
        this.read = read;
        this.count = count;
        this.usable = usable;
        this.text = text;
    }

    public IReadOnlyList<SchemaEntry> Schema { get; private set; } = [];

    public IReadOnlyList<Finding> Findings => findings;

    /// <summary>The tree that each page was first reached from, its own or its overflow page.</summary>
    public IReadOnlyDictionary<uint, string> Owners => claimed;

    /// <summary>Leaves of a table's tree that no tree reaches and that are not free, with the rows that can be read of them.</summary>
    public IReadOnlyList<(uint Page, List<(long Rowid, object?[] Values)> Rows)> Unreached => unreached;

    /// <summary>Surveys the pages as SQLite reads them, through the file and the log, each opened once for the survey.</summary>
    public static TreeSurvey Of(WriteAheadLog pages, int usable, Encoding text)
    {
        using var reader = new PageReader(pages);
        return Walked(new TreeSurvey(reader.Page, reader.Read, pages.PageCount, usable, text));
    }

    /// <param name="page">Gives the bytes of a page, whole, as SQLite would read it.</param>
    public static TreeSurvey Of(Func<uint, byte[]> page, uint count, int usable, Encoding text) =>
        Walked(new TreeSurvey(page, (number, into) => page(number).CopyTo(into), count, usable, text));

    /// <summary>Walks the schema's tree, then each tree that it names, the free list, and the pages that none of them reaches.</summary>
    static TreeSurvey Walked(TreeSurvey survey)
    {
        survey.Walk(new SchemaEntry("table", SchemaTable, SchemaTable, 1, null));
        survey.Schema = [.. survey.Rows(SchemaTable).Select(row => row.Values)
            .Where(values => values is [string, string, string, long root, string or null, ..] && root is > 0 and <= uint.MaxValue)
            .Select(values => new SchemaEntry((string)values[0]!, (string)values[1]!, (string)values[2]!, (uint)(long)values[3]!, values[4] as string))];
        foreach (var entry in survey.Schema.Where(entry => entry.Type is "table" or "index"))
            survey.Walk(entry);
        survey.WalkFreeList();
        survey.FindUnreached();
        return survey;
    }

    /// <summary>The rows of a tree that can be read, each rowid once, with its values; a WITHOUT ROWID table's under rowid 0.</summary>
    public List<(long Rowid, object?[] Values)> Rows(string table)
    {
        var rows = new List<(long, object?[])>();
        var seen = new HashSet<long>();
        foreach (var (rowid, payload) in payloads.GetValueOrDefault(table) ?? [])
        {
            if (Record.Read(payload, text) is { } values && (!rowidTables.Contains(table) || seen.Add(rowid)))
                rows.Add((rowid, values));
        }
        return rows;
    }

    /// <summary>The rowids that an index's entries name, or null where its tree was not whole.</summary>
    public IReadOnlyList<long>? Entries(string index) =>
        findings.Any(finding => finding.Tree == index) ? null : entries.GetValueOrDefault(index);

    void Walk(SchemaEntry tree)
    {
        var (leaf, interior) = tree.Type == "table" && !tree.WithoutRowid ? (LeafTablePage, InteriorTablePage) : (LeafIndexPage, InteriorIndexPage);
        var owner = tree.Type == "index" ? PageOwner.Index : PageOwner.Table;
        var rows = tree.Type == "table" ? payloads[tree.Name] = [] : null;
        if (tree.RowidTable)
            rowidTables.Add(tree.Name);
        var named = tree.Type == "index" ? entries[tree.Name] = [] : null;
        var pending = new Stack<uint>([tree.Root]);
        var last = long.MinValue;
        while (pending.TryPop(out var number))
        {
            if (!Claimable(number, owner, tree.Name))
                continue;
            var bytes = page(number);
            var read = TreePage.Read(bytes, number, usable);
            if (read.Kind != leaf && read.Kind != interior)
            {
                read = new[] { leaf, interior }.Select(kind => TreePage.Read(bytes, number, usable, kind)).FirstOrDefault(shape => shape.Sound) ?? read;
                var byShape = read.Kind == leaf || read.Kind == interior;
                Found(number, owner, tree.Name, byShape ? "its first byte names another kind of page; its cells are read by their shape"
                    : read.Faults.FirstOrDefault() ?? "it is not a page of its tree", losesRows: !byShape && owner == PageOwner.Table);
                // A page of another kind is left for the tree it may belong to, as where a root names another tree's page.
                if (!byShape)
                    continue;
            }
            claimed[number] = tree.Name;
            if (read.Counted > read.Cells.Count)
                Found(number, owner, tree.Name, string.Join("; ", read.Faults), losesRows: owner == PageOwner.Table);
            else if (!read.Sound)
                Found(number, owner, tree.Name, read.Faults.FirstOrDefault() ?? "its cells and free space do not fill it", losesRows: false);
            if (read.Kind == interior)
            {
                // Children are taken left to right, so that a table's rowids come in order.
                pending.Push(read.RightChild);
                foreach (var cell in read.Cells.Reverse())
                    pending.Push(cell.LeftChild);
            }
            if (read.Kind == interior && tree.RowidTable)
                continue;
            foreach (var cell in read.Cells)
            {
                if (tree.RowidTable && cell.Key <= last)
                    Found(number, owner, tree.Name, $"rowid {cell.Key} comes after {last}", losesRows: true);
                last = Math.Max(last, cell.Key);
                var payload = Payload(bytes, number, cell, tree.Name);
                rows?.Add((cell.Key, payload));
                if (named is not null && Record.Read(payload, text) is [.., long rowid])
                    named.Add(rowid);
            }
        }
    }

    /// <summary>Takes a page for a tree, or tells why it cannot: past the file's end, or already another's.</summary>
    bool Claim(uint number, PageOwner owner, string tree)
    {
        if (!Claimable(number, owner, tree))
            return false;
        claimed[number] = tree;
        return true;
    }

    bool Claimable(uint number, PageOwner owner, string tree)
    {
        if (number < 1 || number > count)
            Found(number, owner, tree, $"a page is named that is past the file's {count} pages", losesRows: owner != PageOwner.Index);
        else if (claimed.TryGetValue(number, out var other))
            Found(number, owner, tree, $"it is reached again, and was first reached from {other}", losesRows: owner == PageOwner.Table);
        else
            return true;
        return false;
    }

    void Found(uint number, PageOwner owner, string? tree, string what, bool losesRows) =>
        findings.Add(new Finding(number, owner, tree, what, losesRows));
}
