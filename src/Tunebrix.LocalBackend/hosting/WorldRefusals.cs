using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Tunebrix.LocalBackend;

/// <summary>
/// The refusals of a start whose files cannot be used where they are, in the player's words: what SQLite and the system say
/// names neither the file nor what to do.
/// </summary>
public static class WorldRefusals
{
    // The system's error numbers, which .NET gives as the HResult of an IOException that has no type of its own.
    const int NoSuchFile = 2;
    const int InputOutput = 5;
    const int NoSpace = 28;
    const int ReadOnlyFileSystem = 30;

    /// <summary>As few bytes left on a disk as make it full for SQLite, which grows its files by a page or more at a time.</summary>
    const long MostForFull = 64 * 1024;

    /// <summary>The names beside the database that the game writes, which a folder must not take.</summary>
    static readonly string[] Written = [.. Database.Companions, RescueRecord.Ending, ".copy"];

    public static UnauthorizedAccessException ReadOnly(string path) => new($"{path} is read-only, so the game could not keep what you play.");

    public static IOException Folder(string path) =>
        new($"{path} is a folder, where the game keeps its world in a file. Move the folder away and start again.");

    /// <summary>
    /// The player's words for a failure of the disk or of the file system where a start reads or writes the place, or null
    /// where it is none of those. A read-only place is found by trying to write there, since mode bits do not tell for root.
    /// </summary>
    /// <param name="called">How the words name the place, where not by its path.</param>
    public static string? Say(Exception failure, string place, string? called = null) => failure switch
    {
        SqliteException { SqliteErrorCode: SQLITE_FULL } or IOException { HResult: NoSpace } => Full(called ?? place),
        SqliteException { SqliteErrorCode: SQLITE_IOERR } or IOException { HResult: InputOutput } when IsFull(place) => Full(called ?? place),
        SqliteException { SqliteErrorCode: SQLITE_IOERR } or IOException { HResult: InputOutput } =>
            $"The disk that holds {called ?? place} failed as the game read or wrote it. Check the disk, or copy the folder to another, and start again.",
        SqliteException { SqliteErrorCode: SQLITE_READONLY or SQLITE_CANTOPEN } or UnauthorizedAccessException or IOException { HResult: ReadOnlyFileSystem }
            when !CanWrite(place) => ReadOnly(called ?? (File.Exists(place) ? place : Path.GetDirectoryName(place) ?? place)).Message,
        _ => null,
    };

    static string Full(string place) => $"The disk that holds {place} is full, so the game could not keep what you play. Make room on it and start again.";

    /// <summary>
    /// Whether the disk that holds the place has no room left: SQLite tells a full disk as an I/O error where it grows the
    /// log's index, which it maps into memory.
    /// </summary>
    static bool IsFull(string place)
    {
        var full = Path.GetFullPath(place);
        var drive = DriveInfo.GetDrives().Where(drive => (full + "/").StartsWith(drive.Name.TrimEnd('/') + "/", StringComparison.Ordinal)).MaxBy(drive => drive.Name.Length);
        try
        {
            return drive is { IsReady: true, AvailableFreeSpace: < MostForFull };
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// The refusal of a link to a file or folder that is missing, such as one on a drive that is not there, or null where the
    /// place is none: SQLite would make an empty world at the link's end, or fail to open it with words of its own.
    /// </summary>
    public static IOException? MissingLink(string place) =>
        new FileInfo(place).LinkTarget is not null && new FileInfo(place).ResolveLinkTarget(returnFinalTarget: true) is { } end
            && !File.Exists(end.FullName) && !Directory.Exists(end.FullName)
            ? new IOException($"{place} is a link to {end.FullName}, which is missing. Bring it back, or remove the link to start a new world.")
            : null;

    /// <summary>Refuses a folder at any of the names beside the database that the game writes, before anything is written.</summary>
    internal static void RefuseFolders(string database)
    {
        foreach (var ending in Written)
        {
            if (Directory.Exists(database + ending))
                throw new IOException(ending.Length == 0 ? Folder(database).Message
                    : $"{database + ending} is a folder, where the game keeps a part of its world in a file. Move the folder away and start again.");
        }
    }

    /// <summary>Whether the file, or a new file in the folder, can be written, found by trying: the file is opened, not changed.</summary>
    internal static bool CanWrite(string place)
    {
        try
        {
            if (File.Exists(place))
                new FileStream(place, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete).Dispose();
            else if (Directory.Exists(place))
                new FileStream(Path.Combine(place, $".tunebrix-{Guid.NewGuid():N}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
            else
                return Path.GetDirectoryName(place) is not { Length: > 0 } folder || CanWrite(folder);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException failure)
        {
            return failure.HResult is not (ReadOnlyFileSystem or NoSuchFile);
        }
    }
}
