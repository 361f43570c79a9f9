namespace Tunebrix.LocalBackend;

/// <summary>
/// A database file made anew from its write-ahead log alone, for a world whose file was lost while its log was kept, as a
/// crash on a file system that loses a file's data but not its neighbour's leaves it.
/// </summary>
/// <remarks>
/// The log holds the latest committed copy of each page that changed since its last checkpoint; a page that did not is only
/// in the lost file, and is written as zeros, so that the check of the rebuilt file finds it where a tree reaches it.
/// </remarks>
static class LogRebuild
{
    /// <summary>
    /// Writes the file from the latest committed copy of each page, up to the size in pages that the last commit gives, and
    /// onto the disk. Gives false, and writes nothing, where the log lacks the first page, without which nothing can be read.
    /// </summary>
    public static bool Write(WriteAheadLog log, string to)
    {
        if (!log.Latest.ContainsKey(1) || log.CommittedPages == 0)
            return false;
        var page = new byte[log.PageSize];
        using var frames = new FileStream(log.Path + "-wal", FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var file = new FileStream(to, FileMode.Create, FileAccess.Write);
        for (var number = 1u; number <= log.CommittedPages; number++)
        {
            if (log.Latest.TryGetValue(number, out var at))
            {
                frames.Position = at;
                frames.ReadExactly(page);
            }
            else
                Array.Clear(page);
            file.Write(page);
        }
        file.Flush(flushToDisk: true);
        return true;
    }
}
