namespace Tunebrix.Game;

/// <summary>A pen for art designed on a square grid of 100: it fits the grid into the given bounds until it is disposed.</summary>
readonly ref struct Sketch
{
    const float Grid = 100;

    readonly SKCanvas canvas;
    readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    public Sketch(SKCanvas canvas, SKRect bounds)
    {
        this.canvas = canvas;
        canvas.Save();
        canvas.Translate(bounds.MidX, bounds.MidY);
        canvas.Scale(Math.Min(bounds.Width, bounds.Height) / Grid);
        canvas.Translate(-Grid / 2, -Grid / 2);
    }

    public static SKPath Shape(string svg) => SKPath.ParseSvgPathData(svg);

    /// <summary>A star with one point upwards; its inner corners lie at <paramref name="waist"/> of its radius.</summary>
    public static SKPath Star(float x, float y, float radius, int points = 5, float waist = 0.48f)
    {
        var corners = Enumerable.Range(0, points * 2).Select(corner =>
        {
            var (sin, cos) = MathF.SinCos(corner * MathF.PI / points);
            var reach = corner % 2 == 0 ? radius : radius * waist;
            return FormattableString.Invariant($"{x + sin * reach:F2} {y - cos * reach:F2}");
        });
        return Shape($"M{string.Join('L', corners)}Z");
    }

    public void Fill(SKPath shape, SKColor color) => canvas.DrawPath(shape, Pen(color, SKPaintStyle.Fill));

    /// <summary>Fills with light falling from the upper left. A <paramref name="swell"/> rounds the shape's corners.</summary>
    public void Shade(SKPath shape, SKColor light, SKColor dark, float swell = 0)
    {
        var box = shape.Bounds;
        using var shader = SKShader.CreateLinearGradient(box.Location, new(box.Right, box.Bottom), [light, dark], SKShaderTileMode.Clamp);
        Pen(SKColors.White, swell > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill, swell).Shader = shader;
        canvas.DrawPath(shape, paint);
    }

    public void Stroke(SKPath shape, SKColor color, float width) => canvas.DrawPath(shape, Pen(color, SKPaintStyle.Stroke, width));

    public void Dispose()
    {
        paint.Dispose();
        canvas.Restore();
    }

    SKPaint Pen(SKColor color, SKPaintStyle style, float width = 0)
    {
        paint.Shader = null;
        paint.Color = color;
        paint.Style = style;
        paint.StrokeWidth = width;
        return paint;
    }
}
