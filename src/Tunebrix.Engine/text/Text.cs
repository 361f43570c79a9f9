using System.Diagnostics.CodeAnalysis;

namespace Tunebrix.Engine;

/// <summary>
/// Words, centred between the top and bottom of their rectangle. What does not fit ends in an ellipsis. The text is shaped when its
/// words or type change and set when its size does; moving, fading and colouring it only draw it again.
/// </summary>
public class Text(string? value, TextStyle style) : Node, ITinted
{
    // More than anyone could read: the rest of an enormous value is not worth shaping.
    const int MostCharactersOnOneLine = 4_000;
    const int MostCharacters = 100_000;
    const float ShrinkStep = 0.04f;

    // A rectangle may be a little lower than its lines, which have air above and below.
    const float HeightTolerance = 4;

    readonly List<TextLine> lines = [];
    readonly List<ScaledCopy> sprites = [];
    string value = value ?? "";
    TextStyle style = style;
    ShapedText? shaped;
    TextLayout? layout;
    SKSize? setFor;
    float shrink = 1;

    [AllowNull]
    public string Value { get => value; set => Reshape(ref this.value, value ?? ""); }

    public TextStyle Style
    {
        get => style;
        set
        {
            Color = value.Color;
            Reshape(ref style, value);
        }
    }

    public Color Color { get => style.Color; set => SetVisual(ref style, style with { Color = value }); }

    public TextAlign Align { get; set => Reshape(ref field, value); }

    /// <summary>0 wraps freely. On a single line, line feeds are shown as spaces.</summary>
    public int MaxLines { get; set => Reshape(ref field, value); } = 1;

    /// <summary>Whether the value holds the tags of <see cref="RichText"/>.</summary>
    public bool Tagged { get; set => Reshape(ref field, value); }

    /// <summary>How far the text may shrink before it is cut off; at 1 it keeps its size.</summary>
    public float SmallestScale { get; set => Reshape(ref field, value); } = 1;

    /// <summary>The words without their tags and sprites.</summary>
    public string PlainText => Tagged ? Shaped.Plain.Replace($"{StyledText.SpriteMark}", "") : value;

    /// <summary>Whether the text ends in an ellipsis for want of room.</summary>
    public bool IsCutOff => Block.IsCutOff;

    /// <summary>Whether a word is broken across two lines, for want of room.</summary>
    public bool BreaksAWord => Block.BreaksAWord;

    /// <summary>The text as it is set in its rectangle now.</summary>
    private protected TextLayout Block => Typeset(Bounds);

    ShapedText Shaped => shaped ??= Shape();

    /// <summary>The id of the link at a world position, if there is one.</summary>
    public string? LinkAt(Vector2 world)
    {
        var point = (ToLocal(world) - CornerOf(Block, Bounds)) / shrink;
        return Block.Links.Find(link => SKRect.Inflate(link.Place, 2, 6).Contains(point.X, point.Y)).Id;
    }

    protected override Vector2 MeasureContent(float availableWidth)
    {
        LineBreaker.Break(Shaped, availableWidth, MaxLines, lines);
        var size = TextLayout.SizeOf(lines);
        return lines[^1].Ellipsis is not null && float.IsFinite(availableWidth) ? size with { X = availableWidth } : size;
    }

    protected override void Paint(Painter painter, SKRect bounds)
    {
        if (value.Length == 0)
            return;
        var block = Typeset(bounds);
        var corner = CornerOf(block, bounds);
        if (shrink == 1 && sprites.Count == 0)
        {
            block.Draw(painter, Color, corner);
            return;
        }
        painter.Canvas.Save();
        painter.Canvas.Translate(corner.X, corner.Y);
        painter.Canvas.Scale(shrink);
        block.Draw(painter, Color);
        for (var i = 0; i < sprites.Count; i++)
        {
            var place = block.Sprites[i].Place;
            painter.Canvas.Save();
            painter.Canvas.Translate(place.Location);
            sprites[i].Draw(painter, SKRect.Create(place.Size));
            painter.Canvas.Restore();
        }
        painter.Canvas.Restore();
    }

    protected override void OnDestroy() => DropLayout();

    void Reshape<T>(ref T target, T changed)
    {
        if (EqualityComparer<T>.Default.Equals(target, changed))
            return;
        shaped = null;
        DropLayout();
        SetLayout(ref target, changed);
    }

    ShapedText Shape()
    {
        var source = value[..Math.Min(value.Length, MaxLines == 1 ? MostCharactersOnOneLine : MostCharacters)];
        var basis = new SpanStyle(style.Size, style.Weight);
        if (!Tagged)
            return ShapeCache.OfThisThread.Get(MaxLines == 1 ? source.Replace('\n', ' ') : source, basis);
        var styled = RichText.Parse(source, basis);
        return new ShapedText(MaxLines == 1 ? styled with { Plain = styled.Plain.Replace('\n', ' ') } : styled, basis);
    }

    Vector2 CornerOf(TextLayout block, SKRect bounds)
    {
        var area = Padding.Shrink(bounds);
        var spare = new Vector2(area.Width, area.Height) - block.Size * shrink;
        return new Vector2(area.Left + spare.X * TextLayout.Lean(Align), area.Top + spare.Y / 2);
    }

    TextLayout Typeset(SKRect bounds)
    {
        var room = Padding.Shrink(bounds).Size;
        if (layout is not null && setFor == room)
            return layout;

        setFor = room;
        // A word is broken only where no scale that is allowed keeps every word whole.
        if (!ShrinkUntilItFits(room, keepWords: SmallestScale < 1))
            ShrinkUntilItFits(room, keepWords: false);
        if (Align == TextAlign.Center)
            LineBreaker.Balance(Shaped, lines);
        if (layout?.Shows(lines) == true)
            return layout;

        DropLayout();
        layout = new TextLayout(Shaped, lines, Align);
        foreach (var (name, _) in layout.Sprites)
            sprites.Add(new ScaledCopy((canvas, place) => Stage.Skin.Sprites.GetValueOrDefault(name)?.Invoke(canvas, place)));
        return layout;
    }

    /// <summary>Tries the scales from the full size down to the smallest; false when none fits, which leaves the smallest.</summary>
    bool ShrinkUntilItFits(SKSize room, bool keepWords)
    {
        for (shrink = 1; ; shrink = Math.Max(shrink - ShrinkStep, SmallestScale))
        {
            if (BreakInto(room.Width / shrink, room.Height / shrink, keepWords))
                return true;
            if (shrink <= SmallestScale)
                return false;
        }
    }

    /// <summary>Breaks the text into as many lines as there is room for; false when that cuts it off, or breaks a word to be kept.</summary>
    bool BreakInto(float width, float height, bool keepWords)
    {
        LineBreaker.Break(Shaped, width, MaxLines, lines);
        var fitting = lines.Count;
        while (fitting > 1 && lines[fitting - 1].Bottom > height + HeightTolerance)
            fitting--;
        if (fitting < lines.Count)
            LineBreaker.Break(Shaped, width, fitting, lines);
        return lines[^1].Ellipsis is null && !(keepWords && lines.Exists(line => LineBreaker.EndsInWord(Shaped, line)));
    }

    void DropLayout()
    {
        layout?.Dispose();
        layout = null;
        sprites.ForEach(static sprite => sprite.Drop());
        sprites.Clear();
    }
}
