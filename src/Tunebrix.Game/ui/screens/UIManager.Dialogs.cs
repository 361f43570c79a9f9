namespace Tunebrix.Game;

// The dialogs that stand above everything, outside the navigation stack. A button without an action only closes its dialog.
partial class UIManager
{
    public static void OpenNativeOneButtonPopup(string? title, string? message, string ok = "Ok", Action? okAction = null) =>
        Dialog.Show(title, message, new DialogButton(ok, okAction));

    public static void OpenNativeTwoButtonPopup(
        string? title, string? message, string yes, string no, Action? yesAction, Action? noAction = null) =>
        Dialog.Show(title, message, new DialogButton(no, noAction, DialogRole.Decline), new DialogButton(yes, yesAction));

    /// <summary>The last button is the prominent one, which Enter presses; Escape presses the neutral one.</summary>
    public static void OpenNativeThreeButtonPopup(
        string? title, string? message, string accept, string neutral, string decline,
        Action? acceptAction, Action? neutralAction, Action? declineAction) =>
        Dialog.Show(
            title,
            message,
            new DialogButton(accept, acceptAction, DialogRole.Decline),
            new DialogButton(neutral, neutralAction, DialogRole.Neutral),
            new DialogButton(decline, declineAction));
}
