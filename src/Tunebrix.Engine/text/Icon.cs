using System.Collections.Concurrent;

namespace Tunebrix.Engine;

/// <summary>One glyph of the icon font in the middle of a square.</summary>
public class Icon : Node, ITinted
{
    static readonly ConcurrentDictionary<(Glyph Glyph, float Size), SKTextBlob?> Blobs = new();

    readonly float size;
    SKTextBlob? blob;

    public Icon(Glyph glyph, float size, Color color)
    {
        (Glyph, this.size, Color) = (glyph, size, color);
        Size = new Vector2(size);
    }

    public Glyph Glyph
    {
        get;
        set
        {
            blob = null;
            SetVisual(ref field, value);
        }
    }

    public Color Color { get; set => SetVisual(ref field, value); }

    // The glyphs fill their em square and stand on the baseline.
    protected override void Paint(Painter painter, SKRect bounds)
    {
        blob ??= Blobs.GetOrAdd((Glyph, size), CreateBlob);
        if (blob is not null)
            painter.Canvas.DrawText(blob, bounds.MidX - size / 2, bounds.MidY + size / 2, painter.Fill(Color));
    }

    static SKTextBlob? CreateBlob((Glyph Glyph, float Size) icon)
    {
        using var font = Fonts.Icons.CreateFont(icon.Size);
        return SKTextBlob.Create(char.ConvertFromUtf32((int)icon.Glyph), font);
    }
}
