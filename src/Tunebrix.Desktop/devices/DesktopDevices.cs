using System.Runtime.InteropServices;

namespace Tunebrix.Desktop;

/// <summary>The desktop's layer behind each of the game's devices. They outlive the scene, and end when this is disposed.</summary>
public sealed class DesktopDevices : IDisposable
{
    readonly NetworkHttp http;

    /// <summary>Requests go through <paramref name="connection"/> when one is given, which is how the workbench watches them.</summary>
    public DesktopDevices(string dataFolder, GameConfig config, HttpMessageHandler? connection = null, DeviceOptions? options = null)
    {
        options ??= new DeviceOptions();
        var analytics = new AnalyticsFile(Path.Combine(dataFolder, "analytics.jsonl"), options.Clock);
        var addresses = options.HasWindow ? AddressOpener.OfSystem : new AddressOpener(NoteAddress);
        http = new NetworkHttp(connection ?? NetworkHttp.Connection(config));
        Devices = new Devices
        {
            Model = $"Desktop {RuntimeInformation.RuntimeIdentifier}",
            DataFolder = dataFolder,
            Http = http,
            Settings = new FileSettingsStore(Path.Combine(dataFolder, "saved"), config.StorePassword),
            Preferences = new FilePreferences(Path.Combine(dataFolder, "preferences.json")),
            Audio = options.HasWindow ? new SdlAudio(options.Clock) : new SilentAudio(options.Clock),
            Gallery = new DesktopGallery(useFileDialog: options.HasWindow),
            Browser = new SystemBrowser(addresses),
            AppStore = new StandInAppStore(Path.Combine(dataFolder, "purchases.txt"), config),
            Addresses = addresses,
            Sharing = new DesktopSharing(Path.Combine(dataFolder, "pictures"), useFileDialog: options.HasWindow),
            Analytics = analytics,
            DeepLinks = analytics,
            BugReporter = analytics,
            Push = new LocalPush(dataFolder, options.Push),
            Location = new FixedLocation(options.Location),
            Facebook = new StandInFacebook(config, analytics),
            Google = new StandInSignIn("Google", config),
            Apple = new StandInSignIn("Apple", config),
        };
    }

    public Devices Devices { get; }

    /// <summary>The addresses that would have been opened, had there been a window.</summary>
    public List<string> OpenedAddresses { get; } = [];

    public void Dispose()
    {
        http.Dispose();
        (Devices.Audio as IDisposable)?.Dispose();
    }

    bool NoteAddress(string url)
    {
        OpenedAddresses.Add(url);
        return true;
    }
}
