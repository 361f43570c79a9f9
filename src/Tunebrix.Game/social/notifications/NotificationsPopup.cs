namespace Tunebrix.Game;

/// <summary>Says what push messages are good for, before the device asks whether they may be sent.</summary>
public sealed class NotificationsPopup : Modal
{
    /// <summary>Either answer is remembered, and the player is not asked again.</summary>
    public static void AskPermission() =>
        UIManager.OpenNativeTwoButtonPopup(
            "Enable Notifications", "Would you like to allow Tunebrix to send you notifications?",
            "Ok", "Not Now", () => Answer(true), () => Answer(false));

    /// <summary>What the popup says, for the wizard to say as well.</summary>
    public static Box Pitch() =>
        Kit.Notice(Glyph.BellRing, Kit.Title("Never Miss a Result"), Kit.Note("We can tell you when your picks pay out.")).Pad(0);

    public void OkayPressed()
    {
        Hide();
        AskPermission();
    }

    protected override Node Build() =>
        Kit.Dialog(Pitch(), Kit.PrimaryButton("OKAY").OnPress(OkayPressed), Kit.CloseButton().OnPress(Hide));

    static void Answer(bool allowed)
    {
        Saved.NotificationsEnabled.Save(allowed);
        Saved.NotificationsDialogSeen.Save(true);
        if (allowed)
            GetPushID.instance.EnableReceivingNotifications();
    }
}
