/*
 * Builds the nested objects that describe drafts, seen from the side of the player given, who need
 * not be the caller. The static headings need no player, so the boards use them too. Season fills
 * its heading with three calls to Week, and Week combines the heading with the week's board, the
 * player's roster and, once the week is over, the result. WeekWithArtists and EntryWithWeek each
 * add one more part to that.
 */
namespace Tunebrix.LocalBackend;

/// <summary>Seasons, weeks and entries as the wire has them, with one player's part in them.</summary>
sealed class DraftView(Call call, int playerId)
{
    /// <summary>
    /// The five artists and 10,000 points repeat DraftWeek.MaxArtists and DraftWeek.Budget by hand,
    /// so a change there has to be made here as well.
    /// </summary>
    const string Rules = "Sign up to five artists with 10,000 points. Every stream they get this week scores for your label: " +
        "collect at least every three days, and swap once if the charts turn. The best labels win royalties when the week ends.";

    /// <summary>A season without its weeks.</summary>
    public static DraftSeasonData Heading(Call call, DraftSeason season) => new()
    {
        id = season.Id,
        humanName = season.Name,
        displayName = season.Theme,
        startDate = season.Starts.ToWire(),
        endDate = LastSecond(season.Ends),
        subText = "Three weeks, five artists a week. Every stream counts.",
        isOver = call.Now >= season.Ends,
        cover = Media.Banner(season.Id),
        payoutOptions = DraftPrizes.Seasonal.ToData(),
        leaderboard = new DraftLeaderboardData { id = Board.Id(BoardKind.DraftSeason, season.Id), title = season.Name },
    };

    /// <summary>A week without its artists and entries.</summary>
    public static DraftData Heading(Call call, DraftWeek week) => new()
    {
        id = week.Id,
        humanName = week.Name,
        description = Rules,
        startTime = week.Starts.ToWire(),
        endTime = LastSecond(week.Ends),
        maxJoinHours = (int)(week.Ends - week.Starts).TotalHours,
        resolved = call.Now >= week.Ends,
        cover = Media.Banner(week.Season.Id),
        payoutOptions = DraftPrizes.Weekly.ToData(),
        season = Heading(call, week.Season),
    };

    public DraftSeasonData Season(DraftSeason season)
    {
        var data = Heading(call, season);
        // Each week carries its season only as a heading without weeks, which keeps the nesting
        // from going round in a circle. Each one also builds a board of its own, so a season costs
        // three.
        data.draftChallenges = [.. season.Weeks.Select(id => Week(new DraftWeek(call.World, id)))];
        return data;
    }

    /// <summary>The week's board lists the player alone: the game takes its first entry for theirs.</summary>
    public DraftData Week(DraftWeek week)
    {
        var data = Heading(call, week);
        // Needed even for a player who has not entered, because the number of entries is the count
        // of its standings.
        var board = DraftWeekBoards.Of(call, week);
        data.numberOfEntries = board.Standings.Count;
        data.leaderboard = new DraftLeaderboardData { id = Board.Id(BoardKind.DraftWeek, week.Id), title = week.Name };
        // Without a roster the player's entry, standing and result stay unset, and only the week
        // itself is described.
        if (Roster.Find(call, week, playerId) is not { } roster)
            return data;

        // First throws if the board lacks the player, so this relies on the board scoring every
        // roster that Roster.Find can return.
        var standing = board.Standings.First(standing => standing.LabelId == playerId);
        data.userEntry = Entry(week, roster);
        data.labelsToDraft = [data.userEntry];
        data.leaderboard.entries = [standing.ToData(call)];
        // Before the week ends the place can still change, so no result is given.
        data.resolve = data.resolved ? Result(roster, standing.Place, data.numberOfEntries) : null;
        return data;
    }

    public DraftData WeekWithArtists(DraftWeek week)
    {
        var data = Week(week);
        data.artistToSeasons = [.. week.Offers.Select(offer => offer.ToData())];
        return data;
    }

    /// <summary>An entry that stands alone, and so carries its week.</summary>
    public UserDraftData EntryWithWeek(DraftWeek week, Roster roster)
    {
        var data = Entry(week, roster);
        // Week makes its own copy of the entry, one that has no draftChallenge. Putting this
        // object there instead would make the two refer to each other endlessly.
        data.draftChallenge = Week(week);
        return data;
    }

    /// <summary>The game counts an end as part of its span, and would show the next week's first day as the last.</summary>
    static string LastSecond(DateTime ends) => ends.AddSeconds(-1).ToWire();

    /// <summary>
    /// Every place earns royalties, but only a prize above the last rung counts as won. Among 40
    /// entries the weekly rungs reach places 1, 5, 14, 27 and 40, so place 5 wins 2500, while place
    /// 30 gets 250 and has not won.
    /// </summary>
    static DraftResultsData Result(Roster roster, int place, int entries)
    {
        var prize = DraftPrizes.Weekly.For(place, entries);
        return new DraftResultsData
        {
            id = roster.Id,
            place = place,
            won = DraftPrizes.Weekly.IsWin(prize),
            contestOver = true,
            royaltiesGained = prize,
            expGained = Wallet.Exp(prize),
        };
    }

    /// <summary>
    /// A roster has a single collection time, so all its artists show the same lastGot, which is
    /// also the entry's updated time.
    /// </summary>
    UserDraftData Entry(DraftWeek week, Roster roster) => new()
    {
        id = roster.Id,
        points = roster.Points,
        hasRepicked = roster.Swapped,
        created = roster.Created.ToWire(),
        updated = roster.Collected.ToWire(),
        artistPicks =
        [
            .. roster.Signed(week).Select(offer => new UserDraftArtistData
            {
                id = offer.Id,
                pointsToGet = roster.Waiting(week, offer, call.Now),
                lastGot = roster.Collected.ToWire(),
                artistToDraft = offer.ToData(),
            }),
        ],
    };
}
