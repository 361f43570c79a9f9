/*
 * Checks the rules of leagues on a local backend: who may join, invite, edit or remove, and how a
 * season is scored and paid. Found creates a league and reads it back as its owner, which is how
 * the tests get the invite code; Form, Invites and ByCode build the requests, and Members reads
 * the result. Members and scores also change as time passes, so some tests only move the clock and
 * then look again.
 */
using Tunebrix.LocalBackend;
using static System.Net.Http.HttpMethod;

namespace Tunebrix.Tests;

/// <summary>The local backend's leagues: who may do what, invites, and seasons.</summary>
public sealed class BackendLeagueTests
{
    /// <summary>
    /// The id of a computer-run label, which answers an invite without any request from the test.
    /// </summary>
    const int Rival = 7;

    [Fact]
    public async Task OnlyTheOwnerEditsDeletesOrRemovesOthers()
    {
        await using var backend = await TestServer.Start();
        var (ada, bob) = (await backend.NewPlayer("ada"), await backend.NewPlayer("bob"));
        var league = await Found(ada, LEAGUE_JOIN_TYPE.SHARE_CODE);
        var path = $"/v1/leagues/{league.id}";
        // The code is hidden from anyone who is not a member.
        Assert.Null((await bob.Get<LeagueData>($"/v1/leagues/app/{league.id}")).inviteCode);
        await bob.Refused(403, Post, $"/v1/leagues/invite/{league.id}", Invites(Rival));
        await bob.Refused(403, Post, $"/v1/leagues/join/{league.id}/");

        // A code is accepted in lower case and with a space in front, as a player might type it.
        await bob.Post(ByCode($"%20{league.inviteCode?.ToLowerInvariant()}"));

        await bob.Refused(409, Post, ByCode(league.inviteCode));
        await bob.Refused(403, Put, path, Form(LEAGUE_JOIN_TYPE.OPEN));
        await bob.Refused(403, Delete, path);
        await bob.Refused(403, Delete, $"{path}/{ada.Id}");
        // The owner may remove others but cannot leave her own league.
        await ada.Refused(409, Delete, $"{path}/{ada.Id}");
        // C# lets any number be cast to an enum, so the server has to check the value itself.
        await ada.Refused(400, Put, path, Form((LEAGUE_JOIN_TYPE)9));
        await ada.Delete($"{path}/{bob.Id}");
        Assert.Single((await Members(ada, league)).members);
        await ada.Delete(path);
        Assert.Empty((await ada.Get<GetUserLeagueData>($"/v1/users/app/leagues/{ada.Id}/0")).leagues);
    }

    [Fact]
    public async Task AnInviteOnlyLeagueTakesItsInvitesAndNotItsCode()
    {
        await using var backend = await TestServer.Start();
        var (ada, bob, cy) = (await backend.NewPlayer("ada"), await backend.NewPlayer("bob"), await backend.NewPlayer("cy"));
        var league = await Found(ada, LEAGUE_JOIN_TYPE.INVITE_ONLY);
        await ada.Post($"/v1/leagues/invite/{league.id}", Invites(Rival, bob.Id));
        Assert.Equal(2, (await Members(ada, league)).pendingInvites.Length);
        // The search marks Bob as in the league while his invite is still pending.
        Assert.True((await ada.Post<UserSearchResults>($"/v1/social/follow/search/bob/0/?leagueId={league.id}")).users[0].inLeague);

        var token = Assert.Single(await bob.Get<UserLeagueInviteData[]>("/v1/users/leagues/invites")).token;
        // Bob does hold an invite, but the code alone does not let him in; he needs the token.
        await bob.Refused(403, Post, ByCode(league.inviteCode));
        // The token works only for the player it was sent to. Cy can neither join with it nor
        // reject it.
        await cy.Refused(403, Post, $"/v1/leagues/join/{league.id}/{token}");
        await cy.Refused(404, Delete, $"/v1/leagues/reject/invite/{token}");
        await bob.Post($"/v1/leagues/join/{league.id}/{token}");
        // Two minutes are enough for the rival to accept its own invite.
        backend.Clock.Advance(TimeSpan.FromMinutes(2));

        Assert.Equal([ada.Id, bob.Id, Rival], (await Members(ada, league)).members.Select(member => member.user?.id));
    }

    [Fact]
    public async Task APublicLeaguePaysItsSeasonOnceAndStartsFromZero()
    {
        await using var backend = await TestServer.Start();
        var (ada, bob) = (await backend.NewPlayer("ada"), await backend.NewPlayer("bob"));
        var league = await Found(ada, LEAGUE_JOIN_TYPE.OPEN, REWARD_STATUS.OFFICIAL);
        // An owner cannot have a second official league while the first is running.
        await ada.Refused(409, Post, "/v1/leagues/", Form(LEAGUE_JOIN_TYPE.OPEN, REWARD_STATUS.OFFICIAL));
        await bob.Post(ByCode(league.inviteCode));
        // Royalties dated an hour ago, before Bob joined, must not count. Of 9000 and 300 only the
        // 300 appears in his score.
        backend.Server.Arrange(bob.Id, call => Wallet.Earn(call, bob.Id, "before joining", 9000, call.Now.AddHours(-1)));
        backend.Server.Arrange(bob.Id, call => Wallet.Earn(call, bob.Id, "as a member", 300, call.Now));
        Assert.Equal([(bob.Id, 300), (ada.Id, 0)], await Scores());
        var before = (await bob.MyLabel()).royalties;

        // The season ends within these 29 days, and the scores of the next one start at zero.
        backend.Clock.Advance(TimeSpan.FromDays(29));

        Assert.Equal([(ada.Id, 0), (bob.Id, 0)], await Scores());
        // Two members make the prize 2 × 500 = 1000, where the league of one in the next test pays
        // 500. A second payment would add another 1000. Ada scored nothing and receives nothing.
        Assert.Equal(before + 2 * 500, (await bob.MyLabel()).royalties);
        Assert.Equal(Labels.StartingRoyalties, (await ada.MyLabel()).royalties);

        async Task<IEnumerable<(int, int)>> Scores() =>
            (await ada.Get<LeagueLeaderboardData>($"/v1/leagues/global/leaderboard/{league.id}")).users
                .Select(row => (row.id, row.leagueScore));
    }

    [Fact]
    public async Task ADraftPrizeThatFellDueWhileThePlayerWasAwayCountsForItsSeason()
    {
        await using var backend = await TestServer.Start();
        var ada = await backend.NewPlayer();
        await Found(ada, LEAGUE_JOIN_TYPE.OPEN, REWARD_STATUS.OFFICIAL);
        // The week is worked out from the server's own world and clock, which gives its id and
        // offers without a request. It has to be built before the clock moves.
        var week = new DraftWeek(backend.Server.World, backend.Clock.GetUtcNow().UtcDateTime.WeekNumber());
        await ada.Post($"/v1/draft-challenges/app/{week.Id}/join", new DraftJoinRequestData { artistIds = [week.Offers[0].Artist.Id] });

        // No request is made in this time, so the draft prize and the league's season both fall
        // due at the next read.
        backend.Clock.Advance(TimeSpan.FromDays(29));

        var label = await ada.MyLabel();
        // The league's 500 is not part of the all-time royalties and is added separately. It is
        // paid only if the draft prize counts from the day it was due; dated at this read, it
        // would miss the season that has ended.
        Assert.Equal(Labels.StartingRoyalties + label.allTimeRoyalties + 500, label.royalties);
    }

    /// <summary>
    /// The code fills both segments, the one for the league id and the one for the token.
    /// </summary>
    static string ByCode(string? code) => $"/v1/leagues/join/{code}/{code}";

    static SendLeagueInviteData Invites(params int[] labelIds) => new() { labelIds = labelIds };

    static CreateLeagueRequestData Form(LEAGUE_JOIN_TYPE joining, REWARD_STATUS status = default) =>
        new() { league = new() { name = "Tastemakers", description = "We heard it first.", joinOptions = joining, rewardStatus = status } };

    static async Task<LeagueData> Found(TestClient owner, LEAGUE_JOIN_TYPE joining, REWARD_STATUS status = default)
    {
        // Creating a league returns only a short reply, so the full league is read in a second
        // call as the owner, who may see the code.
        var created = await owner.Post<LeagueCreationCallbackData>("/v1/leagues/", Form(joining, status));
        return await owner.Get<LeagueData>($"/v1/leagues/app/{created.id}");
    }

    static Task<LeagueMemberResponseData> Members(TestClient player, LeagueData league) =>
        player.Get<LeagueMemberResponseData>($"/v1/leagues/app/{league.id}/members/0/");
}
