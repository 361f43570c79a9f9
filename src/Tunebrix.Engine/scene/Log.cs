namespace Tunebrix.Engine;

/// <summary>How much a log line matters.</summary>
public enum Severity
{
    Info,
    Warning,
    Error,
}

/// <summary>The diagnostic log. Players never see it.</summary>
public static class Log
{
    static readonly AsyncLocal<Action<Severity, string>?> sink = new();

    /// <summary>Where the lines of this thread, and of the background work that it starts, are written.</summary>
    public static Action<Severity, string>? Sink
    {
        get => sink.Value;
        set => sink.Value = value;
    }

    public static void Info(string message) => Sink?.Invoke(Severity.Info, message);

    public static void Warning(string message) => Sink?.Invoke(Severity.Warning, message);

    public static void Error(string message) => Sink?.Invoke(Severity.Error, message);
}
