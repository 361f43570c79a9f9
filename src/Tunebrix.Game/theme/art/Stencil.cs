namespace Tunebrix.Game;

/// <summary>A one-colour figure on a grid of 100: a filled part and a part drawn in lines, both as SVG path data.</summary>
public sealed class StencilShape(string filled, string lines = "")
{
    internal SKPath? Filled { get; } = SKPath.ParseSvgPathData(filled);

    internal SKPath? Lines { get; } = SKPath.ParseSvgPathData(lines);
}

/// <summary>Shows a <see cref="StencilShape"/> in any colour, stretched over its rectangle.</summary>
public sealed class Stencil : Node, ITinted
{
    const float Grid = 100;
    const float LineWidth = 6;

    public StencilShape? Shape { get; set => SetVisual(ref field, value); }

    public Color Color { get; set => SetVisual(ref field, value); } = Color.White;

    protected override void Paint(Painter painter, SKRect bounds)
    {
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.Scale(bounds.Width / Grid, bounds.Height / Grid);
        if (Shape?.Filled is { } filled)
            canvas.DrawPath(filled, painter.Fill(Color));
        if (Shape?.Lines is { } lines)
            canvas.DrawPath(lines, painter.Stroke(Color, LineWidth));
        canvas.Restore();
    }
}
