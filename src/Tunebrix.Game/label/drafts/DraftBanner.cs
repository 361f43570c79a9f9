namespace Tunebrix.Game;

/// <summary>The cover of a draft under a wash of colour, dark enough to write on. It lies behind its parent's other children.</summary>
public sealed class DraftBanner : Box
{
    const float WashAlpha = 0.85f;
    const float LightWashAlpha = 0.15f;

    readonly DownloadImage cover = new();
    readonly Box gradient = new Box().Faded(WashAlpha);

    /// <param name="foot">The colour that the banner darkens to at its bottom edge.</param>
    public DraftBanner(Color? foot = null)
    {
        var shade = new Box().Background(Gradient.Vertical(Theme.Ink.WithAlpha(0.1f), foot ?? Theme.Ink.WithAlpha(0.8f)));
        this.Background(Theme.Ink).Fill().Clipped().PassThrough().With(cover, gradient, shade);
        cover.Color = Color.Clear;
        Show(null);
    }

    /// <summary>Without a genre it wears the colour of the drafts.</summary>
    public void Show(Images? picture, GenreData? genre = null)
    {
        GenreStyleLibrary.ApplyFlatColor(gradient, genre?.id ?? (int)GenreStyle.GenreID.FANTASY_DRAFT);
        cover.LoadOrClear(picture);
    }

    /// <summary>Lets more of the cover show, for a tall banner that is written on only at its foot.</summary>
    public DraftBanner LightlyWashed() => this.Set(_ => gradient.Alpha = LightWashAlpha);

    /// <summary>Makes it the head of a card, with the children in a column on it.</summary>
    public Box Heading(params IEnumerable<Node?> children) =>
        Kit.Column(4, [this.Rounded(Theme.CardTop), .. children]).Justify(Align.End).Pad(16);
}
