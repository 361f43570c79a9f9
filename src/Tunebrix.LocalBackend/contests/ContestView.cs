/*
 * Turns a stored contest into the wire records that lists, single fetches, results and histories
 * send. The constructor looks up the player's entry once, and the rest is worked out from that
 * entry, the standings and the time of the call. Resolved is the switch for the ranking and the
 * outcome: until it is true they come out empty or zero. The player may be someone other than the
 * caller, as when a history is shown.
 */
namespace Tunebrix.LocalBackend;

/// <summary>A contest on the wire as it stands for one player, who sees its results only once they are decided for them.</summary>
public sealed class ContestView
{
    readonly Call call;
    readonly Contest contest;
    readonly ContestFormat format;
    readonly Standings standings;
    readonly Entry? entry;

    /// <summary>
    /// The entry is read here and kept, so a view built before the player enters goes on showing
    /// the contest as not entered. Build a new one after an entry is added.
    /// </summary>
    public ContestView(Call call, Contest contest, int playerId)
    {
        this.call = call;
        this.contest = contest;
        format = contest.Format;
        standings = new Standings(call, contest);
        entry = standings.EntryOf(playerId);
    }

    /// <summary>
    /// The end itself counts as over. An instant contest is also resolved early, but just for those
    /// who have entered: a two-day quick pick entered in its first hour is resolved for that player
    /// and still open to the rest.
    /// </summary>
    public bool Resolved => call.Now >= contest.Ends || (format.IsInstant && entry is not null);

    /// <summary>
    /// Without an entry, or before the result is due, this is the all-zero outcome: not won, place
    /// 0, no royalties.
    /// </summary>
    Outcome Outcome => Resolved && entry is not null ? standings.OutcomeOf(entry) : default;

    /// <summary>
    /// The order matters: an entry outranks the clock, so a player who entered sees PICKS_MADE even
    /// after the end.
    /// </summary>
    ContestUserStatus Status =>
        entry is not null ? ContestUserStatus.PICKS_MADE
        : call.Now < contest.Starts ? ContestUserStatus.STARTING_LATER
        : call.Now < contest.Ends ? ContestUserStatus.OPEN
        : ContestUserStatus.CLOSED;

    /// <summary>The contest as lists carry it, or as the record that the social feed derives from it.</summary>
    public T Details<T>() where T : ContestDetailsData, new() => new()
    {
        // The exp shown is that of first place, and a format without prizes gives 0 there. Places
        // count from 1, so prizes of 1000, 400 and 100 are listed as places 1 to 3. No creation
        // time is stored with a contest, so its start stands in for created and updated.
        id = contest.Id,
        humanName = contest.Title,
        description = format.Description,
        inappDescription = format.Description,
        icon = (int)format.Icon,
        resolveType = format.Kind,
        numPicks = format.Picks,
        timeInSeconds = format.SecondsToAnswer,
        cost = format.Cost,
        exp = Wallet.Exp(format.Prize(1)),
        payoutOptions = new() { options = [.. format.Prizes.Select((royalties, index) => Wallet.Payout(index + 1, royalties))] },
        startTime = contest.Starts.ToWire(),
        endTime = contest.Ends.ToWire(),
        created = contest.Starts.ToWire(),
        updated = contest.Starts.ToWire(),
        sponsored = format.Sponsor is not null,
        sponsoredText = format.Sponsor,
        outLink = format.Page is null ? null : call.Request.Origin + format.Page,
        contestCover = format.Kind.IsQuickPick() ? null : Media.Banner(contest.Id),
        contestGenres = contest.Genres,
        contestGroups = contest.Tournament is { } tournament ? [Tournaments.Group(call, tournament)] : [],
        contestSongs = [.. standings.Songs.Select(ContestSong)],
        contestResolves = Resolves(),
        numberOfEntries = standings.Entries.Count,
        resolved = Resolved,
        userStatus = Status,
        userStatusName = Status.ToString(),
        userEntry = entry is null ? null : Participation(),
    };

    public ContestDetailsData Details() => Details<ContestDetailsData>();

    /// <summary>The contest with its songs beside it, and a page of the caller's friends who have entered.</summary>
    public ContestByIDData Fetched(FriendPicks? friends = null)
    {
        var details = Details();
        // AddTo pairs the listed songs with the standings' songs by position, so it relies on
        // Details having built contestSongs in that same order.
        friends?.AddTo(details, standings);
        return new ContestByIDData { contest = details, songs = [.. standings.Songs.Select(SongData)] };
    }

    public ContestSongLeaderboardData Results() => new() { resolves = Resolves(), userEntry = EntryData() };

    public ContestHistoryData History()
    {
        var history = Participation();
        // Set here and not in Participation, because Details itself calls Participation for
        // userEntry and the two would call each other without end.
        history.contest = Details();
        return history;
    }

    ContestHistoryData Participation() => new()
    {
        id = entry?.Id ?? 0,
        entry = EntryData(),
        contestOver = Resolved,
        won = Outcome.Won,
        place = Outcome.Place,
        royaltiesGained = Outcome.Royalties,
        expGained = Wallet.Exp(Outcome.Royalties),
    };

    ContestUserEntryData? EntryData() => entry is null ? null : new()
    {
        id = entry.Id,
        created = entry.Created.ToWire(),
        updated = entry.Created.ToWire(),
        selectedSongs = [.. entry.Songs(call.World).Select(ContestSong)],
    };

    /// <summary>
    /// The ranking's index 0 becomes place 1. Songs placed below the last prize are still listed,
    /// with 0 royalties.
    /// </summary>
    ContestSongResultData[] Resolves() => Resolved ? [.. standings.Ranking.Select((song, index) => Resolve(song, place: index + 1))] : [];

    ContestSongResultData Resolve(Song song, int place) => new()
    {
        id = song.Id,
        song = SongData(song),
        place = place,
        royalties = format.Prize(place),
        exp = Wallet.Exp(format.Prize(place)),
        amount = standings.Streams(song),
        entries = standings.Backers(song).Count(),
        allEntries = standings.Entries.Count,
    };

    // The card reveals a timed-out quick pick without asking again, so it needs the winner from the start.
    SongData ContestSong(Song song) =>
        new() { id = song.Id, song = SongData(song), selectedPick = format.Kind.IsQuickPick() && song == standings.Ranking[0] };

    SongDetailsData SongData(Song song)
    {
        var data = song.ToData();
        // The mark follows the player the view was built for, so another player's history shows
        // their picks and not the caller's.
        data.userSelected = standings.Backers(song).Contains(entry);
        return data;
    }
}
