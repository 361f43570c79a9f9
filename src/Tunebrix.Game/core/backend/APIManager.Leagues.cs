using static System.Net.Http.HttpMethod;
using static Tunebrix.Game.UrlPath;

namespace Tunebrix.Game;

partial class APIManager
{
    readonly HashSet<int> announcedInvites = [];
    List<UserLeagueInviteData>? leagueInvites;
    string? cachedInvites;

    /// <summary>The invites of the last reply given to <see cref="LeagueInvitesCallback"/>; null when there are none.</summary>
    public static IReadOnlyList<UserLeagueInviteData>? LeagueInvites => instance.leagueInvites;

    public static void RemoveLeagueInvite(UserLeagueInviteData invite) => instance.leagueInvites?.Remove(invite);

    public static void LeagueInvitesCallback(Reply<UserLeagueInviteData[]> reply)
    {
        if (reply.IsSuccess && reply.Text == instance.cachedInvites)
            return;

        // A failure forgets the text too, or the same invites would never be taken again.
        instance.cachedInvites = reply.IsSuccess ? reply.Text : null;
        instance.leagueInvites = reply.Data is [_, ..] invites ? [.. invites] : null;

        // The list is asked for again and again, and its leagues change as they play: only an invite not told of before is news.
        if (instance.leagueInvites?.Where(invite => instance.announcedInvites.Add(invite.id)).ToArray() is [_, ..] news)
            NotificationManager.NewNotification(news);
    }

    public static void GetLeagueInvites(Action<Reply<UserLeagueInviteData[]>>? callback) =>
        SendRequest("/v1/users/leagues/invites", Get, callback);

    /// <summary>Asks for the pending invites, keeps them in <see cref="LeagueInvites"/>, and then runs <paramref name="then"/>.</summary>
    public static void RefreshLeagueInvites(Action then) => GetLeagueInvites(reply =>
    {
        LeagueInvitesCallback(reply);
        then();
    });

    public static void CreateLeague(Action<Reply<LeagueCreationCallbackData>>? callback, CreateLeagueRequestData data) =>
        SendRequest("/v1/leagues/", Post, callback, data);

    public static void UpdateLeague(int leagueID, Action<Reply>? callback, CreateLeagueRequestData data) =>
        SendForStatus<LeagueCreationCallbackData>($"/v1/leagues/{leagueID}", Put, callback, data);

    /// <summary>Saves a league as it stands, with those of its pictures that are given.</summary>
    public static void UpdateLeague(
        LeagueData l, Texture? profilePic, Texture? background, string? profilePicName, string? backgroundName, Action<Reply>? callback)
    {
        var details = new LeagueDetailsData
        {
            profilePalette = l.profilePalette,
            name = l.name,
            description = l.description,
            joinOptions = l.joinOptions,
            rewardStatus = l.rewardStatus,
            profileImage = profilePic?.ToSubmission(profilePicName),
            backgroundImage = background?.ToSubmission(backgroundName),
        };
        UpdateLeague(l.id, callback, new CreateLeagueRequestData { league = details });
    }

    public static void DeleteLeague(int leagueID, Action<Reply>? callback) =>
        SendForStatus<MessageData>($"/v1/leagues/{leagueID}", Delete, callback);

    public static void GetUsersLeagues(int id, Action<Reply<GetUserLeagueData>>? callback, int startIndex = 0) =>
        SendRequest($"/v1/users/app/leagues/{id}/{startIndex}", Get, callback);

    public static void GetLeagueById(int id, Action<Reply<LeagueData>>? callback) =>
        SendRequest($"/v1/leagues/app/{id}", Get, callback);

    public static void GetLeagueMembers(int id, Action<Reply<LeagueMemberResponseData>>? callback, int start = 0, string searchTerm = "") =>
        SendRequest($"/v1/leagues/app/{id}/members/{start}/{Escape(searchTerm)}", Get, callback);

    public static void GetLeagueSeason(Action<Reply<GetLeagueSeasonsData>>? callback) =>
        SendRequest("/v1/leagues/seasons/current/league/season", Get, callback);

    public static void SendLeagueInvites(int leagueID, int[] labelIDs, Action<Reply>? callback) =>
        SendForStatus<MessageData>($"/v1/leagues/invite/{leagueID}", Post, callback, new SendLeagueInviteData { labelIds = labelIDs });

    public static void GetLeaderboardForLeague(int id, Action<Reply<LeagueLeaderboardData>>? callback) =>
        SendRequest($"/v1/leagues/global/leaderboard/{id}", Get, callback);

    public static void JoinLeague(int id, Action<Reply>? callback, string? token) =>
        SendForStatus<UserLeagueData>($"/v1/leagues/join/{id}/{Segment(token)}", Post, callback);

    /// <summary>The code stands in for both the league's id and the invite's token.</summary>
    public static void JoinLeagueByCode(string code, Action<Reply<UserLeagueData>>? callback) =>
        SendRequest($"/v1/leagues/join/{Escape(code)}/{Escape(code)}", Post, callback);

    /// <summary>Leaves a league, removes a member or withdraws an invite.</summary>
    public static void RemoveLabelFromLeague(int id, int labelId, Action<Reply>? callback) =>
        SendForStatus<MessageData>($"/v1/leagues/{id}/{labelId}", Delete, callback);

    public static void RejectInvite(string? inviteToken, Action<Reply>? callback) =>
        SendForStatus<MessageData>($"/v1/leagues/reject/invite/{Segment(inviteToken)}", Delete, callback);

    public static void GetLeagueFeed(int id, Action<Reply<AllLeagueFeedData>>? callback, int start = 0) =>
        SendRequest($"/v1/leagues/social/feed/{id}/{start}", Get, callback);
}
