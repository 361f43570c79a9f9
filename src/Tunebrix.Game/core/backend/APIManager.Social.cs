/*
 * Builds the requests for following, searching for players, activity feeds and notifications. Each
 * method sends one request and keeps nothing. The verb does not show what a request does: several
 * lookups here use Post, so check the route before changing one.
 */
using System.Text.Json.Nodes;
using static System.Net.Http.HttpMethod;
using static Tunebrix.Game.UrlPath;

namespace Tunebrix.Game;

partial class APIManager
{
    /// <summary>
    /// The request carries only the user's id and not which of the two is wanted, so a caller
    /// cannot choose here.
    /// </summary>
    public static void FollowOrUnfollowUser(Action<Reply>? callback, int userId) =>
        SendForStatus<MessageData>($"/v1/social/follow/{userId}", Post, callback);

    /// <summary>The players whom a player follows or, with <paramref name="userFollowers"/>, those who follow them.</summary>
    public static void GetMyFollows(
        Action<Reply<AllFollowersData>>? callback, PaginatorSettingsData data, int userId, bool? userFollowers = null) =>
        SendRequest($"/v1/social/follow/user/list/{userId}/{userFollowers}", Post, callback, data);

    public static void SearchForUsers(Action<Reply<UserSearchResults>>? callback, string term, int start) =>
        SendRequest($"/v1/social/follow/search/{Escape(term)}/{start}", Post, callback);

    /// <summary>
    /// The league goes into the query, after a slash that closes the path: term "abc", start 0 and
    /// league 4 give "/abc/0/?leagueId=4".
    /// </summary>
    public static void SearchForUsersForLeague(Action<Reply<UserSearchResults>>? callback, string term, int leagueID, int start) =>
        SendRequest($"/v1/social/follow/search/{Escape(term)}/{start}/?leagueId={leagueID}", Post, callback);

    /// <summary>
    /// Unlike SearchForUsers this is a Get, and the userId comes before the term.
    /// </summary>
    public static void SearchForFollowers(Action<Reply<UserSearchResults>>? callback, string term, int userId, int start) =>
        SendRequest($"/v1/social/follow/search/my/follows/{userId}/{Escape(term)}/{start}", Get, callback);

    public static void SearchForFollowersWithLeague(
        Action<Reply<UserSearchResults>>? callback, string term, int userId, int leagueID, int start) =>
        SendRequest($"/v1/social/follow/search/my/follows/{userId}/{Escape(term)}/{start}/?leagueId={leagueID}", Get, callback);

    public static void GetTrendingFeed(Action<Reply<UserActivityData>>? callback, int start) =>
        SendRequest($"/v1/social/feed/trending/{start}", Get, callback);

    public static void GetUsersFeed(Action<Reply>? callback, int start) =>
        SendForStatus<JsonNode>($"/v1/social/feed/user/{start}", Get, callback);

    public static void GetAltUsersFeed(Action<Reply>? callback, int userId, int start) =>
        SendForStatus<JsonNode>($"/v1/social/feed/user/{userId}/{start}", Get, callback);

    /// <summary>
    /// daysBack decides the form of the path. Without it the bare list is asked for and userId is
    /// not sent; with 7 days and no user the path ends in "/all//7".
    /// </summary>
    public static void GetUserNotifications(Action<Reply<AllNotificationsData>>? callback, int? daysBack = null, int? userId = null) =>
        SendRequest(daysBack is null ? "/v1/notification/all/" : $"/v1/notification/all/{userId}/{daysBack}", Get, callback);
}
