namespace Tunebrix.Game;

// Asking the backend for news. It tells of each event only once.
partial class NotificationManager
{
    const float FOLLOWER_RESULTS_HEARBEAT_DELAY = 300;
    const int DAYS_BACK_FOR_NOTIFICATIONS = 7;
    const float FirstCheckDelay = 5;

    DateTime nextCheckTime = DateTime.MaxValue;

    public static void GetAllNotifications(Action<Reply<AllNotificationsData>>? callback, int? daysBack)
    {
        instance.nextCheckTime = TimeUtility.Now.AddSeconds(FOLLOWER_RESULTS_HEARBEAT_DELAY);
        if (APIManager.currentUser is not { } player)
            return;

        APIManager.GetUserNotifications(callback, daysBack, player.id);
        // League invites come from a list of their own; a new one is announced, and shows at once on the player's own page.
        APIManager.RefreshLeagueInvites(UIManager.instance.home.ShowLeagueInvites);
    }

    static void AllNotificationsCallback(Reply<AllNotificationsData> reply)
    {
        if (!reply.Succeeded(out var news))
            return;

        if (news.followers.Length > 0)
            NewNotification(news.followers);
        foreach (var week in news.weeklyleaderboards)
        {
            week.weeklyLeaderboard?.userPos = week.weeklyLeaderboardEntry;
            NewNotification(week);
        }
        if (news.contests.Length > 0)
        {
            var royalties = long.Clamp(news.contests.Sum(contest => (long)contest.royaltiesGained), 0, int.MaxValue);
            NewNotification(new ContestNotificationData { royaltiesGained = (int)royalties });
        }

        // The banner's payout is checked against the player's balance, and the label page that it leads to counts the followers.
        if (news.contests.Length + news.followers.Length > 0)
            AccountManager.RefreshUserInfo(_ => UIManager.instance.home.ShowLatestStanding());
    }
}
