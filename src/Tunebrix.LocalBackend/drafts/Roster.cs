namespace Tunebrix.LocalBackend;

/// <summary>A label's entry in a week's draft. Each stream of a signed artist is a point, which counts once it is collected.</summary>
public sealed record Roster
{
    /// <summary>Points stop piling up this long after a collection.</summary>
    static readonly TimeSpan LongestWait = TimeSpan.FromDays(3);

    public int Id { get; init; }
    public int PlayerId { get; init; }
    public int Week { get; init; }

    /// <summary>The artists' ids in the order in which they were signed, joined by commas.</summary>
    public string Artists { get; init; } = "";

    public int Points { get; init; }
    public bool Swapped { get; init; }
    public DateTime Created { get; init; }
    public DateTime Collected { get; init; }

    public static string Join(IEnumerable<Offer> signed) => string.Join(',', signed.Select(offer => offer.Artist.Id));

    /// <summary>
    /// The entries of players and rivals as they stood at a moment. At present every stored one counts, also after the machine's clock
    /// has been set back.
    /// </summary>
    public static IEnumerable<Roster> All(Call call, DraftWeek week, DateTime moment) =>
        call.Db.All<Roster>("SELECT * FROM rosters WHERE week = @Id", new { week.Id })
            .Where(roster => roster.Created <= moment || moment == call.Now)
            .Concat(call.World.Rivals.Select(rival => RivalRosters.At(call.World, rival, week, moment)).OfType<Roster>());

    public static Roster? Find(Call call, DraftWeek week, int playerId) => call.World.FindRival(playerId) is { } rival
        ? RivalRosters.At(call.World, rival, week, call.Now)
        : call.Db.One<Roster>("SELECT * FROM rosters WHERE week = @Id AND playerId = @playerId", new { week.Id, playerId });

    /// <summary>The weeks in which a player may have an entry, the latest first.</summary>
    public static IEnumerable<int> Weeks(Call call, int playerId) => call.World.FindRival(playerId) is null
        ? call.Db.All<int>("SELECT week FROM rosters WHERE playerId = @playerId ORDER BY week DESC", new { playerId })
        : DraftSeason.Known(call).SelectMany(season => season.Weeks.Reverse());

    public IEnumerable<Offer> Signed(DraftWeek week) =>
        Artists.Split(',').Select(int.Parse).SelectMany(id => week.Offers.Where(offer => offer.Artist.Id == id));

    /// <summary>The points of one artist that wait to be collected.</summary>
    public int Waiting(DraftWeek week, Offer offer, DateTime now) =>
        week.Streams(offer.Artist, Collected, new[] { now, week.Ends, Collected + LongestWait }.Min());

    /// <summary>The entry with all waiting points added to its score.</summary>
    public Roster Collect(DraftWeek week, DateTime now) =>
        now < Collected ? this : this with { Points = Points + Signed(week).Sum(offer => Waiting(week, offer, now)), Collected = now };

    public void Save(Call call) => call.Db.Execute(
        "UPDATE rosters SET artists = @Artists, points = @Points, swapped = @Swapped, collected = @Collected WHERE id = @Id", this);
}
