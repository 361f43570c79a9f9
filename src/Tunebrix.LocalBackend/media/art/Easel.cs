using SkiaSharp;

namespace Tunebrix.LocalBackend;

/// <summary>A canvas 100 units high, with y pointing down, and the few strokes that the generated pictures are made of.</summary>
sealed class Easel(SKCanvas canvas, float width, int seed) : IDisposable
{
    public const float Height = 100;

    readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    // Neighbouring seeds give Random similar first numbers, so they are scattered first.
    readonly Random chance = new((int)((uint)seed * 2654435761u >> 7));

    public float Width => width;

    public float Between(float low, float high) => low + chance.NextSingle() * (high - low);

    public T OneOf<T>(params T[] choices) => choices[chance.Next(choices.Length)];

    public void Backdrop(Palette palette)
    {
        var from = new SKPoint(OneOf(0, width / 2, width), 0);
        var to = new SKPoint(width - from.X, Height);
        using var shader = SKShader.CreateLinearGradient(from, to, [palette.From, palette.To], SKShaderTileMode.Clamp);
        using var gradient = new SKPaint { Shader = shader };
        canvas.DrawPaint(gradient);
    }

    public void Disc(float x, float y, float radius, SKColor color) => canvas.DrawCircle(x, y, radius, Fill(color));

    public void Ring(float x, float y, float radius, float thickness, SKColor color) =>
        canvas.DrawCircle(x, y, radius, Stroke(color, thickness));

    public void Oval(float x, float y, float radiusX, float radiusY, SKColor color) => canvas.DrawOval(x, y, radiusX, radiusY, Fill(color));

    public void Box(float left, float top, float boxWidth, float boxHeight, float radius, SKColor color) =>
        canvas.DrawRoundRect(left, top, boxWidth, boxHeight, radius, radius, Fill(color));

    public void Line(float fromX, float fromY, float toX, float toY, float thickness, SKColor color) =>
        canvas.DrawLine(fromX, fromY, toX, toY, Stroke(color, thickness));

    /// <summary>Fills an outline given as SVG path data.</summary>
    public void Shape(string outline, SKColor color) => Draw(outline, Fill(color));

    /// <summary>Strokes an outline given as SVG path data.</summary>
    public void Trace(string outline, float thickness, SKColor color) => Draw(outline, Stroke(color, thickness));

    /// <summary>The SVG path data of a line through the points.</summary>
    public static string Through(IEnumerable<(float X, float Y)> points) =>
        "M" + string.Join('L', points.Select(point => FormattableString.Invariant($"{point.X:0.##} {point.Y:0.##}")));

    /// <summary>Draws with the origin moved to (x, y), turned clockwise and scaled.</summary>
    public void At(float x, float y, Action draw, float degrees = 0, float scale = 1)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        draw();
        canvas.Restore();
    }

    public void Dispose() => paint.Dispose();

    void Draw(string outline, SKPaint with)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        canvas.DrawPath(path, with);
    }

    SKPaint Fill(SKColor color)
    {
        paint.IsStroke = false;
        paint.Color = color;
        return paint;
    }

    SKPaint Stroke(SKColor color, float thickness)
    {
        paint.IsStroke = true;
        paint.StrokeWidth = thickness;
        paint.Color = color;
        return paint;
    }
}
