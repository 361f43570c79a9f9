using System.Buffers.Binary;
using System.Text;
using static Tunebrix.LocalBackend.FileFormat;

namespace Tunebrix.LocalBackend;

/// <summary>
/// The database header as found, and mended where its fields no longer fit the file's pages: the header string, the page
/// size, the reserved bytes and the payload fractions, which SQLite refuses a file over although every page is whole.
/// </summary>
/// <remarks>
/// The page size is the log's where a log beside the file has a whole header, since every frame is of that size; else the
/// one, with the header's reserved bytes or none, at which most of the first pages are sound b-tree pages. A page read at
/// the wrong size has its cells in the wrong place or space left over at its end, so that only the right size fits.
/// </remarks>
sealed class FoundHeader
{
    /// <summary>The maximum and minimum embedded payload fractions and the leaf payload fraction: always 64, 32, 32.</summary>
    static readonly byte[] PayloadFractions = [64, 32, 32];

    /// <summary>"SQLite format 3" and a zero byte.</summary>
    static readonly byte[] HeaderString = Encoding.ASCII.GetBytes("SQLite format 3\0");

    /// <summary>How many of the first pages are read at each page size that the header might have had.</summary>
    const int PagesTried = 64;

    FoundHeader(byte[] bytes, string? damage)
    {
        Bytes = bytes;
        Damage = damage;
        PageSize = FileFormat.PageSize(BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(PageSizeAt))) ?? UsualPageSize;
        Usable = PageSize - bytes[ReservedBytesAt];
        Text = bytes[TextEncodingAt] switch { 2 => Encoding.Unicode, 3 => Encoding.BigEndianUnicode, _ => Encoding.UTF8 };
    }

    /// <summary>The header as SQLite should read it: mended where <see cref="Damage"/> says, else as found.</summary>
    public byte[] Bytes { get; }

    /// <summary>What was mended in the header, or null where it fits the file.</summary>
    public string? Damage { get; }

    public int PageSize { get; }

    /// <summary>The bytes of each page that hold the page's content, before the reserved bytes at its end.</summary>
    public int Usable { get; }

    public Encoding Text { get; }

    /// <summary>The size of the database in pages that the header gives, where it holds; null where it does not.</summary>
    public uint? PageCount => BinaryPrimitives.ReadUInt32BigEndian(Bytes.AsSpan(ChangeCounterAt)) == BinaryPrimitives.ReadUInt32BigEndian(Bytes.AsSpan(VersionValidForAt))
        && BinaryPrimitives.ReadUInt32BigEndian(Bytes.AsSpan(PageCountAt)) is var count and > 0 ? count : null;

    /// <summary>Reads the header of the file, which must hold at least a header, and mends what does not fit its pages.</summary>
    public static FoundHeader Of(string database)
    {
        using var file = new FileStream(database, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var header = new byte[HeaderBytes];
        if (file.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) < HeaderBytes)
            return new FoundHeader(header, null);
        var stringWhole = header.AsSpan(0, HeaderStringBytes).SequenceEqual(HeaderString);
        var fractionsWhole = header.AsSpan(PayloadFractionsAt, PayloadFractions.Length).SequenceEqual(PayloadFractions);
        var field = FileFormat.PageSize(BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(PageSizeAt)));
        var formatWhole = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(SchemaFormatAt)) <= LastSchemaFormat;
        if (stringWhole && fractionsWhole && formatWhole && field is { } size && Sound(file, size, size - header[ReservedBytesAt], 1) == 1)
            return new FoundHeader(header, null);
        var sizes = LogPageSize(database) is { } logged ? [logged] : Enumerable.Range(9, 8).Select(power => 1 << power).ToArray();
        var (best, reserved, score) = sizes.SelectMany(candidate => new[] { 0, (int)header[ReservedBytesAt] }.Distinct()
                .Select(spare => (Size: candidate, Reserved: spare, Score: Sound(file, candidate, candidate - spare, PagesTried))))
            .MaxBy(candidate => candidate.Score);
        if (score == 0)
            return new FoundHeader(header, null);
        var mended = (byte[])header.Clone();
        HeaderString.CopyTo(mended, 0);
        PayloadFractions.CopyTo(mended, PayloadFractionsAt);
        if (!formatWhole)
            BinaryPrimitives.WriteUInt32BigEndian(mended.AsSpan(SchemaFormatAt), LastSchemaFormat);
        BinaryPrimitives.WriteUInt16BigEndian(mended.AsSpan(PageSizeAt), (ushort)(best == 65536 ? 1 : best));
        mended[ReservedBytesAt] = (byte)reserved;
        var changed = new[]
        {
            (!stringWhole, "header string"),
            (field != best, $"page size ({BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(PageSizeAt))} for {best})"),
            (header[ReservedBytesAt] != reserved, $"reserved bytes ({header[ReservedBytesAt]} for {reserved})"),
            (!fractionsWhole, "payload fractions"),
            (!formatWhole, "schema format number"),
        }.Where(change => change.Item1).Select(change => change.Item2).ToList();
        return new FoundHeader(mended, changed.Count == 0 ? null : $"its header did not fit its pages, and was mended: {string.Join(", ", changed)}");
    }

    /// <summary>Writes the header into a copy of the file, where it was mended.</summary>
    public void MendIn(string copy)
    {
        if (Damage is null)
            return;
        using var file = new FileStream(copy, FileMode.Open, FileAccess.Write);
        file.Write(Bytes);
    }

    /// <summary>How many of the file's first pages are sound b-tree pages when read at a page size.</summary>
    static int Sound(FileStream file, int pageSize, int usable, int pages)
    {
        var page = new byte[pageSize];
        var sound = 0;
        for (var number = 1u; number <= pages; number++)
        {
            file.Position = (number - 1L) * pageSize;
            if (file.ReadAtLeast(page, pageSize, throwOnEndOfStream: false) < pageSize)
                break;
            sound += usable > HeaderBytes && TreePage.IsTreeKind(page[number == 1 ? HeaderBytes : 0])
                && TreePage.Read(page, number, usable).Sound ? 1 : 0;
        }
        return sound;
    }

    /// <summary>The page size that a log beside the file names in a header whose magic number holds.</summary>
    static int? LogPageSize(string database)
    {
        if (!File.Exists(database + "-wal"))
            return null;
        using var log = new FileStream(database + "-wal", FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var header = new byte[LogHeaderBytes];
        if (log.ReadAtLeast(header, LogHeaderBytes, throwOnEndOfStream: false) < LogHeaderBytes
            || (BinaryPrimitives.ReadUInt32BigEndian(header) & ~1u) != LogMagic)
            return null;
        var size = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(LogPageSizeAt));
        return size is >= 512 and <= 65536 && (size & (size - 1)) == 0 ? (int)size : null;
    }
}
