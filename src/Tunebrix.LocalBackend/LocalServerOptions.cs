namespace Tunebrix.LocalBackend;

/// <summary>How a <see cref="LocalServer"/> runs.</summary>
/// <param name="DataFolder">Where the database is kept; made when it is missing.</param>
public sealed record LocalServerOptions(string DataFolder)
{
    public const int DefaultPort = 9001;

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    public bool AnyPortIfTaken { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Decides the world of a new database; an existing one keeps the seed it was made with.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The PBKDF2 cost of new passwords. Tests lower it.</summary>
    public int PasswordIterations { get; init; } = 210_000;

    /// <summary>Receives, on a server thread, what the real backend would send by text message or mail.</summary>
    public Action<Notice>? OnNotice { get; init; }

    /// <summary>Receives, on a server thread, the fault behind a reply with status 500.</summary>
    public Action<Exception>? OnError { get; init; }

    /// <summary>
    /// Told the name of each step of a rescue of a damaged database as it ends. A test throws there to stop the start as a
    /// kill would, and starts again.
    /// </summary>
    public Action<string>? AfterRescueStep { get; init; }
}

/// <summary>A text message or mail that is shown on this machine instead of being sent.</summary>
/// <param name="Secret">The code or password that <paramref name="Text"/> tells.</param>
/// <param name="SingleUse">Whether signing in spends the secret.</param>
public sealed record Notice(string Title, string Text, string Secret, bool SingleUse = false);
