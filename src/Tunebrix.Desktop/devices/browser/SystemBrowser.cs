namespace Tunebrix.Desktop;

/// <summary>Shows pages in the system's browser, while a sheet in the window stands for the open page.</summary>
public sealed class SystemBrowser(IAddressOpener addresses) : IBrowser
{
    // The page's history is out of the game's reach, and the system's browser has its own back button.
    public bool CanGoBack => false;

    public void Open(string url, Action? closed = null, Action<string>? message = null)
    {
        Close();
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
        {
            new BrowserSheet(address, closed).Show(addresses, message);
            return;
        }
        Log.Warning("The browser opens only http and https addresses.");
        closed?.Invoke();
    }

    public void GoBack() => Close();

    public void Close() => Layer.Opened<BrowserSheet>()?.Cancel();
}
