using System.Buffers.Binary;
using static Tunebrix.LocalBackend.FileFormat;

namespace Tunebrix.LocalBackend;

/// <summary>The survey's reading of overflow chains, the free list and the pages that no tree reaches.</summary>
sealed partial class TreeSurvey
{
    /// <summary>Each overflow page and freelist trunk page begins with the number of the next, 0 at the chain's end.</summary>
    const int NextPageBytes = 4;

    /// <summary>
    /// A cell's payload, its local bytes followed by its overflow chain; where the chain loops, leaves the file or runs into
    /// another tree's page, as much as was read before.
    /// </summary>
    byte[] Payload(byte[] bytes, uint number, TreeCell cell, string tree)
    {
        // Most cells fit in their page, and a large world has hundreds of thousands of them.
        if (cell.LocalSize >= cell.PayloadSize)
            return bytes.AsSpan(cell.LocalAt, cell.LocalSize).ToArray();
        // Grown page by page rather than made at the size that the cell gives, which a damaged cell may make any size.
        using var payload = new MemoryStream();
        payload.Write(bytes, cell.LocalAt, cell.LocalSize);
        var chained = new HashSet<uint>();
        for (var next = cell.Overflow; payload.Length < cell.PayloadSize;)
        {
            if (next == 0)
                Found(number, PageOwner.Overflow, tree, $"a cell's overflow chain ends {cell.PayloadSize - payload.Length} bytes early", losesRows: false);
            else if (!chained.Add(next))
                Found(next, PageOwner.Overflow, tree, "a cell's overflow chain comes back to it", losesRows: false);
            else if (Claim(next, PageOwner.Overflow, tree))
            {
                var overflow = page(next);
                payload.Write(overflow, NextPageBytes, (int)Math.Min(cell.PayloadSize - payload.Length, usable - NextPageBytes));
                next = BinaryPrimitives.ReadUInt32BigEndian(overflow);
                continue;
            }
            break;
        }
        return payload.ToArray();
    }

    /// <summary>
    /// Follows the freelist trunk pages from the header, each with the number of the next trunk, a count of leaves and
    /// their numbers. A page that a tree uses is not free, whatever the list says: the tree's rows are read from it.
    /// </summary>
    void WalkFreeList()
    {
        var trunk = BinaryPrimitives.ReadUInt32BigEndian(page(1).AsSpan(FreeListTrunkAt));
        var leavesAt = 2 * NextPageBytes;
        while (trunk != 0)
        {
            if (trunk > count || !free.Add(trunk))
            {
                Found(trunk, PageOwner.FreeList, null, trunk > count ? "a trunk page past the file's end is named" : "the list comes back to a trunk page", losesRows: false);
                return;
            }
            if (claimed.TryGetValue(trunk, out var user))
            {
                Found(trunk, PageOwner.FreeList, null, $"a trunk page is named that {user} uses", losesRows: false);
                return;
            }
            var bytes = page(trunk);
            var leaves = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(NextPageBytes));
            if (leaves > (usable - leavesAt) / NextPageBytes)
            {
                Found(trunk, PageOwner.FreeList, null, $"its count of leaves, {leaves}, is more than the page holds", losesRows: false);
                return;
            }
            for (var index = 0; index < leaves; index++)
            {
                var leaf = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(leavesAt + (NextPageBytes * index)));
                if (claimed.TryGetValue(leaf, out var owner))
                    Found(trunk, PageOwner.FreeList, null, $"it names page {leaf}, which {owner} uses", losesRows: false);
                else if (leaf < 1 || leaf > count)
                    Found(trunk, PageOwner.FreeList, null, $"it names page {leaf}, past the file's end", losesRows: false);
                else
                    free.Add(leaf);
            }
            trunk = BinaryPrimitives.ReadUInt32BigEndian(bytes);
        }
    }

    /// <summary>The leaves of tables that neither a tree nor the free list reaches, as a damaged interior page leaves them.</summary>
    void FindUnreached()
    {
        // One buffer of a whole page for the pass, which may cover a gigabyte: a leaf's rows are kept only as values read from it.
        var bytes = new byte[page(1).Length];
        for (var number = 2u; number <= count; number++)
        {
            if (claimed.ContainsKey(number) || free.Contains(number))
                continue;
            read(number, bytes);
            if (bytes[0] != LeafTablePage)
                continue;
            var leaf = TreePage.Read(bytes, number, usable);
            // Only the cells, not their overflow chains, which may be a tree's: a leaf whose rows overflow is left alone.
            var rows = leaf.Cells.Where(cell => cell.Overflow == 0)
                .Select(cell => (cell.Key, Values: Record.Read(bytes.AsSpan(cell.LocalAt, cell.LocalSize), text)))
                .Where(row => row.Values is not null).Select(row => (row.Key, row.Values ?? [])).ToList();
            if (rows.Count > 0 && rows.Count == leaf.Counted)
            {
                unreached.Add((number, rows));
                Found(number, PageOwner.None, null, $"a table's leaf with {rows.Count} rows", losesRows: false);
            }
        }
    }
}
