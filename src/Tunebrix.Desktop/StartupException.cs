namespace Tunebrix.Desktop;

/// <summary>A reason why the game cannot start, worded as the one line that the player is shown.</summary>
public sealed class StartupException(string message, int exitCode = StartupException.Failure) : Exception(message)
{
    public const int Failure = 1;

    /// <summary>A setting, or the data folder that it names, cannot be used.</summary>
    public const int BadSetting = 2;

    public int ExitCode => exitCode;
}
