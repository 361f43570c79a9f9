namespace Tunebrix.Protocol;

/// <summary>The kinds of notification. The numbers are stored on the device, so they must not change.</summary>
public enum NotificationType
{
    CHALLENGES_COMPLETE = 0,
    ARTISTS_READY = 1,
    ROYALTIES_REWARDED = 2,
    QUICK_PICK = 3,
    FOLLOWERS = 4,
    LEAGUE_INVITE = 5,
    WEEKLY_END = 6,
    WEEKLY_WIN = 7,
}

/// <summary>A notification as the game queues, shows and stores it; its type says which members are filled.</summary>
public sealed class NotificationData
{
    public NotificationType type;
    public ContestNotificationData? contest;
    public int royalties;
    public FollowerNotificationData[] followers = [];
    public UserLeagueInviteData[] invite = [];
    public WeeklyContestNotificationData? weeklyLeaderboard;

    public NotificationData() { }

    public NotificationData(NotificationType type) => this.type = type;

    public NotificationData(ContestNotificationData contest) : this(NotificationType.CHALLENGES_COMPLETE) =>
        (this.contest, royalties) = (contest, contest.royaltiesGained);

    public NotificationData(FollowerNotificationData[] followers) : this(NotificationType.FOLLOWERS) => this.followers = followers;

    public NotificationData(UserLeagueInviteData[] invite) : this(NotificationType.LEAGUE_INVITE) => this.invite = invite;

    public NotificationData(WeeklyContestNotificationData weekly)
        : this(weekly.place == 1 ? NotificationType.WEEKLY_WIN : NotificationType.WEEKLY_END) => weeklyLeaderboard = weekly;
}
