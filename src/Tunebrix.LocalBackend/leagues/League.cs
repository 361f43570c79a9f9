namespace Tunebrix.LocalBackend;

/// <summary>A league as it is stored.</summary>
public sealed record League
{
    public const int MaxMembers = 50;

    const int NewestShown = 3;

    public int Id { get; init; }
    public int OwnerId { get; init; }
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public string Code { get; init; } = "";
    public LEAGUE_JOIN_TYPE JoinOptions { get; init; }
    public REWARD_STATUS RewardStatus { get; init; }
    public string Palette { get; init; } = "";
    public int? PictureId { get; init; }
    public int? BackgroundId { get; init; }
    public DateTime Created { get; init; }
    public DateTime Updated { get; init; }

    /// <summary>The first season whose prizes have not been paid.</summary>
    public int UnpaidSeason { get; init; }

    /// <summary>Members and invited labels alike, in the order in which they were asked.</summary>
    public List<Seat> Seats(Call call) => call.Db.All<Seat>("SELECT * FROM leagueSeats WHERE leagueId = @Id ORDER BY id", new { Id });

    /// <summary>The earliest first.</summary>
    public List<Seat> Members(Call call) => [.. Seats(call).Where(seat => seat.IsTaken(call.Now)).OrderBy(seat => seat.Joined)];

    public Seat? SeatOf(Call call, int labelId) => Seats(call).Find(seat => seat.LabelId == labelId);

    public bool HasMember(Call call, int labelId) => SeatOf(call, labelId)?.IsTaken(call.Now) == true;

    /// <summary>Only members are told the code.</summary>
    public LeagueData ToData(Call call)
    {
        var members = Members(call);
        var season = LeagueSeason.At(call.Now);
        var earned = members.Sum(member => member.Earned(call, Created, DateTime.MaxValue));
        return new LeagueData
        {
            id = Id,
            name = Name,
            description = Description,
            inviteCode = members.Exists(member => member.LabelId == call.PlayerId) ? Code : null,
            maxUsers = MaxMembers,
            joinOptions = JoinOptions,
            rewardStatus = RewardStatus,
            currentLevel = LevelCurve.GetLevelFromEarnings(earned),
            royalties = members.Sum(member => member.Earned(call, season.Starts, season.Ends)),
            allTimeRoyalties = earned,
            exp = Wallet.Exp(earned),
            allTimeExp = Wallet.Exp(earned),
            profilePalette = Palette,
            created = Created.ToWire(),
            updated = Updated.ToWire(),
            labelsInLeague = members.Count,
            profileImage = Media.LeaguePortrait(Id, PictureId),
            backgroundImage = Media.LeagueBackground(Id, BackgroundId),
            newest3 = [.. members.TakeLast(NewestShown).Reverse().Select(member => Newcomer(call, member))],
        };
    }

    public UserLeagueData Membership(Call call, Seat seat) =>
        new() { id = seat.Id, isOwner = seat.LabelId == OwnerId, league = ToData(call) };

    LeagueTopPlayerData Newcomer(Call call, Seat seat)
    {
        var user = Players.User(call, seat.LabelId);
        return new LeagueTopPlayerData { id = seat.Id, isOwner = seat.LabelId == OwnerId, user = user, label = user.FirstLabel };
    }
}

/// <summary>A label's place in a league: an invite until it is taken, and a membership from then on.</summary>
public sealed record Seat
{
    public int Id { get; init; }
    public int LeagueId { get; init; }
    public int LabelId { get; init; }
    public int? InviterId { get; init; }
    public string? Token { get; init; }

    /// <summary>A rival's answer to an invite is written down ahead of time; a player's is null until they give it.</summary>
    public DateTime? Joined { get; init; }

    public bool IsTaken(DateTime moment) => Joined <= moment;

    /// <summary>The winnings within a span that the label made as a member.</summary>
    public int Earned(Call call, DateTime from, DateTime to) =>
        Joined is { } joined ? Wallet.Earned(call, LabelId, joined > from ? joined : from, to) : 0;
}
