namespace Tunebrix.Game;

/// <summary>Shows a web page without the player leaving the game.</summary>
public interface IBrowser
{
    bool CanGoBack { get; }

    /// <summary>
    /// Shows an http or https address. <paramref name="closed"/> runs once when the page is gone, also when it could not be shown;
    /// <paramref name="message"/> gets what the page's script sends to the game. Both run on the main thread.
    /// </summary>
    void Open(string url, Action? closed = null, Action<string>? message = null);

    void GoBack();

    void Close();
}

/// <summary>Hands an address to whichever program the system keeps for it.</summary>
public interface IAddressOpener
{
    /// <summary>False when the address is refused or nothing can open it.</summary>
    bool Open(string url);
}
