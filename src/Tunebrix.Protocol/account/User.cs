namespace Tunebrix.Protocol;

/// <summary>A player's account: the signed-in one, or another from a search, a board or a feed.</summary>
public sealed class User
{
    public int id;
    public string? firstName;
    public string? lastName;
    public string? email;
    public string? facebookeToken;
    public Label[] labels = [];
    public GenreContainerData[] selectedGenres = [];
    public bool superUser;
    public bool musician;
    public string? birthday;
    public string? age;
    public string? sex;
    public string? timezone;
    public string? created;
    public string? updated;
    public int followCount;
    public int followersCount;
    public bool doesFollow;
    public bool? inLeague;
    public ContestHistoryData[] histories = [];
    public BillingInfo? billingInfo;
    public ShippingInfo? shippingInfo;
    public ContestResultData[] contestResults = [];

    /// <summary>The label the player plays with; none until sign-up has created it.</summary>
    public Label? FirstLabel => labels.FirstOrDefault();
}

/// <summary>The reply to a request for one player.</summary>
public sealed class UserData
{
    public User? user;
}

/// <summary>The players that a search found.</summary>
public sealed class UserSearchResults
{
    public User[] users = [];
}

/// <summary>A player's experience and royalties.</summary>
public sealed class PlayerData
{
    public int experience;
    public int royalties;
}

/// <summary>A player's wins in each kind of game.</summary>
public sealed class AllChallengeStatsData
{
    public ChallengeStatsData? contests;
    public ChallengeStatsData? quickpicks;
    public ChallengeStatsData? drafts;
}

/// <summary>Games won and played.</summary>
public sealed class ChallengeStatsData
{
    public int won;
    public int played;
    public float? ratio;
}
