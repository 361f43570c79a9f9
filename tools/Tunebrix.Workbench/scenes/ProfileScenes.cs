/*
 * Stages label pages, play histories, follow lists and contest tiles on a driven game. Scenes
 * build on each other: `Long` renames the rival and runs `Other`, and the scrolled scenes run
 * `Long` and then turn the wheel. Network edits, failures and holds are set before the step that
 * sends the request, since they could not change a reply already received. `Promote` alters a
 * player inside such a reply, while `Play` fills the history through the Api and then opens it
 * with `EmptyHistory`.
 */
namespace Tunebrix.Workbench;

/// <summary>Label pages, their histories, and the lists of players.</summary>
static class ProfileScenes
{
    const int Rival = 7;
    const string LongName = "<size=99>The Extraordinarily Long 音楽 Label 🎸";

    [Scene("profile-own")]
    static void Own(Driver game)
    {
        // Set before the start, so that a heartbeat sent during it already carries the 46,200
        // royalties and the level that goes with them.
        game.Network.Edit<UserLoginResults>("/heartbeat", reply => Promote(reply.user, 46_200));
        game.StartSignedIn().Tap("#YourLabelPressed");
    }

    [Scene("profile-test-share", Settle = 3)]
    static void TestShare(Driver game)
    {
        Own(game);
        game.Hold("#SettingsPressed");
    }

    [Scene("profile-other")]
    static void Other(Driver game)
    {
        game.StartSignedIn();
        UIManager.ShowHomePanelForUser(Rival);
    }

    [Scene("profile-other-scrolled")]
    static void OtherScrolled(Driver game)
    {
        Long(game);
        game.Wait(1);
        game.Wheel(3);
    }

    [Scene("profile-long-name")]
    static void Long(Driver game)
    {
        // The route ends in 7, the same player that `Other` opens. `Promote` may give null, and
        // then the name is not set either.
        game.Network.Edit<UserData>($"GET /v1/users/{Rival}", reply => Promote(reply.user, 5_234_567)?.labelName = LongName);
        Other(game);
    }

    [Scene("profile-trophies")]
    static void Trophies(Driver game)
    {
        Long(game);
        game.Wait(1);
        game.Wheel(8);
    }

    [Scene("profile-badges")]
    static void Badges(Driver game)
    {
        // The two indicators are made first because the page needs them as children; they get
        // their figures only once the page is shown.
        var (level, league) = (new LevelIndicator(), new LeagueRoyaltyDisplay());
        game.Show(Kit.Page(
            new Box().AsGrid(3, 16).Pad(16).With(AchievementsHandler.levelBadges.Select(badge =>
                Kit.Column(4, badge.icon.Draw(100), Kit.Tag(badge.name).Centered()))),
            Kit.Row(16, level, league).Justify(Align.Center)));
        level.Setup(new User { labels = [new Label { currentLevel = 7, allTimeRoyalties = 46_200 }] });
        league.Setup(new LeagueData { allTimeRoyalties = 1_234_567 });
    }

    [Scene("profile-challenges")]
    static void Challenges(Driver game)
    {
        Play(game, offers => offers.contests);
        game.Wheel(3);
    }

    [Scene("profile-quick-picks")]
    static void QuickPicks(Driver game)
    {
        Play(game, offers => offers.quickpicks);
        // `Play` ends on the history as it first opens, so the quick picks need this further tap
        // before the wheel is turned.
        game.Tap("Quick Picks");
        game.Wait(0.5f);
        game.Wheel(3);
    }

    [Scene("profile-history-empty")]
    static void EmptyHistory(Driver game)
    {
        game.StartSignedIn().Tap("#YourLabelPressed");
        game.Tap("#HistoryTabPressed");
    }

    [Scene("profile-history-failed")]
    static void FailedHistory(Driver game)
    {
        // `EmptyHistory` serves here only for its start and taps; the failure set beforehand
        // decides what the tab shows.
        game.Network.Fail("/v1/users/histories");
        EmptyHistory(game);
    }

    [Scene("follows-following")]
    static void Following(Driver game)
    {
        game.StartSignedIn();
        UIManager.ShowFollowing(null);
    }

    [Scene("follows-search")]
    static void Search(Driver game)
    {
        // A search that finds nobody gives null here, which `Promote` passes on, so an empty page
        // stays unchanged. Otherwise the first player found gets zero royalties, the level for
        // zero and the long name.
        game.Network.Edit<UserSearchResults>("/follow/search", page => Promote(page.users.FirstOrDefault(), 0)?.labelName = LongName);
        Following(game);
        game.Fill("#searchInput", "a");
    }

    [Scene("follows-empty")]
    static void NoFollowers(Driver game)
    {
        game.StartSignedIn();
        UIManager.ShowFollowers(null);
    }

    [Scene("follows-loading")]
    static void FollowsLoading(Driver game)
    {
        game.Network.Hold("/follow/user/list");
        Following(game);
    }

    [Scene("follows-failed")]
    static void FollowsFailed(Driver game)
    {
        game.Network.Fail("/follow/user/list");
        Following(game);
    }

    [Scene("follows-members")]
    static void Members(Driver game)
    {
        game.StartSignedIn();
        // Five players: the signed-in one at index 0, then users 1 to 4. The first four become
        // members, with index 0 as the owner, and user 4, at index 4, becomes the pending invite.
        User?[] players = [game.Api.Player, .. Enumerable.Range(1, 4).Select(game.Api.User)];
        var members = new LeagueMemberResponseData
        {
            members = [.. players[..4].Select((player, i) => new LeagueMemberData { user = player, isOwner = i == 0 })],
            pendingInvites = [new() { user = players[4] }],
        };
        UIManager.ShowLeagueMembers(new UserLeagueData { league = new LeagueData() }, members, isAdmin: true);
    }

    [Scene("contest-tiles")]
    static void Tiles(Driver game)
    {
        game.StartSignedIn();
        // Needs at least six contests, or the slice throws. The slice is a new array of the same
        // contest objects, so the statuses and the sponsor set on indexes 1 to 3 also show in
        // `more` and `grid`; index 4 serves as the completed contest and index 5 as the ended one.
        var contests = Offered(game).contests[..6];
        (contests[1].userStatus, contests[2].userStatus) = (ContestUserStatus.PICKS_MADE, ContestUserStatus.CLOSED);
        (contests[3].outLink, contests[3].sponsoredText) = ("https://tunebrix.example", "Sponsored by Night Owl FM");
        var (grid, more, ended) = (new ContestsGrid("More Contests"), new ContestsLayoutGroup(), new ContestFeedElement());
        var completed = new CompletedContestElement();
        ContestFeedNavButton[] tabs = [new("New", Glyph.Sparkles), new("Live", Glyph.Radio)];
        game.Show(Kit.Page(Kit.Scroll(Kit.Row(8, [.. tabs, completed, more]), ended, grid)));
        tabs[0].SetSelected(true);
        completed.Setup(new ContestHistoryData { contest = contests[4] }, 0, 0);
        more.Setup([.. contests.Select(contest => new ContestData { contest = contest })]);
        // The round trip through JSON turns the contest into the feed's type, carrying over what
        // the two types have in common.
        ended.Setup(new SocialActivityData { contest = Json.Read<ContestEndedFeedData>(Json.Write(contests[5])) }, _ => { });
        grid.Setup(contests);
    }

    /// <summary>
    /// Sets the royalties, the level worked out from them and the verified mark on the first label,
    /// then returns that label so that the caller can go on to rename it. A missing player or label
    /// gives null and changes nothing.
    /// </summary>
    static Label? Promote(User? player, int earned)
    {
        if (player?.FirstLabel is { } label)
            (label.allTimeRoyalties, label.currentLevel, label.verified) = (earned, GameManager.GetLevelFromEarnings(earned), true);
        return player?.FirstLabel;
    }

    static SocialFeedContestsData Offered(Driver game) => game.Api.Get<SocialFeedContestsData>("/v1/contests/app/contests/all/0/");

    /// <summary>Enters some contests, lets the short ones end, and opens the history.</summary>
    static void Play(Driver game, Func<SocialFeedContestsData, ContestDetailsData[]> kind)
    {
        // Signing up, entering and skipping time all go before the game's start, which happens
        // inside `EmptyHistory`.
        game.Api.SignUp().FoundLabel();
        foreach (var contest in kind(Offered(game)).Take(6))
        {
            // Each entry picks just the first song, with a multiplier of 1. A contest must have a
            // song at index 0; if that holds no song data, the id falls back to 0.
            var songId = contest.contestSongs[0].song?.id ?? 0;
            var picks = new ContestSubmitPicksData { songIds = [songId], multis = [1], labelId = game.Api.Player.id };
            game.Api.Put($"/v1/contests/enter/contest/{contest.id}", picks);
        }
        game.Skip(6);
        EmptyHistory(game);
        game.Wait(0.5f);
    }
}
