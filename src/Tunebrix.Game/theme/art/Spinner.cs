/*
 * Adds up the time in Update, and Paint derives the whole arc from it.
 */
namespace Tunebrix.Game;

/// <summary>An arc that chases its tail while something loads.</summary>
public sealed class Spinner : Node, ITinted
{
    const float DegreesPerSecond = 400;

    float time;

    public Color Color { get; set => SetVisual(ref field, value); }

    protected override void Update() => SetVisual(ref time, time + DeltaTime);

    protected override void Paint(Painter painter, SKRect bounds)
    {
        var thickness = bounds.Width / 8;
        var ring = SKRect.Inflate(bounds, -thickness / 2, -thickness / 2);
        var sweep = 150 + 90 * MathF.Sin(time * 3.5f);
        // The sweep swings between 60 and 240 degrees; taking off half of it keeps the arc's
        // middle at a steady speed while both ends stretch.
        var start = (time * DegreesPerSecond - sweep / 2) % 360;
        painter.Canvas.DrawOval(ring, painter.Stroke(Color.WithAlpha(Color.A * 0.16f), thickness));
        painter.Canvas.DrawArc(ring, start, sweep, useCenter: false, painter.Stroke(Color, thickness));
    }
}
