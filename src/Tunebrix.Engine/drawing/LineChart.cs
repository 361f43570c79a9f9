/*
 * Draws values as a curve with a fill and an end dot, through a ScaledCopy that is given
 * PaintChart. Show, Clear and a new Color all end in Repaint, which drops the copy before
 * invalidating the node. Paint only passes the copy on, so new state that affects the picture must
 * go through Repaint too.
 */
namespace Tunebrix.Engine;

/// <summary>Evenly spaced values as a smooth line over a fading fill, with a dot on the last.</summary>
public sealed class LineChart : Node, ITinted
{
    const float DotRadius = 5;
    const float HaloRadius = 10;

    readonly ScaledCopy copy;

    public LineChart() => copy = new ScaledCopy(PaintChart);

    /// <summary>
    /// The initial value goes straight to the backing field without running the setter, whose
    /// Repaint would meet a copy still null.
    /// </summary>
    public Color Color
    {
        get;
        set
        {
            field = value;
            Repaint();
        }
    } = Stage.Skin.Accent;

    public IReadOnlyList<double> Values { get; private set; } = [];

    /// <summary>The value at the bottom edge.</summary>
    public double ViewStart { get; private set; }

    /// <summary>How much greater the value at the top edge is. With a span of 0 the line runs through the middle.</summary>
    public double ViewSpan { get; private set; }

    /// <summary>
    /// Copies the values, so later changes to the caller's collection need another call.
    /// </summary>
    public void Show(IEnumerable<double> values, double viewStart, double viewSpan)
    {
        (Values, ViewStart, ViewSpan) = ([.. values], viewStart, viewSpan);
        Repaint();
    }

    public void Clear() => Show([], 0, 0);

    protected override void Paint(Painter painter, SKRect bounds) => copy.Draw(painter, bounds);

    protected override void OnDestroy() => copy.Drop();

    void Repaint()
    {
        copy.Drop();
        Invalidate();
    }

    void PaintChart(SKCanvas canvas, SKRect bounds)
    {
        // The indexing of points below needs at least one.
        if (Values.Count == 0)
            return;
        var points = Values.Select((value, index) => PointOf(value, index, bounds)).ToList();
        using var builder = new SKPathBuilder();
        SmoothCurve.AddTo(builder, points);
        // Taken before the corners are added, so that the stroke follows only the curve and not
        // the area's sides.
        using var line = builder.Snapshot();
        builder.LineTo(points[^1].X, bounds.Bottom);
        builder.LineTo(points[0].X, bounds.Bottom);
        using var area = builder.Detach();
        using var fade = Gradient.Vertical(Color.WithAlpha(0.32f), Color.WithAlpha(0)).ToShader(bounds);
        using var painter = new Painter();
        canvas.DrawPath(area, painter.Fill(fade));
        canvas.DrawPath(line, painter.Stroke(Color, 3));
        canvas.DrawCircle(points[^1], HaloRadius, painter.Fill(Color.WithAlpha(0.22f)));
        canvas.DrawCircle(points[^1], DotRadius, painter.Fill(Color));
    }

    /// <summary>
    /// With five values, index 1 lies a quarter along; 15 in a view from 10 spanning 20 lies a
    /// quarter up. Values outside the view are held at its edges, and a lone value is centred
    /// across.
    /// </summary>
    SKPoint PointOf(double value, int index, SKRect bounds)
    {
        var along = Values.Count > 1 ? index / (Values.Count - 1f) : 0.5f;
        var up = ViewSpan > 0 ? Math.Clamp((value - ViewStart) / ViewSpan, 0, 1) : 0.5;
        return new SKPoint(float.Lerp(bounds.Left + 2, bounds.Right - HaloRadius, along), bounds.Bottom - bounds.Height * (float)up);
    }
}
