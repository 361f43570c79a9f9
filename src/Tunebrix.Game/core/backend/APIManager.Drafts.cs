/*
 * Builds the requests for draft challenges, draft seasons and the stream figures of artists. Each
 * method sends one request and passes the answer to its callback. Optional arguments fill path
 * segments and turn into empty text when null, so the later segments keep their places.
 * GetLabelDraftChallengeEntries alone reads shared state, the current label, to fill a gap.
 */
using System.Text.Json.Nodes;
using static System.Net.Http.HttpMethod;
using static Tunebrix.Game.UrlPath;

namespace Tunebrix.Game;

partial class APIManager
{
    public static void GetDraftChallenge(Action<Reply<DraftByIDData>>? callback, int id) =>
        SendRequest($"/v1/draft-challenges/app/{id}", Get, callback);

    public static void GetAllDraftChallenges(Action<Reply>? callback, int? genreId = null) =>
        SendForStatus<JsonNode>($"/v1/draft-challenges/app/list/{genreId}", Get, callback);

    /// <summary>A page that names no label is one of the player's own.</summary>
    public static void GetLabelDraftChallengeEntries(
        Action<Reply<UserDraftEntriesData>>? callback, bool all, int? labelId = null, int? start = null)
    {
        // Only a paged request gets the current label, and a label that the caller gave is kept.
        // With all true, start 20 and current label 7, the path ends in "/True/7/20"; without a
        // start or a label it ends in "/True//".
        if (start is not null)
            labelId ??= currentLabel?.id;
        SendRequest($"/v1/draft-challenges/app/user/entries/{all}/{labelId}/{start}", Get, callback);
    }

    public static void GetLabelDraftChallengePicks(Action<Reply>? callback, int entryId) =>
        SendForStatus<JsonNode>($"/v1/draft-challenges/app/user/picks/{entryId}", Get, callback);

    public static void GetResultsForDraftChallenge(Action<Reply>? callback, int challengeId) =>
        SendForStatus<JsonNode>($"/v1/draft-challenges/app/user/results/{challengeId}", Get, callback);

    public static void JoinDraft(Action<Reply>? callback, DraftJoinRequestData data, int id) =>
        SendForStatus<MessageData>($"/v1/draft-challenges/app/{id}/join", Post, callback, data);

    /// <summary>
    /// The pick comes first in the path and the draft second. A null draftId leaves a trailing
    /// slash.
    /// </summary>
    public static void RedeemArtistPoints(Action<Reply<DraftArtistCollectData>>? callback, int pickId, int? draftId = null) =>
        SendRequest($"/v1/draft-challenges/app/user/redeem/{pickId}/{draftId}", Put, callback);

    public static void SwapDraftedArtists(Action<Reply<DraftSwapCallbackData>>? callback, DraftSwapRequestData data, int draftId) =>
        SendRequest($"/v1/draft-challenges/app/user/artists/{draftId}/swap", Put, callback, data);

    /// <summary>
    /// The flag has three forms in the path: "True", "False" or nothing when it is null.
    /// </summary>
    public static void GetDraftSeasons(Action<Reply<DraftSeasonData[]>>? callback, int start, bool? includeOver = null) =>
        SendRequest($"/v1/draft/seasons/app/list/{start}/{includeOver}", Get, callback);

    public static void GetDraftSeasonByID(Action<Reply<DraftSeasonByIDData>>? callback, int id, int? userId = null) =>
        SendRequest($"/v1/draft/seasons/{id}/{userId}", Get, callback);

    /// <summary>
    /// The userId is required here, whereas GetDraftSeasonByID may leave it out.
    /// </summary>
    public static void GetDraftSeasonsUserHasEntered(Action<Reply<UserDraftSeasonsData>>? callback, int userId, int? start = null) =>
        SendRequest($"/v1/draft/seasons/app/user/active/seasons/{userId}/{start}", Get, callback);

    /// <summary>
    /// Both dates are passed on as text, so the caller must supply them in the form that the
    /// backend reads.
    /// </summary>
    public static void GetArtistStreamStats(Action<Reply<ArtistStreamsData>>? callback, int artistID, string start, string end) =>
        SendRequest($"/v1/artists/{artistID}/stats/streams/{Segment(start)}/{Segment(end)}", Get, callback);
}
