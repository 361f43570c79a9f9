/*
 * Keeps the social feed's rows of notifications in a block that starts hidden. ShowNotification
 * appends a row and activates the block, and AnimateIn unfolds it when that row is the first and
 * the block is in the active scene. A press goes to NotificationManager, not to the rows. Once
 * RemoveNotification has taken out the last row, ClearNotifications puts out the dot and hides the
 * block.
 */
namespace Tunebrix.Game;

/// <summary>The block of collected notifications in the social feed. It and the Alerts tab's dot go with its last row.</summary>
public sealed class NotificationsGroup : Node
{
    const float OpenTime = 0.5f;

    readonly Text title = Kit.CardTitle("Notifications");
    readonly NotificationRows contentRoot = new();
    Tween? opening;

    public NotificationsGroup() =>
        this.AsColumn(8).Hidden().With(
            Kit.Row(8, title.Grow(), Kit.SmallButton("See All").OnPress(SeeAllPressed)).Pad(left: 4),
            contentRoot);

    public bool HasNotifications() => !contentRoot.IsEmpty;

    public NotificationElement ShowNotification(NotificationData d)
    {
        // Has to be read before the append, which changes the answer.
        var first = !HasNotifications();
        Active = true;
        var row = contentRoot.Append(d, NotificationPressed);
        if (first && ActiveInScene)
            AnimateIn();
        return row;
    }

    public void RemoveNotification(NotificationData nd)
    {
        contentRoot.Remove(nd);
        if (!HasNotifications())
            ClearNotifications();
    }

    public void RemoveNotification(NotificationElement n) => RemoveNotification(n.Data);

    public void ClearNotifications()
    {
        contentRoot.Clear();
        UIManager.NotificationViewed();
        Hide();
    }

    public void Hide()
    {
        // A running opening is finished first, so that the block does not keep a partial height
        // and alpha for its next showing.
        opening?.Complete();
        Active = false;
    }

    public void NotificationPressed(NotificationElement n) => NotificationManager.RemoveNotification(n.Data);

    public void SeeAllPressed() => NotificationManager.ShowAllNotifications();

    void AnimateIn()
    {
        // Measured before Open(0) fixes the height at 0. With heights of 200 and 120, t = 0.5
        // gives a height of 100, an alpha of 0.5 and a Y of -60.
        var (fullHeight, drop) = (Height, contentRoot.Height);
        Open(0);
        opening = this.Animate(OpenTime, Open);

        // Once open, the block fits its rows again, however many follow.
        void Open(float t)
        {
            (FixedHeight, Clips) = t < 1 ? (fullHeight * t, true) : ((float?)null, false);
            (title.Alpha, contentRoot.Alpha, contentRoot.Y) = (t, t, drop * (t - 1));
        }
    }
}
