/*
 * Follows the way from a song to what is shared. `OpenSong` starts the game and opens a song's
 * popup, the sheet scenes tap on from there, and the card and story scenes tap a target on the
 * sheet. `ContestSheet` also goes through the song's popup, to borrow its picture for a made-up
 * contest.
 */
namespace Tunebrix.Workbench;

/// <summary>A song's popup, the share sheets and the cards that they make.</summary>
static class ShareScenes
{
    const string LongName = "The Extraordinarily Long Midnight Ballad 夜 🎸";

    [Scene("share-song-popup")]
    static void Popup(Driver game) => OpenSong(game);

    [Scene("share-song")]
    static void SongSheet(Driver game) => OpenSong(game).Tap("SHARE");

    [Scene("share-stream")]
    static void StreamSheet(Driver game) => OpenSong(game).Tap("STREAM");

    [Scene("share-song-card")]
    static void SongCard(Driver game)
    {
        SongSheet(game);
        game.Tap("#ShareSongGeneralPressed");
    }

    [Scene("share-song-story-long-name")]
    static void SongStory(Driver game)
    {
        OpenSong(game, LongName).Tap("SHARE");
        game.Tap("#ShareToInstagramStories");
    }

    [Scene("share-contest")]
    static void ContestSheet(Driver game)
    {
        OpenSong(game);
        var popup = UIManager.instance.songSharePopup;
        var contest = new ContestDetailsData
        {
            id = 77,
            humanName = "Friday Pop Five",
            exp = 1000,
            numberOfEntries = 128,
            contestGenres = [new GenreContainerData { genre = new GenreData { id = 1 } }],
        };
        // The popup must still be open here, since its first image supplies the texture; it is
        // hidden only afterwards.
        UIManager.ShowSharePopup(contest, popup.Descendants<DownloadImage>().First().Texture);
        popup.Hide();
    }

    [Scene("share-contest-card")]
    static void ContestCard(Driver game)
    {
        ContestSheet(game);
        // The popup is passed along to confine the tap to it.
        game.Tap("#SharePressed", UIManager.instance.sharePopup);
    }

    [Scene("share-contest-story")]
    static void ContestStory(Driver game)
    {
        ContestSheet(game);
        game.Tap("#ShareContestInstagramStories");
    }

    /// <summary>
    /// Starts the game itself, so callers must not start it before. Without a title the song keeps
    /// its own name.
    /// </summary>
    static Driver OpenSong(Driver game, string? title = null)
    {
        game.StartSignedIn();
        var song = game.Backend.World.Songs[7].ToData();
        song.humanName = title ?? song.humanName;
        UIManager.ShowSongShare(song, null, null);
        game.Wait(1);
        return game;
    }
}
