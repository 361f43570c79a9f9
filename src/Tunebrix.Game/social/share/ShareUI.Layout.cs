/*
 * Lays out one sheet that holds both the song's options and the contest's. Build places the two
 * columns together, and Open later activates the one that matches what is shared. The texts, and
 * the buttons that depend on the song, are fields because Show fills or toggles them each time the
 * sheet opens. The buttons' handlers are bound here once and read the subject when pressed.
 */
namespace Tunebrix.Game;

partial class ShareUI
{
    const string StoryCaption = "Instagram Stories";
    const string ShareCaption = "Share a Picture and Link";

    readonly Text menuTitle = Kit.Title();
    readonly Box songOptions = Kit.Column(0);
    /// <summary>
    /// The sheet loads this cover itself, so it also unloads it in HideEnd, unlike the picture
    /// below, which is handed in.
    /// </summary>
    readonly DownloadImage albumArt = new();
    readonly Text songTitleText = Kit.CardTitle().Wrapped(2);
    readonly Text artistText = Kit.Caption().Wrapped(2);
    readonly Text labelNameText = Kit.Caption();
    /// <summary>
    /// Show offers this button and the next only with a picture, and the service buttons after them
    /// only without one.
    /// </summary>
    readonly Button instagramButton = Kit.MenuButton(Glyph.Camera, StoryCaption);
    readonly Button shareButton = Kit.MenuButton(Glyph.Share2, ShareCaption);
    readonly Button spotifyButton = Kit.MenuButton(Glyph.Headphones, "Open in Spotify");
    readonly Button appleMusicButton = Kit.MenuButton(Glyph.Music, "Open in Apple Music");
    readonly Button libraryButton = Kit.MenuButton(Glyph.ListPlus, "Add Our Album to Your Library");
    /// <summary>
    /// Stands in when a song has neither a Spotify nor an Apple Music link; the library button has
    /// no say in it.
    /// </summary>
    readonly Text noLinksNote = Kit.Note("This song is not on a streaming service yet.").Centered().Margin(12);
    readonly Box contestOptions = Kit.Column(0);
    readonly Text contestTitleText = Kit.CardTitle().Wrapped(2);

    /// <summary>Only a contest's sheet shows it, but in both it holds the picture, which its first owner may let go.</summary>
    readonly DownloadImage sharePicture = new();

    protected override Node Build() =>
        Sheet(
            menuTitle,
            songOptions.With(
                Subject(albumArt, songTitleText, artistText, labelNameText),
                instagramButton.OnPress(ShareToInstagramStories),
                shareButton.OnPress(ShareSongGeneralPressed),
                spotifyButton.OnPress(OpenInSpotifyPressed),
                appleMusicButton.OnPress(OpenInAppleMusicPressed),
                noLinksNote,
                libraryButton.OnPress(AddToSpotifyPressed)),
            contestOptions.With(
                Subject(sharePicture, contestTitleText, Kit.Caption("See if your friends can call it.")),
                Kit.MenuButton(Glyph.Camera, StoryCaption).OnPress(ShareContestInstagramStories),
                Kit.MenuButton(Glyph.Share2, ShareCaption).OnPress(SharePressed)));

    static Box Subject(Picture picture, params IEnumerable<Node> lines) =>
        Kit.Row(12, picture.Size(72).Rounded(Theme.CoverRadius), Kit.Lines(lines))
            .Background(Theme.Page).Rounded(Theme.RowRadius).Pad(12).Margin(bottom: 8);
}
