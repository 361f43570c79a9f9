using Tunebrix.LocalBackend;

namespace Tunebrix.Desktop;

/// <summary>Shows a text message or mail of the local backend. The screen stays in use, so a code can be typed off it.</summary>
public sealed class NoticeBanner(Notice notice) : Box
{
    readonly PillButton copyButton = Kit.IconButton(Glyph.Copy);
    readonly bool endsAtSignIn = notice.SingleUse && !IsSignedIn;

    static bool IsSignedIn => Scene.Find<APIManager>() is not null && APIManager.currentUser is not null;

    /// <summary>Takes the place of any earlier notice. It may be called on any thread.</summary>
    public static void Post(Stage stage, Notice notice) => stage.Scene.Post(() =>
    {
        stage.Scene.Find<NoticeBanner>()?.CloseNotice();
        stage.Scene.Overlay.Add(new NoticeBanner(notice).Dock(Anchor.Top).Margin(Theme.PageMargin).AsColumn());
    });

    protected override Node Build() =>
        Kit.Card(
            Kit.Row(8,
                Kit.Lines(Kit.Tag("LOCAL BACKEND").Colored(Theme.Accent), Kit.Name(notice.Title).Wrapped(2)),
                copyButton.OnPress(CopyNotice),
                Kit.IconButton(Glyph.X).OnPress(CloseNotice)),
            Kit.Body(notice.Text)).Gap(6).Shadowed(Theme.FloatingShadow);

    // A reset mail is followed by signing out, which must not take the new password off the screen.
    protected override void Awake() => Stage.Reloaded += ShowAgain;

    protected override void Update()
    {
        if (endsAtSignIn && IsSignedIn)
            CloseNotice();
        // It stands for the device's own notice, so a dialog opened after it does not dim it.
        else if (Parent is { Children: [.., var last] } && last != this)
            BringToFront();
    }

    void ShowAgain()
    {
        Stage.Reloaded -= ShowAgain;
        Post(Stage, notice);
    }

    void CopyNotice() => (Stage.Host.Clipboard, copyButton.Glyph) = (notice.Secret, Glyph.Check);

    void CloseNotice()
    {
        Stage.Reloaded -= ShowAgain;
        Destroy();
    }
}
