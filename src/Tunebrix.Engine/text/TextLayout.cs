/*
 * Turns broken lines into positioned glyph blobs at construction, so that drawing only replays
 * them. The constructor measures the block, then Set handles each line: Place records the left
 * edge of its clusters in lefts, and each stretch of one GlyphRun becomes a blob or a sprite's
 * place, plus a link's place where it has one. The order matters, since LeftOf needs Size and Span
 * needs lefts. The caret methods read the same lines and lefts. Whoever makes a layout must
 * dispose of it, as Text does.
 */
using System.Runtime.InteropServices;

namespace Tunebrix.Engine;

/// <summary>
/// A shaped text set in lines and ready to be drawn. Its origin is the top left of a block as wide as its longest line; y points down.
/// </summary>
sealed partial class TextLayout : IDisposable
{
    /// <summary>
    /// Shares of the font size. Indent and sprite take 1.14 of the 1.36 that ShapedText reserves,
    /// which leaves 0.22 free on the right.
    /// </summary>
    const float SpriteSize = 1.1f;
    const float SpriteIndent = 0.04f;

    readonly ShapedText text;
    readonly TextLine[] lines;
    /// <summary>
    /// Indexed by cluster of the whole text, not of the line. A cluster that no line holds keeps 0.
    /// </summary>
    readonly float[] lefts;
    readonly List<(SKTextBlob Blob, Color? Color)> pieces = [];

    public TextLayout(ShapedText text, List<TextLine> lines, TextAlign align)
    {
        this.text = text;
        // Copied, because Text refills the same list whenever it measures or breaks again.
        this.lines = [.. lines];
        Align = align;
        Size = SizeOf(lines);
        lefts = new float[text.Clusters.Count];
        using var builder = new SKTextBlobBuilder();
        foreach (var line in lines)
            Set(line, builder);
    }

    public Vector2 Size { get; }

    public TextAlign Align { get; }

    public bool IsCutOff => lines[^1].Ellipsis is not null;

    public bool BreaksAWord => Array.Exists(lines, line => LineBreaker.EndsInWord(text, line));

    public List<(string Name, SKRect Place)> Sprites { get; } = [];

    public List<(string Id, SKRect Place)> Links { get; } = [];

    /// <summary>
    /// Needs at least one line, as the height is the bottom of the last one.
    /// </summary>
    public static Vector2 SizeOf(List<TextLine> lines)
    {
        var width = 0f;
        foreach (var line in lines)
            width = Math.Max(width, line.Width);
        return new Vector2(width, lines[^1].Bottom);
    }

    /// <summary>The share of the spare width that goes to the left of a line.</summary>
    public static float Lean(TextAlign align) => (int)align / 2f;

    /// <summary>
    /// Comparing lines is enough: Text drops its layout when words, type or alignment change, so a
    /// layout that is still there differs at most in its breaks.
    /// </summary>
    public bool Shows(List<TextLine> others) => CollectionsMarshal.AsSpan(others).SequenceEqual(lines);

    /// <summary>Draws the glyphs. Those with a colour of their own still fade with <paramref name="color"/>.</summary>
    public void Draw(Painter painter, Color color, Vector2 corner = default)
    {
        // A piece's own colour at alpha 0.8, drawn while the text is at 0.5, comes out at 0.4.
        foreach (var (blob, own) in pieces)
            painter.Canvas.DrawText(blob, corner.X, corner.Y, painter.Fill(own?.WithAlpha(own.Value.A * color.A) ?? color));
    }

    public void Dispose()
    {
        foreach (var (blob, _) in pieces)
            blob.Dispose();
    }

    /// <summary>
    /// In a block 200 wide, a line of 120 starts at 0, 40 or 80 for left, centre and right.
    /// </summary>
    float LeftOf(TextLine line) => (Size.X - line.Width) * Lean(Align);

    void Set(TextLine line, SKTextBlobBuilder builder)
    {
        Place(line);
        for (int start = line.Start, end; start < line.End; start = end)
        {
            // Runs are compared by reference because GlyphRun is a record with value equality: two
            // equal sprites side by side would otherwise merge into one piece.
            var run = text.Clusters[start].Run;
            for (end = start + 1; end < line.End && ReferenceEquals(text.Clusters[end].Run, run);)
                end++;

            var place = Span(start, end, line);
            // A link that spans several lines or runs gets one entry for each stretch, all with
            // the same id.
            if (run.Style.Link is { } link)
                Links.Add((link, place));
            // A sprite's cluster has no glyphs, so only its place is noted. Text pairs its
            // drawings with this list by index, so the order must hold.
            if (run.Style.Sprite is { } sprite)
                Sprites.Add((sprite, SpritePlace(place.Left, line.Baseline, run.Style.Size)));
            else
                AddPiece(text, start, end, lefts, line.Baseline, builder);
        }
        // The ellipsis is shaped separately and has its own cluster indexes, hence the one-element
        // array of places. It ends flush with the line's right edge.
        if (line.Ellipsis is { } ellipsis)
            AddPiece(ellipsis, 0, 1, [LeftOf(line) + line.Width - ellipsis.Clusters[0].Advance], line.Baseline, builder);
    }

    /// <summary>Lines run from left to right; a stretch of right-to-left words, with the spaces between them, is turned round.</summary>
    void Place(TextLine line)
    {
        var x = LeftOf(line);
        for (int start = line.Start, last; start < line.End; start = last + 1)
        {
            last = start;
            // Looks for the last right-to-left cluster before any left-to-right letter or digit.
            // Spaces between such words are included, those after the last are not. A
            // left-to-right cluster skips this loop and is placed alone.
            for (var i = start; text.Clusters[start].Run.RightToLeft && i < line.End; i++)
            {
                if (text.Clusters[i].Run.RightToLeft)
                    last = i;
                else if (char.IsLetterOrDigit(text.CharacterOf(i)))
                    break;
            }
            // Clusters are stored in reading order, so going backwards puts the first one
            // rightmost: A, B, space, C is laid out from the left as C, space, B, A.
            for (var i = last; i >= start; i--)
            {
                lefts[i] = x;
                x += text.Clusters[i].Advance;
            }
        }
    }

    /// <summary>
    /// Takes the extremes, since in a turned stretch the first cluster is not the leftmost. The
    /// range must not be empty.
    /// </summary>
    SKRect Span(int start, int end, TextLine line)
    {
        var (left, right) = (float.MaxValue, float.MinValue);
        for (var i = start; i < end; i++)
            (left, right) = (Math.Min(left, lefts[i]), Math.Max(right, lefts[i] + text.Clusters[i].Advance));
        return new SKRect(left, line.Top, right, line.Bottom);
    }

    static SKRect SpritePlace(float left, float baseline, float size)
    {
        // The sprite's middle lies half a capital's height above the baseline, so it looks centred
        // beside the letters.
        var side = size * SpriteSize;
        return SKRect.Create(left + size * SpriteIndent, baseline - (size * LineBreaker.CapHeight + side) / 2, side, side);
    }

    /// <summary>
    /// The range must share one run, as the font and colour come from its first cluster.
    /// </summary>
    void AddPiece(ShapedText source, int start, int end, ReadOnlySpan<float> places, float baseline, SKTextBlobBuilder builder)
    {
        var clusters = CollectionsMarshal.AsSpan(source.Clusters);
        // The buffer's size is fixed beforehand. GlyphCount is the capped number, so surplus
        // stacked accents are left out here and below.
        var count = 0;
        foreach (var cluster in clusters[start..end])
            count += cluster.GlyphCount;

        var run = clusters[start].Run;
        using var font = run.Face.CreateFont(run.Style.Size);
        var buffer = builder.AllocateRawPositionedRun(font, count);
        var written = 0;
        for (var i = start; i < end; i++)
        {
            for (var glyph = clusters[i].FirstGlyph; glyph < clusters[i].FirstGlyph + clusters[i].GlyphCount; glyph++)
            {
                buffer.Glyphs[written] = source.Glyphs[glyph];
                buffer.Positions[written++] = source.Offsets[glyph] + new SKPoint(places[i], baseline);
            }
        }
        if (builder.Build() is { } blob)
            pieces.Add((blob, run.Style.Color));
    }
}
