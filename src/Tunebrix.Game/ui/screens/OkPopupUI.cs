namespace Tunebrix.Game;

/// <summary>The game's own one-button message.</summary>
public sealed class OkPopupUI : UIBase
{
    const string DefaultButtonText = "CONTINUE";

    readonly Text title = Kit.Title().Hidden();
    readonly Text subTitle = Kit.Note().Centered().Hidden();
    readonly Text displayText = Kit.Body().Centered().Wrapped(16);
    readonly PillButton continueButton = Kit.PrimaryButton(DefaultButtonText);

    /// <summary>What <see cref="Setup"/> gave for the next showing; a showing without one is a plain message.</summary>
    (string? Caption, Action? Action) prepared;

    Action? continueCallback;

    public static OkPopupUI instance => UIManager.instance.okPopupUi;

    /// <summary>Fills the popup for its next showing: message, title, subtitle, button text and the button's action.</summary>
    public void Setup(string message, string? t, string? st, string? bt, Action? a)
    {
        displayText.Value = message;
        (title.Value, title.Active) = (t, !string.IsNullOrEmpty(t));
        (subTitle.Value, subTitle.Active) = (st, !string.IsNullOrEmpty(st));
        prepared = (bt, a);
    }

    public override void Show(string message)
    {
        displayText.Value = message;
        base.Show(message);
        title.Active = subTitle.Active = false;
    }

    public override void ShowBegin()
    {
        base.ShowBegin();
        continueButton.Caption = string.IsNullOrEmpty(prepared.Caption) ? DefaultButtonText : prepared.Caption;
        (continueCallback, prepared) = (prepared.Action, default);
    }

    public void ContinuePressed()
    {
        // Hiding comes first: the action may well show the next message.
        var action = continueCallback;
        Hide();
        action?.Invoke();
    }

    public void ClosePressed() => Hide();

    protected override Node Build() =>
        Kit.Stack(Kit.Dialog(
                Kit.Emblem(Glyph.Info, 56),
                title,
                subTitle,
                displayText,
                continueButton.OnPress(ContinuePressed),
                Kit.CloseButton().OnPress(ClosePressed)))
            .Background(Theme.Dim);
}
