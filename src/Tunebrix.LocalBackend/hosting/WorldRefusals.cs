namespace Tunebrix.LocalBackend;

/// <summary>The refusals of a start whose world cannot be used where it is, in the player's words.</summary>
static class WorldRefusals
{
    public static UnauthorizedAccessException ReadOnly(string path) => new($"{path} is read-only, so the game could not keep what you play.");

    public static IOException Folder(string path) =>
        new($"{path} is a folder, where the game keeps its world in a file. Move the folder away and start again.");

    /// <summary>
    /// Refuses a link to a file or folder that is missing, such as one on a drive that is not there: SQLite would make an
    /// empty world at the link's end, or fail to open it with words of its own.
    /// </summary>
    public static void RefuseMissingLink(string place)
    {
        if (new FileInfo(place).LinkTarget is not null && new FileInfo(place).ResolveLinkTarget(returnFinalTarget: true) is { } end
            && !File.Exists(end.FullName) && !Directory.Exists(end.FullName))
            throw new IOException($"{place} is a link to {end.FullName}, which is missing. Bring it back, or remove the link to start a new world.");
    }
}
