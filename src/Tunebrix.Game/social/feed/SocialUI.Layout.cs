/*
 * Builds the feed page. The notifications and both strips sit in the activity list's own header,
 * above its rows; the strips start hidden until their data arrives, and pulling the list calls
 * Refresh.
 */
namespace Tunebrix.Game;

partial class SocialUI
{
    public readonly NotificationsGroup notifications = new NotificationsGroup().Margin(Theme.PageMargin, 8);
    public readonly OutlinkScroll outlinks = new OutlinkScroll().Hidden();
    public readonly QuickPicksScroll quickPicks = new QuickPicksScroll().Hidden();
    public readonly FeedActivityLayout activity = new();

    readonly ScrollLoadingSpinner spinner = new();

    protected override Node Build()
    {
        activity.Header.Pad(top: 4).With(notifications, outlinks, quickPicks, Kit.Heading("Trending"));
        return Kit.Stack(activity.OnPull(Refresh), spinner.Dock(Anchor.Top));
    }
}
