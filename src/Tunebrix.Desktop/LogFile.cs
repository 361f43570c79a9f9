namespace Tunebrix.Desktop;

/// <summary>Keeps the log in two files of bounded size in the data folder. Errors also go to the terminal.</summary>
public sealed class LogFile(string folder, TimeProvider clock)
{
    const long LargestFile = 1024 * 1024;

    readonly Lock writing = new();
    readonly FileInfo current = new(Path.Combine(folder, "tunebrix.log"));
    readonly string older = Path.Combine(folder, "tunebrix.old.log");

    public void Write(Severity severity, string message)
    {
        if (severity == Severity.Error)
            Console.Error.WriteLine(message);

        lock (writing)
        {
            try
            {
                current.Refresh();
                if (current is { Exists: true, Length: > LargestFile })
                    File.Move(current.FullName, older, overwrite: true);
                File.AppendAllText(current.FullName, $"{clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {severity,-7} {message}\n");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A log that cannot be written is no reason to stop playing.
            }
        }
    }
}
