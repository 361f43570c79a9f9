/*
 * Shows a song that can be held to open the share screen for it. Setup requests the first contest,
 * and the reply passes the first of its songs to SetSong, which fills the card and stores the song
 * in `data`. The gesture's handlers read that field, so until a song has arrived the ring stays
 * empty and a completed hold opens nothing.
 */
namespace Tunebrix.Game;

/// <summary>Teaches holding a song to share it, with a song from the player's own genres.</summary>
public sealed class SongTutorialContestButton() : OnboardingCard(Entry)
{
    public const int Entry = 2;

    const float CoverSize = 148;

    readonly DownloadImage albumArt = new DownloadImage().Size(CoverSize).Rounded(Theme.RowRadius);
    readonly ScrollingText songName = new(Typography.Name) { Centered = true };
    readonly ScrollingText artistName = new(Typography.Caption) { Centered = true };
    readonly Meter holdMeter = new Meter(Color.White, Theme.Glass) { Ring = 4 }.Size(56);
    readonly LatestRequest request = new();

    SongDetailsData? data;

    public override void Setup(object? obj, int i, int prefab)
    {
        base.Setup(obj, i, prefab);
        AccountManager.GetFirstContest(request.Guard<FirstContestData>(reply =>
        {
            // Needs at least one song: a failed reply or an empty list leaves the card as it is.
            if (reply.Data?.songs is [var song, ..])
                SetSong(song);
        }));
    }

    public override void Cleanup()
    {
        base.Cleanup();
        // Dropped so that a reply still on its way does not fill a card that is no longer set up.
        request.Drop();
        albumArt.Unload();
        holdMeter.Amount = 0;
    }

    public void SetSong(SongDetailsData song)
    {
        (data, songName.Text, artistName.Text) = (song, song.humanName, song.artistName);
        albumArt.LoadCover(song);
    }

    protected override Box BuildFace() =>
        Kit.Card(
                Kit.Column(4,
                    Kit.Title("Found a favorite?"),
                    Kit.Note("Press and hold any song to share it.\nTry it on this one.").Centered()),
                Kit.Stack(albumArt, Kit.Disc(Theme.Smoke, 56, holdMeter, new Icon(Glyph.Pointer, 24, Color.White)))
                    .Size(CoverSize).Named(nameof(HoldToShare.SongButtonPressed)).Attach(Hold()),
                Kit.Column(2, songName, artistName))
            .Justify(Align.Center).Gap(16);

    HoldToShare Hold()
    {
        var hold = new HoldToShare();
        // The ring is fed from the hold's progress, but stays at 0 while there is no song to
        // share.
        hold.Counted += share => holdMeter.Amount = data is null ? 0 : share;
        hold.Held += () =>
        {
            if (data is not null)
                UIManager.ShowSongShare(data, null, null);
        };
        return hold;
    }
}
