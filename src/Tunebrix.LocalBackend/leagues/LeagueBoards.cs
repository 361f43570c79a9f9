namespace Tunebrix.LocalBackend;

/// <summary>The running season, the ranking of each league's members in it, and the prizes of public leagues at its end.</summary>
public sealed class LeagueBoards : Subject
{
    /// <summary>The royalties of the first three places for each member, as the game's lobby announces them.</summary>
    static readonly int[] PrizesPerMember = [500, 200, 100];

    public override void Map(Routes routes)
    {
        routes.Get("/v1/leagues/seasons/current/league/season", Seasons);
        routes.Get("/v1/leagues/global/leaderboard/{id}", Leaderboard);
    }

    public override void AwardPrizes(Call call)
    {
        var current = LeagueSeason.At(call.Now).Number;
        foreach (var league in call.Db.All<League>("SELECT * FROM leagues WHERE unpaidSeason < @current", new { current }))
        {
            for (var number = league.UnpaidSeason; number < current && league.RewardStatus == REWARD_STATUS.OFFICIAL; number++)
                Pay(call, league, new LeagueSeason(number));
            call.Db.Execute("UPDATE leagues SET unpaidSeason = @current WHERE id = @Id", new { current, league.Id });
        }
    }

    static GetLeagueSeasonsData Seasons(Call call) => new() { seasons = [LeagueSeason.At(call.Now).ToData()] };

    static LeagueLeaderboardData Leaderboard(Call call)
    {
        var league = Leagues.Asked(call);
        return new LeagueLeaderboardData
        {
            users =
            [
                .. Ranking(call, league, LeagueSeason.At(call.Now)).Select(score => new LeagueLeaderboardEntryData
                {
                    id = score.LabelId,
                    isOwner = score.LabelId == league.OwnerId,
                    leagueScore = score.Points,
                    user = Players.User(call, score.LabelId),
                }),
            ],
        };
    }

    static List<Score> Ranking(Call call, League league, LeagueSeason season) =>
    [
        .. league.Members(call)
            .Where(member => member.IsTaken(season.Ends))
            .Select(member => new Score(member.LabelId, member.Earned(call, season.Starts, season.Ends)))
            .OrderByDescending(score => score.Points),
    ];

    // A prize is a gift rather than a winning, or it would give its winner a lead in the next season.
    static void Pay(Call call, League league, LeagueSeason season)
    {
        var ranking = Ranking(call, league, season);
        foreach (var (score, prize) in ranking.Zip(PrizesPerMember))
        {
            if (score.Points > 0 && call.World.FindRival(score.LabelId) is null)
                Wallet.Give(call, score.LabelId, $"league {league.Id} season {season.Number}", prize * ranking.Count);
        }
    }
}
