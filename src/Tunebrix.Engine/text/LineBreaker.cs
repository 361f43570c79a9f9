namespace Tunebrix.Engine;

/// <summary>Decides which clusters of a shaped text go on which line, and where the text is cut off.</summary>
static class LineBreaker
{
    /// <summary>The height of a capital as a share of the font size. Capitals stand in the middle of their line.</summary>
    public const float CapHeight = 0.727f;

    const float LineHeight = 1.25f;
    const float Leading = 0.1f;
    const int MostBalancedLines = 8;

    // A text is often given exactly the width it asked for; rounding on the way must not cut it.
    const float Tolerance = 0.05f;
    const string NeverFirst = "、。，．！？：；）」』】ー,.!?:;)";

    /// <summary>Fills <paramref name="lines"/> from the top. A limit of 0 lines is no limit.</summary>
    public static void Break(ShapedText text, float width, int maxLines, List<TextLine> lines)
    {
        lines.Clear();
        var top = 0f;
        for (var start = 0; ;)
        {
            var (end, next) = Fill(text, start, width + Tolerance);
            var more = next < text.Clusters.Count;
            var last = lines.Count + 1 == maxLines;
            var line = more && last ? Cut(text, start, width + Tolerance, top) : Line(text, start, end, top, null);
            lines.Add(line);
            if (last || (!more && end == next))
                return;
            top += line.Height + line.Height / LineHeight * Leading;
            start = next;
        }
    }

    /// <summary>Evens out the lines of a short paragraph, so that no word is left alone on the last. Their number stays.</summary>
    public static void Balance(ShapedText text, List<TextLine> lines)
    {
        if (lines.Count is < 2 or > MostBalancedLines || lines[^1].Ellipsis is not null)
            return;
        for (List<TextLine> narrower = []; ;)
        {
            Break(text, TextLayout.SizeOf(lines).X - 1, 0, narrower);
            if (narrower.Count != lines.Count || narrower.SequenceEqual(lines) || narrower.Exists(line => EndsInWord(text, line)))
                return;
            lines.Clear();
            lines.AddRange(narrower);
        }
    }

    /// <summary>Whether the line ends where no break is allowed, in the middle of a word.</summary>
    public static bool EndsInWord(ShapedText text, TextLine line) =>
        line.End < text.Clusters.Count && text.CharacterOf(line.End) is not '\n' and var next
        && !MayBreak(text.CharacterOf(line.End - 1), next);

    /// <summary>Where the line that begins at a cluster ends, and where the next begins: a line feed belongs to neither.</summary>
    static (int End, int Next) Fill(ShapedText text, int start, float width)
    {
        var x = 0f;
        var lastChance = start;
        for (var i = start; i < text.Clusters.Count; i++)
        {
            var character = text.CharacterOf(i);
            if (character == '\n')
                return (i, i + 1);
            if (i > start && MayBreak(text.CharacterOf(i - 1), character))
                lastChance = i;
            x += text.Clusters[i].Advance;
            if (x > width && i > start && character != ' ')
                return lastChance > start ? (lastChance, lastChance) : (i, i);
        }
        return (text.Clusters.Count, text.Clusters.Count);
    }

    static bool MayBreak(char before, char after) =>
        after != ' ' && !NeverFirst.Contains(after)
        && (before == ' ' || (before is '-' or '/' or '—' && char.IsLetter(after)) || StandsAlone(before) || StandsAlone(after));

    // Ideographs, kana and emoji are written without spaces.
    static bool StandsAlone(char character) => character is >= '\u2E80' and <= '\u9FFF' or >= '\uD800' and <= '\uDBFF';

    static TextLine Cut(ShapedText text, int start, float width, float top)
    {
        var room = width - text.Ellipsis.Clusters[0].Advance;
        var end = start;
        while (end < text.Clusters.Count && text.CharacterOf(end) != '\n' && (room -= text.Clusters[end].Advance) >= 0)
            end++;
        return Line(text, start, WithoutTrailingSpaces(text, start, end), top, text.Ellipsis);
    }

    static TextLine Line(ShapedText text, int start, int end, float top, ShapedText? ellipsis)
    {
        var visibleEnd = end == text.Clusters.Count ? end : WithoutTrailingSpaces(text, start, end);
        var width = ellipsis?.Clusters[0].Advance ?? 0;
        var size = visibleEnd > start ? 0 : text.Basis.Size;
        for (var i = start; i < visibleEnd; i++)
        {
            width += text.Clusters[i].Advance;
            size = Math.Max(size, text.Clusters[i].Run.Style.Size);
        }
        var height = size * LineHeight;
        return new TextLine(start, end, width, top, height, top + (height + size * CapHeight) / 2, ellipsis);
    }

    static int WithoutTrailingSpaces(ShapedText text, int start, int end)
    {
        while (end > start && text.CharacterOf(end - 1) == ' ')
            end--;
        return end;
    }
}

/// <summary>A line: its clusters and its place, measured down from the top of the text. A line that was cut off has an ellipsis.</summary>
readonly record struct TextLine(int Start, int End, float Width, float Top, float Height, float Baseline, ShapedText? Ellipsis)
{
    public float Bottom => Top + Height;
}
