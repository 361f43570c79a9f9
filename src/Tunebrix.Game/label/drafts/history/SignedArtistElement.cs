namespace Tunebrix.Game;

/// <summary>One place on the collect card: a signed artist and the points that wait with them.</summary>
public sealed class SignedArtistElement : Node
{
    /// <summary>Breaks the caption in two, so that those of several empty slots do not run together.</summary>
    const float EmptyNameMargin = 10;

    readonly DownloadImage artistImage = Kit.Avatar();
    readonly Text artistName = Kit.Caption().FontSize(11).Wrapped(2).Centered().ShrinkToFit(0.7f);
    readonly CounterTextObject pointsCounter = new(Kit.SmallTag().Colored(Theme.Rise).Centered().ShrinkToFit()) { format = "+#,0" };

    public UserDraftArtistData? Data { get; private set; }

    public void Setup(UserDraftArtistData? d)
    {
        Data = d;
        artistImage.Active = pointsCounter.Active = d is not null;
        artistName.Value = d is null ? "Empty Slot" : d.artistToDraft?.artist?.name;

        // A name of one word shrinks to fit, rather than being broken in two.
        artistName.MaxLines = artistName.Value.Contains(' ') ? 2 : 1;
        artistName.Margin(d is null ? EmptyNameMargin : 0, 0);
        artistImage.LoadThumbnailOrClear(d?.artistToDraft?.artist?.headshot);
        SetPointsValue(d?.pointsToGet ?? 0);
    }

    public void SetPointsValue(int p) => pointsCounter.SetValue(p, false);

    public void CollectPointsAnimation()
    {
        pointsCounter.SetValue(0, true);
        artistImage.Punch();
    }

    public void Cleanup() => artistImage.Unload();

    protected override Node Build() =>
        this.AsColumn(2).AlignSelf(Align.Start)
            .With(Kit.Emblem(Glyph.MicVocal, 48).With(artistImage).Margin(bottom: 2), pointsCounter, artistName);
}
