/*
 * Reuses one fixed set of avatars, filled from the left: with two picks the pictures at 0 and 1
 * show and the rest hide, and picks beyond the last avatar are left out.
 */
namespace Tunebrix.Game;

/// <summary>The faces of an entry's artists in a row.</summary>
public sealed class ArtistPictures(float size, float gap) : Node
{
    readonly DownloadImage[] artistPics = DraftRecords.Slots(() => Kit.Avatar(size).Hidden());

    public void Show(UserDraftArtistData[] picks)
    {
        foreach (var (index, picture) in artistPics.Index())
        {
            picture.Active = index < picks.Length;
            if (picture.Active)
                picture.LoadOrClear(picks.ArtistAt(index)?.artist?.headshot);
        }
    }

    protected override Node Build() => this.AsRow(gap).With(artistPics);
}
