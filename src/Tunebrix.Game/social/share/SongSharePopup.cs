/*
 * Holds one song with the contest and draft it was opened from, which only the preview needs.
 * SHARE and STREAM both close the popup and open the share sheet through OpenSheet; the picture
 * they pass decides which options the sheet offers. Closing ends in Cleanup, which forgets the
 * song and unloads its cover.
 */
namespace Tunebrix.Game;

/// <summary>One song up close, for when the player holds it: they can hear it, share it or stream all of it.</summary>
public sealed class SongSharePopup : Modal
{
    readonly DownloadImage albumArt = new DownloadImage().Rounded(Theme.CardRadius);
    readonly PlayButton playButton = new PlayButton(64).Rounded(Theme.CardRadius);
    readonly Text songTitleText = Kit.CardTitle().Centered().Wrapped(3);
    readonly Text artistText = Kit.Note().Centered().Wrapped(2);
    SongDetailsData? song;
    ContestDetailsData? contestData;
    DraftData? draftData;

    public void Show(SongDetailsData s, ContestDetailsData? cd, DraftData? dd)
    {
        Show();
        (song, contestData, draftData) = (s, cd, dd);
        songTitleText.Value = $"{s.humanName} | {s.albumName}";
        artistText.Value = s.artistName;
        albumArt.LoadCover(s);
        playButton.ShowStateOf(s);
    }

    public void PlayPressed() => playButton.TogglePreview(song, contestData, draftData);

    public void SharePressed() => OpenSheet(albumArt.Texture);

    /// <summary>
    /// Bound to the STREAM button: a null picture makes the sheet offer the streaming services.
    /// </summary>
    public void SavePressed() => OpenSheet(null);

    public override void HideEnd()
    {
        Cleanup();
        base.HideEnd();
    }

    /// <summary>
    /// HideEnd runs it too, so it must stand being called twice.
    /// </summary>
    public override void Cleanup()
    {
        base.Cleanup();
        (song, contestData, draftData) = (null, null, null);
        albumArt.Unload();
    }

    protected override Node Build() =>
        Kit.Dialog(
            Kit.Stack(albumArt, playButton.OnPress(PlayPressed)).Size(208).AlignSelf(Align.Center).Margin(top: 8),
            Kit.Column(4, songTitleText, artistText),
            Kit.Split(
                8,
                Kit.SecondaryButton("STREAM").WithIcon(Glyph.Headphones).OnPress(SavePressed),
                Kit.PrimaryButton("SHARE").WithIcon(Glyph.Share2).OnPress(SharePressed)),
            Kit.CloseButton().OnPress(Hide, "CloseSong"));

    void OpenSheet(Texture? picture)
    {
        Hide();
        // The song is read after Hide, so this relies on HideEnd, which clears it, coming later
        // than this line.
        if (song is not null)
            UIManager.ShowSharePopup(song, picture);
    }
}
