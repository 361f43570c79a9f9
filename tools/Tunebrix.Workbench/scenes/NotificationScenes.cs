/*
 * Stages the places where an alert can turn up, with one static method for each `[Scene]` name,
 * all driving the `Driver` passed in. A scene either hands notifications to the running game or,
 * through `StartWithAlerts`, writes them to the saved data so that the game finds them at its
 * start. `OneOfEach` makes the mixed set for the tab and the block, and both callers run it before
 * they start the game.
 */
namespace Tunebrix.Workbench;

/// <summary>The banner, the Alerts tab, the feed's block and the question about push messages.</summary>
public static class NotificationScenes
{
    /// <summary>The first few rivals, as new followers.</summary>
    public static FollowerNotificationData[] Followers(this Driver game, int count) =>
    [
        .. Enumerable.Range(1, count)
            .Select(id => new FollowerNotificationData { id = id, ownerUser = game.Api.User(id) }),
    ];

    /// <summary>Starts the game with notifications left from the last run.</summary>
    public static Driver StartWithAlerts(this Driver game, params NotificationData[] alerts) =>
        game.StartSignedIn(arrange: () => Saved.Notifications.Save(Json.Write(alerts)));

    [Scene("alerts-banner")]
    static void Banner(Driver game)
    {
        StagedContest.Of(game, "flash", entered: 1).Start().Game.Skip(0.2);
        game.Expect("Challenges Completed");
    }

    /// <summary>
    /// Takes the same steps as `Banner`; only the longer `Settle` sets it apart.
    /// </summary>
    [Scene("alerts-banner-payout", Settle = 3.8f)]
    static void Payout(Driver game) => Banner(game);

    [Scene("alerts-banner-followers")]
    static void BannerOfFollowers(Driver game) => NotificationManager.NewNotification(game.StartSignedIn().Followers(12));

    [Scene("alerts")]
    static void Tab(Driver game) => game.StartWithAlerts(OneOfEach(game)).Tap("Alerts");

    [Scene("alerts-empty")]
    static void Empty(Driver game) => game.StartSignedIn().Tap("Alerts");

    [Scene("alerts-block")]
    static void Block(Driver game)
    {
        // Built before the start, because `OneOfEach` signs up and founds the label itself.
        var alerts = OneOfEach(game);
        game.StartSignedIn();
        var block = new NotificationsGroup();
        game.ShowPage(Kit.Scroll(block));
        // Three of the eight: the contest payout, the three followers and the weekly win.
        foreach (var alert in alerts.Take(3))
            block.ShowNotification(alert);
    }

    [Scene("alerts-permission")]
    static void Permission(Driver game)
    {
        game.StartSignedIn();
        UIManager.ShowPopup(UIManager.Popups.NOTIFICATION_PERMISSION, false);
    }

    static NotificationData[] OneOfEach(Driver game)
    {
        game.Api.SignUp().FoundLabel();
        var wordy = game.Followers(1);
        // The size tag would enlarge the text if a view read names as markup. A player without a
        // label is left as it is.
        wordy[0].ownerUser?.FirstLabel?.labelName = "<size=99>東京 🎧 The Very Long Label Name Collective";
        return
        [
            new(new ContestNotificationData { royaltiesGained = 1_234_500 }),
            new(game.Followers(3)),
            new(NotificationType.WEEKLY_WIN),
            new(NotificationType.ARTISTS_READY),
            new(wordy),
            new(NotificationType.QUICK_PICK),
            new([new UserLeagueInviteData(), new()]),
            new(NotificationType.WEEKLY_END),
        ];
    }
}
