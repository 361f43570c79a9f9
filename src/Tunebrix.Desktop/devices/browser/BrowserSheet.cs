/*
 * Show starts a PageMessageListener if a message is wanted, gives the page's address to
 * IAddressOpener, and then opens the layer. The page learns where to post from a query parameter
 * that FullAddress adds. Its message arrives on another thread and goes through the scene's Post.
 */
namespace Tunebrix.Desktop;

/// <summary>Stands in the window for a page that is open in the system's browser, and takes that page's message to the game.</summary>
sealed class BrowserSheet(Uri address, Action? closed) : Layer
{
    const string ReplyParameter = "reply_to";

    readonly Text note = Kit.Note().Centered();
    readonly PillButton copyButton = Kit.SecondaryButton("Copy Address");
    PageMessageListener? listener;

    string FullAddress
    {
        get
        {
            if (listener is null)
                return address.AbsoluteUri;
            // A query of "?x=1" becomes "?x=1&reply_to=...", while none, or a bare "?", becomes
            // "?reply_to=...". The fragment must stay last, or it would swallow the parameter.
            var query = address.Query.Length > 1 ? address.Query + "&" : "?";
            var replyTo = Uri.EscapeDataString(listener.Address);
            return $"{address.GetLeftPart(UriPartial.Path)}{query}{ReplyParameter}={replyTo}{address.Fragment}";
        }
    }

    public void Show(IAddressOpener addresses, Action<string>? message)
    {
        // The listener must exist before FullAddress is read below, or the page would get no reply
        // address.
        var scene = Scene;
        if (message is not null)
            listener = new PageMessageListener(text => scene.Post(() => message(text)));
        note.Value = addresses.Open(FullAddress)
            ? "This page opens in your web browser. Close this sheet when you are done."
            : "No web browser could be started. Copy the address and open it yourself.";
        Open();
    }

    public override void Cancel()
    {
        // Dispose waits while an answer is being written, so a page whose message closes this
        // sheet still gets its answer.
        listener?.Dispose();
        Close(closed);
    }

    protected override Node Build() =>
        Kit.Sheet(
            Kit.Emblem(Glyph.Globe),
            Kit.Title("Web Page"),
            note,
            Kit.Column(0, Kit.Caption(address.AbsoluteUri).Centered().Wrapped(3)).Background(Theme.Page).Rounded(Theme.RowRadius).Pad(12),
            Kit.Split(8, copyButton.OnPress(CopyAddressPressed), Kit.PrimaryButton("Close").OnPress(Cancel, "CloseBrowser")));

    protected override void OnDestroy() => listener?.Dispose();

    void CopyAddressPressed()
    {
        Stage.Host.Clipboard = FullAddress;
        copyButton.Caption = "Copied";
    }
}
