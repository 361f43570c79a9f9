namespace Tunebrix.Game;

/// <summary>One star of a row that shows a login streak, over a caption. It is meant to stand on a dark surface.</summary>
public sealed class DailyRewardStar : Box
{
    const float StarSize = 32;

    public Color disabledTextColor = Color.White.WithAlpha(0.55f);

    public readonly Text text = Kit.Tag().Centered();

    readonly Drawing star = Art.Star(StarSize);
    readonly Icon disabledStar = new(Glyph.Star, StarSize, Color.White.WithAlpha(0.3f));

    public DailyRewardStar(string caption = "")
    {
        text.Value = caption;
        this.AsColumn(4).With(star, disabledStar, text);
        SetHighlight(false);
    }

    public void SetHighlight(bool h) => (star.Active, disabledStar.Active, text.Color) = (h, !h, h ? Color.White : disabledTextColor);
}
