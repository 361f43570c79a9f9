/*
 * Shows a player's picture over a placeholder icon; a null player hides the picture and marks the
 * slot as free, which the invite screen looks for.
 */
namespace Tunebrix.Game;

/// <summary>One slot of the strip of invited players.</summary>
public sealed class LeagueInviteProfileElement : Box
{
    readonly DownloadImage image = Kit.Avatar().Hidden();

    public User? Data { get; private set; }

    public void Setup(User? u)
    {
        (Data, image.Active) = (u, u is not null);
        image.LoadThumbnailOrClear(u?.FirstLabel?.profileImage);
    }

    protected override Node Build() =>
        this.Background(Theme.Glass).Round().Size(48).With(new Icon(Glyph.User, 20, Theme.MutedOnInk.WithAlpha(0.5f)), image);
}
