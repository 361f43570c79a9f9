namespace Tunebrix.Engine;

/// <summary>What a dialog's button means. Enter presses the accepting one; Escape the neutral one, or else the declining one.</summary>
public enum DialogRole
{
    Accept,
    Neutral,
    Decline,
}

/// <summary>One of the answers that a dialog offers.</summary>
public sealed record DialogButton(string Caption, Action? Action = null, DialogRole Role = DialogRole.Accept);

/// <summary>A message with up to three answers. One shows at a time; the others wait in the order in which they came.</summary>
public sealed class Dialog : Layer
{
    const int MostMessageLines = 16;

    /// <summary>Two captions of up to this many characters fit side by side.</summary>
    const int ShortCaption = 12;

    readonly DialogButton[] buttons;

    Dialog(string? title, string? message, DialogButton[] buttons) =>
        (Title, Message, this.buttons) = (title ?? "", message ?? "", buttons);

    public string Title { get; }

    public string Message { get; }

    public static Dialog Show(string? title, string? message, params DialogButton[] buttons)
    {
        var dialog = Scene.Overlay.Add(new Dialog(title, message, buttons).Hidden());
        OpenNext();
        return dialog;
    }

    public override void Cancel() => Answer(WithRole(DialogRole.Neutral) ?? WithRole(DialogRole.Decline) ?? buttons.FirstOrDefault());

    public override bool OnKey(Key key, Modifiers modifiers)
    {
        if (key != Key.Enter || WithRole(DialogRole.Accept) is not { } accept)
            return base.OnKey(key, modifiers);
        Answer(accept);
        return true;
    }

    protected override Node Build() =>
        Card(
            Title == "" ? null : Heading(Title).Margin(top: 4),
            Message == "" ? null : new Text(Message, new TextStyle(15, Weight.Medium, Skin.Muted)).Centered().Wrapped(MostMessageLines),
            Answers().Margin(top: 8));

    protected override void OnDestroy()
    {
        if (!Scene.Ending.IsCancellationRequested)
            OpenNext();
    }

    static void OpenNext()
    {
        var dialogs = Scene.Overlay.Children.OfType<Dialog>().ToList();
        if (!dialogs.Exists(dialog => dialog.Active))
            dialogs.FirstOrDefault()?.Open();
    }

    Node Answers() => buttons.Length == 2 && buttons.All(button => button.Caption.Length <= ShortCaption)
        ? ButtonRow(buttons.OrderByDescending(button => button.Role).Select(ButtonFor))
        : new Node().AsColumn(8).With(buttons.Select(ButtonFor));

    Button ButtonFor(DialogButton button) =>
        (button.Role == DialogRole.Accept ? PrimaryButton(button.Caption) : SecondaryButton(button.Caption))
            .OnPress(() => Answer(button), $"Dialog{button.Role}");

    DialogButton? WithRole(DialogRole role) => Array.Find(buttons, button => button.Role == role);

    void Answer(DialogButton? button) => Close(button?.Action);
}
