using System.Globalization;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Tunebrix.Engine;

/// <summary>A text turned into glyphs, in reading order and not yet broken into lines. Breaking it anew needs no shaping.</summary>
sealed class ShapedText
{
    /// <summary>The width that an inline sprite takes, as a share of the font size.</summary>
    const float SpriteAdvance = 1.36f;

    /// <summary>Accents can be stacked without end, which would draw over the lines above.</summary>
    const int MostGlyphsInACluster = 8;

    const char ZeroWidthSpace = '\u200B';

    public ShapedText(StyledText text, SpanStyle basis)
    {
        Plain = text.Plain;
        Basis = basis;
        var printable = string.Concat(Plain.Select(Printable));
        using var buffer = new Buffer();
        foreach (var span in text.Spans)
        {
            if (span.Style.Sprite is null)
                ShapeSpan(printable, span, buffer);
            else
                Clusters.Add(new(span.Start, span.Style.Size * SpriteAdvance, 0, 0, new(Fonts.Of(span.Style.Weight), span.Style, false)));
        }
    }

    public string Plain { get; }

    public SpanStyle Basis { get; }

    /// <summary>What ends this text where it is cut off.</summary>
    public ShapedText Ellipsis => field ??= new ShapedText(StyledText.Uniform("…", Basis), Basis);

    public List<Cluster> Clusters { get; } = [];

    public List<ushort> Glyphs { get; } = [];

    /// <summary>Where each glyph sits, measured from the start of its cluster on the baseline.</summary>
    public List<SKPoint> Offsets { get; } = [];

    /// <summary>The first character of a cluster.</summary>
    public char CharacterOf(int cluster) => Plain[Clusters[cluster].Start];

    /// <summary>The index of a cluster's first character; the text's length for the place after the last cluster.</summary>
    public int StartOf(int cluster) => cluster < Clusters.Count ? Clusters[cluster].Start : Plain.Length;

    static char Printable(char character) => character == '\t' ? ' ' : char.IsControl(character) ? ZeroWidthSpace : character;

    static bool ReadsRightToLeft(char character) =>
        character is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFC' && !char.IsDigit(character);

    void ShapeSpan(string text, TextSpan span, Buffer buffer)
    {
        GlyphRun? run = null;
        var start = span.Start;
        for (var at = span.Start; at < span.End;)
        {
            var rest = text.AsSpan(at, span.End - at);
            var grapheme = rest[..StringInfo.GetNextTextElementLength(rest)];
            var face = Fonts.For(grapheme, span.Style.Weight);
            var rightToLeft = ReadsRightToLeft(grapheme[0]);
            if (run is null || run.Face != face || run.RightToLeft != rightToLeft)
            {
                if (run is not null)
                    ShapeRun(text.AsSpan(start, at - start), start, run, buffer);
                run = new GlyphRun(face, span.Style, rightToLeft);
                start = at;
            }
            at += grapheme.Length;
        }
        if (run is not null)
            ShapeRun(text.AsSpan(start, span.End - start), start, run, buffer);
    }

    void ShapeRun(ReadOnlySpan<char> text, int start, GlyphRun run, Buffer buffer)
    {
        buffer.ClearContents();
        buffer.AddUtf16(text);
        buffer.Direction = run.RightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        run.Face.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var scale = run.Style.Size / run.Face.UnitsPerEm;
        var firstCluster = Clusters.Count;
        for (var i = 0; i < infos.Length;)
        {
            var cluster = infos[i].Cluster;
            var firstGlyph = Glyphs.Count;
            var advance = 0f;
            for (; i < infos.Length && infos[i].Cluster == cluster; i++)
            {
                Glyphs.Add((ushort)infos[i].Codepoint);
                Offsets.Add(new SKPoint(advance + positions[i].XOffset * scale, -positions[i].YOffset * scale));
                advance += positions[i].XAdvance * scale;
            }
            var count = Math.Min(Glyphs.Count - firstGlyph, MostGlyphsInACluster);
            Clusters.Add(new Cluster(start + (int)cluster, advance, firstGlyph, count, run));
        }
        if (run.RightToLeft)
            Clusters.Reverse(firstCluster, Clusters.Count - firstCluster);
    }
}

/// <summary>The glyphs of one character as a reader sees it: the smallest thing that is wrapped, cut off or selected.</summary>
readonly record struct Cluster(int Start, float Advance, int FirstGlyph, int GlyphCount, GlyphRun Run);

/// <summary>What neighbouring clusters share: face, style and direction.</summary>
sealed record GlyphRun(FontFace Face, SpanStyle Style, bool RightToLeft);
