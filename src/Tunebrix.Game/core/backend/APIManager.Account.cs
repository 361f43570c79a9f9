/*
 * Builds the requests for signing in, user accounts, labels, daily rewards and genres. Each method
 * turns its arguments into a path, a verb and sometimes a body, sends one request and keeps
 * nothing itself. Those that use SendRequest hand the callback a typed reply, while those that use
 * SendForStatus hand it a plain Reply, even though a record type is named. An optional argument
 * that is null becomes empty text in the path, so its slash remains.
 */
using System.Text.Json.Nodes;
using static System.Net.Http.HttpMethod;
using static Tunebrix.Game.UrlPath;

namespace Tunebrix.Game;

partial class APIManager
{
    /// <summary>
    /// The game's version is read from GameConfig at each call and travels in the body with the
    /// token, as it does for the Google login.
    /// </summary>
    public static void LoginWithApple(string? displayName, string? appleToken, Action<Reply<UserLoginResults>>? callback) =>
        SendRequest("/v1/auth/login/apple", Post, callback, new LoginWithAppleRequestData
        {
            appleToken = appleToken,
            displayName = displayName,
            versionNumber = GameConfig.Current.Version,
        });

    public static void LoginWithGoogle(string? token, Action<Reply<UserLoginResults>>? callback) =>
        SendRequest("/v1/auth/login/google", Post, callback, new LoginWithGoogleRequestData
        {
            googleToken = token,
            versionNumber = GameConfig.Current.Version,
        });

    public static void CreateUser(Action<Reply<UserLoginResults>>? callback, EmailAccountCreationData data) =>
        SendRequest("/v1/users", Post, callback, data);

    public static void RequestUserInformation(Action<Reply<UserData>>? callback, int id) =>
        SendRequest($"/v1/users/{id}", Get, callback);

    /// <summary>
    /// Shares its route and verb with the overload below. The type of the data alone picks the
    /// overload and so the body that is sent.
    /// </summary>
    public static void UpdateUserPushId(Action<Reply>? callback, UpdatePushId data) =>
        SendForStatus<MessageData>("/v1/users/push/update", Put, callback, data);

    public static void UpdateUserPushId(Action<Reply>? callback, UserUpdate data) =>
        SendForStatus<MessageData>("/v1/users/push/update", Put, callback, data);

    public static void UpdateUsersASL(Action<Reply>? callback, AgeSexData data) =>
        SendForStatus<MessageData>("/v1/users/update/asl", Put, callback, data);

    /// <summary>
    /// The address is wrapped in an EmailData record, so it travels in the body and not in the
    /// path.
    /// </summary>
    public static void UpdateEmail(Action<Reply>? callback, string e) =>
        SendForStatus<MessageData>("/v1/users/update/contact/email", Put, callback, new EmailData(e));

    /// <summary>
    /// Without an id the path ends in "/all/"; with 7 it ends in "/all/7".
    /// </summary>
    public static void AllUserStats(Action<Reply<AllChallengeStatsData>>? callback, int? id = null) =>
        SendRequest($"/v1/users/stats/all/{id}", Get, callback);

    public static void GetUserContestResults(Action<Reply<UserContestResultsData>>? callback) =>
        SendRequest("/v1/users/contest/results", Get, callback);

    /// <summary>
    /// Position gives the segments their meaning, so a missing userId must still leave its empty
    /// place: start 0 and take 20 without a user end in "/0//20".
    /// </summary>
    public static void GetUserHistories(
        Action<Reply<ContestHistoryResult>>? callback, string type, int start, int? userId = null, int? take = null) =>
        SendRequest($"/v1/users/histories/{Segment(type)}/{start}/{userId}/{take}", Get, callback);

    public static void CreateLabel(Action<Reply>? callback, CreateLabelRequestData data) =>
        SendForStatus<MessageData>("/v1/labels/", Post, callback, data);

    /// <summary>
    /// The id goes only into the path. The body has the same type as in CreateLabel, which posts to
    /// the bare collection.
    /// </summary>
    public static void UpdateLabel(Action<Reply>? callback, CreateLabelRequestData data, int id) =>
        SendForStatus<MessageData>($"/v1/labels/{id}", Put, callback, data);

    /// <summary>
    /// A bool is written with a capital, so true ends the path in "/True", while null ends it in a
    /// bare slash.
    /// </summary>
    public static void UpdateLabelCosmetic(Action<Reply>? callback, int id, int userToCosmeticId, bool? removeAll = null) =>
        SendForStatus<JsonNode>($"/v1/labels/{id}/cosmetic/{userToCosmeticId}/{removeAll}", Put, callback);

    /// <summary>Reports today's login, which grants the day's reward if one is due.</summary>
    public static void GetDailyReward(Action<Reply<GetDailyRewardData>>? callback) =>
        SendRequest("/v1/labels/daily/login", Put, callback);

    public static void GetAllDailyRewards(Action<Reply<AllDailyRewardsData>>? callback) =>
        SendRequest("/v1/labels/daily/rewards", Get, callback);

    public static void GetAllGenres(Action<Reply<GenreRequestData>>? callback) =>
        SendRequest("/v1/genre/fetch/all", Get, callback);

    /// <summary>The backend toggles each genre that is sent.</summary>
    public static void AssignUserToGenres(Action<Reply>? callback, GenreSubmitData data) =>
        SendForStatus<MessageData>("/v1/genre/assign/genres", Post, callback, data);
}
