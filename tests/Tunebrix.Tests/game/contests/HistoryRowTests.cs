/*
 * Checks how a finished contest appears in the history cards and how contest tiles behave. The
 * constructor signs a player in, takes the first contest of the feed and gives it results, and
 * each test then edits that shared object before Show puts a row on the page and fills it. Edits
 * have to come before Show, because Setup is what hands the contest to the row.
 */
namespace Tunebrix.Tests;

public sealed class HistoryRowTests : IDisposable
{
    readonly Driver game = new Driver().StartSignedIn();
    readonly ContestDetailsData contest;

    public HistoryRowTests()
    {
        contest = game.Api.Get<SocialFeedContestsData>("/v1/contests/app/contests/all/0/").contests[0];
        // Results follow the song order, so the song at index i finishes in place i + 1: picking
        // index 2 must read "3rd".
        contest.contestResolves =
            [.. contest.contestSongs.Select((choice, i) => new ContestSongResultData { song = choice.song, place = i + 1 })];
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 0.5, "1st", "Just Ended")]
    [InlineData(2, 24, "3rd", "3/10/2026")]
    public void A_resolved_entry_shows_its_place_its_prize_and_when_it_ended(int pick, double hoursAgo, string place, string ended)
    {
        (contest.resolved, contest.endTime) = (true, TimeUtility.Now.AddHours(-hoursAgo).ToString("O"));
        Show(new ContestEntryCard(), Entry(pick));
        game.Expect(place, ended, "1,200");
    }

    [Fact]
    public void A_quick_pick_shows_the_shares_and_plays_one_song_at_a_time()
    {
        (contest.contestResolves[0].entries, contest.contestResolves[0].allEntries) = (30, 120);
        // The first result holds 30 of 120 entries, hence 25%; the second was left without entries
        // and must read 0%.
        var card = Show(new QuickPickEntryCard(), Entry(1));
        Assert.Equal(["25%", "0%"], card.Descendants<Text>().Select(text => text.Value).Where(text => text.EndsWith('%')));

        var buttons = card.Descendants<PlayButton>().ToArray();
        // Holding the media keeps the first song loading when the second is tapped, so a late
        // start of the first would show.
        var loading = game.Network.Hold("/media/");
        game.Tap(buttons[0]);
        game.Tap(buttons[1]);
        loading.Lift();
        game.Until(AudioManager.IsPlaying);
        Assert.Equal([false, true], buttons.Select(button => button.IsPlaying));
        Assert.Equal(contest.contestSongs[1].song?.id, AudioManager.CurrentSong?.id);
        AudioManager.StopStream();
        Assert.False(buttons[1].IsPlaying);
    }

    [Fact]
    public void A_tile_goes_round_the_covers_of_its_songs()
    {
        (contest.contestSongs, contest.contestCover, contest.contestGroups) = (contest.contestSongs[..3], null, []);
        var tile = Show(new ContestButton(), contest);
        game.Wait(1);
        // The fourth expected index is 0 again, which proves that the tile wraps after its three
        // songs.
        foreach (var song in new[] { 0, 1, 2, 0 })
        {
            Assert.Equal(contest.contestSongs[song].song?.albumCover, tile.Descendants<DownloadImage>().Last().ImageURL);
            game.Wait(4);
        }
    }

    [Fact]
    public void A_sponsors_tile_opens_its_link()
    {
        (contest.outLink, contest.sponsoredText, contest.contestGroups) = ("https://tunebrix.example/live", "Night Owl FM", []);
        Show(new ContestButton(), contest);
        game.Tap("Night Owl FM");
        Assert.Contains(game.DesktopDevices.OpenedAddresses, address => $"{address}" == contest.outLink);
    }

    ContestHistoryData Entry(int pick) =>
        new() { contest = contest, royaltiesGained = 1200, entry = new() { selectedSongs = [contest.contestSongs[pick]] } };

    T Show<T>(T row, object entry) where T : ScrollableItem
    {
        game.ShowPage(row);
        row.Setup(entry, 0, 0);
        return row;
    }
}
