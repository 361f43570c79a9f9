/*
 * Builds the requests for leaderboards and for the player's own rank. Each method sends one Get
 * and keeps nothing. SendRequest gives the callback a typed record, SendForStatus a plain Reply.
 */
using System.Text.Json.Nodes;
using static System.Net.Http.HttpMethod;

namespace Tunebrix.Game;

partial class APIManager
{
    /// <summary>The page starts at the entry ranked <paramref name="start"/> + 1.</summary>
    public static void GetLeaderboard(Action<Reply<LeaderboardData>>? callback, int id, int start) =>
        SendRequest($"/v1/leaderboard/{id}/{start}", Get, callback);

    public static void GetGlobalLeaderBoard(Action<Reply<LeaderboardData>>? callback, int start) =>
        SendRequest($"/v1/leaderboard/global/{start}", Get, callback);

    public static void GetAllLeaderboards(Action<Reply<AllLeaderboardsData>>? callback) =>
        SendRequest("/v1/leaderboard/all", Get, callback);

    /// <summary>
    /// Shares its route and record type with GetAllLeaderboards and differs only in the query, so a
    /// change to the route belongs in both.
    /// </summary>
    public static void GetWeeklyLeaderboards(Action<Reply<AllLeaderboardsData>>? callback) =>
        SendRequest("/v1/leaderboard/all?tag=weekly&ignoreTime=true", Get, callback);

    public static void GetContestLeaderboard(Action<Reply>? callback, int contestId, int amount) =>
        SendForStatus<JsonNode>($"/v1/leaderboard/contest/board/{contestId}/{amount}", Get, callback);

    public static void GetPlayerRank(Action<Reply>? callback) =>
        SendForStatus<SimpleRankData>("/v1/leaderboard/player/global/rank", Get, callback);

    /// <summary>
    /// Takes the start before the callback, unlike the other methods here.
    /// </summary>
    public static void GetPublicLeagueLeaderboard(int start, Action<Reply>? callback) =>
        SendForStatus<JsonNode>($"/v1/leaderboard/leagues/{start}", Get, callback);
}
