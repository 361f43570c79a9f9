namespace Tunebrix.Game;

/// <summary>The chip of a picked song; pressing it takes the pick back.</summary>
public sealed class SelectedSong(SongButton tile, ContestPopupUI parent) : Button
{
    readonly DownloadImage albumArt = new DownloadImage().Rounded(8);

    public int Index => tile.Index;

    public void ButtonPressed() => parent.DeselectSongPressed(this);

    protected override Node Build() =>
        this.Rounded(8).Size(42).OnPress(ButtonPressed).With(
            albumArt,
            Kit.Stack(new Icon(Glyph.X, 11, Color.White)).Background(Theme.Ink).Round().Size(16).Pin(Anchor.TopRight, 2, 2));

    protected override void Awake() => tile.CopyCoverTo(albumArt);
}
