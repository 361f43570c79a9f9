/*
 * Serves a page for a shared song or contest, with a cover and an audio player for each song. Both
 * handlers look up their subject from the route, build the body with Player and hand it to
 * Site.Page, which inserts HTML as it is. Names and titles are therefore encoded here.
 */
using static System.Net.WebUtility;

namespace Tunebrix.LocalBackend;

/// <summary>Where share links lead. No streaming service has the invented songs, so a song's page stands in for those too.</summary>
public sealed class SharedPages : Subject
{
    public override void Map(Routes routes)
    {
        routes.Site.Get("/share/song/{trackId}", SongPage);
        routes.Site.Get("/share/contest/{id}", ContestPage);
    }

    /// <summary>
    /// Must match the song route in Map, which reads the same TrackId back.
    /// </summary>
    public static string Listen(Song song) => "/share/song/" + song.TrackId;

    static FileReply SongPage(Call call)
    {
        var song = call.World.Songs.FirstOrDefault(song => song.TrackId == call.Text("trackId")) ?? throw Refusal.Missing("song");
        return Site.Page(
            HtmlEncode(song.Title), "This song exists only in Tunebrix, so this page stands in for a streaming service.", Player(song));
    }

    static FileReply ContestPage(Call call)
    {
        var contest = Schedule.Get(call, call.Int("id"));
        var songs = string.Concat(contest.Songs(call.World).Select(Player));
        return Site.Page(HtmlEncode(contest.Title), "Which song would you pick? Open Tunebrix to play.", songs);
    }

    /// <summary>
    /// With preload set to none, a contest page doesn't ask the browser to load each preview before
    /// it is played.
    /// </summary>
    static string Player(Song song) => $"""
        <section>
          <h2>{HtmlEncode(song.Title)}</h2>
          <p>{HtmlEncode(song.Artist.Name)} · {HtmlEncode(song.Artist.Album)}</p>
          <p><img src="{Media.Cover(song.Id).reducedUrl}" alt="" width="160" height="160"></p>
          <audio src="{Media.Preview(song.Artist.Genre.Id, song.Id)}" controls loop preload="none"></audio>
        </section>
        """;
}
