namespace Tunebrix.LocalBackend;

/// <summary>
/// Where SQLite's database file and its write-ahead log keep what the start reads of them before any connection opens them,
/// as the database file format defines it: its header in section 1.3, the pages of its trees in 1.6, the log in 4.
/// </summary>
static class FileFormat
{
    /// <summary>The database header, which begins page 1 (1.3).</summary>
    public const int HeaderBytes = 100;

    /// <summary>The header string, "SQLite format 3" and a zero byte, at offset 0 (1.3.1).</summary>
    public const int HeaderStringBytes = 16;

    /// <summary>The page size in bytes, big-endian, at offset 16; 1 stands for 65536 (1.3.2).</summary>
    public const int PageSizeAt = 16;

    /// <summary>The file format write version at offset 18, 1 for a rollback journal and 2 for a log (1.3.3).</summary>
    public const int WriteVersionAt = 18;

    /// <summary>The file format read version at offset 19 (1.3.3).</summary>
    public const int ReadVersionAt = 19;

    /// <summary>The bytes that each page keeps unused at its end, at offset 20 (1.3.4).</summary>
    public const int ReservedBytesAt = 20;

    /// <summary>The size of the database in pages, at offset 28 (1.3.7).</summary>
    public const int PageCountAt = 28;

    /// <summary>The first trunk page of the free list, at offset 32 (1.3.8).</summary>
    public const int FreeListTrunkAt = 32;

    /// <summary>The number of pages on the free list, at offset 36 (1.3.8).</summary>
    public const int FreeListCountAt = 36;

    /// <summary>The write version's largest value that SQLite writes; a larger one makes the file read-only (1.3.3).</summary>
    public const byte LastWriteVersion = 2;

    /// <summary>The page size where a header cannot tell, SQLite's usual one.</summary>
    public const int UsualPageSize = 4096;

    /// <summary>An interior page of an index's tree: the page's first byte (1.6).</summary>
    public const byte InteriorIndexPage = 0x02;

    /// <summary>An interior page of a table's tree (1.6).</summary>
    public const byte InteriorTablePage = 0x05;

    /// <summary>A leaf page of an index's tree (1.6).</summary>
    public const byte LeafIndexPage = 0x0A;

    /// <summary>A leaf page of a table's tree (1.6).</summary>
    public const byte LeafTablePage = 0x0D;

    /// <summary>The log's header (4.1).</summary>
    public const int LogHeaderBytes = 32;

    /// <summary>The log's magic number, whose lowest bit tells the byte order of its checksums: set for big-endian (4.1).</summary>
    public const uint LogMagic = 0x377f0682;

    /// <summary>The log's page size, at offset 8 of its header (4.1).</summary>
    public const int LogPageSizeAt = 8;

    /// <summary>The log's two salts, at offset 16 of its header and 8 of each frame's, which every frame of the log repeats (4.1).</summary>
    public const int LogSaltsAt = 16;

    /// <summary>The checksum of the log's first 24 bytes, at offset 24 of its header (4.1).</summary>
    public const int LogChecksumAt = 24;

    /// <summary>The header of each frame of the log, before its page (4.1).</summary>
    public const int FrameHeaderBytes = 24;

    /// <summary>The database's size in pages after a commit, at offset 4 of a frame's header: zero in a frame that ends none (4.1).</summary>
    public const int FrameCommitSizeAt = 4;

    /// <summary>The salts that a frame repeats from the log's header, at offset 8 of the frame's (4.1).</summary>
    public const int FrameSaltsAt = 8;

    /// <summary>The frame's checksum, at offset 16 of its header (4.1).</summary>
    public const int FrameChecksumAt = 16;

    /// <summary>One copy of the header of the log's index, which begins the -shm file twice over (4.4).</summary>
    public const int IndexHeaderBytes = 48;

    /// <summary>The maximum embedded payload fraction at 21, then the minimum and the leaf payload fraction (1.3.5).</summary>
    public const int PayloadFractionsAt = 21;

    /// <summary>The file change counter, at offset 24 (1.3.6).</summary>
    public const int ChangeCounterAt = 24;

    /// <summary>The schema format number at offset 44: 1 to 4, or 0 in a file whose schema is empty (1.3.10).</summary>
    public const int SchemaFormatAt = 44;

    /// <summary>The largest schema format number (1.3.10).</summary>
    public const uint LastSchemaFormat = 4;

    /// <summary>The text encoding at offset 56: 1 for UTF-8, 2 for UTF-16 little-endian, 3 for big-endian (1.3.13).</summary>
    public const int TextEncodingAt = 56;

    /// <summary>The change counter as it was when the page count at 28 was written, at offset 92 (1.3.16); the count at 28 holds while they match (1.3.7).</summary>
    public const int VersionValidForAt = 92;

    /// <summary>The page size that a header's field gives, or null where it names none that SQLite writes.</summary>
    public static int? PageSize(ushort field) =>
        field == 1 ? 65536 : field is >= 512 and <= 32768 && (field & (field - 1)) == 0 ? field : null;
}
