namespace Tunebrix.LocalBackend;

/// <summary>Keeps the contests, and opens new ones when a player looks and finds a format used up or about to end.</summary>
public sealed class Schedule : Subject
{
    /// <summary>A contest is no longer offered once less than this share of its time is left.</summary>
    const double ClosingShare = 0.2;

    const int RecentCount = 400;

    public override string Schema => """
        CREATE TABLE IF NOT EXISTS contests (
            id INTEGER PRIMARY KEY, formatKey TEXT NOT NULL, genreId INTEGER NOT NULL, tournamentId INTEGER, title TEXT NOT NULL,
            songIds TEXT NOT NULL, starts TEXT NOT NULL, ends TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS contestsByEnd ON contests (ends);
        CREATE INDEX IF NOT EXISTS contestsByTournament ON contests (tournamentId)
        """;

    public static Contest Get(Call call, int id) =>
        call.Db.One<Contest>("SELECT * FROM contests WHERE id = @id", new { id }) ?? throw Refusal.Missing("contest");

    /// <summary>What the caller can enter now: at least one contest of every format, in every genre that it comes in.</summary>
    public static List<Contest> Offered(Call call)
    {
        OpenTournaments(call);
        var offered = call.Db.All<Contest>(
            """
            SELECT * FROM contests WHERE ends > @Now AND starts <= @Now
                AND NOT EXISTS (SELECT 1 FROM entries WHERE playerId = @PlayerId AND contestId = contests.id)
            ORDER BY id
            """,
            new { call.Now, call.PlayerId });
        offered.RemoveAll(contest => contest.TournamentId is null && contest.Ends - call.Now < contest.Format.Duration * ClosingShare);
        var present = offered.Select(contest => (contest.FormatKey, contest.GenreId)).ToHashSet();
        var vacant = Slots().Where(slot => !present.Contains((slot.Format.Key, slot.GenreId)));
        return [.. offered, .. vacant.Select(slot => Open(call, slot.Format, slot.GenreId))];
    }

    /// <summary>The latest contests that have started, whether still running or over; newest first.</summary>
    public static List<Contest> Recent(Call call)
    {
        Offered(call);
        return call.Db.All<Contest>(
            "SELECT * FROM contests WHERE starts <= @Now ORDER BY id DESC LIMIT @RecentCount", new { call.Now, RecentCount });
    }

    public static void OpenTournaments(Call call)
    {
        foreach (var tournament in Tournament.Running(call.Now).Where(tournament => Days(call, tournament).Count == 0))
            OpenDays(call, tournament);
    }

    public static List<Contest> Days(Call call, Tournament tournament) =>
        call.Db.All<Contest>("SELECT * FROM contests WHERE tournamentId = @Id ORDER BY starts", new { tournament.Id });

    static IEnumerable<(ContestFormat Format, int GenreId)> Slots() =>
        ContestFormat.AcrossGenres.Select(format => (format, Contest.MixedGenres))
            .Concat(Genre.All.SelectMany(_ => ContestFormat.InEachGenre, (genre, format) => (format, genre.Id)));

    static Contest Open(Call call, ContestFormat format, int genreId)
    {
        var chance = call.World.Chance("contest", NextId(call));
        // It began a while ago, so that rivals have already made their picks.
        var starts = call.Now - format.Duration * chance.Between(0.04, 0.2);
        return Add(call, format, new Contest { GenreId = genreId, Title = ContestTitles.Draw(chance, format, genreId), Starts = starts });
    }

    static void OpenDays(Call call, Tournament tournament)
    {
        for (var day = 0; day < Dates.DaysInWeek; day++)
        {
            Add(call, ContestFormat.TournamentDay, new Contest
            {
                GenreId = tournament.GenreId,
                TournamentId = tournament.Id,
                Title = $"{tournament.Name}: Day {day + 1}",
                Starts = tournament.Starts.AddDays(day),
            });
        }
    }

    static Contest Add(Call call, ContestFormat format, Contest outline)
    {
        var id = NextId(call);
        var songIds = SongList.Write(DrawSongs(call.World, call.World.Chance("line-up", id), format, outline.GenreId));
        var contest = outline with { Id = id, FormatKey = format.Key, SongIds = songIds, Ends = outline.Starts + format.Duration };
        call.Db.Execute(
            "INSERT INTO contests VALUES (@Id, @FormatKey, @GenreId, @TournamentId, @Title, @SongIds, @Starts, @Ends)", contest);
        return contest;
    }

    // No artist appears twice until all of the genre's have appeared once.
    static IEnumerable<Song> DrawSongs(World world, Chance chance, ContestFormat format, int genreId)
    {
        var artists = chance.Shuffle(world.Artists.Where(artist => genreId == Contest.MixedGenres || artist.Genre.Id == genreId));
        var piles = artists.Take(format.OneArtist ? 1 : format.SongCount).Select(artist => chance.Shuffle(artist.Songs)).ToArray();
        return Enumerable.Range(0, format.SongCount).Select(index => piles[index % piles.Length][index / piles.Length]);
    }

    static int NextId(Call call) => call.Db.One<int>("SELECT coalesce(max(id), 0) + 1 FROM contests");
}
