/*
 * Plays draft weeks against a local backend: joining with a set of artists, swapping one,
 * collecting points and being paid when the week and its season end. RunningWeek fetches the first
 * unresolved week as the given player sees it, and Entry turns offers from that week into a join
 * request. The tests take offers from the end of the list, because five from the end are accepted
 * together and the first five are not. Time passes only when a test moves the clock.
 */
using Tunebrix.LocalBackend;

namespace Tunebrix.Tests;

public sealed class BackendDraftTests
{
    const string Drafts = "/v1/draft-challenges/app";

    [Fact]
    public async Task UnfairEntriesAreRefusedAndCostNothing()
    {
        await using var server = await TestServer.Start();
        var ada = await server.NewPlayer();
        var week = await RunningWeek(ada);
        var (offers, join) = (week.artistToSeasons, $"{Drafts}/{week.id}/join");
        var passes = (await ada.MyLabel()).draftTickets;

        // In order: the first five offers, six offers, none, the same offer twice, and an artist
        // that is not on offer. Five from the end are accepted further down, so the number five is
        // not what spoils the first set.
        DraftArtistData[][] unfair = [offers[..5], offers[^6..], [], [offers[^1], offers[^1]], [new() { artist = new() { id = 999 } }]];
        foreach (var artists in unfair)
            await ada.Refused(400, HttpMethod.Post, join, Entry(artists));
        // The week before is over, so even a sound entry conflicts with its state.
        await ada.Refused(409, HttpMethod.Post, $"{Drafts}/{week.id - 1}/join", Entry(offers[^1..]));
        // The largest possible id must be answered as an unknown week and not cause an overflow.
        await ada.Refused(404, HttpMethod.Get, $"{Drafts}/{int.MaxValue}");
        Assert.Equal(passes, (await ada.MyLabel()).draftTickets);

        await ada.Post(join, Entry(offers[^5..]));
        await ada.Refused(409, HttpMethod.Post, join, Entry(offers[^5..]));
        var swap = $"{Drafts}/user/artists/{week.id}/swap";
        // A swap names offers by their own id, while a join uses the artist's id. Neither of these
        // two changes the team: one is empty, the other takes out and puts back the same offer.
        DraftSwapRequestData[] idle = [new(), new() { artistsToRemove = [offers[^1].id], artistsToAdd = [offers[^1].id] }];
        // Adding without removing would make a team of six.
        foreach (var unfairSwap in idle.Append(new() { artistsToAdd = [offers[^6].id] }))
            await ada.Refused(400, HttpMethod.Put, swap, unfairSwap);
        var request = new DraftSwapRequestData { artistsToRemove = [offers[^1].id], artistsToAdd = [offers[^6].id] };
        // The join and this swap cost two passes between them; none of the refusals before it took
        // any.
        Assert.Equal(passes - 2, (await ada.Put<DraftSwapCallbackData>(swap, request)).draftTickets);
        await ada.Refused(409, HttpMethod.Put, swap, request);
        Assert.Equal(passes - 2, (await ada.MyLabel()).draftTickets);

        var ben = await server.NewPlayer("ben");
        // Ben starts with as many passes as Ada did, so giving him minus that number leaves him
        // none.
        server.Server.Arrange((await ben.Me()).id, call => Wallet.Give(call, call.PlayerId, reason: null, passes: -passes));
        await ben.Refused(409, HttpMethod.Post, join, Entry(offers[^1..]));
        Assert.Empty((await RunningWeek(ben)).labelsToDraft);
    }

    [Fact]
    public async Task AnEntryOutlastsTheClockBeingSetBack()
    {
        await using var server = await TestServer.Start();
        var ada = await server.NewPlayer();
        var week = await RunningWeek(ada);
        await ada.Post($"{Drafts}/{week.id}/join", Entry(week.artistToSeasons[^1..]));

        // AdjustTime can move the clock back, which Advance cannot. The entry now carries a time
        // one hour ahead of the clock and must still be found.
        server.Clock.AdjustTime(server.Clock.GetUtcNow().AddHours(-1));

        Assert.Single((await RunningWeek(ada)).labelsToDraft);
    }

    [Fact]
    public async Task PointsPileUpForThreeDaysAndPrizesArePaidOnce()
    {
        await using var server = await TestServer.Start();
        var ada = await server.NewPlayer();
        var week = await RunningWeek(ada);
        var collect = $"{Drafts}/user/redeem/0/{week.id}";
        await ada.Post($"{Drafts}/{week.id}/join", Entry(week.artistToSeasons[^5..]));
        // Nothing has been earned right after joining, so there is nothing to collect.
        await ada.Refused(409, HttpMethod.Put, collect);

        server.Clock.Advance(TimeSpan.FromDays(3));
        var waiting = Assert.Single((await ada.Get<UserDraftEntriesData>($"{Drafts}/user/entries/False//")).entries).artistPicks;
        // The points waiting are read after three days and collected half a day later. The sums
        // must match, which shows that nothing more piles up after the third day.
        server.Clock.Advance(TimeSpan.FromHours(12));
        var collected = await ada.Put<DraftArtistCollectData>(collect);
        Assert.True(collected.gained > 0);
        Assert.Equal(waiting.Sum(pick => pick.pointsToGet), collected.allPoints);

        // This is long enough for both the week and its season to end and be paid.
        server.Clock.Advance(TimeSpan.FromDays(400));
        var season = Assert.Single((await ada.Get<UserDraftSeasonsData>("/v1/draft/seasons/app/user/active/seasons//")).seasons);
        var past = season.draftChallenges.Single(other => other.id == week.id);
        var board = await ada.Get<LeaderboardData>($"/v1/leaderboard/{past.leaderboard?.id}/0");
        // The final score is higher than what was collected, so points left uncollected still
        // count towards the place.
        Assert.True(board.rank?.score > collected.allPoints);
        Assert.Equal(board.rank?.curPosition, past.resolve?.place);
        // Taking the week's prize off all the winnings leaves the season's prize, which has to be
        // one of the listed payouts. A prize paid twice would upset that difference.
        var seasonPrize = (await ada.MyLabel()).allTimeRoyalties - past.resolve?.royaltiesGained;
        Assert.Contains(season.payoutOptions?.options ?? [], option => option.rewardPayout == seasonPrize);
        Assert.Equal(1, (await ada.Get<AllChallengeStatsData>("/v1/users/stats/all/")).drafts?.played);
        Assert.False((await RunningWeek(ada)).resolved);
    }

    /// <summary>
    /// An offer without an artist becomes id 0 instead of being dropped, so the number of picks
    /// stays as the test gave it.
    /// </summary>
    static DraftJoinRequestData Entry(DraftArtistData[] artists) => new() { artistIds = [.. artists.Select(a => a.artist?.id ?? 0)] };

    static async Task<DraftData> RunningWeek(TestClient player)
    {
        var season = (await player.Get<DraftSeasonData[]>("/v1/draft/seasons/app/list/0/"))[0];
        // First throws when the season has no unresolved week. The week is fetched again by id to
        // get its offers and the player's own entry.
        var id = season.draftChallenges.First(week => !week.resolved).id;
        return Assert.IsType<DraftData>((await player.Get<DraftByIDData>($"{Drafts}/{id}")).draft);
    }
}
