using System.Text;

namespace Tunebrix.Desktop;

/// <summary>Writes files that only their owner can read, so that a kill at any moment leaves the old file or the new one.</summary>
public static class PrivateFile
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Without <paramref name="flush"/> it does not wait for the disk, and a power cut may cost the file.</summary>
    public static void Write(string path, string text, bool flush = true)
    {
        var temporary = path + ".tmp";

        new FileInfo(path).Directory?.Create();
        using (var stream = Open(temporary, FileMode.Create))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flush);
        }

        File.Move(temporary, path, overwrite: true);
    }

    public static FileStream Open(string path, FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        return new FileStream(path, options);
    }

    /// <summary>The file's text; null when there is no such file or it cannot be read.</summary>
    public static string? Read(string path)
    {
        string? text = null;
        if (File.Exists(path))
            Attempt("read", path, () => text = File.ReadAllText(path));
        return text;
    }

    /// <summary>Like <see cref="Write"/>, but a disk that refuses is logged and gives false.</summary>
    public static bool TryWrite(string path, string text, bool flush = true) => Attempt("save", path, () => Write(path, text, flush));

    /// <summary>Does something to a file. A full or forbidden disk is logged, and the game goes on with what it has in memory.</summary>
    public static bool Attempt(string verb, string path, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not {verb} {path}: {error.Message}");
            return false;
        }
    }

    /// <summary>Moves an unreadable file out of the way, where it can still be looked at.</summary>
    public static void SetAside(string path)
    {
        var aside = path + ".unreadable";
        Log.Warning($"{path} is damaged or was written under another password; it is set aside as {Path.GetFileName(aside)}.");
        Attempt("set aside", path, () => File.Move(path, aside, overwrite: true));
    }
}
