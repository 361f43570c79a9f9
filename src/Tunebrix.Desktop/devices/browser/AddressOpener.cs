using SDL;

namespace Tunebrix.Desktop;

/// <summary>Opens web and mail addresses with <paramref name="launch"/>. Any other scheme could start a program, and is refused.</summary>
public sealed class AddressOpener(Func<string, bool> launch) : IAddressOpener
{
    /// <summary>Starts the system's browser or mail program.</summary>
    public static readonly AddressOpener OfSystem = new(url => SDL3.SDL_OpenURL(url));

    public bool Open(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" or "mailto")
            return launch(address.AbsoluteUri);
        Log.Warning("Only web and mail addresses are opened.");
        return false;
    }
}
