namespace Tunebrix.Game;

/// <summary>One slot of the strip of invited players.</summary>
public sealed class LeagueInviteProfileElement : Box
{
    readonly DownloadImage image = new DownloadImage().Round().Hidden();

    public User? Data { get; private set; }

    public void Setup(User? u)
    {
        (Data, image.Active) = (u, u is not null);
        image.Unload();
        image.LoadThumbnail(u?.FirstLabel?.profileImage);
    }

    protected override Node Build() =>
        this.Background(Theme.Glass).Round().Size(48).With(new Icon(Glyph.User, 20, Theme.MutedOnInk.WithAlpha(0.5f)), image);
}
