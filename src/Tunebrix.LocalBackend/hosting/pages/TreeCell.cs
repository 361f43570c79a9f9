using System.Buffers.Binary;
using static Tunebrix.LocalBackend.FileFormat;

namespace Tunebrix.LocalBackend;

/// <summary>
/// One cell of a b-tree page: on a table's leaf its rowid and record, on a table's interior page a left child and the
/// largest rowid under it, and on an index's pages a record with, on interior pages, a left child.
/// </summary>
/// <param name="Offset">Where the cell begins in its page.</param>
/// <param name="Size">The bytes the cell takes in its page, with the first overflow page's number.</param>
/// <param name="PayloadSize">The record's whole size, in the page and its overflow pages.</param>
/// <param name="LocalSize">The bytes of the record in the page itself, from <paramref name="LocalAt"/>.</param>
/// <param name="Overflow">The first overflow page, or 0 where the record fits in the page.</param>
readonly record struct TreeCell(int Offset, int Size, uint LeftChild, long Key, long PayloadSize, int LocalAt, int LocalSize, uint Overflow)
{
    const int ChildBytes = 4;

    /// <summary>The cell at an offset of a page cut at its usable size, or null where it runs past the page.</summary>
    public static TreeCell? Read(ReadOnlySpan<byte> page, int offset, byte kind)
    {
        var at = offset;
        var leftChild = 0u;
        if (kind is InteriorTablePage or InteriorIndexPage)
        {
            if (at + ChildBytes > page.Length)
                return null;
            leftChild = BinaryPrimitives.ReadUInt32BigEndian(page[at..]);
            at += ChildBytes;
        }
        if (kind == InteriorTablePage)
        {
            var (key, keyLength) = Varint.Read(page[at..]);
            return keyLength == 0 ? null : new TreeCell(offset, at + keyLength - offset, leftChild, key, 0, 0, 0, 0);
        }
        var (payload, length) = Varint.Read(page[at..]);
        if (length == 0 || payload < 0)
            return null;
        at += length;
        var rowid = 0L;
        if (kind == LeafTablePage)
        {
            (rowid, length) = Varint.Read(page[at..]);
            if (length == 0)
                return null;
            at += length;
        }
        var local = LocalBytes(payload, page.Length, kind == LeafTablePage);
        var overflow = 0u;
        if (local < payload)
        {
            if (at + local + ChildBytes > page.Length)
                return null;
            overflow = BinaryPrimitives.ReadUInt32BigEndian(page[(at + local)..]);
        }
        var end = at + local + (overflow == 0 ? 0 : ChildBytes);
        return end > page.Length ? null : new TreeCell(offset, end - offset, leftChild, rowid, payload, at, local, overflow);
    }

    /// <summary>
    /// How much of a payload its page keeps, the rest going to overflow pages: all of it up to the most a cell may hold
    /// (U − 35 on a table's leaf, ((U − 12) × 64 / 255) − 23 in an index), and beyond that as little as
    /// ((U − 12) × 32 / 255) − 23 or more, so that the overflow pages are filled.
    /// </summary>
    public static int LocalBytes(long payload, int usable, bool tableLeaf)
    {
        var most = tableLeaf ? usable - 35 : ((usable - 12) * 64 / 255) - 23;
        if (payload <= most)
            return (int)payload;
        var least = ((usable - 12) * 32 / 255) - 23;
        var filled = least + (int)((payload - least) % (usable - 4));
        return filled <= most ? filled : least;
    }
}
