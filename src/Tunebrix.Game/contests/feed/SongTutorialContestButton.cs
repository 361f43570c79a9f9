namespace Tunebrix.Game;

/// <summary>Teaches holding a song to share it, with a song from the player's own genres.</summary>
public sealed class SongTutorialContestButton() : OnboardingCard(Entry)
{
    public const int Entry = 2;

    const float HoldTime = 0.75f;
    const float CoverSize = 148;

    readonly DownloadImage albumArt = new DownloadImage().Size(CoverSize).Rounded(Theme.RowRadius);
    readonly ScrollingText songName = new(Typography.Name) { Centered = true };
    readonly ScrollingText artistName = new(Typography.Caption) { Centered = true };
    readonly Meter holdMeter = new Meter(Color.White, Theme.Glass) { Ring = 4 }.Size(56);
    readonly LatestRequest request = new();

    SongDetailsData? data;
    bool songPressed;
    float songButtonTimer;

    public override void Setup(object? obj, int i, int prefab)
    {
        base.Setup(obj, i, prefab);
        AccountManager.GetFirstContest(request.Guard<FirstContestData>(reply =>
        {
            if (reply.Data?.songs is [var song, ..])
                SetSong(song);
        }));
    }

    public override void Cleanup()
    {
        base.Cleanup();
        request.Drop();
        albumArt.Unload();
        SongButtonReleased();
    }

    public void SetSong(SongDetailsData song)
    {
        (data, songName.Text, artistName.Text, songButtonTimer) = (song, song.humanName, song.artistName, 0);
        albumArt.LoadCover(song);
    }

    public void SongButtonPressed() => (songPressed, songButtonTimer) = (true, 0);

    public void SongButtonReleased() => (songPressed, holdMeter.Amount) = (false, 0);

    protected override void Update()
    {
        if (!songPressed || data is null)
            return;
        songButtonTimer += DeltaTime;
        holdMeter.Amount = songButtonTimer / HoldTime;
        if (songButtonTimer < HoldTime)
            return;
        SongButtonReleased();
        UIManager.ShowSongShare(data, null, null);
    }

    protected override Box BuildFace() =>
        Kit.Card(
                Kit.Column(4,
                    Kit.Title("Found a favorite?"),
                    Kit.Note("Press and hold any song to share it.\nTry it on this one.").Centered()),
                Kit.Stack(albumArt, Kit.Stack(holdMeter, new Icon(Glyph.Pointer, 24, Color.White)).Background(Theme.Smoke).Round().Size(56))
                    .Size(CoverSize).Named(nameof(SongButtonPressed)).Attach(new SongPress(this)),
                Kit.Column(2, songName, artistName))
            .Justify(Align.Center).Gap(16);

    /// <summary>Tells the card when its song is pressed and let go.</summary>
    sealed class SongPress(SongTutorialContestButton card) : Component, IPressHandler
    {
        public void OnPointerDown(PointerEvent pointer) => card.SongButtonPressed();

        public void OnPointerUp(PointerEvent pointer) => card.SongButtonReleased();
    }
}
