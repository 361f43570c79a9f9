/*
 * Turns a percentage into an arrow, a colour and a number that fade in on Setup and vanish on
 * Clear. LookOf is the one rule for arrow and colour, shared with the artist rows.
 */
namespace Tunebrix.Game;

/// <summary>An arrow and a percentage for how an artist's streams are moving.</summary>
public sealed class StreamTrendIndicator : Node
{
    public const int PERCENTAGE_THRESHOLD = 1;

    const float FadeTime = 0.25f;

    readonly Icon icon = new(Glyph.Minus, 15, Theme.Muted);
    readonly Text percentageText = Kit.Tag();

    public StreamTrendIndicator() => this.AsRow(3).Faded(0).With(icon, percentageText);

    /// <summary>
    /// With whole numbers and a threshold of 1, only 0 counts as level.
    /// </summary>
    public static (Glyph Glyph, Color Color) LookOf(int percentage) => percentage switch
    {
        >= PERCENTAGE_THRESHOLD => (Glyph.TrendingUp, Theme.Rise),
        <= -PERCENTAGE_THRESHOLD => (Glyph.TrendingDown, Theme.Fall),
        _ => (Glyph.MoveRight, Theme.Muted),
    };

    /// <summary>The change in percent between the earliest two neighbouring days that both had streams.</summary>
    public static int TrendOf(StreamDayData[] days) =>
        days.Zip(days.Skip(1)).Where(pair => pair is { First.streams: > 0, Second.streams: > 0 })
            .Select(pair => (int)MathF.Round(((float)pair.Second.streams / pair.First.streams - 1) * 100)).FirstOrDefault();

    /// <summary>
    /// The arrow carries the sign, so -12 with "Stream Trend" reads "12% Stream Trend". The cast to
    /// long is there because Math.Abs throws on int.MinValue.
    /// </summary>
    public void Setup(int percentage, string append = "")
    {
        (icon.Glyph, icon.Color) = LookOf(percentage);
        (percentageText.Value, percentageText.Color) = ($"{Math.Abs((long)percentage)}% {append}".TrimEnd(), icon.Color);
        Active = true;
        this.FadeTo(1, FadeTime);
    }

    public void Clear()
    {
        KillTweens();
        (percentageText.Value, Alpha) = ("", 0);
    }
}
