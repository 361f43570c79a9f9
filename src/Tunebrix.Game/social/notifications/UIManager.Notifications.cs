/*
 * Mounts the Alerts tab, the reward panel and the permission popup, and sends a notification
 * either to the reward panel or to the feed. A feed notification also lights the dot in the
 * navigation bar, which NotificationViewed puts out, for instance when the feed's block has been
 * emptied.
 */
namespace Tunebrix.Game;

partial class UIManager
{
    [Mount(Screens.NOTIFICATIONS)] public readonly NotificationsUI notificationsPopup = new();
    [Mount(Popups.REWARDS, UILayer.Banners)] public readonly ContestRewardPanel rewardPanel = new();
    [Mount(Popups.NOTIFICATION_PERMISSION)] public readonly NotificationsPopup notificationsPermissionPopup = new();

    /// <summary>The block at the top of the social feed.</summary>
    public static NotificationsGroup FeedNotifications => instance.social.allUI.notifications;

    public static void ShowNotification(NotificationData d) => instance.rewardPanel.Show(d);

    public static void NotificationViewed() => instance.universalNav.HideDot(UniversalNavUI.ButtonCategory.NOTIFICATIONS);

    public static void ShowFeedNotification(NotificationData d)
    {
        instance.universalNav.ShowDot(UniversalNavUI.ButtonCategory.NOTIFICATIONS);
        FeedNotifications.ShowNotification(d);
    }
}
