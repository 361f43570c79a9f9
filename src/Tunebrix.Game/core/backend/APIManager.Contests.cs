/*
 * Builds the requests for contests and for what surrounds them: picks, legal items, the news
 * ticker and song streams. Each method fills a path, sends a single request and leaves the answer
 * to its callback, without keeping state. Free text and dates pass through Escape or Segment
 * before they enter a path, and numbers go in as they are. AudioManager.RecordStream ends here
 * too, in RecordStreamPlays.
 */
using System.Text.Json.Nodes;
using static System.Net.Http.HttpMethod;
using static Tunebrix.Game.UrlPath;

namespace Tunebrix.Game;

partial class APIManager
{
    public static void GetContestFeed(Action<Reply<ContentFeedData>>? callback) =>
        SendRequest("/v2/contests/feed", Get, callback);

    /// <summary>
    /// A null genreId leaves the path ending in a slash after the start.
    /// </summary>
    public static void GetAllContests(Action<Reply<SocialFeedContestsData>>? callback, int start, int? genreId = null) =>
        SendRequest($"/v1/contests/app/contests/all/{start}/{genreId}", Get, callback);

    /// <summary>
    /// The format "0/" writes the slash together with the genre, so that a missing genre leaves no
    /// empty segment before the query. Start 20 with genre 5 gives "/20/5/?forLeagues=true", and
    /// without a genre it gives "/20/?forLeagues=true".
    /// </summary>
    public static void GetContestsForLeagues(Action<Reply<SocialFeedContestsData>>? callback, int start, int? genreId = null) =>
        SendRequest($"/v1/contests/app/contests/all/{start}/{genreId:0/}?forLeagues=true", Get, callback);

    /// <summary>The backend wants the record as a body although this is a GET; the query pages the friends who have picked.</summary>
    public static void GetContest(
        Action<Reply<ContestByIDData>>? callback, GetContestByIDRequestData data, int id, int friendIndex, int friendAmount) =>
        SendRequest($"/v1/contests/app/contest/{id}?friendStart={friendIndex}&friendTake={friendAmount}", Get, callback, data);

    public static void GetContestResults(Action<Reply<ContestSongLeaderboardData>>? callback, int id) =>
        SendRequest($"/v1/contests/app/contest/resolve/{id}", Get, callback);

    /// <summary>
    /// This fetches a contest, but by Post, since the genres are sent in the body.
    /// </summary>
    public static void GetContestFromGenres(Action<Reply<FirstContestData>>? callback, GenreSubmitData data) =>
        SendRequest("/v1/contests/contest-from-genre", Post, callback, data);

    /// <summary>Only a quick pick is answered with a record, a <see cref="QuickPickResultData"/>.</summary>
    public static void EnterContest(Action<Reply>? callback, ContestSubmitPicksData data, int id) =>
        SendForStatus<QuickPickResultData>($"/v1/contests/enter/contest/{id}", Put, callback, data);

    /// <summary>
    /// Sends the same route, verb and kind of body as EnterContest. Only the missedTime query tells
    /// the two apart, so a change to the route belongs in both.
    /// </summary>
    public static void ForceLoseContest(Action<Reply>? callback, ContestSubmitPicksData data, int id) =>
        SendForStatus<QuickPickResultData>($"/v1/contests/enter/contest/{id}?missedTime=true", Put, callback, data);

    public static void GetContestGroupLeaderBoard(Action<Reply<ContestLeaderboardData>>? callback, int id, int start) =>
        SendRequest($"/v1/contests/contest-groups/{id}/leaderboard/{start}", Get, callback);

    public static void GetOutlinkContests(Action<Reply<UserContestDetailsData>>? callback, int start) =>
        SendRequest($"/v1/contests/app/contest/outlink/{start}", Get, callback);

    /// <summary>
    /// The terms sit inside the path, so they must be escaped: a slash or a question mark typed by
    /// the player would otherwise change the route.
    /// </summary>
    public static void SearchForContests(Action<Reply<ContestSearchResults>>? callback, string terms, int start) =>
        SendRequest($"/v1/contests/app/contest/search/{Escape(terms)}/{start}", Get, callback);

    /// <summary>
    /// No record type is named for the answer, only JsonNode, and the callback gets a plain Reply.
    /// The same holds for the sponsored and past contests below.
    /// </summary>
    public static void GetSoloContests(Action<Reply>? callback) =>
        SendForStatus<JsonNode>("/v1/contests/users/contests", Get, callback);

    public static void GetSponsoredContests(Action<Reply>? callback, int start) =>
        SendForStatus<JsonNode>($"/v1/contests/app/contest/sponsored/{start}", Get, callback);

    /// <summary>
    /// The start comes last among the parameters but first in the path, ahead of both dates.
    /// </summary>
    public static void GetPastContests(Action<Reply>? callback, string startDate, string endDate, int start) =>
        SendForStatus<JsonNode>($"/v1/contests/app/contest/past/{start}/{Segment(startDate)}/{Segment(endDate)}", Get, callback);

    /// <summary>
    /// Uses the route of GetPastContests, with the same order of segments; the requestType query
    /// alone asks for quick picks.
    /// </summary>
    public static void GetPastQuickPicks(Action<Reply>? callback, string startDate, string endDate, int start) =>
        SendForStatus<JsonNode>(
            $"/v1/contests/app/contest/past/{start}/{Segment(startDate)}/{Segment(endDate)}?requestType=quickpicks", Get, callback);

    public static void AgreeToLegal(Action<Reply>? callback, int id) =>
        SendForStatus<MessageData>($"/v1/legal/{id}/agree", Put, callback);

    /// <summary>
    /// The two numbers are easily swapped: the item's id comes before "/legal/" and the type after
    /// it.
    /// </summary>
    public static void GetLegalItem(Action<Reply>? callback, int itemId, int type) =>
        SendForStatus<JsonNode>($"/v1/legal/{itemId}/legal/{type}", Get, callback);

    /// <summary>The second "?" is no slip: it is the form that the backend reads.</summary>
    public static void GetNewsTicker(Action<Reply<NewsFeedData>>? callback, int start, int amount) =>
        SendRequest($"/v1/ticker/app/feed?start={start}?take={amount}", Get, callback);

    public static void GetSongStreams(Action<Reply<StreamIDData>>? callback, int id) =>
        SendRequest($"/v1/songs/stream/{id}", Get, callback);

    /// <summary>
    /// The callback may be null, as it is when AudioManager reports a stream. Without a streamId
    /// the path ends in "/info/".
    /// </summary>
    public static void RecordStreamPlays(Action<Reply>? callback, RecordStreamData data, int? streamId = null) =>
        SendForStatus<RecordStreamData>($"/v1/songs/streams/info/{streamId}", Put, callback, data);
}
