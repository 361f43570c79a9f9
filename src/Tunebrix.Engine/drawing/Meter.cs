namespace Tunebrix.Engine;

/// <summary>A track that fills: a bar from the left, or a ring clockwise from the top.</summary>
public sealed class Meter(Color color, Color track) : Node, ITinted
{
    /// <summary>How full it is, from 0 to 1.</summary>
    public float Amount { get; set => SetVisual(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); }

    public Color Color { get; set => SetVisual(ref field, value); } = color;

    /// <summary>The thickness of the ring; without one the meter is a bar.</summary>
    public float? Ring { get; init; }

    protected override void Paint(Painter painter, SKRect bounds)
    {
        var canvas = painter.Canvas;
        if (Ring is { } thickness)
        {
            var oval = SKRect.Inflate(bounds, -thickness / 2, -thickness / 2);
            canvas.DrawOval(oval, painter.Stroke(track, thickness));
            if (Amount > 0)
                canvas.DrawArc(oval, -90, 360 * Amount, useCenter: false, painter.Stroke(Color, thickness));
            return;
        }
        canvas.DrawRoundRect(painter.Shape(bounds, Corners.Round), painter.Fill(track));
        if (Amount > 0)
        {
            var filled = bounds with { Right = Math.Max(bounds.Height, bounds.Width * Amount) };
            canvas.DrawRoundRect(painter.Shape(filled, Corners.Round), painter.Fill(Color));
        }
    }
}
