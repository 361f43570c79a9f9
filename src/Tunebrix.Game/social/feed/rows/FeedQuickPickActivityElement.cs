/*
 * Adds two covers side by side, with a versus mark between them, to the basic activity row. Show
 * takes them from the contest's first two songs.
 */
namespace Tunebrix.Game;

/// <summary>A player's quick pick in the social feed, with the two songs that they chose between.</summary>
public sealed class FeedQuickPickActivityElement : FeedElement
{
    readonly DownloadImage songAImage = new();
    readonly DownloadImage songBImage = new();

    /// <summary>
    /// A missing contest makes the comparison with null false, so it is turned down just like an
    /// empty song list.
    /// </summary>
    protected override bool CanShow(SocialActivityData data) => data.contest?.contestSongs.Length > 0;

    protected override void Show(SocialActivityData data)
    {
        base.Show(data);
        ShowCover(songAImage, data.contest?.contestSongs.ElementAtOrDefault(0));
        ShowCover(songBImage, data.contest?.contestSongs.ElementAtOrDefault(1));
    }

    protected override Node Build() =>
        base.Build().With(
            Kit.Split(3, songAImage.Height(96), songBImage.Height(96)).Rounded(Theme.RowRadius).Clipped()
                .With(Kit.Versus().Pin(Anchor.Center)));

    static void ShowCover(DownloadImage image, SongData? song)
    {
        // With one song only the first cover is visible; the second gets null and is hidden.
        image.Active = song is not null;
        image.Load(song?.song?.albumCover, song?.updated);
    }
}
