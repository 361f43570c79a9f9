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
