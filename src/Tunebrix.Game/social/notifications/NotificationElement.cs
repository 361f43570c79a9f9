/*
 * Turns a notification into texts, a payout and a tap action. Show picks these by type and hands
 * them to one of two Setup overloads, which share ShowTexts, and then ShowKind styles the badge.
 * Setup assigns Callback instead of adding to it, so a host has to add its handler after Show, and
 * a tap then runs the kind's action before the host's.
 */
namespace Tunebrix.Game;

/// <summary>One notification as the banner, the feed's block and the Alerts tab show it, with what a tap on its kind does.</summary>
public sealed partial class NotificationElement : Button
{
    public delegate void PanelPressedCallback(NotificationElement element);

    public NotificationData Data { get; private set; } = new();

    /// <summary><see cref="Show"/> sets the kind's own action; a host adds its handler afterwards.</summary>
    public PanelPressedCallback? Callback { get; set; }

    /// <summary>A kind that has no look of its own leaves the element as it is.</summary>
    public void Show(NotificationData d)
    {
        // The weekly actions read Data from the element when it is tapped, not when it is shown.
        Data = d;
        switch (d.type)
        {
            case NotificationType.CHALLENGES_COMPLETE:
                Setup("Challenges Completed", "", "Results", d.royalties, ShowHistory);
                break;
            case NotificationType.ARTISTS_READY:
                Setup("Collect Royalties", "Signed artists ready", "Collect", d.royalties, ShowLabel);
                break;
            case NotificationType.QUICK_PICK:
                Setup("Brightvale Pick Confirmed", "Check back soon to see if you picked the right song!", "Ok", d.royalties, null);
                break;
            // Matches exactly one follower and so must stand before the general case: one gives
            // the label's name, or "Someone" if there is none, and three give "3 New Followers".
            case NotificationType.FOLLOWERS when d.followers is [var follower]:
                Setup(follower.ownerUser?.FirstLabel?.labelName ?? "Someone", "started following you", d.followers);
                break;
            case NotificationType.FOLLOWERS:
                Setup($"{d.followers.Length} New Followers", "", d.followers);
                break;
            case NotificationType.LEAGUE_INVITE:
                Setup("League Invite Received", InviteMessage(d.invite.Length), "", 0, ShowLabel);
                break;
            case NotificationType.WEEKLY_END:
                Setup("Tournament Ended", "Tap to see how you did!", "", d.royalties, ShowWeeklyEnded);
                break;
            case NotificationType.WEEKLY_WIN:
                Setup("You Won This Week's Tournament", "Tap to claim your prize!", "", d.royalties, ShowWeeklyWinner);
                break;
            default:
                // Returns before ShowKind, so the badge keeps matching the texts that are still
                // showing.
                return;
        }
        ShowKind(d.type);
    }

    /// <summary>
    /// Does nothing while Callback is null, as it is for QUICK_PICK until a host adds a handler.
    /// </summary>
    public void PanelPressed() => Callback?.Invoke(this);

    static string InviteMessage(int invites) =>
        invites == 1 ? "You've been invited to a league!" : $"You've been invited to {invites} leagues!";

    static void ShowLabel(NotificationElement element) => UIManager.ShowHomePanelForUser(null);

    static void ShowHistory(NotificationElement element)
    {
        // The home panel comes first, since the history tab is pressed on it.
        ShowLabel(element);
        UIManager.instance.home.HistoryTabPressed();
    }

    /// <summary>
    /// Without a leaderboard in the data, the popup gets a newly created one instead of null.
    /// </summary>
    static void ShowWeeklyEnded(NotificationElement element) => UIManager.ShowWeeklyEndedPopup(element.Data.weeklyLeaderboard ?? new());

    static void ShowWeeklyWinner(NotificationElement element) => UIManager.ShowWeeklyWinnerPopup(element.Data.weeklyLeaderboard ?? new());

    void Setup(string title, string message, string button, int payout, PanelPressedCallback? c)
    {
        ShowTexts(title, message, button, payout);
        profilePic.Load(APIManager.currentLabel?.profileImage);
        // The element may have shown followers before, so their pictures are cleaned up as well as
        // hidden.
        followerPics.Cleanup();
        (followerPics.Active, Callback) = (false, c);
    }

    void Setup(string title, string message, FollowerNotificationData[] followers)
    {
        ShowTexts(title, message, button: "", payout: 0);
        profilePic.Load(APIManager.currentLabel?.profileImageThumbnail);
        // A follower without an ownerUser is given a blank User, so the list keeps its length.
        followerPics.Setup([.. followers.Select(follower => follower.ownerUser ?? new User())]);
        (followerPics.Active, Callback) = (true, _ => UIManager.ShowFollowers(null));
    }

    void ShowTexts(string title, string message, string button, int payout)
    {
        titleText.Value = title;
        (messageText.Text, messageText.Active) = (message, message != "");
        (buttonText.Value, buttonGroup.Active) = (button, button != "");
        // Zero or less hides the payout. The banner relies on this when it decides whether to pay
        // out and collect.
        payoutGroup.Active = payout > 0;
        // Set without animation, so the number does not run from the previous notification's
        // payout.
        payoutText.SetValue(payout, animate: false);
    }
}
