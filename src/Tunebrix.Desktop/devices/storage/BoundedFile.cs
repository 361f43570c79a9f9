using System.Text;

namespace Tunebrix.Desktop;

/// <summary>
/// A file of lines that cannot fill the disk: once full, "name.log" replaces "name.old.log" and starts over. Only its owner can read it.
/// </summary>
sealed class BoundedFile(string path, long maxBytes)
{
    readonly Lock writing = new();

    /// <summary>False when the disk refused the line. It may be called on any thread.</summary>
    public bool TryAppend(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (writing)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length + bytes.Length > maxBytes)
                    file.MoveTo(Path.ChangeExtension(path, ".old" + file.Extension), overwrite: true);
                using var stream = PrivateFile.Open(path, FileMode.Append);
                stream.Write(bytes);
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }
}
