/*
 * Shows one genre as a tile and reports presses to its GenreUI. The tile does not light itself:
 * the parent checks the number of picks and answers through Highlight, which moves a single amount
 * from 0 to 1 that drives gradient, tick, text colour and shadow.
 */
namespace Tunebrix.Game;

/// <summary>One tile of the genre picker. Chosen, it grows and lights up in its genre's colours.</summary>
public sealed class GenreButton : Button
{
    const float HIGHLIGHTED_SCALE = 1.1f;
    const float HighlightTime = 0.5f;

    readonly Text title = Kit.Name().FontSize(14).Colored(Color.White).Centered().ShrinkToFit(0.8f);
    readonly Stencil genreText = new Stencil().Size(46);
    readonly Icon likeMark = new Icon(Glyph.CircleCheck, 18, Color.White).Pin(Anchor.TopRight, 7, 7);
    readonly GenreStyle style;
    readonly GenreUI parentUI;

    public GenreButton(GenreData data, GenreUI parent)
    {
        (Data, parentUI, style, title.Value) = (data, parent, GenreStyleLibrary.StyleOf(data), data.humanName);
        GenreStyleLibrary.ApplyFlatColorRampMaterial(this, data);
        GenreStyleLibrary.ApplyGenreAccentText(genreText, data);
        this.AsColumn(8).Justify(Align.Center).Pad(6, 0).Height(110).Background(Theme.Glass).Rounded(20)
            .With(genreText, title, likeMark).OnPress(ButtonPressed);
        Highlight(false, showAnimation: false);
    }

    public GenreData Data { get; }

    public bool IsHighlighted { get; private set; }

    public void ButtonPressed() => parentUI.GenrePressed(this);

    public void Highlight(bool h, bool showAnimation)
    {
        // Finishes any running animation first, so that a quick second press does not leave two of
        // them pulling at the same values.
        CompleteTweens();
        IsHighlighted = h;
        var (scale, lit) = h ? (HIGHLIGHTED_SCALE, 1f) : (1, 0);
        if (showAnimation)
        {
            this.ScaleTo(scale, HighlightTime).Eased(Ease.OutBack);
            // Lighting up takes 0.5 seconds, going dark only 0.125, while the change of scale
            // takes 0.5 both ways.
            this.Animate(GradientBlend, lit, h ? HighlightTime : HighlightTime / 4, UpdateEffectAmount);
            return;
        }
        Scale = scale;
        UpdateEffectAmount(lit);
    }

    void UpdateEffectAmount(float lit)
    {
        GradientBlend = likeMark.Alpha = lit;
        // Even unlit, the text is 35% of the way from the genre's colour to white.
        genreText.Color = Color.Lerp(style.flatDetailsColor, Color.White, float.Lerp(0.35f, 1, lit));
        Shadow = new Shadow(style.flatDetailsColor.WithAlpha(0.5f * lit), Blur: 18, Drop: 4);
    }
}
