/*
 * Checks the social page against scripted and real replies: paging, failure and retry, refresh,
 * the notification block, ended contests and search. Most tests open the page through the
 * SocialScenes helpers and read the loaded rows through Listed, which copies the list's data at
 * the moment of the call. Replies are failed, held or replaced before the step that asks for them,
 * because a request already answered is not affected.
 */
using static Tunebrix.Workbench.SocialScenes;

namespace Tunebrix.Tests;

public sealed class SocialFeedTests : IDisposable
{
    readonly Driver game = new();

    static List<SocialActivityData> Listed => [.. Page.activity.Data.Cast<SocialActivityData>()];

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_feed_pages_to_its_end_without_repeating_a_row()
    {
        game.Network.Edit<UserActivityData>(Trending, page =>
            page.feed.First(activity => activity.contest is not null).contest?.userStatus = ContestUserStatus.PICKS_MADE).Once();
        Open(game);
        game.Skip(0.2f);

        HashSet<Type> rows = [];
        Page.activity.OnItemSetup += (row, _) => rows.Add(row.GetType());
        // Scrolls 400 at a time, capped at the end of the list, with a few frames between for
        // pages to load and rows to be set up. The loop ends once the page at 60 is asked for; the
        // limit of 100 turns keeps a feed that stops paging from hanging the test.
        for (var turns = 0; turns < 100 && game.Network.Sent(Trending + "60").Count == 0; turns++)
        {
            Page.activity.TargetScroll.JumpTo(Math.Min(Page.activity.TargetScroll.Offset + 400, Page.activity.TargetScroll.MaxOffset));
            game.Step(3);
        }

        Assert.Equal(59, Listed.Count);
        Assert.Distinct(Listed.Select(activity => activity.id));
        // Superset lets other kinds of row appear as well, but these three must each have been set
        // up at least once.
        Assert.Superset(new HashSet<Type> { typeof(FeedElement), typeof(FeedContestActivityElement), typeof(FeedDraftElement) }, rows);
    }

    [Fact]
    public void A_failed_feed_is_retried_and_a_failed_refresh_keeps_it()
    {
        // Only the first feed request fails, so the retry gets through, while the contests keep
        // failing and their section must stay hidden.
        game.Network.Fail(Trending).Once();
        game.Network.Fail(AllContests);
        game.Network.Replace(Outlinks, new UserContestDetailsData());
        Open(game);
        game.Absent("Featured");
        game.Tap("#RetryPressed");
        game.Until(() => Listed.Count > 0);

        game.Network.Fail(Trending + "0");
        game.Drag(new Vector2(187, 560), new(187, 300), 0.5f);
        game.Wait(1);
        // The three requests for the first page are the failed one, the retry and the pull to
        // refresh. The rows from the retry must survive the failed refresh, and the refresh
        // indicator must stop.
        Assert.Equal(3, game.Network.Sent(Trending + "0").Count);
        Assert.True(Listed.Count > 0 && !Page.activity.IsRefreshing);
    }

    [Fact]
    public void An_activity_without_a_poster_is_the_players_own()
    {
        game.Network.Replace(Trending, new UserActivityData { feed = [new() { message = "Welcome aboard" }] });
        OpenStrip(game, count: 0);
        // The activity names no poster, so the row must show the signed-in player's label, and its
        // picture must lead to the player's own home page.
        game.Expect("Welcome aboard", APIManager.currentLabel?.labelName ?? "");
        game.Tap("#ProfilePicPressed");
        game.Until(() => UIManager.CurrentScreen == UIManager.Screens.HOME && !SocialMenuUI.instance.Active);
    }

    [Fact]
    public void A_whole_feed_takes_the_place_of_the_pages_and_its_failure_covers_them()
    {
        Open(game);
        game.Network.Fail(AllContests).Once();
        // The first request fails and covers the page with the overlay. The second succeeds, and
        // its single row must replace the rows already loaded, not join them.
        Request();
        game.Until(() => SocialMenuUI.instance.overlay.Active);
        game.Network.Replace(AllContests, new SocialFeedData { feed = [new() { message = "Welcome aboard" }] });
        Request();
        game.Until(() => !SocialMenuUI.instance.overlay.Active && Listed.Count == 1);

        // The reply is handed straight to the page's callback, which tests a whole feed without
        // going through the page's own loading.
        static void Request() => APIManager.GetAllContests(reply => Page.SocialActivityCallback(reply.As<SocialFeedData>()), 0);
    }

    [Fact]
    public void An_activitys_contest_is_fetched_afresh_and_reopening_goes_back_to_the_top()
    {
        OpenStrip(game, count: 0);
        // The list is scrolled away from the top first, or the check after reopening would pass
        // without anything having moved.
        game.Wheel(3);
        game.Wait(1);
        var row = Page.activity.AllActiveItems.OfType<FeedContestActivityElement>().First();
        var contest = row.Data?.contest ?? new();
        // The count is zeroed on the object the row holds, so it can only rise again if pressing
        // the row fetches the contest and fills in that same object.
        contest.numberOfEntries = 0;
        row.ContestPressed();
        game.Until(() => contest.numberOfEntries > 0);

        SocialMenuUI.instance.Reopen();
        game.Until(() => Page.activity.TargetScroll.Offset == 0 && UIManager.InputEnabled);
    }

    [Fact]
    public void The_block_opens_with_its_first_notification_and_goes_with_its_last()
    {
        Open(game);
        NotificationManager.CollectNotification(new NotificationData(NotificationType.QUICK_PICK));
        game.Wait(1);
        game.Tap("Pick Confirmed", Page.notifications);
        // Tapping the only row empties the block, and its See All button must go with it.
        game.Absent("See All");
        Assert.Empty(NotificationManager.CollectedNotifications);
    }

    [Fact]
    public void An_ended_contest_shows_the_players_pick_or_else_the_winner()
    {
        EndedContests(game);
        game.Expect("CONTEST ENDED", "1.2K/48.0K", "1,500");
        // Takes the first visible one-character text of each result, which is the rank: 3 for the
        // player's pick, 1 for the winner, and null where a row shows neither.
        var ranks = game.Visible<FeedContestResult>().Select(row =>
            row.Descendants<Text>().FirstOrDefault(text => text.ActiveInScene && text.Value?.Length == 1)?.Value);
        Assert.Equal(["3", "1", null], ranks);
    }

    [Fact]
    public void Search_finds_contests_and_players_and_starts_afresh_after_closing()
    {
        // A second client signs up another player, so that the search has somebody to find.
        game.NewApiClient().SignUp("Inès", "Roux").FoundLabel("Café Noir");
        Search(game);
        game.Expect("Type something in the search bar");
        game.Type("rock");
        game.Until(() => UIManager.instance.searchPopup.Descendants<ContestButton>().Any(tile => tile.ActiveInScene));
        game.Type(" zzz");
        game.Expect("No results found!");
        game.Tap("#UsersPressed");
        // The added text makes the query "rock zzz", whose space must be sent as %20. Changing to
        // the players' tab searches for the text already typed.
        game.Until(() => game.Network.Sent("POST /follow/search/rock%20zzz/0").Count == 1);

        game.Press(Key.Escape);
        game.Until(() => !UIManager.instance.searchPopup.Active);
        game.Tap("#searchInput");
        // The prompt is back, so closing the popup cleared the old text and results. Typing "cafe"
        // must then find "Café Noir" without its accent.
        game.Expect("Type something in the search bar");
        game.Type("cafe");
        game.Tap("#UsersPressed");
        game.Expect("Café Noir");
        game.Tap("#ProfilePicPressed", UIManager.instance.searchPopup);
        game.Until(() => UIManager.instance.homePopup.Active && !UIManager.instance.searchPopup.Active);
    }

    [Fact]
    public void A_player_is_found_from_a_plain_keyboard_and_a_search_of_spaces_finds_nobody()
    {
        // Ł and Đ have no Unicode decomposition, so stripping accents alone would not turn them
        // into L and D. The first search matches the label's name and the second the player's.
        game.NewApiClient().SignUp("Łucja", "Đặng").FoundLabel("Łódź Beats");
        Search(game);
        game.Type("lodz");
        game.Tap("#UsersPressed");
        game.Expect("Łódź Beats");
        game.Fill("#searchInput", "dang");
        game.Expect("Łucja Đặng");

        game.Fill("#searchInput", "   ");
        // Three spaces are still sent as a search, and they must match nobody instead of
        // everybody.
        game.Until(() => game.Network.Sent("POST /follow/search/%20%20%20/0").Count == 1);
        game.Expect("No results found!");
        game.Absent("Łódź Beats");
    }

    [Fact]
    public void A_later_page_for_an_older_text_is_dropped_and_a_failed_one_is_asked_for_again()
    {
        Search(game);
        game.Tap("#UsersPressed");
        // The second page for "a" is held back while the text becomes "an", whose own second page
        // fails once. Lifting the hold then delivers the old page after the new search has begun.
        var late = game.Network.Hold("/follow/search/a/10");
        game.Network.Fail("/follow/search/an/10").Once();
        game.Fill("#searchInput", "a");
        game.Until(() => game.Network.Sent("/follow/search/a/10").Count == 1);
        game.Type("n");
        game.Until(() => game.Network.Sent("/follow/search/an/10").Count == 1);
        late.Lift();
        game.Wait(1);
        var list = game.Find<UserSearchElement>().List;
        // Ten rows are the first page for "an" alone; had the late page been accepted, there would
        // be more.
        Assert.Equal(10, list?.Data.Count);

        list?.TargetScroll.JumpTo(list.TargetScroll.MaxOffset);
        game.Tap("#RetryPressed");
        game.Until(() => list?.Data.Count == 20);
        // The two requests are the one that failed and the one from the retry button, which brings
        // the list to 10 + 10 rows.
        Assert.Equal(2, game.Network.Sent("/follow/search/an/10").Count);
    }
}
