/*
 * Answers read requests about drafts and stores nothing. The handlers find the season or week by
 * id or by the clock, and DraftView then shapes it for one player: the caller, or the one that
 * Players.Asked names. Entered pairs weeks with the player's rosters for both lists of entries.
 * The streams route bypasses the drafts and adds up an artist's days directly.
 */
using System.Globalization;

namespace Tunebrix.LocalBackend;

/// <summary>What the game reads of the drafts: seasons, weeks, a label's entries and the artists' streams.</summary>
public sealed class Drafts : Subject
{
    /// <summary>
    /// A longer span is cut at its start, so the latest days are the ones kept.
    /// </summary>
    const int MostStatisticsDays = 92;

    public override void Map(Routes routes)
    {
        routes.Get("/v1/draft/seasons/app/list/{start}/{includeOver}", Seasons);
        routes.Get("/v1/draft/seasons/{id}/{userId}", Season);
        routes.Get("/v1/draft/seasons/app/user/active/seasons/{userId}/{start}", EnteredSeasons);
        routes.Get("/v1/draft-challenges/app/{id}", call =>
            new DraftByIDData { draft = new DraftView(call, call.PlayerId).WeekWithArtists(DraftWeek.Get(call, call.Int("id"))) });
        routes.Get("/v1/draft-challenges/app/user/entries/{all}/{userId}/{start}", Entries);
        routes.Get("/v1/artists/{id}/stats/streams/{from}/{to}", Streams);
    }

    /// <summary>How many drafts a player has entered, and how many of them they won.</summary>
    internal static (int Played, int Won) Record(Call call, int playerId) => call.World.FindRival(playerId) is { } rival
        ? RivalRecord(rival, call.Now)
        : call.Db.One<(int, int)>("SELECT count(*), coalesce(sum(won), 0) FROM rosters WHERE playerId = @playerId", new { playerId });

    /// <summary>
    /// Reckons a rival's record from their time since joining, without going through their rosters.
    /// Ten weeks at activity 0.75 give 7.5, shown as 7. At skill 0.5 the share won is 0.65, and 7.5
    /// * 0.65 = 4.875 is shown as 4.
    /// </summary>
    static (int Played, int Won) RivalRecord(Rival rival, DateTime now)
    {
        var played = (now.WeekNumber() - rival.Joined.WeekNumber()) * rival.Activity;
        return ((int)played, (int)(played * double.Lerp(0.5, 0.8, rival.Skill)));
    }

    /// <summary>The running season, the coming one and then, when asked for, those that are over.</summary>
    static DraftSeasonData[] Seasons(Call call)
    {
        // Known runs from the latest season back, so the unfinished ones come as next, running and
        // are reversed below. With season 11 running, the list is 11, 12 and then, if asked for,
        // 10, 9 and so on.
        var over = DraftSeason.Known(call).ToLookup(season => season.Ends <= call.Now);
        var listed = over[false].Reverse().Concat(call.Flag("includeOver") ? over[true] : []);
        // Paging comes before the view, so boards are built only for the seasons on the page.
        return [.. call.Page(listed).Select(new DraftView(call, call.PlayerId).Season)];
    }

    static DraftSeasonByIDData Season(Call call) => new DraftSeason(call.Int("id")) is var season && season.Exists(call)
        ? new DraftSeasonByIDData { season = new DraftView(call, Players.Asked(call)).Season(season) }
        : throw Refusal.Missing("season");

    static UserDraftSeasonsData EnteredSeasons(Call call)
    {
        var playerId = Players.Asked(call);
        // Several weeks of one season yield equal DraftSeason values, since the record compares by
        // id, and Distinct leaves one of them.
        var seasons = Entered(call, playerId, Roster.Weeks(call, playerId)).Select(entry => entry.Week.Season).Distinct();
        return new UserDraftSeasonsData { seasons = [.. call.Page(seasons).Select(new DraftView(call, playerId).Season)] };
    }

    static UserDraftEntriesData Entries(Call call)
    {
        var playerId = Players.Asked(call);
        var view = new DraftView(call, playerId);
        // Without the flag only the running week is looked up, which gives one entry or none.
        var listed = Entered(call, playerId, call.Flag("all") ? Roster.Weeks(call, playerId) : [call.Now.WeekNumber()]);
        return new UserDraftEntriesData { entries = [.. call.Page(listed).Select(entry => view.EntryWithWeek(entry.Week, entry.Roster))] };
    }

    /// <summary>
    /// Weeks without a roster drop out. The DraftWeek is passed on with its roster so that the
    /// streams it has already worked out can be used again.
    /// </summary>
    static IEnumerable<(DraftWeek Week, Roster Roster)> Entered(Call call, int playerId, IEnumerable<int> weeks) =>
        from id in weeks
        let week = new DraftWeek(call.World, id)
        let roster = Roster.Find(call, week, playerId)
        where roster is not null
        select (week, roster);

    /// <summary>The days from one date up to another, as far as they are over.</summary>
    static ArtistStreamsData Streams(Call call)
    {
        var artist = call.World.FindArtist(call.Int("id")) ?? throw Refusal.Missing("artist");
        // The end is exclusive and no later than today, so today's unfinished streams are left
        // out.
        var end = Math.Min(Day(call, "to"), call.Now.DayNumber());
        // From day 100 to 107 makes 7 days, 100 to 106. A start at or after the end gives 0, and
        // so an empty list with zero totals.
        var count = Math.Clamp(end - Day(call, "from"), 0, MostStatisticsDays);
        var days = Enumerable.Range(end - count, count).ToList();
        var total = days.Sum(day => (long)artist.Streams(day));
        // The same number of days just before the span: for 100 to 106 that is 93 to 99. Totals of
        // 150 now and 120 before give a change of 100 * 30 / 120 = 25 percent; with nothing
        // before, the change is 0.
        var before = days.Sum(day => (long)artist.Streams(day - count));
        return new ArtistStreamsData
        {
            streams = [.. days.Select(day => StreamDay(artist, day))],
            totalStreams = total.ToString(CultureInfo.InvariantCulture),
            lastXTotalStreams = before.ToString(CultureInfo.InvariantCulture),
            diffFromX = total - before,
            percentageChange = before > 0 ? (int)(100 * (total - before) / before) : 0,
            X = count,
        };
    }

    static StreamDayData StreamDay(Artist artist, int day) => new()
    {
        id = day,
        streams = artist.Streams(day),
        periodStart = Dates.StartOfDay(day).ToWire(),
        periodEnd = Dates.StartOfDay(day + 1).ToWire(),
        created = Dates.StartOfDay(day + 1).ToWire(),
    };

    /// <summary>
    /// Accepts only the exact form, such as 2001-02-03, whatever the machine's culture, and refuses
    /// the request otherwise.
    /// </summary>
    static int Day(Call call, string name) =>
        DateOnly.TryParseExact(call.Text(name), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date.DayNumber
            : throw Refusal.BadRequest("That is not a date.");
}
