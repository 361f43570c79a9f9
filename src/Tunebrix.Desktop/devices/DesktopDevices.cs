using System.Runtime.InteropServices;

namespace Tunebrix.Desktop;

/// <summary>The desktop's layer behind each of the game's devices. They outlive the scene, and end when this is disposed.</summary>
public sealed class DesktopDevices : IDisposable
{
    readonly NetworkHttp http;

    /// <summary>Requests go through <paramref name="connection"/> when one is given, which is how the workbench watches them.</summary>
    public DesktopDevices(string dataFolder, GameConfig config, HttpMessageHandler? connection = null)
    {
        http = new NetworkHttp(connection ?? NetworkHttp.Connection(config));
        Devices = new Devices
        {
            Model = $"Desktop {RuntimeInformation.RuntimeIdentifier}",
            DataFolder = dataFolder,
            Http = http,
            Settings = new FileSettingsStore(Path.Combine(dataFolder, "saved"), config.StorePassword),
            Preferences = new FilePreferences(Path.Combine(dataFolder, "preferences.json")),
        };
    }

    public Devices Devices { get; }

    public void Dispose() => http.Dispose();
}
