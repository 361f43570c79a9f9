using System.Security.Cryptography;
using System.Text;

namespace Tunebrix.Desktop;

/// <summary>Stands in for push messaging: a token made on this machine, and no message but the one that starts the game.</summary>
public sealed class LocalPush(string dataFolder, IReadOnlyDictionary<string, string>? launchData = null) : IPushMessaging
{
    PushMessage? launchMessage = launchData is null ? null : new PushMessage(launchData, Opened: true);

    public PushMessage? TakeLaunchMessage() => Interlocked.Exchange(ref launchMessage, null);

    public void Subscribe(Action<string> tokenReceived, Action<PushMessage> messageReceived)
    {
        var installation = Encoding.UTF8.GetBytes($"{Environment.MachineName}\n{dataFolder}");
        tokenReceived("desktop-" + Convert.ToHexStringLower(SHA256.HashData(installation)));
    }

    public void RequestPermission() => Log.Info("Push messages need no permission on this device.");
}
