/*
 * Puts together the Alerts page: a header with the dismiss button, the scrolling rows, and a
 * placeholder that leads to the contests. List and placeholder are both mounted, and
 * NotificationsUpdated activates one or the other.
 */
namespace Tunebrix.Game;

partial class NotificationsUI
{
    readonly NotificationRows contentRoot = new();
    readonly PillButton dismissAllButton = Kit.SmallButton("Dismiss All").WithIcon(Glyph.CheckCheck).Styled(ButtonLook.Glass);
    readonly Box placeholder = Kit.Notice(Glyph.Bell, "You're all caught up", "Results, new followers and tournament news land here.");
    readonly ScreenHeader header;
    readonly ScrollView scroll;

    public NotificationsUI()
    {
        // Wired in the constructor because a field initializer cannot refer to an instance method
        // or another instance field.
        header = new ScreenHeader("Alerts", "", dismissAllButton.OnPress(DismissAllPressed));
        scroll = Kit.Scroll(contentRoot);
    }

    protected override Node Build() =>
        Kit.TabPage(
            header,
            scroll,
            placeholder.Grow().With(
                Kit.PrimaryButton("PLAY CONTESTS").OnPress(PlayContestsPressed).AlignSelf(Align.Center).Margin(top: 12)));
}
