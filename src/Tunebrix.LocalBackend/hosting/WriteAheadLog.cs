using System.Buffers.Binary;
using static Tunebrix.LocalBackend.FileFormat;

namespace Tunebrix.LocalBackend;

/// <summary>
/// The frames of a database's write-ahead log as SQLite takes them, read from the file before any connection opens it, and
/// the pages of the database as they read through it.
/// </summary>
/// <remarks>
/// SQLite takes the log to end at the first frame whose salts or checksum fail, since the checksums chain from each frame to
/// the next. A frame cut short by a crash ends the log that way and loses only what was never committed; but where frames of
/// the same salts follow a failing one, or the log's index counts more committed frames than the log holds, committed play
/// lies past the end that SQLite will read.
/// </remarks>
sealed class WriteAheadLog
{
    /// <summary>Where each page's last committed frame begins its page, in the log.</summary>
    readonly Dictionary<uint, long> latest = [];

    readonly string database;
    readonly int pageSize;

    WriteAheadLog(string database, int pageSize)
    {
        this.database = database;
        this.pageSize = pageSize;
    }

    /// <summary>Frames up to the last that ends a committed transaction, which SQLite reads.</summary>
    public int Committed { get; private set; }

    /// <summary>The database's size in pages that the last committed frame gives, or 0 where the log commits none.</summary>
    public uint CommittedPages { get; private set; }

    public int PageSize => pageSize;

    /// <summary>The database whose log this is.</summary>
    public string Path => database;

    /// <summary>Where each page's last committed copy begins, in the log.</summary>
    public IReadOnlyDictionary<uint, long> Latest => latest;

    /// <summary>What is lost past the log's readable end, or null where nothing committed is.</summary>
    public string? Loss { get; private set; }

    /// <summary>Reads the log and its index beside the database; without a log, the pages are the file's own.</summary>
    public static WriteAheadLog Of(string database)
    {
        // A database that lost its file keeps its page size in its log.
        var log = new WriteAheadLog(database, PageSizeOf(database, PageSizeAt) ?? PageSizeOf(database + "-wal", LogPageSizeAt) ?? UsualPageSize);
        if (File.Exists(database + "-wal"))
        {
            using var frames = new FileStream(database + "-wal", FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1 << 16);
            log.Walk(frames);
        }
        if (File.Exists(database + "-shm") && IndexedFrames(database + "-shm") is { } indexed && indexed > log.Committed)
            log.Loss ??= $"its log's index counts {indexed} committed frames, but the log holds {log.Committed}";
        return log;
    }

    /// <summary>The file's header as SQLite would read it: from the last committed frame of its first page, or from the file.</summary>
    public byte[] Header()
    {
        var header = new byte[FileFormat.HeaderBytes];
        using var reader = new PageReader(this);
        reader.Read(1, header);
        return header;
    }

    /// <summary>How many pages the file and its log's committed frames hold.</summary>
    public uint PageCount => Math.Max((uint)(new FileInfo(database).Length / pageSize), latest.Count == 0 ? 0 : latest.Keys.Max());

    /// <summary>Follows the chain of frames, read one at a time, so that a large log costs no more memory than a frame.</summary>
    void Walk(FileStream log)
    {
        var header = new byte[LogHeaderBytes];
        if (log.ReadAtLeast(header, LogHeaderBytes, throwOnEndOfStream: false) < LogHeaderBytes)
            return;
        var magic = BinaryPrimitives.ReadUInt32BigEndian(header);
        if ((int)BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(LogPageSizeAt)) != pageSize)
            return;
        var bigEndian = (magic & 1) == 1;
        var salts = header.AsSpan(LogSaltsAt, 8).ToArray();
        var frameBytes = FrameHeaderBytes + pageSize;
        var frames = (log.Length - LogHeaderBytes) / frameBytes;
        var (first, second) = Checksum(header.AsSpan(0, LogChecksumAt), bigEndian, 0, 0);
        if ((magic & ~1u) != LogMagic
            || first != BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(LogChecksumAt)) || second != BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(LogChecksumAt + 4)))
        {
            // SQLite reads none of a log whose header fails, and its index, where it is whole, says what that loses.
            if (CommitsFrom(log, 0, frames, salts) is > 0 and var all)
                Loss = $"its log's header is damaged, so none of its {frames} frames can be read, and {all} commits are among them";
            return;
        }
        var frame = new byte[frameBytes];
        var pending = new List<(uint Page, long Offset)>();
        for (var at = 0L; at < frames; at++)
        {
            log.Position = LogHeaderBytes + (at * frameBytes);
            log.ReadExactly(frame);
            var head = frame.AsSpan(0, FrameHeaderBytes);
            var page = BinaryPrimitives.ReadUInt32BigEndian(head);
            (first, second) = Checksum(head[..FrameSaltsAt], bigEndian, first, second);
            (first, second) = Checksum(frame.AsSpan(FrameHeaderBytes), bigEndian, first, second);
            if (page == 0 || !head.Slice(FrameSaltsAt, 8).SequenceEqual(salts)
                || first != BinaryPrimitives.ReadUInt32BigEndian(head[FrameChecksumAt..]) || second != BinaryPrimitives.ReadUInt32BigEndian(head[(FrameChecksumAt + 4)..]))
            {
                // What a crash cut short was never committed; a commit of the same log past the break was.
                if (CommitsFrom(log, at + 1, frames, salts) is > 0 and var commits)
                    Loss = $"its log breaks at frame {at + 1} of {frames}, and {commits} commits of the same log follow";
                return;
            }
            pending.Add((page, log.Position - pageSize));
            if (BinaryPrimitives.ReadUInt32BigEndian(head[FrameCommitSizeAt..]) is not 0 and var size)
            {
                CommittedPages = size;
                foreach (var (number, offset) in pending)
                    latest[number] = offset;
                pending.Clear();
                Committed = (int)at + 1;
            }
        }
    }

    /// <summary>The frames from the one at the index on that carry the log's salts and end a commit.</summary>
    int CommitsFrom(FileStream log, long at, long frames, byte[] salts)
    {
        var head = new byte[FrameChecksumAt];
        var commits = 0;
        for (; at < frames; at++)
        {
            log.Position = LogHeaderBytes + (at * (FrameHeaderBytes + pageSize));
            log.ReadExactly(head);
            if (head.AsSpan(FrameSaltsAt, 8).SequenceEqual(salts) && BinaryPrimitives.ReadUInt32BigEndian(head.AsSpan(FrameCommitSizeAt)) != 0)
                commits++;
        }
        return commits;
    }

    /// <summary>SQLite's checksum of a log: two sums over pairs of words, in the byte order that the log's magic names.</summary>
    static (uint, uint) Checksum(ReadOnlySpan<byte> data, bool bigEndian, uint first, uint second)
    {
        for (var at = 0; at + 8 <= data.Length; at += 8)
        {
            var (x0, x1) = bigEndian
                ? (BinaryPrimitives.ReadUInt32BigEndian(data[at..]), BinaryPrimitives.ReadUInt32BigEndian(data[(at + 4)..]))
                : (BinaryPrimitives.ReadUInt32LittleEndian(data[at..]), BinaryPrimitives.ReadUInt32LittleEndian(data[(at + 4)..]));
            first += x0 + second;
            second += x1 + first;
        }
        return (first, second);
    }

    /// <summary>
    /// The committed frames that the log's index counts, where its header is whole: written in the machine's byte order, twice,
    /// and marked as made. Null where it is not, since SQLite then builds the index again from the log.
    /// </summary>
    static uint? IndexedFrames(string index)
    {
        var header = new byte[2 * IndexHeaderBytes];
        using (var stream = new FileStream(index, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
                return null;
        }
        var copy = header.AsSpan(0, IndexHeaderBytes);
        if (!copy.SequenceEqual(header.AsSpan(IndexHeaderBytes)) || copy[12] != 1)
            return null;
        return BitConverter.ToUInt32(header, 16);
    }

    /// <summary>The page size that a file's header gives at the offset, or null where the file is missing or cannot tell.</summary>
    static int? PageSizeOf(string file, int at)
    {
        var header = new byte[at + 4];
        if (!File.Exists(file))
            return null;
        using (var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
                return null;
        }
        // The database's header gives the size in two bytes, the log's in four.
        var size = at == PageSizeAt ? BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(at)) : BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(at));
        return size <= ushort.MaxValue ? FileFormat.PageSize((ushort)size) : size == 65536 ? 65536 : null;
    }
}
