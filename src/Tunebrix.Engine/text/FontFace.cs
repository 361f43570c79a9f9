using HarfBuzzSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Tunebrix.Engine;

/// <summary>One typeface, ready to be shaped and drawn. It never changes, so all stages share it.</summary>
sealed class FontFace
{
    // Contextual alternates would turn the "x" of a typed code such as "4x7" into a multiplication sign.
    static readonly Feature[] Features = [new(Tag.Parse("calt"), 0)];

    readonly SKTypeface typeface;
    readonly Font shaper;

    public FontFace(SKTypeface typeface)
    {
        this.typeface = typeface;
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        face.MakeImmutable();
        UnitsPerEm = face.UnitsPerEm;
        shaper = new Font(face);
        shaper.SetFunctionsOpenType();
    }

    public int UnitsPerEm { get; }

    public bool Has(int codePoint) => shaper.TryGetNominalGlyph(codePoint, out _);

    public void Shape(Buffer buffer) => shaper.Shape(buffer, Features);

    /// <summary>A font without hinting, so that text keeps its shape while it is scaled or moved.</summary>
    public SKFont CreateFont(float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
}
