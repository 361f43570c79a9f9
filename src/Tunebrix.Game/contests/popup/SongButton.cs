/*
 * Shows one song's cover, passes presses to the popup, and keeps the song's picked state in the
 * visibility of its frame.
 */
namespace Tunebrix.Game;

/// <summary>One song's tile in the pick popup. While its cover is the large one, only its empty slot shows.</summary>
public sealed class SongButton(SongData data, int index, ContestPopupUI parent) : Button
{
    readonly DownloadImage albumImage = new DownloadImage().Rounded(Theme.RowRadius);
    readonly PickedFrame highlightFrame = new(Theme.RowRadius, tickSize: 18);

    public SongData Data => data;

    public int Index => index;

    public bool Picked => highlightFrame.Active;

    /// <summary>
    /// Only the opacity changes, so the cover stays loaded and CopyCoverTo can still use it.
    /// </summary>
    public void SetSelected(bool b) => albumImage.Alpha = b ? 0 : 1;

    public void SongPicked(bool b) => highlightFrame.Active = b;

    public void CopyCoverTo(DownloadImage picture)
    {
        // A cover that is already loaded is shared as a texture; otherwise the target starts a
        // load of its own and doesn't stay blank.
        if (albumImage.GetDownloadComplete())
            picture.Texture = albumImage.Texture;
        else
            picture.LoadCover(data.song);
    }

    public void PlayPressed() => parent.SongPressed(this);

    protected override Node Build() =>
        this.Background(Theme.Glass).Rounded(Theme.RowRadius).OnPress(PlayPressed)
            .With(new Icon(Glyph.AudioLines, 20, Color.White), albumImage, highlightFrame);

    protected override void Awake() => albumImage.LoadCover(data.song);
}
