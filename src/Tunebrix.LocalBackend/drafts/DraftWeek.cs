namespace Tunebrix.LocalBackend;

/// <summary>One week's draft, whose id is the number of the week: the artists on offer, their prices and their streams.</summary>
public sealed class DraftWeek(World world, int id)
{
    public const int Budget = 10_000;
    public const int MaxArtists = 5;

    const int TopPrice = 4000;
    const int LowestPrice = 500;
    const int PriceStep = 250;
    const int OfferIdsPerWeek = 100;

    /// <summary>How many artists of each tier are on offer.</summary>
    static readonly int[] OffersByTier = [4, 5, 6];

    readonly Dictionary<(int ArtistId, int Day), int> dailyStreams = [];

    public int Id => id;
    public DraftSeason Season => DraftSeason.Of(id);
    public string Name => $"{Season.Theme} Season, Week {id - Season.FirstWeek + 1}";
    public DateTime Starts => Dates.StartOfWeek(id);
    public DateTime Ends => Dates.StartOfWeek(id + 1);

    /// <summary>The dearest first. Prices follow the streams of the week before, so an artist on the rise is a bargain.</summary>
    public IReadOnlyList<Offer> Offers => field ??= DrawOffers();

    public static DraftWeek Get(Call call, int id) =>
        DraftSeason.Of(id).Exists(call) ? new DraftWeek(call.World, id) : throw Refusal.Missing("draft");

    /// <summary>An artist's streams between two moments; a day's streams are spread evenly over it.</summary>
    public int Streams(Artist artist, DateTime from, DateTime to)
    {
        var total = 0.0;
        for (var day = from.DayNumber(); day <= to.DayNumber(); day++)
        {
            var share = Math.Min(1, (to - Dates.StartOfDay(day)).TotalDays) - Math.Max(0, (from - Dates.StartOfDay(day)).TotalDays);
            if (!dailyStreams.TryGetValue((artist.Id, day), out var streams))
                dailyStreams[(artist.Id, day)] = streams = artist.Streams(day);
            total += streams * Math.Max(0, share);
        }
        return (int)total;
    }

    Offer[] DrawOffers()
    {
        var shuffled = world.Chance("draft", id).Shuffle(world.Artists);
        var weekBefore = OffersByTier.SelectMany((count, index) => shuffled.Where(artist => artist.Tier == index + 1).Take(count))
            .ToDictionary(artist => artist, artist => (double)Streams(artist, Dates.StartOfWeek(id - 1), Starts));
        var most = weekBefore.Values.Max();
        return
        [
            .. from artist in weekBefore.Keys
               let price = (int)Math.Round(weekBefore[artist] / most * TopPrice / PriceStep) * PriceStep
               orderby price descending, artist.Id
               select new Offer(id * OfferIdsPerWeek + artist.Id, artist, Math.Max(LowestPrice, price)),
        ];
    }
}

/// <summary>An artist who can be signed in one week, and at what price.</summary>
public sealed record Offer(int Id, Artist Artist, int Cost)
{
    public DraftArtistData ToData() => new() { id = Id, cost = Cost, artist = Artist.ToData() };
}
