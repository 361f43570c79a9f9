namespace Tunebrix.Desktop;

/// <summary>What the device layers are told at the start. By default they stay inside the process, as tests and scripts need.</summary>
public sealed record DeviceOptions
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Whether there is a window, and with it the system's speakers, browser and file dialog.</summary>
    public bool HasWindow { get; init; }

    /// <summary>The data of the push message that the game starts with.</summary>
    public IReadOnlyDictionary<string, string>? Push { get; init; }

    public Coordinates? Location { get; init; }
}
