namespace Tunebrix.Game;

/// <summary>The chip of a picked song; pressing it takes the pick back.</summary>
public sealed class SelectedSong(SongButton tile, ContestPopupUI parent) : Button
{
    readonly DownloadImage albumArt = Kit.Cover();

    public int Index => tile.Index;

    public void ButtonPressed() => parent.DeselectSongPressed(this);

    protected override Node Build() =>
        this.Rounded(Theme.CoverRadius).Size(42).OnPress(ButtonPressed).With(
            albumArt,
            Kit.Disc(Theme.Ink, 16, new Icon(Glyph.X, 11, Color.White)).Pin(Anchor.TopRight, 2, 2));

    protected override void Awake() => tile.CopyCoverTo(albumArt);
}
