namespace Tunebrix.Engine;

/// <summary>A text with its tags taken out: the characters, and the look of each stretch of them.</summary>
sealed record StyledText(string Plain, IReadOnlyList<TextSpan> Spans)
{
    /// <summary>Holds the place of an inline sprite among the characters.</summary>
    public const char SpriteMark = '\uFFFC';

    public static StyledText Uniform(string plain, SpanStyle style) => new(plain, [new(0, plain.Length, style)]);
}

/// <summary>A stretch of characters that look alike.</summary>
readonly record struct TextSpan(int Start, int End, SpanStyle Style);

/// <summary>The look of a span. Without a colour of its own it takes the text's.</summary>
sealed record SpanStyle(float Size, Weight Weight, Color? Color = null, string? Link = null, string? Sprite = null);
