/*
 * Checks sharing from the tap to what leaves the game: the card image on disk, the text on the
 * clipboard, the saved picture and the opened link. Most tests start from HoldSong, which opens
 * the popup for a song, and AssertCard then reads the written file. The link checks fetch the page
 * over HTTP, so a web server must answer at the configured address.
 */
using SkiaSharp;

namespace Tunebrix.Tests;

public sealed class ShareTests : IDisposable
{
    readonly Driver game = new();

    string CardPath => Path.Combine(game.DataFolder, "social", "share.png");

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The general share makes a square card, 1080 by 1080, with a sentence before the link; the
    /// story card is 1920 high and its text is the bare link.
    /// </summary>
    [Theory]
    [InlineData("#ShareSongGeneralPressed", 1080, "Check out this track on Tunebrix: ")]
    [InlineData("#ShareToInstagramStories", 1920, "")]
    public void A_held_song_is_shared_as_a_card_with_its_link(string control, int height, string lead)
    {
        var song = HoldSong();
        game.TapEach("SHARE", control, "Copy Text", "Save Picture");

        Assert.Equal(lead + GameConfig.Current.WebPage("/share/song/" + song.trackId), game.Host.Clipboard);
        AssertCard(height);
        var saved = Assert.Single(Directory.GetFiles(Path.Combine(game.DataFolder, "pictures")));
        // The saved picture must be the very same bytes as the card, not a second rendering or
        // encoding.
        Assert.Equal(File.ReadAllBytes(CardPath), File.ReadAllBytes(saved));
        Assert.Contains("Analytic event: SHARED", game.Logged);
    }

    [Theory]
    [InlineData("Share a Picture", 1080, "Check out this contest on Tunebrix\n")]
    [InlineData("#ShareContestInstagramStories", 1920, "")]
    public void A_contest_is_shared_from_its_card_with_a_link_to_its_page(string control, int height, string lead)
    {
        game.StartSignedIn();
        var card = game.Find<ContestCard>();
        var link = GameConfig.Current.WebPage($"/share/contest/{card.Data?.id}");
        game.Tap("PICK", card);
        game.Tap("#SharePressed", card);
        game.TapEach(control, "Copy Text");

        Assert.Equal(lead + link, game.Host.Clipboard);
        AssertCard(height);
        Assert.Contains("<audio", Fetch(link));
    }

    [Fact]
    public void A_card_that_cannot_be_written_is_reported_and_nothing_is_shared()
    {
        HoldSong();
        // A directory at the card's own path makes writing the file fail, without touching
        // permissions.
        Directory.CreateDirectory(CardPath);
        game.TapEach("SHARE", "#ShareSongGeneralPressed");

        game.Expect(ShareCapture.NotSaved);
        game.Absent("Copy Text");
    }

    [Fact]
    public void The_streaming_sheet_offers_only_the_links_that_a_song_has()
    {
        var song = HoldSong();
        // The song is the object that the row holds, so emptying its address here, before the
        // sheet opens, is enough to hide that service.
        song.appleMusicUrl = "";
        game.TapEach("STREAM", "Open in Spotify");

        Assert.All(["Apple Music", "Instagram Stories", "#ShareSongGeneralPressed"], game.Absent);
        Assert.Contains("<audio", Fetch(game.DesktopDevices.OpenedAddresses.Single()));
    }

    [Fact]
    public void The_popup_knows_whether_its_song_is_the_one_playing()
    {
        var song = HoldSong();
        var playButton = UIManager.instance.songSharePopup.Descendants<PlayButton>().Single();
        Assert.False(playButton.IsPlaying);
        game.Tap(playButton);
        game.Until(AudioManager.IsPlaying);

        // An id one higher stands for another song. Showing the first song again finds it still
        // playing, so changing the popup's song must not stop the sound.
        UIManager.ShowSongShare(new SongDetailsData { id = song.id + 1 }, null, null);
        Assert.False(playButton.IsPlaying);
        UIManager.ShowSongShare(song, null, null);
        Assert.True(playButton.IsPlaying);
    }

    [Fact]
    public void Of_two_quick_shares_only_the_last_is_handed_on()
    {
        var song = HoldSong();
        // The second call comes before the first has finished its card. The first must then give
        // up, or its text would appear or its card overwrite the story's at the same path.
        SocialShareManager.ShareGeneral(song, null, "First: ");
        SocialShareManager.ShareInstagramStory(song, null);
        game.Expect("Your Story");
        game.Wait(0.5f);

        game.Absent("First: ");
        AssertCard(ShareCapture.IMAGE_HEIGHT);
    }

    [Fact]
    public void The_last_portrait_is_kept()
    {
        game.Start();
        // With nothing saved yet, loading gives null and does not throw.
        Assert.Null(SocialShareManager.LoadCachedProfilePic());
        using var portrait = Texture.Render(3, 2, canvas => canvas.Clear(SKColors.Teal));
        SocialShareManager.SaveCachedProfilePic(portrait);

        using var kept = SocialShareManager.LoadCachedProfilePic();
        Assert.Equal((3, 2), (kept?.Width, kept?.Height));
    }

    /// <summary>
    /// Holding the preview opens the share popup. The method returns the row's own data and no
    /// copy, so a test can change the song before going on.
    /// </summary>
    SongDetailsData HoldSong()
    {
        game.StartSignedIn();
        var row = game.Find<ContestCardSongButton>();
        game.Hold("#SongPreviewPressed");
        game.Wait(0.5f);
        return Assert.IsType<SongDetailsData>(row.Data);
    }

    static string Fetch(string address)
    {
        using var browser = new HttpClient();
        using var page = browser.Send(new HttpRequestMessage(HttpMethod.Get, address));
        return new StreamReader(page.Content.ReadAsStream()).ReadToEnd();
    }

    void AssertCard(int height)
    {
        // The size is read from the file's header. The card must also be opaque, with no alpha
        // channel left in it.
        using var codec = SKCodec.Create(CardPath);
        Assert.Equal((1080, height, SKAlphaType.Opaque), (codec.Info.Width, codec.Info.Height, codec.Info.AlphaType));
    }
}
