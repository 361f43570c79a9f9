namespace Tunebrix.Protocol;

/// <summary>A player's membership of a league.</summary>
public sealed class UserLeagueData
{
    public int id;
    public bool isOwner;
    public LeagueData? league;
}

/// <summary>A page of a player's leagues.</summary>
public sealed class GetUserLeagueData
{
    public UserLeagueData[] leagues = [];
}

/// <summary>An invite to the player; its token accepts or rejects it.</summary>
public sealed class UserLeagueInviteData
{
    public int id;
    public string? token;
    public LeagueData? league;
}

/// <summary>An invite that a league has sent and nobody has answered.</summary>
public sealed class PendingInviteData
{
    public int id;
    public string? token;
    public User? user;
    public Label? label;
}

/// <summary>The labels to invite.</summary>
public sealed class SendLeagueInviteData
{
    public int[] labelIds = [];
}

/// <summary>A member of a league.</summary>
public sealed class LeagueMemberData
{
    public int id;
    public bool isOwner;
    public Label? label;
    public User? user;
}

/// <summary>A page of a league's members, and its open invites.</summary>
public sealed class LeagueMemberResponseData
{
    public LeagueMemberData[] members = [];
    public PendingInviteData[] pendingInvites = [];
}

/// <summary>A member named on a league's card.</summary>
public sealed class LeagueTopPlayerData
{
    public int id;
    public bool isOwner;
    public User? user;
    public Label? label;
}
