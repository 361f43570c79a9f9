/*
 * Checks the global, weekly and group boards of a local backend, and the notifications that
 * announce weekly results. Each test starts its own server, gives royalties through Win and moves
 * the test clock to end a week. Order matters, because winnings count for the week the clock shows
 * and a poll uses up the results it returns.
 */
using Tunebrix.LocalBackend;

namespace Tunebrix.Tests;

/// <summary>The local backend's leaderboards and weekly results.</summary>
public sealed class BackendBoardTests
{
    const string Tournaments = "/v1/leaderboard/all?tag=weekly&ignoreTime=true";
    const string Poll = "/v1/notification/all//7";

    [Fact]
    public async Task TheGlobalBoardPagesThroughEveryLabelInOrderAndRivalsMove()
    {
        await using var backend = await TestServer.Start();
        var ada = await backend.NewPlayer();
        var id = (await ada.Get<AllLeaderboardsData>("/v1/leaderboard/all")).leaderboards.Single(board => board.tag == "GLOBAL").id;
        Win(ada, 20_000);

        // Offsets run from 0 to 220 in steps of 20. The 201 entries end on the page at 200, so the
        // last request also shows that a page past the end is empty.
        var pages = await Task.WhenAll(
            Enumerable.Range(0, 12).Select(page => ada.Get<LeaderboardData>($"/v1/leaderboard/{id}/{page * 20}")));

        var entries = pages.SelectMany(page => page.entries).ToList();
        Assert.Equal(Enumerable.Range(1, 201), entries.Select(entry => entry.curPosition));
        Assert.Equal(entries.Select(entry => entry.score).OrderDescending(), entries.Select(entry => entry.score));
        Assert.All(entries, entry => Assert.Equal(entry.score, entry.label?.user?.labels[0].allTimeRoyalties));
        // Some label other than Ada's must have climbed, meaning its last position was a larger
        // number than its current one.
        Assert.Contains(entries, entry => entry.lastPosition > entry.curPosition && entry.id != ada.Id);
        var own = Assert.IsType<LeaderboardCardPlacementData>((await ada.Get<LeaderboardData>("/v1/leaderboard/global/0")).rank);
        // Positions count from 1 and the list from 0, hence the subtraction.
        Assert.Equal((ada.Id, 20_000), (entries[own.curPosition - 1].label?.id, own.score));
        foreach (var unknown in new[] { 0, -1, id + 1, int.MaxValue, Board.Id(BoardKind.Weekly, 99_999_999) })
            await ada.Refused(404, HttpMethod.Get, $"/v1/leaderboard/{unknown}/0");
    }

    [Fact]
    public async Task EveryBoardOfTheMenuHasAPodiumAndOpensOnTheSameLeaders()
    {
        await using var backend = await TestServer.Start();
        var ada = await backend.NewPlayer();

        var cards = (await ada.Get<AllLeaderboardsData>("/v1/leaderboard/all")).leaderboards;

        Assert.Equal(["GLOBAL", "WEEKLY", "CHALLENGE_GROUP", "CHALLENGE_GROUP"], cards.Select(card => card.tag).Take(4));
        foreach (var card in cards)
        {
            var page = await ada.Get<LeaderboardData>($"/v1/leaderboard/{card.id}/0");
            Assert.Equal(card.title, page.leaderboard?.title);
            // The three leaders on the menu card must be the same labels, in the same order, as on
            // the board's first page.
            Assert.Equal(card.entries[..3].Select(entry => entry.label?.id), page.entries[..3].Select(entry => entry.label?.id));
        }
    }

    [Theory]
    [InlineData(500_000, true)]
    [InlineData(500, false)]
    public async Task AWeekCountsOnlyItsOwnWinningsAndItsResultIsAnnouncedOnce(int royalties, bool wins)
    {
        await using var backend = await TestServer.Start();
        var ada = await backend.NewPlayer("ada");
        var idle = await backend.NewPlayer("idle");
        var listed = (await ada.Get<AllLeaderboardsData>(Tournaments)).leaderboards;
        Assert.Equal(["2026-03-02T00:00:00.000Z", "2026-03-09T00:00:00.000Z"], listed.Select(board => board.start));
        Assert.Null(listed[0].userPos);
        Assert.Empty(listed[1].entries);
        Win(ada, royalties);
        Assert.Empty((await ada.Get<AllNotificationsData>(Poll)).weeklyleaderboards);

        // Five days carry the clock into the second listed week, so the 70 below count there and
        // not in the result of the first.
        backend.Clock.Advance(TimeSpan.FromDays(5));
        Win(ada, 70);

        var result = Assert.Single((await ada.Get<AllNotificationsData>(Poll)).weeklyleaderboards);
        Assert.Equal((listed[0].id, wins, royalties), (result.id, result.place == 1, result.weeklyLeaderboardEntry?.score));
        Assert.Equal(70, (await ada.Get<AllLeaderboardsData>(Tournaments)).leaderboards[0].userPos?.score);
        // That a result has been announced must survive the restart, or Ada would be told of it
        // twice.
        await backend.Restart();
        Assert.Empty((await ada.Get<AllNotificationsData>(Poll)).weeklyleaderboards);
        // The idle player earned nothing that week and so has no result to hear of.
        Assert.Empty((await idle.Get<AllNotificationsData>(Poll)).weeklyleaderboards);

        backend.Clock.Advance(TimeSpan.FromDays(365));
        Assert.Equal(result.place, (await ada.Get<LeaderboardData>($"/v1/leaderboard/{result.id}/0")).rank?.curPosition);
        // Many weeks have ended by now, but only the second one had winnings of Ada's, so it alone
        // is announced.
        Assert.Equal(listed[1].id, Assert.Single((await ada.Get<AllNotificationsData>(Poll)).weeklyleaderboards).id);
    }

    /// <summary>
    /// Credits the player inside the server instead of through a request, dated by the server's
    /// clock, so advance the clock before calling this.
    /// </summary>
    static void Win(TestClient player, int royalties) =>
        player.Backend.Server.Arrange(player.Id, call => Wallet.Earn(call, player.Id, $"test {royalties}", royalties, call.Now));
}
