namespace Tunebrix.Game;

/// <summary>A one-colour figure on a grid of 100: a filled part and a part drawn in lines, both as SVG path data.</summary>
public sealed class StencilShape(string filled, string lines = "")
{
    const float Grid = 100;
    const float LineWidth = 6;

    readonly SKPath filledPath = Sketch.Shape(filled);
    readonly SKPath linePath = Sketch.Shape(lines);

    /// <summary>Stretches the figure over the bounds.</summary>
    public void Draw(SKCanvas canvas, SKRect bounds, Color color)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var paint = new SKPaint { IsAntialias = true, Color = color, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        canvas.Translate(bounds.Location);
        canvas.Scale(bounds.Width / Grid, bounds.Height / Grid);
        canvas.DrawPath(filledPath, paint);
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, LineWidth);
        canvas.DrawPath(linePath, paint);
    }
}

/// <summary>Shows a <see cref="StencilShape"/> in any colour.</summary>
public sealed class Stencil : Node, ITinted
{
    public StencilShape? Shape { get; set => SetVisual(ref field, value); }

    public Color Color { get; set => SetVisual(ref field, value); } = Color.White;

    protected override void Paint(Painter painter, SKRect bounds) =>
        Shape?.Draw(painter.Canvas, bounds, Color.WithAlpha(Color.A * painter.Alpha));
}
