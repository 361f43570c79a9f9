/*
 * Plays contests against a local backend over HTTP, from choosing one in the feed to reading what
 * it paid. Every test starts its own server and players, so no balance or entry carries over from
 * one test to another. Find looks up an offered contest by its format key inside the server and
 * then fetches it as the game would; Ranking reads the finishing order from the server too, so a
 * test can enter a song whose place it already knows. Enter sends the picks, the clock is moved
 * forward to end a contest, and ResultsOf, History and the label show the outcome. Find has to run
 * while the contest is still offered, so before the clock moves.
 */
using Tunebrix.LocalBackend;
using static Tunebrix.Protocol.ContentFeedType;

namespace Tunebrix.Tests;

/// <summary>The local backend's contests, from the feed to the payout.</summary>
public sealed class BackendContestTests
{
    [Fact]
    public async Task AnInstantAndADelayedContestAreEachPaidExactlyOnceAcrossRestarts()
    {
        await using var backend = await TestServer.Start();
        var ada = await backend.NewPlayer();
        var instant = await Find(ada, "instant");
        var delayed = await Find(ada, "flash");

        // Index 0 is the winner, so this entry is settled in the reply itself. The delayed one
        // takes index 1, second place, and must show nothing until its contest ends.
        var answer = await Enter(ada, instant, Ranking(ada, instant)[0]);
        await Enter(ada, delayed, Ranking(ada, delayed)[1]);
        Assert.Equal((true, 500), (answer.isWinner, answer.royalties));
        Assert.Empty((await ResultsOf(ada, delayed)).resolves);
        // The contest entered last comes first, and it is listed already although it is not over.
        Assert.Equal(
            [(delayed.id, false), (instant.id, true)],
            (await History(ada, "contests")).Select(past => (past.contest?.id, past.contestOver)));
        Assert.Equal(500, (await ada.MyLabel()).allTimeRoyalties);

        // The contest ends and the server restarts before anyone asks for the result, so the entry
        // and its prize have to come from what was stored and not from memory.
        backend.Clock.Advance(TimeSpan.FromMinutes(5));
        await backend.Restart();
        var result = Assert.Single((await ada.Get<UserContestResultsData>("/v1/users/contest/results")).contestResults);
        Assert.Equal((delayed.id, 250), (result.contest?.id, result.royaltiesGained));
        Assert.Equal(2, Assert.Single((await ada.Get<AllNotificationsData>("/v1/notification/all/")).contests).place);

        // The totals are read again after another restart and a year. The prizes make 500 + 250 =
        // 750; a second payment of the delayed one would make it 1000. The other 1000 of the 1750
        // is balance that was not won.
        backend.Clock.Advance(TimeSpan.FromDays(365));
        await backend.Restart();
        var label = await ada.MyLabel();
        Assert.Equal((1750, 750), (label.royalties, label.allTimeRoyalties));
        Assert.Empty((await ada.Get<UserContestResultsData>("/v1/users/contest/results")).contestResults);
        Assert.Empty((await ada.Get<AllNotificationsData>("/v1/notification/all/")).contests);
        var stats = (await ada.Get<AllChallengeStatsData>("/v1/users/stats/all/")).contests;
        // Second place was paid but does not count as a win, hence one win in two contests and a
        // ratio of 0.5.
        Assert.Equal((2, 1, 0.5f), (stats?.played, stats?.won, stats?.ratio));
    }

    [Fact]
    public async Task TheFeedAlwaysOffersEveryKindInEveryGenre()
    {
        await using var backend = await TestServer.Start();
        var ada = await backend.NewPlayer();
        // This contest is entered so that the loop can check that an entered contest leaves the
        // feed.
        var used = await Find(ada, "quick");
        await Enter(ada, used, Ranking(ada, used)[0]);

        // The first pass checks the feed as it stands and the second 400 days later, when it has
        // to be filled again for the new date.
        foreach (var wait in new[] { TimeSpan.Zero, TimeSpan.FromDays(400) })
        {
            backend.Clock.Advance(wait);
            var feed = (await ada.Get<ContentFeedData>("/v2/contests/feed")).feed;
            // Keys are sorted because a dictionary promises no order. A set without items is
            // dropped first, so an empty kind shows up as a missing number between 0 and 9.
            Assert.Equal(Enumerable.Range(0, 10), feed.Where(set => set.Value.items.Count > 0).Select(set => set.Key).Order());
            Assert.DoesNotContain(feed.Values.SelectMany(set => set.items), item => item.id == used.id);
            // Group and outside-link sets are exempt; the items of any other set must cover twelve
            // different genres between them.
            Assert.All(feed.Values.Where(set => set.id is not (GROUP or OUT_LINK)), set =>
                Assert.Equal(12, set.items.SelectMany(item => item.contestGenres).DistinctBy(genre => genre.genre?.id).Count()));
            // The last item stands for its whole set, which keeps the number of fetches down to
            // one per set.
            foreach (var item in feed.Values.Select(set => set.items[^1]))
            {
                var fetched = await Fetch(ada, item.id);
                Assert.Equal((ContestUserStatus.OPEN, item.resolveType), (fetched.contest?.userStatus, fetched.contest?.resolveType));
                // The cast to a nullable int matches the type on the right, where a missing song
                // gives null. Distinct is needed because a song may be listed more than once in
                // the reply.
                Assert.Equal(
                    fetched.songs.Select(song => (int?)song.id).Distinct(), fetched.contest?.contestSongs.Select(song => song.song?.id));
                // A quick pick arrives with exactly one song marked, while other contests must
                // arrive with none.
                Assert.Equal(item.IsQuickPick ? 1 : 0, fetched.contest?.contestSongs.Count(song => song.selectedPick));
                Assert.Equal(item.IsOutlink, fetched.contest?.outLink is not null);
                // An open contest must not give away its standings.
                Assert.Empty((await ada.Get<ContestSongLeaderboardData>($"/v1/contests/app/contest/resolve/{item.id}")).resolves);
            }
        }
    }

    [Fact]
    public async Task ATimeOutLosesEvenWhenItNamesTheWinner()
    {
        await using var backend = await TestServer.Start();
        var ada = await backend.NewPlayer();
        var timed = await Find(ada, "timed");
        // In this quick pick the marked song is the winning one, as the history confirms below.
        // Single throws if the mark is missing or repeated.
        var winner = timed.contestSongs.Single(song => song.selectedPick).id;

        await ada.Put($"{EntryPath(timed)}?missedTime=true", Picks(ada, winner));

        // The timed-out attempt has used up the entry, so sending the winner again without the
        // flag is refused.
        await ada.Refused(409, HttpMethod.Put, EntryPath(timed), Picks(ada, winner));
        var past = Assert.Single(await History(ada, "quickpicks"));
        Assert.Equal((false, 0, winner), (past.won, past.royaltiesGained, past.contest?.contestResolves[0].song?.id));
        Assert.Equal(0, (await ada.MyLabel()).allTimeRoyalties);
    }

    /// <summary>
    /// Places count from 1. In "top three" a lone third place pays 350, while places 1, 2 and 5 pay
    /// 233, which is 350 × 2/3 rounded down, two of the three picks being among the first three.
    /// Seventh place in "select" pays nothing.
    /// </summary>
    [Theory]
    [InlineData("crowd", new[] { 1 }, 800)]
    [InlineData("top three", new[] { 3 }, 350)]
    [InlineData("top three", new[] { 1, 2, 5 }, 233)]
    [InlineData("select", new[] { 7 }, 0)]
    public async Task ThePlacesOfThePicksDecideThePrize(string format, int[] places, int prize)
    {
        await using var backend = await TestServer.Start();
        var ada = await backend.NewPlayer();
        var contest = await Find(ada, format);
        // Places start at 1 and the ranking at index 0, so place 3 reads index 2.
        await Enter(ada, contest, [.. places.Select(place => Ranking(ada, contest)[place - 1])]);

        backend.Clock.Advance(TimeSpan.FromDays(7));

        var resolves = (await ResultsOf(ada, contest)).resolves;
        // Fan favourites are ordered by number of entries, the others by amount. The sort is
        // stable, so songs that tie may stand in whatever order the server gave them.
        Assert.Equal(resolves.OrderByDescending(song => contest.IsFanFavorite ? song.entries : song.amount), resolves);
        // Results run from best to worst, so the places in the test data have to be in ascending
        // order to match.
        Assert.Equal(places, resolves.Where(result => result.song?.userSelected == true).Select(result => result.place));
        Assert.Equal(prize, (await ada.MyLabel()).allTimeRoyalties);
    }

    [Fact]
    public async Task BadEntriesAreRefusedAndCostNothing()
    {
        await using var backend = await TestServer.Start();
        var ada = await backend.NewPlayer("ada");
        var bob = await backend.NewPlayer("bob");
        var contest = await Find(ada, "headliner");
        var (path, songs) = (EntryPath(contest), Ranking(ada, contest));

        await ada.Refused(404, HttpMethod.Put, "/v1/contests/enter/contest/987654", Picks(ada, songs[0]));
        // Ada sends Bob's label id, so the entry is refused for the label it names and not for its
        // songs.
        await ada.Refused(403, HttpMethod.Put, path, Picks(bob, songs[0]));
        // A time-out is not accepted for this format, even with a valid song.
        await ada.Refused(400, HttpMethod.Put, $"{path}?missedTime=true", Picks(ada, songs[0]));
        // The three lists are no song, a song from outside the contest, and two songs where one is
        // allowed. Six candidate ids are enough to find an outsider as long as the contest has at
        // most five songs.
        foreach (var picks in new[] { [], [Enumerable.Range(1, 6).Except(songs).First()], songs[..2] })
            await ada.Refused(400, HttpMethod.Put, path, Picks(ada, picks));
        // The bodies are empty, cut short, a JSON null, and one with the song id as a string where
        // a list belongs.
        foreach (var body in new[] { "", "{", "null", $$"""{"songIds":"{{songs[0]}}","labelId":{{ada.Id}}}""" })
            await ada.Refused(400, HttpMethod.Put, path, body);
        Assert.Equal(5, (await ada.MyLabel()).draftTickets);

        // Four equal entries race, and which of them wins is open, so the statuses are sorted. One
        // charge of 2 takes the passes from 5 to 3; a second would leave 1.
        var rush = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => ada.Send(HttpMethod.Put, path, Picks(ada, songs[0]))));
        Assert.Equal([200, 409, 409, 409], rush.Select(reply => reply.Status).Order());
        Assert.Equal(3, (await ada.MyLabel()).draftTickets);

        // A new player has 5 passes, so taking 4 leaves Bob 1, short of the price of 2.
        backend.Server.Arrange(bob.Id, call => Wallet.Give(call, bob.Id, reason: null, passes: -4));
        await bob.Refused(409, HttpMethod.Put, path, Picks(bob, songs[0]));
        // The contest is looked up while it is still offered and entered only after it has ended.
        var flash = await Find(bob, "flash");
        backend.Clock.Advance(TimeSpan.FromMinutes(5));
        await bob.Refused(409, HttpMethod.Put, EntryPath(flash), Picks(bob, Ranking(bob, flash)[0]));
        Assert.Empty(await History(bob, "contests"));
    }

    [Fact]
    public async Task ATournamentHasSevenDaysTermsAndABoard()
    {
        await using var backend = await TestServer.Start();
        var ada = await backend.NewPlayer();
        // Of the group items, the tournament is the only one with legal terms, and Single fails if
        // there is ever another.
        var item = (await ada.Get<ContentFeedData>("/v2/contests/feed")).feed[(int)GROUP].items
            .Single(item => item.mainContestGroup?.legal is not null);
        var fetched = await Fetch(ada, item.id);
        var today = Assert.IsType<ContestDetailsData>(fetched.contest);
        Assert.Equal([2, 2, 3, 3, 3, 3], fetched.contests.Select(day => (int)day.userStatus));
        // The last contest in the list cannot be entered yet, although its songs can already be
        // read.
        await ada.Refused(
            409, HttpMethod.Put, $"/v1/contests/enter/contest/{fetched.contests[^1].id}",
            Picks(ada, fetched.contests[^1].contestSongs[0].id));

        // Agreeing is recorded for the player: the terms come back with no agreement before the
        // call and one after it.
        Assert.Equal(0, item.mainContestGroup?.legal?.agreements.Length);
        await ada.Put($"/v1/legal/{item.mainContestGroup?.legal?.id}/agree");
        Assert.Equal(1, (await Fetch(ada, item.id)).contest?.contestGroups[0].contestGroup?.legal?.agreements.Length);

        await Enter(ada, today, Ranking(ada, today)[0]);
        // A day later the entered contest is over and its points are on the board.
        backend.Clock.Advance(TimeSpan.FromDays(1));
        var boardPath = $"/v1/contests/contest-groups/{item.mainContestGroup?.id}/leaderboard";
        var board = await ada.Get<ContestLeaderboardData>($"{boardPath}/0");
        Assert.Equal(1500, board.score);
        Assert.Equal(board.entries.OrderByDescending(row => row.score), board.entries);
        // Positions start at 1 but the address takes a start from 0, so a player in position 5 is
        // the first row of the page that starts at 4.
        Assert.Equal(ada.Id, (await ada.Get<ContestLeaderboardData>($"{boardPath}/{board.position - 1}")).entries[0].user?.id);
    }

    [Fact]
    public async Task AFollowedPlayersPickShowsOnItsSong()
    {
        await using var backend = await TestServer.Start();
        var ada = await backend.NewPlayer("ada");
        var bob = await backend.NewPlayer("bob");
        var contest = await Find(bob, "daily");
        await Enter(bob, contest, contest.contestSongs[2].id);
        // Ada follows Bob only after his pick, which must still show. He took index 2, so only the
        // third of five songs carries him.
        await ada.Post($"/v1/social/follow/{bob.Id}");

        var songs = (await Fetch(ada, contest.id)).contest?.contestSongs;

        Assert.Equal(
            [false, false, true, false, false], songs?.Select(song => song.friendsPicked.Any(friend => friend.followedUser?.id == bob.Id)));
    }

    [Fact]
    public async Task TheListsAnswerTheAddressesThatTheGameBuilds()
    {
        await using var backend = await TestServer.Start();
        var ada = await backend.NewPlayer();
        // The most active rival is the likeliest to fill the page of ten histories asked for
        // below.
        var busiest = backend.Server.World.Rivals.MaxBy(rival => rival.Activity)?.Id;

        var hipHop = await ada.Get<SocialFeedContestsData>("/v1/contests/app/contests/all/0/7/?forLeagues=true");
        // Both lists must keep to genre 7. An empty answer fails too, since it would leave no
        // genre to compare.
        Assert.Equal([7], hipHop.contests.Concat(hipHop.quickpicks).Select(contest => contest.contestGenres[0].genre?.id).Distinct());
        Assert.Equal(10, (await ada.Get<SocialFeedContestsData>("/v1/contests/app/contests/all/0/")).quickpicks.Length);
        // The address carries "alder & finch" in encoded form.
        Assert.NotEmpty((await ada.Get<ContestSearchResults>("/v1/contests/app/contest/search/alder%20%26%20finch/0")).contests);
        Assert.Empty((await ada.Get<ContestSearchResults>("/v1/contests/app/contest/search/../0")).contests);
        Assert.NotEmpty((await ada.Get<UserContestDetailsData>("/v1/contests/app/contest/outlink/0")).contests);
        // With a second question mark in place of an ampersand, a standard query reader sees a
        // single value, "0?take=3", and yet three items must come back.
        Assert.Equal(3, (await ada.Get<NewsFeedData>("/v1/ticker/app/feed?start=0?take=3")).feed.Length);
        Assert.Equal(10, (await ada.Get<ContestHistoryResult>($"/v1/users/histories/contests/0/{busiest}/10")).history.Length);
        var first = await ada.Post<FirstContestData>("/v1/contests/contest-from-genre", new GenreSubmitData { genreIds = [4] });
        Assert.Equal(5, first.songs.Length);
    }

    static async Task<ContestDetailsData> Find(TestClient player, string format)
    {
        // The lookup runs inside the server on behalf of this player and throws if no such format
        // is on offer. Only the id is kept; the contest itself is fetched over HTTP.
        var id = player.Backend.Server.Arrange(player.Id, call => Schedule.Offered(call).First(contest => contest.FormatKey == format).Id);
        return Assert.IsType<ContestDetailsData>((await Fetch(player, id)).contest);
    }

    /// <summary>The ids of the songs, the winner first.</summary>
    static int[] Ranking(TestClient player, ContestDetailsData contest) => player.Backend.Server.Arrange(
        player.Id, call => new Standings(call, Schedule.Get(call, contest.id)).Ranking.Select(song => song.Id).ToArray());

    static Task<ContestByIDData> Fetch(TestClient player, int id) =>
        player.Get<ContestByIDData>($"/v1/contests/app/contest/{id}?friendStart=0&friendTake=10", new GetContestByIDRequestData());

    static Task<QuickPickResultData> Enter(TestClient player, ContestDetailsData contest, params int[] songIds) =>
        player.Put<QuickPickResultData>(EntryPath(contest), Picks(player, songIds));

    static Task<ContestSongLeaderboardData> ResultsOf(TestClient player, ContestDetailsData contest) =>
        player.Get<ContestSongLeaderboardData>($"/v1/contests/app/contest/resolve/{contest.id}");

    /// <summary>
    /// The two empty segments at the end leave out the player id and the count, so the answer is
    /// the caller's own history.
    /// </summary>
    static async Task<ContestHistoryData[]> History(TestClient player, string type) =>
        (await player.Get<ContestHistoryResult>($"/v1/users/histories/{type}/0//")).history;

    static string EntryPath(ContestDetailsData contest) => $"/v1/contests/enter/contest/{contest.id}";

    /// <summary>
    /// The label id is the player's own, which is why passing another player here makes an entry
    /// the server refuses.
    /// </summary>
    static ContestSubmitPicksData Picks(TestClient player, params int[] songIds) => new() { songIds = songIds, labelId = player.Id };
}
