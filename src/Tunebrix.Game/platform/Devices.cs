namespace Tunebrix.Game;

/// <summary>Everything the game needs of the machine it runs on.</summary>
public sealed record Devices
{
    public static Devices Current => MainScene.instance.Devices;

    /// <summary>What kind of device this is, as the backend is told.</summary>
    public required string Model { get; init; }

    /// <summary>Where the game may keep files of its own.</summary>
    public required string DataFolder { get; init; }

    public required IHttp Http { get; init; }

    public required ISettingsStore Settings { get; init; }

    public required IPreferences Preferences { get; init; }

    public required IAudioOutput Audio { get; init; }

    public required IPhotoGallery Gallery { get; init; }

    public required IBrowser Browser { get; init; }

    public required IAppStore AppStore { get; init; }
    public required IAddressOpener Addresses { get; init; }

    public required ISharing Sharing { get; init; }

    public required IAnalytics Analytics { get; init; }

    public required IDeepLinks DeepLinks { get; init; }

    public required IBugReporter BugReporter { get; init; }

    public required IPushMessaging Push { get; init; }

    public required ILocationService Location { get; init; }

    public required IFacebookService Facebook { get; init; }

    public required ISignInService Google { get; init; }

    public required ISignInService Apple { get; init; }
}
