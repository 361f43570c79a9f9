namespace Tunebrix.Desktop;

/// <summary>Keeps the log in two files of bounded size in the data folder. Errors also go to the terminal.</summary>
public sealed class LogFile(string folder, TimeProvider clock)
{
    public const string Name = "tunebrix.log";

    const long LargestFile = 1024 * 1024;

    readonly BoundedFile file = new(Path.Combine(folder, Name), LargestFile);

    public void Write(Severity severity, string message)
    {
        if (severity == Severity.Error)
            Console.Error.WriteLine(message);

        // A log that cannot be written is no reason to stop playing.
        file.TryAppend($"{clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {severity,-7} {message}");
    }
}
