namespace Tunebrix.Game;

/// <summary>Shows its node only on the phones that it names; <paramref name="overrideForEditor"/> shows it on a computer.</summary>
public sealed class PlatformEnable(bool iOS, bool android, bool overrideForEditor) : Component
{
    protected override void Start() =>
        Node.Active = OperatingSystem.IsIOS() ? iOS : OperatingSystem.IsAndroid() ? android : overrideForEditor;
}
