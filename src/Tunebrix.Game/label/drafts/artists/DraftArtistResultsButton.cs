namespace Tunebrix.Game;

/// <summary>An artist's picture and name as a row of a list of results.</summary>
public sealed class DraftArtistResultsButton : ScrollableItem<DraftArtistData>
{
    readonly DownloadImage artistPic = Kit.Avatar(44);
    readonly Text artistName = Kit.Name();

    protected override Node Build() => this.AsListRow().With(artistPic, artistName.Grow());

    protected override void Show(DraftArtistData data)
    {
        artistName.Value = data.artist?.name;
        artistPic.LoadOrClear(data.artist?.headshot);
    }
}
