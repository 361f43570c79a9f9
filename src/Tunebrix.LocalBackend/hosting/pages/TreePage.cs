using System.Buffers.Binary;
using static Tunebrix.LocalBackend.FileFormat;

namespace Tunebrix.LocalBackend;

/// <summary>
/// One page of a b-tree as the file format lays it out: the b-tree page header (after the database header on page 1), the
/// cell pointer array, and the cells in the cell content area at the page's end, with freeblocks and fragments between them.
/// </summary>
/// <remarks>
/// Each cell is read on its own: one whose pointer or extent leaves the page is a fault and is skipped, and the others
/// stay readable. A page is sound where its cells, freeblocks and fragmented bytes fill the cell content area exactly,
/// which is also how a page's shape tells the page size and the kind of a page whose first byte is damaged.
/// </remarks>
sealed class TreePage
{
    const int LeafHeaderBytes = 8;
    const int InteriorHeaderBytes = 12;
    const int FirstFreeblockAt = 1;
    const int CellCountAt = 3;
    const int ContentStartAt = 5;
    const int FragmentedBytesAt = 7;
    const int RightChildAt = 8;

    readonly List<TreeCell> cells = [];
    readonly List<string> faults = [];

    TreePage(uint number, byte kind)
    {
        Number = number;
        Kind = kind;
    }

    public uint Number { get; }

    /// <summary>The page's kind, as its first byte names it or as its shape was read.</summary>
    public byte Kind { get; }

    public bool IsLeaf => Kind is LeafTablePage or LeafIndexPage;

    public bool IsTable => Kind is LeafTablePage or InteriorTablePage;

    /// <summary>The child past the last cell's key, on an interior page.</summary>
    public uint RightChild { get; private set; }

    /// <summary>The cells that lie within the page, in the order of the cell pointer array.</summary>
    public IReadOnlyList<TreeCell> Cells => cells;

    /// <summary>How many cells the page header counts, readable or not.</summary>
    public int Counted { get; private set; }

    /// <summary>What is wrong with the page, in words; empty for a page whose every cell can be read.</summary>
    public IReadOnlyList<string> Faults => faults;

    /// <summary>Whether every cell can be read and the content area holds nothing else but freeblocks and fragments.</summary>
    public bool Sound { get; private set; }

    public static bool IsTreeKind(byte kind) => kind is LeafTablePage or InteriorTablePage or LeafIndexPage or InteriorIndexPage;

    /// <summary>Reads a page as the kind its first byte names, or as the kind given, for a page whose first byte is damaged.</summary>
    public static TreePage Read(ReadOnlySpan<byte> page, uint number, int usable, byte? asKind = null)
    {
        var at = number == 1 ? HeaderBytes : 0;
        var tree = new TreePage(number, asKind ?? page[at]);
        if (!IsTreeKind(tree.Kind) || usable > page.Length)
        {
            tree.faults.Add($"its first byte, {page[at]}, names no kind of tree page");
            return tree;
        }
        tree.Parse(page[..usable], at);
        return tree;
    }

    void Parse(ReadOnlySpan<byte> page, int at)
    {
        var headerBytes = IsLeaf ? LeafHeaderBytes : InteriorHeaderBytes;
        Counted = BinaryPrimitives.ReadUInt16BigEndian(page[(at + CellCountAt)..]);
        var contentStart = BinaryPrimitives.ReadUInt16BigEndian(page[(at + ContentStartAt)..]) is var start and > 0 ? start : 65536;
        if (!IsLeaf)
            RightChild = BinaryPrimitives.ReadUInt32BigEndian(page[(at + RightChildAt)..]);
        var pointers = at + headerBytes;
        if (pointers + (2 * Counted) > page.Length)
        {
            faults.Add($"its {Counted} cell pointers run past the page");
            return;
        }
        var spans = new List<(int From, int To)>();
        for (var index = 0; index < Counted; index++)
        {
            var offset = BinaryPrimitives.ReadUInt16BigEndian(page[(pointers + (2 * index))..]);
            if (offset < pointers + (2 * Counted) || offset >= page.Length)
            {
                faults.Add($"cell {index}'s pointer, {offset}, is past its page");
                continue;
            }
            if (TreeCell.Read(page, offset, Kind) is not { } cell)
            {
                faults.Add($"cell {index} runs past its page");
                continue;
            }
            cells.Add(cell);
            spans.Add((offset, offset + cell.Size));
        }
        var fragmented = page[at + FragmentedBytesAt];
        var visited = new HashSet<int>();
        for (int next = BinaryPrimitives.ReadUInt16BigEndian(page[(at + FirstFreeblockAt)..]); next != 0;)
        {
            if (next + 4 > page.Length || !visited.Add(next))
            {
                faults.Add($"its freeblock at {next} is past the page or repeats");
                return;
            }
            var size = BinaryPrimitives.ReadUInt16BigEndian(page[(next + 2)..]);
            spans.Add((next, next + size));
            next = BinaryPrimitives.ReadUInt16BigEndian(page[next..]);
        }
        spans.Sort();
        var overlaps = spans.Zip(spans.Skip(1)).Any(pair => pair.First.To > pair.Second.From);
        var end = page.Length;
        Sound = faults.Count == 0 && !overlaps && contentStart <= end && spans.All(span => span.From >= contentStart && span.To <= end)
            && spans.Sum(span => span.To - span.From) + fragmented == end - contentStart;
    }
}
