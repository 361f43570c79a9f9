namespace Tunebrix.LocalBackend;

/// <summary>What an entry wins.</summary>
/// <param name="Place">The best place among the picked songs; 0 without a pick.</param>
public readonly record struct Outcome(int Place, int Royalties, bool Won);

/// <summary>Who has picked what in a contest so far, and how its songs rank.</summary>
public sealed class Standings
{
    /// <summary>By how many times a rival without any skill may misjudge a song's streams.</summary>
    const double WorstMisjudgement = 8;

    /// <summary>Most rivals enter early: half of them within the first sixteenth of a contest's time.</summary>
    const double Eagerness = 4;

    readonly World world;
    readonly Dictionary<Song, int> streams;
    readonly ILookup<Song, Entry> backers;

    public Standings(Call call, Contest contest)
    {
        world = call.World;
        Contest = contest;
        Songs = contest.Songs(world);
        var lastDay = (contest.Format.IsInstant ? contest.Starts : contest.Ends).DayNumber() - 1;
        streams = Songs.ToDictionary(song => song, song => song.WeekStreams(lastDay));
        Entries =
        [
            .. call.Db.All<Entry>("SELECT * FROM entries WHERE contestId = @Id", new { contest.Id }),
            .. world.Rivals.Where(rival => HasEntered(call, contest, rival)).Select(RivalEntry),
        ];
        backers = Entries.SelectMany(entry => entry.Songs(world), (entry, song) => (entry, song))
            .ToLookup(pick => pick.song, pick => pick.entry);
        var byVotes = contest.Format.Kind == ContentFeedType.CROWD_FAVORITE;
        Ranking = [.. Songs.OrderByDescending(song => byVotes ? Backers(song).Count() : 0).ThenByDescending(Streams)];
    }

    public Contest Contest { get; }
    public Song[] Songs { get; }
    public IReadOnlyList<Entry> Entries { get; }

    /// <summary>The winner first. Not to be shown before the contest is decided.</summary>
    public Song[] Ranking { get; }

    public static bool HasEntered(Call call, Contest contest, Rival rival) => EntryTime(call.World, contest, rival) <= call.Now;

    public int Streams(Song song) => streams[song];

    public IEnumerable<Entry> Backers(Song song) => backers[song];

    public Entry? EntryOf(int playerId) => Entries.FirstOrDefault(entry => entry.PlayerId == playerId);

    /// <summary>Several picks share the stake, so picking more songs is safer but never richer.</summary>
    public Outcome OutcomeOf(Entry entry)
    {
        var places = entry.Songs(world).Select(song => Array.IndexOf(Ranking, song) + 1).ToArray();
        if (places.Length == 0)
            return default;
        var format = Contest.Format;
        return new Outcome(places.Min(), places.Sum(format.Prize) / places.Length, Won: format.Prize(places.Min()) == format.Prize(1));
    }

    static DateTime? EntryTime(World world, Contest contest, Rival rival)
    {
        var chance = world.Chance("rival entry", contest.Id, rival.Id);
        return contest.Format.SongCount > 0 && chance.Happens(rival.Activity)
            ? contest.Starts + (contest.Ends - contest.Starts) * Math.Pow(chance.Next(), Eagerness)
            : null;
    }

    Entry RivalEntry(Rival rival)
    {
        var chance = world.Chance("rival pick", Contest.Id, rival.Id);
        var error = Math.Pow(WorstMisjudgement, 1 - rival.Skill / 2);
        return new Entry
        {
            ContestId = Contest.Id,
            PlayerId = rival.Id,
            SongIds = SongList.Write(Songs.OrderByDescending(song => Streams(song) * chance.Scale(1 / error, error)).Take(1)),
            Created = EntryTime(world, Contest, rival) ?? Contest.Starts,
        };
    }
}
