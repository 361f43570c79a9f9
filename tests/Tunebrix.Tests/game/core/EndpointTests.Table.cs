/*
 * Lists the calls of the API as data: for every row, the method to call, the request line the
 * server must receive and the exact JSON body. The tests in the other half of this class run
 * through the whole list twice, once against the local server to compare what is sent, and once
 * with a web page as the answer, which must count as a failure. A row therefore needs a call that
 * reports back through its callback in both situations. Bodies used by more than one row are
 * constants, next to the properties that build the matching request objects.
 */
using static Tunebrix.Game.APIManager;

namespace Tunebrix.Tests;

public sealed partial class EndpointTests
{
    /// <summary>
    /// The body that Picks must turn into, shared by entering a contest and by force-losing it.
    /// Those two requests differ only in the missedTime=true query, so a change to this text
    /// affects both rows. Bodies are compared as plain strings, which makes the order of the
    /// properties and the lack of spaces part of the expectation.
    /// </summary>
    const string PICKS = """{"songIds":[5],"multis":[1],"labelId":2}""";
    /// <summary>
    /// What NewLabel turns into, for creating a label as well as updating one. The two pictures are
    /// not set on the object and must still be written as null, not left out, so a serializer
    /// setting that skips nulls would break these rows. The label's id is not in the body: the
    /// update carries it in its path.
    /// </summary>
    const string LABEL = """{"profilePalette":"FF0000","labelName":"Hi","profileImage":null,"backgroundImage":null}""";
    /// <summary>
    /// The body for three rows: creating a league, updating it by id, and updating it from a
    /// LeagueData. The join option goes out as the number 2 and not as the name OPEN, and the unset
    /// reward status as 0. In the third row a file name, a.png, is passed without a picture, and
    /// profileImage still has to be null, since a name alone uploads nothing.
    /// </summary>
    const string LEAGUE = """{"league":{"profilePalette":null,"name":"Us","description":null,"joinOptions":2,"rewardStatus":0,"""
        + "\"profileImage\":null,\"backgroundImage\":null}}";
    /// <summary>
    /// An empty billing object, which both the POST that creates billing details and the PUT that
    /// edits them must write with its two keys present and null. Only the verb tells these requests
    /// apart.
    /// </summary>
    const string BILLING = """{"billing":null,"shipping":null}""";

    /// <summary>
    /// Built anew at each read, as are the other request objects below, so a call that changed its
    /// argument could not spoil the expected body of a later row. The values mirror PICKS and have
    /// to change together with it. The contest's id is not among them, because the calls take it as
    /// a separate argument and put it in the path.
    /// </summary>
    static ContestSubmitPicksData Picks => new() { songIds = [5], multis = [1], labelId = 2 };
    /// <summary>
    /// Sets only the two properties that LABEL shows with values; the pictures stay unset to
    /// produce its nulls. Create and update take the same type, so one object serves both.
    /// </summary>
    static CreateLabelRequestData NewLabel => new() { profilePalette = "FF0000", labelName = "Hi" };
    /// <summary>
    /// The id of 4 must come out in the path, PUT /v1/leagues/4, and nowhere in the body. It
    /// differs from the 1 that the neighbouring league rows pass as an argument, so that path can
    /// only have been built from this object. Name and join option are copied into the request,
    /// which then has to equal LEAGUE, the same text as for a request built by hand.
    /// </summary>
    static LeagueData League => new() { id = 4, name = "Us", joinOptions = LEAGUE_JOIN_TYPE.OPEN };
    /// <summary>
    /// The request form of a league, with the data one level down under "league", as LEAGUE shows.
    /// It has no id of its own, so UpdateLeague is given one as a separate argument, while creating
    /// a league needs none.
    /// </summary>
    static CreateLeagueRequestData NewLeague => new() { league = new() { name = "Us", joinOptions = LEAGUE_JOIN_TYPE.OPEN } };

    /// <summary>
    /// Reading this property builds the rows but sends nothing; a request goes out when a test
    /// invokes Call. Paths start at the version, and the test puts /api in front. A row without a
    /// body expects no content type either. Text typed by players must stay within its own path
    /// segment, so "../../7" becomes ..%2F..%2F7, and even a bare ".." is escaped, since URL
    /// handling would otherwise resolve it. Booleans appear as True and False. The 33 in the draft
    /// entries row is the label id of the signed-in user, which the test must set beforehand.
    /// </summary>
    static Endpoint[] Endpoints =>
    [
        new(then => LoginWithApple("Ann", "a", then), "POST /v1/auth/login/apple",
            """{"appleToken":"a","displayName":"Ann","versionNumber":"1.0.0"}"""),
        new(then => LoginWithGoogle("g", then), "POST /v1/auth/login/google", """{"googleToken":"g","versionNumber":"1.0.0"}"""),
        new(then => CreateUser(then, new() { firstName = "Zoë" }), "POST /v1/users",
            """{"firstName":"Zoë","lastName":null,"sex":null,"birthday":null,"pushId":null,"deviceType":null,"""
            + "\"email\":null,\"password\":null}"),
        new(then => AuthController.SendPhoneAuthCode("1234", "555", then), "POST /v1/auth/login/phone",
            """{"code":"1234","number":"555","versionNumber":"1.0.0"}"""),
        new(AccountManager.RefreshUserInfo, "PUT /v1/auth/heartbeat"),
        new(then => AccountManager.ResetUserPassword("a+b@c.d", then), "POST /v1/users/reset/password/a%2Bb%40c.d"),
        new(then => AccountManager.UpdateUserPassword("new", then), "PUT /v1/users/update/player/",
            """{"email":null,"firstName":null,"lastName":null,"password":"new"}"""),
        new(then => AccountManager.GetUserInfo(7, then), "GET /v1/users/7"),
        new(then => RequestUserInformation(then, 7), "GET /v1/users/7"),
        new(then => UpdateUserPushId(then, new UpdatePushId { pushId = "p" }), "PUT /v1/users/push/update",
            """{"pushId":"p","device":null}"""),
        new(then => UpdateUserPushId(then, new UserUpdate()), "PUT /v1/users/push/update", """{"lat":"","lng":""}"""),
        new(then => UpdateUsersASL(then, new() { sex = "F" }), "PUT /v1/users/update/asl", """{"birthday":null,"sex":"F"}"""),
        new(then => UpdateEmail(then, "a@b.c"), "PUT /v1/users/update/contact/email", """{"email":"a@b.c"}"""),
        new(then => AllUserStats(then), "GET /v1/users/stats/all/"),
        new(GetUserContestResults, "GET /v1/users/contest/results"),
        new(then => GetUserHistories(then, "contests", 1, null, 3), "GET /v1/users/histories/contests/1//3"),

        new(GetContestFeed, "GET /v2/contests/feed"),
        new(then => GetAllContests(then, 0), "GET /v1/contests/app/contests/all/0/"),
        new(then => GetContestsForLeagues(then, 0, 7), "GET /v1/contests/app/contests/all/0/7/?forLeagues=true"),
        new(then => GetContestsForLeagues(then, 0), "GET /v1/contests/app/contests/all/0/?forLeagues=true"),
        new(then => GetContest(then, new(), 1, 2, 3), "GET /v1/contests/app/contest/1?friendStart=2&friendTake=3",
            """{"getGrouped":true}"""),
        new(then => GetContestResults(then, 1), "GET /v1/contests/app/contest/resolve/1"),
        new(then => GetContestFromGenres(then, new() { genreIds = [1, 2] }), "POST /v1/contests/contest-from-genre",
            """{"genreIds":[1,2]}"""),
        new(then => EnterContest(then, Picks, 1), "PUT /v1/contests/enter/contest/1", PICKS),
        new(then => ForceLoseContest(then, Picks, 1), "PUT /v1/contests/enter/contest/1?missedTime=true", PICKS),
        new(then => GetContestGroupLeaderBoard(then, 1, 2), "GET /v1/contests/contest-groups/1/leaderboard/2"),
        new(then => GetOutlinkContests(then, 1), "GET /v1/contests/app/contest/outlink/1"),
        new(then => SearchForContests(then, "é/?#+", 1), "GET /v1/contests/app/contest/search/%C3%A9%2F%3F%23%2B/1"),
        new(GetSoloContests, "GET /v1/contests/users/contests"),
        new(then => GetSponsoredContests(then, 1), "GET /v1/contests/app/contest/sponsored/1"),
        new(then => GetPastContests(then, "2026-01-01T10:00Z", "b", 1), "GET /v1/contests/app/contest/past/1/2026-01-01T10:00Z/b"),
        new(then => GetPastQuickPicks(then, "a", "b", 1), "GET /v1/contests/app/contest/past/1/a/b?requestType=quickpicks"),
        new(then => AgreeToLegal(then, 1), "PUT /v1/legal/1/agree"),
        new(then => GetLegalItem(then, 1, 2), "GET /v1/legal/1/legal/2"),
        new(then => GetNewsTicker(then, 0, 10), "GET /v1/ticker/app/feed?start=0?take=10"),

        new(then => GetDraftChallenge(then, 1), "GET /v1/draft-challenges/app/1"),
        new(then => GetAllDraftChallenges(then, 1), "GET /v1/draft-challenges/app/list/1"),
        new(then => GetLabelDraftChallengeEntries(then, false), "GET /v1/draft-challenges/app/user/entries/False//"),
        new(then => GetLabelDraftChallengeEntries(then, true, start: 2), "GET /v1/draft-challenges/app/user/entries/True/33/2"),
        new(then => GetLabelDraftChallengePicks(then, 1), "GET /v1/draft-challenges/app/user/picks/1"),
        new(then => GetResultsForDraftChallenge(then, 1), "GET /v1/draft-challenges/app/user/results/1"),
        new(then => JoinDraft(then, new() { artistIds = [2], remaining = 3 }, 1), "POST /v1/draft-challenges/app/1/join",
            """{"artistIds":[2],"remaining":3}"""),
        new(then => RedeemArtistPoints(then, 1, 2), "PUT /v1/draft-challenges/app/user/redeem/1/2"),
        new(then => SwapDraftedArtists(then, new() { artistsToRemove = [2], artistsToAdd = [3] }, 1),
            "PUT /v1/draft-challenges/app/user/artists/1/swap", """{"artistsToRemove":[2],"artistsToAdd":[3]}"""),
        new(then => GetDraftSeasons(then, 0, true), "GET /v1/draft/seasons/app/list/0/True"),
        new(then => GetDraftSeasonByID(then, 1), "GET /v1/draft/seasons/1/"),
        new(then => GetDraftSeasonsUserHasEntered(then, 1, 2), "GET /v1/draft/seasons/app/user/active/seasons/1/2"),
        new(then => GetArtistStreamStats(then, 1, "2026-01-01", "2026-01-08"), "GET /v1/artists/1/stats/streams/2026-01-01/2026-01-08"),

        new(then => CreateLabel(then, NewLabel), "POST /v1/labels/", LABEL),
        new(then => UpdateLabel(then, NewLabel, 1), "PUT /v1/labels/1", LABEL),
        new(then => UpdateLabelCosmetic(then, 1, 2, true), "PUT /v1/labels/1/cosmetic/2/True"),
        new(GetDailyReward, "PUT /v1/labels/daily/login"),
        new(GetAllDailyRewards, "GET /v1/labels/daily/rewards"),
        new(GetAllGenres, "GET /v1/genre/fetch/all"),
        new(then => AssignUserToGenres(then, new() { genreIds = [1] }), "POST /v1/genre/assign/genres", """{"genreIds":[1]}"""),
        new(then => GetSongStreams(then, 1), "GET /v1/songs/stream/1"),
        new(then => RecordStreamPlays(then, new() { stream = new() { totalTimePlayed = 9 } }), "PUT /v1/songs/streams/info/",
            """{"stream":{"totalTimePlayed":9,"trackId":null,"userAgent":null}}"""),

        new(then => GetLeaderboard(then, 1, 2), "GET /v1/leaderboard/1/2"),
        new(then => GetGlobalLeaderBoard(then, 1), "GET /v1/leaderboard/global/1"),
        new(GetAllLeaderboards, "GET /v1/leaderboard/all"),
        new(GetWeeklyLeaderboards, "GET /v1/leaderboard/all?tag=weekly&ignoreTime=true"),
        new(then => GetContestLeaderboard(then, 1, 2), "GET /v1/leaderboard/contest/board/1/2"),
        new(GetPlayerRank, "GET /v1/leaderboard/player/global/rank"),
        new(then => GetPublicLeagueLeaderboard(1, then), "GET /v1/leaderboard/leagues/1"),

        new(then => CreateLeague(then, NewLeague), "POST /v1/leagues/", LEAGUE),
        new(then => UpdateLeague(1, then, NewLeague), "PUT /v1/leagues/1", LEAGUE),
        new(then => UpdateLeague(League, null, null, "a.png", null, then), "PUT /v1/leagues/4", LEAGUE),
        new(then => DeleteLeague(1, then), "DELETE /v1/leagues/1"),
        new(then => GetUsersLeagues(1, then, 2), "GET /v1/users/app/leagues/1/2"),
        new(then => GetLeagueById(1, then), "GET /v1/leagues/app/1"),
        new(then => GetLeagueMembers(1, then, 2, "."), "GET /v1/leagues/app/1/members/2/%2E"),
        new(GetLeagueSeason, "GET /v1/leagues/seasons/current/league/season"),
        new(then => SendLeagueInvites(1, [2, 3], then), "POST /v1/leagues/invite/1", """{"labelIds":[2,3]}"""),
        new(then => GetLeaderboardForLeague(1, then), "GET /v1/leagues/global/leaderboard/1"),
        new(GetLeagueInvites, "GET /v1/users/leagues/invites"),
        new(then => JoinLeague(1, then, "ab+c="), "POST /v1/leagues/join/1/ab+c="),
        new(then => JoinLeagueByCode("..", then), "POST /v1/leagues/join/%2E%2E/%2E%2E"),
        new(then => RemoveLabelFromLeague(1, 2, then), "DELETE /v1/leagues/1/2"),
        new(then => RejectInvite("../../7", then), "DELETE /v1/leagues/reject/invite/..%2F..%2F7"),
        new(then => GetLeagueFeed(1, then, 2), "GET /v1/leagues/social/feed/1/2"),

        new(then => FollowOrUnfollowUser(then, 1), "POST /v1/social/follow/1"),
        new(then => GetMyFollows(then, new() { paginatorSettings = new(2, 3, 4) }, 1, true), "POST /v1/social/follow/user/list/1/True",
            """{"paginatorSettings":{"perPage":2,"currentPage":3,"toPage":4}}"""),
        new(then => SearchForUsers(then, "rock & roll", 1), "POST /v1/social/follow/search/rock%20%26%20roll/1"),
        new(then => SearchForUsersForLeague(then, "a b", 1, 2), "POST /v1/social/follow/search/a%20b/2/?leagueId=1"),
        new(then => SearchForFollowers(then, "a b", 1, 2), "GET /v1/social/follow/search/my/follows/1/a%20b/2"),
        new(then => SearchForFollowersWithLeague(then, "a b", 1, 2, 3), "GET /v1/social/follow/search/my/follows/1/a%20b/3/?leagueId=2"),
        new(then => GetTrendingFeed(then, 1), "GET /v1/social/feed/trending/1"),
        new(then => GetUsersFeed(then, 1), "GET /v1/social/feed/user/1"),
        new(then => GetAltUsersFeed(then, 1, 2), "GET /v1/social/feed/user/1/2"),
        new(then => GetUserNotifications(then, 7), "GET /v1/notification/all//7"),
        new(then => GetUserNotifications(then, userId: 1), "GET /v1/notification/all/"),

        new(then => GetMarketPlaceItems(then, 0, [0, 1, 3], "id", "desc"), "GET /v1/market/app/list/0/0,1,3/id/desc/"),
        new(then => GetMarketPlaceItems(then, 0, null, "id", "asc", "a b+"), "GET /v1/market/app/list/0/null/id/asc/a+b%2B"),
        new(then => GetPriceForMarketItemByUser(then, 1), "GET /v1/market/price/1"),
        new(then => RedeemMarketPlaceItem(then, "tag", "pass"), "POST /v1/market/app/redeem/tag/pass"),
        new(then => RedeemMarketPlaceItem(then, "tag", "pack", new() { iap = "receipt" }), "POST /v1/market/app/redeem/tag/pack",
            """{"billingId":0,"altShipping":null,"iap":"receipt"}"""),
        new(then => CreateBillingInfo(then, new()), "POST /v1/users/billing", BILLING),
        new(then => EditBillingInfo(then, new()), "PUT /v1/users/billing", BILLING),
        new(GetBillingInfo, "GET /v1/users/billing/info"),
        new(then => GenerateCheckoutLink(then, "8"), "POST /v2/marketplace/generate/link", """{"itemIds":"8"}"""),
    ];

    /// <summary>A call, and the request line and body that the server must receive for it.</summary>
    sealed record Endpoint(Action<Action<Reply>> Call, string Line, string Body = "");
}
