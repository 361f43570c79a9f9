namespace Tunebrix.Game;

/// <summary>One of a week's five places: empty, or an artist's picture with an arrow for their trend.</summary>
public sealed class DraftCalendarArtist : Box
{
    const float DimmedAlpha = 0.3f;

    readonly Color highlightBG;
    readonly DownloadImage artistImage = Kit.Avatar().Hidden();
    readonly Box frame = new Box().Round().Outlined(Color.White.WithAlpha(0.7f)).Hidden();
    readonly Icon changeIcon = new(Glyph.ArrowUp, 8, Color.White);
    readonly Box changeGroup = new Box().Round().Size(10).Pin(Anchor.BottomRight, -2, -2).Hidden();
    readonly Icon? vacancy;

    /// <param name="size">The diameter.</param>
    /// <param name="highlight">The colour of the disc.</param>
    /// <param name="vacant">What an empty place shows, when it is big enough to show anything.</param>
    public DraftCalendarArtist(float size, Color highlight, Glyph? vacant = null)
    {
        highlightBG = highlight;
        vacancy = vacant is { } glyph ? new Icon(glyph, size * 0.4f, Theme.Accent.WithAlpha(0.6f)) : null;
        this.Round().Size(size).PassThrough().With(vacancy, artistImage, frame, changeGroup.With(changeIcon));
        Highlight(true);
    }

    public DraftArtistData? Data { get; private set; }

    public bool IsEmpty() => Data is null;

    public void Setup(DraftArtistData? a)
    {
        (Data, changeGroup.Active) = (a, false);
        artistImage.Active = frame.Active = a is not null;
        vacancy?.Active = a is null;
        if (a is not null)
            artistImage.LoadOrClear(a.artist?.headshot);
    }

    public void SetChangeArrow(ArtistStreamsData d)
    {
        changeGroup.Active = d.percentageChange != 0;
        (changeIcon.Glyph, changeGroup.Color) = d.percentageChange > 0 ? (Glyph.ArrowUp, Theme.Rise) : (Glyph.ArrowDown, Theme.Fall);
    }

    public void SetBackgroundColor(Color c) => Color = c;

    public void Highlight(bool h)
    {
        SetBackgroundColor(h ? highlightBG : highlightBG.WithAlpha(highlightBG.A / 2));
        artistImage.Alpha = frame.Alpha = h ? 1 : DimmedAlpha;
    }
}
