/*
 * Lists what NotificationManager has collected, and rebuilds the rows from it each time ShowBegin
 * runs. Adding, removing and clearing rows all end in NotificationsUpdated, which switches between
 * list and placeholder. Taps and Dismiss All go to the manager.
 */
namespace Tunebrix.Game;

/// <summary>The Alerts tab: every collected notification.</summary>
public sealed partial class NotificationsUI : TabScreen
{
    public static NotificationsUI instance => UIManager.instance.notificationsPopup;

    public void ShowNotifications(IEnumerable<NotificationData> notifications)
    {
        // Without this, a second showing would list the same notifications twice. For an empty
        // sequence it also leaves the placeholder up.
        ClearAllNotifications();
        foreach (var notification in notifications)
            AddNotification(notification);
    }

    /// <summary>A tournament win outlasts a tap: it goes when its prize has been claimed.</summary>
    public void AddNotification(NotificationData nd)
    {
        contentRoot.Append(nd, nd.type == NotificationType.WEEKLY_WIN ? null : NotificationPressed);
        NotificationsUpdated();
    }

    public void RemoveNotification(NotificationData nd)
    {
        contentRoot.Remove(nd);
        NotificationsUpdated();
    }

    public void RemoveNotification(NotificationElement n) => RemoveNotification(n.Data);

    public void ClearAllNotifications()
    {
        contentRoot.Clear();
        NotificationsUpdated();
    }

    public void NotificationsUpdated()
    {
        // Nothing here watches the rows, so whoever changes contentRoot must call this afterwards.
        placeholder.Active = contentRoot.IsEmpty;
        scroll.Active = dismissAllButton.Active = !contentRoot.IsEmpty;
    }

    /// <summary>
    /// Goes through the manager because ShowBegin refills the list from CollectedNotifications,
    /// where a row removed only here would still be found.
    /// </summary>
    public void NotificationPressed(NotificationElement e) => NotificationManager.RemoveNotification(e.Data);

    public void DismissAllPressed() => NotificationManager.ClearAllNotifications();

    public void PlayContestsPressed() => UIManager.ShowScreen(UIManager.Screens.CONTESTS, true);

    public override void ShowBegin()
    {
        base.ShowBegin();
        ShowNotifications(NotificationManager.CollectedNotifications);
        scroll.JumpTo(0);
        UIManager.SetActiveScroll(scroll);
        AnalyticsHelper.createEvent(TAGS.VIEWED_NOTIFICATIONS, new());
    }
}
