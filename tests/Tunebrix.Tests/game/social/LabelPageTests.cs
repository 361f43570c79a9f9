/*
 * Follows a label's page, both the player's own tab and the popup for other players, through
 * visiting, going back, wallets, history and pictures. Visit opens the popup and waits until its
 * player is loaded, which the checks after it rely on. The own page borrows the wallet that
 * UIManager hands out, while the popup has a separate one, so several tests check which display
 * holds which numbers. History tests feed pages built by Page and read them back as letters
 * through Listed.
 */
namespace Tunebrix.Tests;

public sealed class LabelPageTests : IDisposable
{
    /// <summary>
    /// The start offset follows this prefix, 0 for the first page and 10 for the second, and then
    /// the player's id.
    /// </summary>
    const string Histories = "GET /v1/users/histories/contests";

    readonly Driver game = new Driver().StartSignedIn();

    static HomeUI Popup => UIManager.instance.homePopup;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_own_page_has_the_wallet_and_another_players_the_follow_toggle()
    {
        Visit(7);
        game.Absent("#SettingsPressed");
        var (player, requests) = (Popup.CurrentUser ?? new User(), game.Network.Requests.Count);
        // Copied before the tap, because following changes these values on the player object.
        var (before, followed) = (player.followersCount, player.doesFollow);
        UIManager.ShowHomePanelForUser(7);
        // Opening the page that is already on show must not load the player again.
        Assert.Equal(requests, game.Network.Requests.Count);

        game.Tap("#FollowButtonPressed", Popup);
        // Checked before waiting, so the number has to change with the tap; the backend's answer
        // is compared a second later.
        Assert.Contains($"{before + (followed ? -1 : 1)}", game.Texts());
        game.Wait(1);
        Assert.Equal(!followed, game.Api.Get<UserData>("/v1/users/7").user?.doesFollow);

        game.Tap("#YourLabelPressed");
        game.Wait(1);
        game.Expect("Velvet Static", "LVL 1", "#SettingsPressed", $"{game.Api.Player.followCount}");
        Assert.False(Popup.Active);
        Assert.True(UIManager.GetRoyaltiesDisplay().IsWithin(UIManager.instance.home));

        game.Tap("#SettingsPressed");
        game.Until(() => UIManager.TopActiveScreen() is SettingsUI);
        game.Press(Key.Escape);
        // Set while the own page's wallet is in use. After the change of tab the shared display
        // must be the current one again and carry the 77 over.
        UIManager.GetRoyaltiesDisplay().SetPassesAmount(77, false);
        game.Tap("#ContestsPressed");
        Assert.Same(UIManager.instance.royaltiesDisplay, UIManager.GetRoyaltiesDisplay());
        Assert.Equal(77, UIManager.GetRoyaltiesDisplay().Passes);
    }

    [Fact]
    public void Back_walks_through_the_pages_visited_and_a_step_that_failed_can_be_taken_again()
    {
        Visit(1);
        Visit(2);
        Visit(3);
        // Registered after player 2 was visited, so it hits the reload on the way back and not the
        // visit itself.
        game.Network.Drop("GET /v1/users/2").Once();
        Back();
        game.Expect(APIManager.ServerErrorTitle, APIManager.ConnectionError);
        game.Tap("Ok");
        game.Wait(1);
        // The failed step must not have used up its place in the trail, so the first Back here
        // still gives 2, then 1, then no player.
        Assert.Equal([2, 1, null], [Back(), Back(), Back()]);
        Assert.True(UIManager.InputEnabled);

        int? Back()
        {
            game.Press(Key.Escape);
            game.Wait(1);
            return Popup.CurrentUser?.id;
        }
    }

    /// <summary>
    /// Social and the own label keep a visited page open when their tab is tapped again; the other
    /// three close it. Input must be enabled again in both cases.
    /// </summary>
    [Theory]
    [InlineData("#ContestsPressed", false)]
    [InlineData("#StorePressed", false)]
    [InlineData("#LeaderboardsPressed", false)]
    [InlineData("#SocialPressed", true)]
    [InlineData("#YourLabelPressed", true)]
    public void The_tab_on_show_tapped_again_decides_whether_another_players_page_over_it_stays(string tab, bool stays)
    {
        game.Tap(tab);
        game.Wait(1);
        Visit(7);
        game.Tap(tab);
        game.Wait(1);
        Assert.Equal((stays, true), (UIManager.TopActiveScreen() == Popup && Popup.CurrentUser?.id == 7, UIManager.InputEnabled));
    }

    [Fact]
    public void Another_players_page_shows_their_wallet_beside_the_way_back()
    {
        // Gives the visited label numbers of its own, so a mix-up with the player's wallet would
        // show.
        game.Network.Edit<UserData>("GET /v1/users/7", reply =>
        {
            if (reply.user?.FirstLabel is { } label)
                (label.royalties, label.draftTickets) = (4_321, 9);
        });
        var own = UIManager.instance.royaltiesDisplay.Royalties;
        Visit(7);
        game.Expect("4,321");
        var wallet = Popup.Descendants<RoyaltiesDisplay>().Single();
        Assert.Equal((4_321, 9, own), (wallet.Royalties, wallet.Passes, UIManager.instance.royaltiesDisplay.Royalties));
        Assert.Same(UIManager.instance.royaltiesDisplay, UIManager.GetRoyaltiesDisplay());

        game.Tap("#BackPressed", Popup);
        game.Until(() => !Popup.Active);
    }

    [Fact]
    public void A_page_comes_back_to_the_front_when_its_player_is_opened_from_a_list_above_it()
    {
        Visit(7);
        var members = new LeagueMemberResponseData { members = [new() { user = game.Api.Get<UserData>("/v1/users/7").user }] };
        UIManager.ShowLeagueMembers(new UserLeagueData { league = new() }, members, isAdmin: false);
        game.Wait(1);
        game.Tap("#ProfilePicPressed", FollowerUI.instance);
        // The page was already open underneath the list, so opening its player again has to raise
        // it and not leave it hidden.
        game.Until(() => UIManager.TopActiveScreen() == Popup);
    }

    [Fact]
    public void A_daily_reward_claimed_over_the_own_page_reaches_its_wallet()
    {
        game.Tap("#YourLabelPressed");
        game.Wait(1);
        // The display is fetched once the own page is open, so the reward has to reach this very
        // one.
        var wallet = UIManager.GetRoyaltiesDisplay();
        var before = wallet.Royalties;
        UIManager.ShowDailyReward(days: 1, amount: 100);
        game.Tap("#ClaimPressed");
        game.Until(() => wallet.Royalties == before + 100);
    }

    [Fact]
    public void The_level_bar_runs_up_through_each_level_gained()
    {
        var (badge, label) = (new LabelIndicator(), new Label { currentLevel = 1 });
        game.Show(Kit.Page(badge));
        badge.Setup(new User { labels = [label] });
        (label.currentLevel, label.allTimeRoyalties) = (3, GameManager.GetEarningsFromLevel(3));
        badge.AnimateProgress();
        game.Expect("LVL 2");
        game.Expect("LVL 3");
    }

    /// <summary>
    /// E and P are the first letters of the two headings, o an open entry and r a resolved one. For
    /// "oo" and then "or", the second page continues under E without repeating it, and P comes
    /// before the first r: EoooPr.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("oo", "", "Eoo")]
    [InlineData("rr", "r", "Prrr")]
    [InlineData("or", "r", "EoPrr")]
    [InlineData("oo", "or", "EoooPr")]
    public void Challenges_get_each_heading_once(string first, string second, string expected)
    {
        game.Network.Replace($"{Histories}/0/", Page(first, 0));
        game.Network.Replace($"{Histories}/10/", Page(second, 10));
        game.Tap("#YourLabelPressed");
        // Going back and forth between the tabs while the history loads must not add entries or
        // headings twice.
        game.Tap("#HistoryTabPressed");
        game.Tap("#ProfileTabPressed");
        game.Tap("#HistoryTabPressed");
        game.Wait(1);
        Assert.Equal(expected, Listed());
    }

    [Fact]
    public void A_failed_page_is_asked_for_again_and_another_players_late_replies_are_dropped()
    {
        // The ratio is shown as a rounded percentage, so 0.456 becomes 46%.
        game.Network.Replace("/v1/users/stats/all/1", new AllChallengeStatsData { contests = new() { played = 321, ratio = 0.456f } });
        game.Network.Replace($"{Histories}/0/1/", Page("r", 0));
        game.Network.Fail($"{Histories}/10/1/").Once();
        Visit(1);
        game.Tap("#HistoryTabPressed");
        game.Expect("321", "46%");
        game.Tap("#RetryPressed");
        game.Wait(0.5f);
        // Offset 10 is asked for twice, the failure and the retry, while the first page stays
        // loaded.
        Assert.Equal(2, game.Network.Sent($"{Histories}/10/1/").Count);

        // Holds back a reload of player 1's history until player 2 is on show with an empty one.
        // When it is released, neither its entries nor the old statistics may appear, even though
        // player 2's statistics fail.
        var late = game.Network.Hold($"{Histories}/0/1/");
        game.Tap("Challenges", Popup);
        game.Network.Fail("/v1/users/stats/all/2");
        game.Network.Replace($"{Histories}/0/2/", Page("", 0));
        Visit(2);
        game.Tap("#HistoryTabPressed");
        late.Lift();
        game.Wait(1);
        Assert.Equal("", Listed());
        game.Absent("46%");
    }

    [Fact]
    public void A_player_without_a_label_has_a_page_and_a_name_is_shown_as_typed()
    {
        // Without labels there is nothing to read a name or a verified mark from, and the page
        // must still open.
        game.Network.Edit<UserData>("GET /v1/users/1", reply => reply.user?.labels = []);
        var tagged = new Label { labelName = "<size=99>Big", verified = true };
        game.Network.Edit<UserData>("GET /v1/users/2", reply => reply.user?.labels = [tagged]);
        Visit(1);
        game.Absent("#VerifiedPressed");
        Visit(2);
        game.Expect("<size=99>Big");
        game.Tap("#VerifiedPressed");
        game.Expect("Verified Label");
    }

    [Fact]
    public void The_earnings_lead_to_the_global_board()
    {
        Visit(1);
        game.Tap("#TotalEarningsPressed");
        game.Wait(1);
        Assert.False(Popup.Active);
        Assert.NotEmpty(game.Visible<LeaderboardElement>());
    }

    [Theory]
    [InlineData("#ProfilePicPressed", true)]
    [InlineData("#BackgroundPressed", false)]
    public void A_new_picture_replaces_only_its_own_kind(string picture, bool portrait)
    {
        var file = Path.Combine(game.DataFolder, "new.png");
        using var texture = Texture.Render(64, 64, canvas => canvas.Clear(Theme.Rise));
        File.WriteAllBytes(file, texture.EncodePng());
        var before = APIManager.currentLabel ?? new Label();
        game.Tap("#YourLabelPressed");
        game.Tap(picture);
        game.Tap("#EditPressed");
        game.DropFile(file);
        // Compares references: a finished upload replaces the current label with a new object, so
        // this waits for the save.
        game.Until(() => APIManager.currentLabel != before);

        var after = APIManager.currentLabel ?? new Label();
        Assert.Equal(before.labelName, after.labelName);
        // One of the two addresses must change and the other must stay, so replacing the portrait
        // cannot disturb the background, or the reverse.
        Assert.Equal(portrait, before.profileImage?.url != after.profileImage?.url);
        Assert.Equal(portrait, before.backgroundImage?.url == after.backgroundImage?.url);
        var shown = UIManager.instance.home.Descendants<DownloadImage>().Select(image => image.ImageURL).ToArray();
        Assert.Contains((portrait ? after.profileImage : after.backgroundImage)?.url, shown);
    }

    /// <summary>
    /// A badge is earned at its level or below: level 12 gives the one for 10 and those under it,
    /// and level 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 1 })]
    [InlineData(12, new[] { 10, 7, 5, 3, 2, 1 })]
    public void Earned_badges_are_listed_from_the_highest_down(int level, int[] expected) =>
        Assert.Equal(expected, AchievementsHandler.GetEarnedLevelBadges(level).Select(badge => badge.levelRequirement));

    /// <summary>One letter an entry: open or resolved.</summary>
    static ContestHistoryResult Page(string entries, int start) => new()
    {
        history = [.. entries.Select((kind, i) => new ContestHistoryData { id = start + i, contest = new() { resolved = kind == 'r' } })],
    };

    /// <summary>The same letters, and each heading's first.</summary>
    string Listed() => string.Concat(game.Visible<ChallengeHistoryPanel>()[0].scroll.Data.Select(entry =>
        entry is string heading ? heading[0] : entry is ContestHistoryData { contest.resolved: true } ? 'r' : 'o'));

    void Visit(int id)
    {
        UIManager.ShowHomePanelForUser(id);
        game.Until(() => Popup.CurrentUser?.id == id);
        // The player is set before the page has settled, so the extra half second keeps following
        // taps from coming too early.
        game.Wait(0.5f);
    }
}
