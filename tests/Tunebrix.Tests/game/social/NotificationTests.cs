/*
 * Drives the game through its notification flow: a poll brings news, banners show it one at a
 * time, and what a banner leaves behind becomes a row under Alerts, a dot on the tab and a saved
 * copy. Tests feed the flow by scripting the poll's reply, by calling NewNotification or by
 * starting with alerts in place. They then read the game's static state through Banner, Dotted and
 * Collected, which are evaluated anew on every use and so stay valid after a restart. Skip counts
 * in hours, so 5 / 60.0 is five minutes.
 */
using static Tunebrix.Game.NotificationManager;
using static Tunebrix.Protocol.NotificationType;

namespace Tunebrix.Tests;

public sealed class NotificationTests : IDisposable
{
    const string Poll = "GET /v1/notification/all/";
    const string Completed = "Challenges Completed";
    const int FlashPrize = 600;

    readonly Driver game = new();

    static ContestRewardPanel Banner => UIManager.instance.rewardPanel;

    static bool Dotted => UniversalNavUI.instance.IsButtonDotted(UniversalNavUI.ButtonCategory.NOTIFICATIONS);

    static NotificationType[] Collected => [.. CollectedNotifications.Select(alert => alert.type)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_poll_is_merged_into_banners_that_take_turns_and_all_outlast_a_restart()
    {
        // The followers include one with no user and one with an empty user, and both must still
        // count towards the three. Place 1 becomes a win and place 4 a plain end of the week,
        // while the two contests merge into one alert of 1000 + 500 = 1,500.
        game.StartSignedIn().Network.Replace(Poll, new AllNotificationsData
        {
            followers = [.. game.Followers(1), new(), new() { ownerUser = new User() }],
            weeklyleaderboards = [new() { place = 1 }, new() { place = 4 }],
            contests = [new() { royaltiesGained = 1000 }, new() { royaltiesGained = 500 }],
        }).Once();
        game.Expect("3 New Followers");
        game.Absent("You Won");
        game.Expect("You Won This Week's Tournament");
        // The second banner is up by now, yet only the first alert is collected: an alert joins
        // the rows when its banner has gone, not when it appears.
        Assert.Equal([FOLLOWERS], Collected);

        Restart();
        // Alerts whose banners had not finished before the restart come back as rows, in banner
        // order, and are not announced a second time.
        Assert.Equal([FOLLOWERS, WEEKLY_WIN, WEEKLY_END, CHALLENGES_COMPLETE], Collected);
        Assert.True(Dotted && !Banner.Active);
        game.Tap("Alerts");
        game.Expect("3 New Followers", "Tournament Ended", Completed, "1,500");
    }

    [Fact]
    public void A_failed_poll_is_quiet_and_the_next_comes_five_minutes_later()
    {
        game.Network.Fail(Poll).Once();
        game.StartSignedIn().Until(() => game.Network.Sent(Poll).Count == 1);
        // The two skips straddle the interval of 300 seconds: at 290 there is still one request,
        // and at 301 the next poll is due. The failed first poll must not bring the retry forward.
        game.Skip(290 / 3600.0);
        Assert.Single(game.Network.Sent(Poll));
        game.Skip(11 / 3600.0);
        game.Tap("started following you");
        game.Expect("FOLLOWERS");
        game.Until(() => !Banner.Active);

        // Tapping the banner led to the followers page, so the alert counts as seen. It must leave
        // no row, no dot and no saved file behind.
        Restart();
        Assert.Empty(Collected);
        Assert.False(Dotted || Saved.Notifications.Exists);
    }

    /// <summary>
    /// Each case interrupts the payout at a different point, since the prize could be credited by
    /// the banner, by a tap or on loading after a restart, and the sum must come out the same.
    /// </summary>
    [Theory]
    [InlineData("left alone")]
    [InlineData("tapped")]
    [InlineData("after a change of tab")]
    [InlineData("after a restart")]
    [InlineData("on the label page")]
    public void Winnings_reach_the_wallet_once(string how)
    {
        // Without followers in the reply, the contest result is not kept waiting behind a follower
        // banner.
        game.Network.Edit<AllNotificationsData>(Poll, news => news.followers = []);
        StagedContest.Of(game, "flash", entered: 1).Start();
        // The balance is read before the clock moves on, because the prize arrives with the poll
        // that follows.
        var before = UIManager.GetRoyaltiesDisplay().Royalties;
        if (how == "on the label page")
            game.Tap("#YourLabelPressed");
        game.Clock.Advance(TimeSpan.FromMinutes(10));
        if (how == "after a restart")
            Restart();
        game.Expect(Completed);
        if (how == "after a change of tab")
            game.Tap("Rankings");
        if (how == "tapped")
        {
            game.Tap("Results", Banner);
            game.Expect("PAST CHALLENGES");
        }

        game.Until(() => !Banner.Active);
        // The extra two seconds give a second credit time to show up; checking as soon as the
        // banner goes could miss it.
        game.Wait(2);
        Assert.Equal(before + FlashPrize, UIManager.GetRoyaltiesDisplay().Royalties);
        Assert.Single(game.Logged, "Analytic event: " + TAGS.EARNED_ROYALTIES);
        // The amount is looked for only where the home page is open, as not every case ends there.
        if (UIManager.instance.home.Active)
            Assert.Contains($"{FlashPrize}", game.Texts());
        // This holds for the tapped case too: following the banner to the results does not remove
        // the row, which waits for the next visit.
        Assert.Equal([CHALLENGES_COMPLETE], Collected);
    }

    [Fact]
    public void A_quick_pick_that_says_check_back_soon_is_told_of_by_the_next_poll_and_stays_in_alerts()
    {
        game.Network.Edit<AllNotificationsData>(Poll, news => news.followers = []);
        // Only quick picks of the plain kind are kept, so that the pick made below is sure to be
        // one that is resolved later.
        game.Network.Edit<SocialFeedContestsData>(
            SocialScenes.AllContests, all => all.quickpicks = [.. all.quickpicks.Where(pick => pick.resolveType == ContentFeedType.QUICK_PICK)]);
        SocialScenes.Open(game);
        var before = UIManager.GetRoyaltiesDisplay().Royalties;
        SocialScenes.Pick(game, winner: true);
        game.Expect("Check back soon to see if you picked the right song!");
        game.Until(() => !Banner.Active);

        // Five minutes bring on the next poll, which carries the result of the pick.
        game.Skip(5 / 60.0);
        game.Expect(Completed);
        game.Until(() => !Banner.Active);
        game.Tap("Alerts");

        game.Expect(Completed, "150", "Pick Confirmed");
        Assert.True(Dotted);
        Assert.Equal(before + 150, UIManager.GetRoyaltiesDisplay().Royalties);
        // A further poll is let through to show that a result already told is not collected twice.
        game.Skip(5 / 60.0);
        game.Wait(5);
        Assert.Single(Collected, kind => kind == CHALLENGES_COMPLETE);
    }

    [Fact]
    public void A_banner_is_dismissed_once_however_often_it_is_swiped()
    {
        game.StartSignedIn();
        NewNotification(QUICK_PICK);
        NewNotification(ARTISTS_READY);
        game.Wait(0.6f);
        // A drag of 20 is too short and leaves the banner in place and usable; one of 60 dismisses
        // it.
        game.Drag("Pick Confirmed", new Vector2(0, 20));
        Assert.True(Banner.Interactable);
        game.Drag("Pick Confirmed", new Vector2(0, 60));
        game.Wait(3);

        game.Expect("Collect Royalties");
        // The second banner is showing and the first alert is listed once. A dismissal that ran
        // twice would add a duplicate row or take the next banner with it.
        Assert.Equal([QUICK_PICK], Collected);
    }

    [Fact]
    public void Artists_who_are_ready_are_announced_after_the_splash_film_and_lead_to_the_label()
    {
        DraftScenes.JoinWeek(game.StartSignedIn());
        game.Clock.Advance(TimeSpan.FromHours(25));
        // This calls the driver's restart and not the helper below, which would skip the splash
        // film. The alert has to be seen waiting in the queue while no banner shows.
        game.Restart();
        game.Until(() => QueuedNotifications.Count > 0);
        Assert.False(Banner.Active);

        game.SkipIntro().Tap("Signed artists ready");
        Assert.Equal(UIManager.Screens.HOME, UIManager.CurrentScreen);
    }

    [Fact]
    public void A_row_goes_when_what_it_points_to_is_seen()
    {
        game.StartWithAlerts(new(FOLLOWERS), new(WEEKLY_END), new(CHALLENGES_COMPLETE));
        game.Tap("Rankings");
        // The list pattern fixes both length and order, so the visit must remove the weekly row
        // and nothing else. The next two visits clear one row each in the same way.
        game.Until(() => Collected is [FOLLOWERS, CHALLENGES_COMPLETE]);
        game.Tap("#YourLabelPressed");
        game.Until(() => Collected is [FOLLOWERS]);
        game.Tap("#FollowersPressed");
        Assert.False(Dotted || Saved.Notifications.Exists);
    }

    [Fact]
    public void A_row_whose_banner_led_to_its_page_goes_at_the_next_visit()
    {
        game.StartSignedIn();
        NewNotification(new ContestNotificationData { royaltiesGained = FlashPrize });
        game.Wait(1);
        game.Tap("Results", Banner);
        // The row is added only once the banner has gone, after the page it led to was opened, so
        // that first visit cannot clear it. Opening the history again does.
        game.Until(() => Collected is [CHALLENGES_COMPLETE]);
        game.TapEach("#ProfileTabPressed", "#HistoryTabPressed");
        Assert.Empty(Collected);
    }

    [Fact]
    public void A_won_week_stays_on_the_tab_until_its_prize_is_claimed()
    {
        game.Network.Edit<AllNotificationsData>(Poll, news => news.followers = []);
        // The label's name holds markup on purpose: the prize text below must show the tags as
        // typed instead of applying them.
        game.StartWithWinnings(500_000, "<size=99><link=x>Wax").Tap("Alerts");
        // A skip of 7 * 24 hours ends the week, so the win arrives through the poll as a banner.
        game.Skip(7 * 24);
        game.Tap("Tap to claim your prize!", Banner);
        game.Expect("Congratulations <size=99><link=x>Wax!");
        game.Press(Key.Escape);
        // Leaving the prize page with Escape claims nothing, so the row stays and can open the
        // page again. Only the send button below removes it.
        game.Until(() => Collected is [WEEKLY_WIN]);
        game.Tap("Tap to claim your prize!");
        game.Expect("Congratulations");
        Assert.Equal([WEEKLY_WIN], Collected);

        game.Tap("#SendPressed");
        game.Expect("You're all caught up");
        Assert.False(Dotted);
    }

    [Fact]
    public void A_won_week_tapped_in_the_feed_opens_its_prize_and_leaves_the_feed_and_the_tab()
    {
        game.StartWithAlerts(new NotificationData(new WeeklyContestNotificationData { place = 1, weeklyLeaderboard = new() }));
        // The feed's notification block belongs to the social menu, so that menu is put in the
        // contests slot before the screen is shown.
        UIManager.instance[UIManager.Screens.CONTESTS] = SocialMenuUI.instance;
        UIManager.ShowScreen(UIManager.Screens.CONTESTS, true);
        game.Tap("Tap to claim your prize!", UIManager.FeedNotifications);
        game.Expect("Congratulations");

        // Tapped in the feed, the row goes as soon as the prize opens, and it must leave the feed
        // block and the tab together.
        Assert.Empty(Collected);
        Assert.False(Dotted || UIManager.FeedNotifications.HasNotifications());
    }

    [Fact]
    public void Rows_are_tapped_away_or_dismissed_together_with_the_queue()
    {
        game.StartWithAlerts(new(QUICK_PICK), new([new UserLeagueInviteData()])).Tap("Alerts");
        game.Tap("Pick Confirmed");
        game.Expect("You've been invited to a league!");
        Assert.Equal([LEAGUE_INVITE], Collected);

        // This alert is still a banner when everything is dismissed. Were the queue not cleared as
        // well, it would turn into a row when its banner went, and the checks below would fail.
        NewNotification(ARTISTS_READY);
        NotificationsUI.instance.DismissAllPressed();
        game.Until(() => !Banner.Active);
        Assert.False(Dotted || Saved.Notifications.Exists || UIManager.FeedNotifications.HasNotifications());
        game.Tap("PLAY CONTESTS");
        Assert.Equal(UIManager.Screens.CONTESTS, UIManager.CurrentScreen);
    }

    /// <summary>
    /// The three cases are text that is not JSON, an object where a list is expected, and a list
    /// whose only entry is null.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("{\"type\":4}")]
    [InlineData("[null]")]
    public void An_unreadable_cache_loads_as_empty(string cache)
    {
        game.StartSignedIn(arrange: () => Saved.Notifications.Save(cache)).Tap("Alerts");
        game.Expect("You're all caught up");
    }

    [Theory]
    [InlineData("#DialogAccept", true)]
    [InlineData("#DialogDecline", false)]
    public void The_answer_about_push_messages_is_remembered(string answer, bool enabled)
    {
        // The seen flag is deleted first so that the game counts as never having asked. Either
        // answer sets it again, while the enabled flag follows the answer.
        game.StartSignedIn(arrange: Saved.NotificationsDialogSeen.Delete);
        UIManager.ShowPopup(UIManager.Popups.NOTIFICATION_PERMISSION, false);
        game.TapEach("#OkayPressed", answer);
        game.Wait(1);
        Assert.Equal((true, enabled), (Saved.NotificationsDialogSeen.Load(), Saved.NotificationsEnabled.Load()));
    }

    /// <summary>
    /// Banners are held back during the splash film, so it is skipped here to let the tests go
    /// straight on to what follows it.
    /// </summary>
    void Restart()
    {
        game.Restart();
        game.SkipIntro();
    }
}
