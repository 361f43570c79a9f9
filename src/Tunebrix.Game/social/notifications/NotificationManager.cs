namespace Tunebrix.Game;

/// <summary>
/// Keeps the player's notifications. A new one waits in the queue for its turn in the banner, and is then collected until the player
/// taps it, dismisses it or opens what it points to. Both lists outlast a restart.
/// </summary>
public sealed partial class NotificationManager : Component
{
    readonly List<NotificationData> notificationsQueue = [];
    readonly List<NotificationData> notificationsCollection = [];

    /// <summary>The head of the queue is waiting for the splash film or the wizard to end.</summary>
    bool bannerDue;

    public static NotificationManager instance => Scene.Current.Get<NotificationManager>();

    /// <summary>The first is the one in the banner.</summary>
    public static IReadOnlyList<NotificationData> QueuedNotifications => instance.notificationsQueue;

    /// <summary>Oldest first.</summary>
    public static IReadOnlyList<NotificationData> CollectedNotifications => instance.notificationsCollection;

    /// <summary>Starts polling, and collects what the last run left.</summary>
    public static void Initialize()
    {
        instance.nextCheckTime = TimeUtility.Now.AddSeconds(FirstCheckDelay);

        // Once a list holds something, the cache is only a copy of it.
        if (QueuedNotifications.Count + CollectedNotifications.Count == 0)
            instance.LoadNotifications();
    }

    public static void NewNotification(NotificationType type) => NewNotification(new NotificationData(type));

    public static void NewNotification(ContestNotificationData contest) => NewNotification(new NotificationData(contest));

    public static void NewNotification(FollowerNotificationData[] followers) => NewNotification(new NotificationData(followers));

    public static void NewNotification(WeeklyContestNotificationData weeklyLeaderboard) =>
        NewNotification(new NotificationData(weeklyLeaderboard));

    public static void NewNotification(UserLeagueInviteData[] invites) => NewNotification(new NotificationData(invites));

    public static void TestNotification() =>
        NewNotification(Stage.Random.Next(2) == 0 ? NotificationType.WEEKLY_WIN : NotificationType.WEEKLY_END);

    public static void DisplayNextNotification()
    {
        instance.bannerDue = UIManager.instance.loginUI.Active;
        if (!instance.bannerDue && QueuedNotifications is [var next, ..])
            UIManager.ShowNotification(next);
    }

    /// <summary>The banner has left: its notification is collected or dropped, and the next one has its turn.</summary>
    public static void DismissCurrentNotification(bool collect)
    {
        if (QueuedNotifications is not [var current, ..])
            return;

        instance.notificationsQueue.RemoveAt(0);
        if (collect)
            instance.Collect(current);
        instance.CacheNotifications();
        DisplayNextNotification();
    }

    public static void SelectCurrentNotification() => DismissCurrentNotification(collect: false);

    public static void CollectNotification(NotificationData nd)
    {
        instance.Collect(nd);
        instance.CacheNotifications();
    }

    /// <summary>Changes the lists only; the views are left as they are.</summary>
    public static void MoveNotificationToCollection(NotificationData nd)
    {
        instance.notificationsQueue.Remove(nd);
        instance.notificationsCollection.Add(nd);
        instance.SubscribeToCloseEvents(nd);
        instance.CacheNotifications();
    }

    /// <summary>Takes a collected notification out of every view. One that is still queued stays.</summary>
    public static void RemoveNotification(NotificationData nd)
    {
        if (!instance.notificationsCollection.Remove(nd))
            return;

        NotificationsUI.instance.RemoveNotification(nd);
        UIManager.FeedNotifications.RemoveNotification(nd);
        instance.CacheNotifications();
    }

    public static void ClearAllNotifications()
    {
        UIManager.instance.social.allUI.ClearNotifications();
        NotificationsUI.instance.ClearAllNotifications();
        instance.notificationsCollection.Clear();
        instance.notificationsQueue.Clear();
        instance.CacheNotifications();
    }

    public static void ShowAllNotifications() => UIManager.ShowScreen(UIManager.Screens.NOTIFICATIONS, true);

    /// <summary>Has a collected notification removed when the player next sees what it points to.</summary>
    public void SubscribeToCloseEvents(NotificationData nd)
    {
        var screens = UIManager.instance;
        switch (nd.type)
        {
            case NotificationType.FOLLOWERS:
                screens.followerPopup.SubscribeViewFollowersEvent(Remove);
                break;
            case NotificationType.CHALLENGES_COMPLETE:
                screens.home.SubscribeViewHistoryEvent(Remove);
                break;
            case NotificationType.WEEKLY_END:
                screens.leaderboardsMenu.shownCallback += Remove;
                break;
            case NotificationType.WEEKLY_WIN:
                screens.weeklyWinnerPopup.completedCallback += Remove;
                break;
        }

        void Remove() => RemoveNotification(nd);
    }

    protected override void Awake() => GetPushID.instance.MessageOpened += PressedPushNotification;

    protected override void Update()
    {
        if (nextCheckTime < TimeUtility.Now)
            GetAllNotifications(AllNotificationsCallback, DAYS_BACK_FOR_NOTIFICATIONS);
        if (bannerDue)
            DisplayNextNotification();
    }

    static void NewNotification(NotificationData nd)
    {
        instance.notificationsQueue.Add(nd);
        instance.CacheNotifications();
        if (QueuedNotifications.Count == 1)
            DisplayNextNotification();
    }

    void Collect(NotificationData nd)
    {
        notificationsCollection.Add(nd);
        SubscribeToCloseEvents(nd);
        UIManager.ShowFeedNotification(nd);
        if (NotificationsUI.instance.Active)
            NotificationsUI.instance.AddNotification(nd);
    }

    void CacheNotifications()
    {
        NotificationData[] all = [.. notificationsCollection, .. notificationsQueue];
        if (all.Length > 0)
            Saved.Notifications.Save(Json.Write(all));
        else
            Saved.Notifications.Delete();
    }

    void LoadNotifications()
    {
        foreach (var nd in Json.Read<NotificationData[]>(Saved.Notifications.Load()) ?? [])
            Collect(nd);
    }
}
