namespace Tunebrix.LocalBackend;

/// <summary>
/// Reads pages as SQLite would, from the log's last committed frame of each or from the file, through one open stream of
/// each for as long as the reader is kept, so that a pass over every page of a large file opens each file once.
/// </summary>
sealed class PageReader(WriteAheadLog pages) : IDisposable
{
    /// <summary>Several pages a read of the system, for a pass that reads the pages in order; a page read alone costs little more.</summary>
    const int ReadAhead = 1 << 16;

    FileStream? file, log;

    /// <summary>The page's bytes, with zeros past the file's end.</summary>
    public byte[] Page(uint number)
    {
        var bytes = new byte[pages.PageSize];
        Read(number, bytes);
        return bytes;
    }

    /// <summary>Fills the buffer from where the page begins, with zeros past the file's end.</summary>
    public void Read(uint number, Span<byte> into)
    {
        var inLog = pages.Latest.TryGetValue(number, out var frame);
        var stream = inLog ? log ??= Open(pages.Path + "-wal") : file ??= Open(pages.Path);
        stream.Position = inLog ? frame : (number - 1L) * pages.PageSize;
        into[stream.ReadAtLeast(into, into.Length, throwOnEndOfStream: false)..].Clear();
    }

    public void Dispose()
    {
        file?.Dispose();
        log?.Dispose();
    }

    static FileStream Open(string path) => new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, ReadAhead);
}
