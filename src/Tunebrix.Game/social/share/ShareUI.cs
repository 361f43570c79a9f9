/*
 * Fills the sheet for a song or a contest and carries out the choice made on it. Each Show sets
 * its texts and ends up in Open, which keeps the one subject, clears the other and activates the
 * matching column. Most buttons go through Share, which does nothing without a subject, records
 * the event and then runs the action. The picture passed to Show is only held until HideEnd, while
 * the cover in albumArt is loaded and unloaded here.
 */
namespace Tunebrix.Game;

/// <summary>The sheet from which a song or a contest is shared, or a song is opened in a streaming service.</summary>
public sealed partial class ShareUI : BottomSheet
{
    const float ArtFadeTime = 1;

    SongDetailsData? song;
    ContestDetailsData? contest;

    public Texture? ShareTexture => sharePicture.Texture;

    /// <summary>With a picture the sheet shares the song; without one it offers the streaming services.</summary>
    public void Show(SongDetailsData d, Texture? t)
    {
        var streaming = t is null;
        menuTitle.Value = streaming ? "Stream" : "Share";
        songTitleText.Value = d.humanName;
        artistText.Value = $"{d.artistName} | {d.albumName}";
        (labelNameText.Value, labelNameText.Active) = (d.labelName, !string.IsNullOrEmpty(d.labelName));
        instagramButton.Active = shareButton.Active = !streaming;
        spotifyButton.Active = streaming && !string.IsNullOrEmpty(d.spotifyUrl);
        appleMusicButton.Active = streaming && !string.IsNullOrEmpty(d.appleMusicUrl);
        libraryButton.Active = streaming && !string.IsNullOrEmpty(GameConfig.Current.AlbumPage);
        // Has to follow the two lines that set these buttons, as it reads their state. A song
        // without links shows the note, even when the library button is there too.
        noLinksNote.Active = streaming && !spotifyButton.Active && !appleMusicButton.Active;
        Open(d, null, t);
        albumArt.LoadCover(d);
        AnalyticsHelper.createEvent(TAGS.VIEWED_SHARE, new() { songISRC = d.isrc, songName = d.humanName });
    }

    public void Show(ContestDetailsData d, Texture? t)
    {
        menuTitle.Value = "SHARE & PROMOTE";
        contestTitleText.Value = d.DisplayTitle;
        Open(null, d, t);
    }

    public override void AnimateIn()
    {
        base.AnimateIn();
        // Starts from nothing on each opening, since the last closing may have been cut short
        // partway through its fade.
        albumArt.Alpha = 0;
        albumArt.FadeTo(1, ArtFadeTime);
    }

    public override void AnimateOut()
    {
        base.AnimateOut();
        albumArt.FadeTo(0, SheetTime);
    }

    public override void HideEnd()
    {
        albumArt.Unload();
        // Only the reference is dropped, because the texture came from the caller. A card already
        // being saved is not affected: it was drawn when the button was pressed.
        sharePicture.Texture = null;
        base.HideEnd();
    }

    public void ShareToInstagramStories() => Share("INSTAGRAM", song, d => SocialShareManager.ShareInstagramStory(d, ShareTexture));

    public void ShareSongGeneralPressed() =>
        Share("MISC", song, d => SocialShareManager.ShareGeneral(d, ShareTexture, "Check out this track on Tunebrix: "));

    public void OpenInSpotifyPressed() => Share("SPOTIFY", song, d => OpenOutside(d.spotifyUrl));

    public void OpenInAppleMusicPressed() => Share("APPLE_MUSIC", song, d => OpenOutside(d.appleMusicUrl));

    /// <summary>
    /// Needs no song and does not pass through Share, so it records no event.
    /// </summary>
    public void AddToSpotifyPressed() => OpenOutside(GameConfig.Current.AlbumPage);

    public void ShareContestInstagramStories() => Share("INSTAGRAM", contest, d => SocialShareManager.ShareInstagramStory(d, ShareTexture));

    /// <summary>
    /// The link is put into the message here because ShareGeneral sends a contest's message as it
    /// is, whereas for a song it appends the link itself.
    /// </summary>
    public void SharePressed() => Share("MISC", contest, d => SocialShareManager.ShareGeneral(
        d, ShareTexture, "Check out this contest on Tunebrix\n" + SocialShareManager.GetContestShareURL(d)));

    static void OpenOutside(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return;

        // The local backend does not know its own address, so its links start at the root.
        var address = url.StartsWith('/') ? GameConfig.Current.WebPage(url) : url;
        // A refusal by the device is shown to the player together with the address that was tried.
        if (!Devices.Current.Addresses.Open(address))
            UIManager.OpenNativeOneButtonPopup("Error", $"This link could not be opened:\n{address}");
    }

    void Open(SongDetailsData? sharedSong, ContestDetailsData? sharedContest, Texture? picture)
    {
        (song, contest, sharePicture.Texture) = (sharedSong, sharedContest, picture);
        (songOptions.Active, contestOptions.Active) = (song is not null, contest is not null);
        Show();
    }

    void Share<T>(string platform, T? subject, Action<T> share) where T : class
    {
        if (subject is null)
            return;

        // Open leaves one of the two subjects null, so its half of the event gets the fallbacks: a
        // shared song is sent with contest id -1 and an empty contest name.
        AnalyticsHelper.createEvent(TAGS.SHARED, new()
        {
            sharePlatform = platform,
            songISRC = song?.isrc ?? "",
            songName = song?.humanName ?? "",
            contestId = contest?.id ?? -1,
            contestName = contest?.DisplayTitle ?? "",
        });
        share(subject);
    }
}
