namespace Tunebrix.Engine;

/// <summary>The radii of a rectangle's upper and lower corners.</summary>
public readonly record struct Corners(float Top, float Bottom)
{
    /// <summary>Makes a pill or a circle at any size.</summary>
    public static Corners Round => 9999;

    public static implicit operator Corners(float radius) => new(radius, radius);
}

/// <summary>A soft shadow, dropped downwards.</summary>
public readonly record struct Shadow(Color Color, float Blur, float Drop = 0);

/// <summary>A line along the inside of a box's edge.</summary>
public readonly record struct Border(Color Color, float Width);

/// <summary>A rounded rectangle with a fill, a border and a shadow, all optional. Once it has a fill it stops the pointer.</summary>
public class Box : Node, ITinted
{
    (Gradient Gradient, SKRect Bounds, SKShader Shader)? cached;

    public Color Color { get; set => SetVisual(ref field, value); }

    /// <summary>Painted over the colour.</summary>
    public Gradient? Gradient { get; set => SetVisual(ref field, value); }

    /// <summary>How much of the gradient shows; tween it to blend between the flat colour and the ramp.</summary>
    public float GradientBlend { get; set => SetVisual(ref field, value); } = 1;

    public Corners Corners { get; set => SetVisual(ref field, value); }
    public Border Border { get; set => SetVisual(ref field, value); }
    public Shadow Shadow { get; set => SetVisual(ref field, value); }

    protected override bool CatchesPointer => Color.A > 0 || Gradient is not null || base.CatchesPointer;

    protected override bool IsOpaque => Color.A >= 1 && Corners == default;

    /// <summary>Between its rounded corners, a box of a solid colour is opaque from side to side.</summary>
    protected override SKRect OpaqueArea(SKRect bounds)
    {
        var (top, bottom) = (Math.Min(Corners.Top, bounds.Height / 2), Math.Min(Corners.Bottom, bounds.Height / 2));
        return Color.A < 1 ? SKRect.Empty : bounds with { Top = bounds.Top + top, Bottom = bounds.Bottom - bottom };
    }

    protected override void Paint(Painter painter, SKRect bounds)
    {
        if (Shadow.Color.A > 0)
            painter.DrawShadow(Shadow, bounds, Corners, underOpaque: Color.A * painter.Alpha >= 1);
        if (Color.A > 0)
            painter.Canvas.DrawRoundRect(painter.Shape(bounds, Corners), painter.Fill(Color));
        if (Gradient is not null && GradientBlend > 0)
            painter.Canvas.DrawRoundRect(painter.Shape(bounds, Corners), painter.Fill(ShaderOf(Gradient, bounds), GradientBlend));
    }

    protected override void PaintOver(Painter painter, SKRect bounds)
    {
        if (Border is { Width: > 0, Color.A: > 0 })
            PaintRing(painter, bounds, Border, outset: 0);
    }

    /// <summary>Draws a line that follows the box's shape, its outer edge <paramref name="outset"/> beyond the box's.</summary>
    protected void PaintRing(Painter painter, SKRect bounds, Border ring, float outset)
    {
        var grow = outset - ring.Width / 2;
        var corners = new Corners(Math.Max(0, Corners.Top + grow), Math.Max(0, Corners.Bottom + grow));
        painter.Canvas.DrawRoundRect(painter.Shape(SKRect.Inflate(bounds, grow, grow), corners), painter.Stroke(ring.Color, ring.Width));
    }

    protected override void ClipToShape(Painter painter, SKRect bounds) =>
        painter.Canvas.ClipRoundRect(painter.Shape(bounds, Corners), antialias: Corners != default);

    SKShader ShaderOf(Gradient gradient, SKRect bounds)
    {
        if (cached is { } known && known.Gradient == gradient && known.Bounds == bounds)
            return known.Shader;
        cached?.Shader.Dispose();
        cached = (gradient, bounds, gradient.ToShader(bounds));
        return cached.Value.Shader;
    }
}

/// <summary>The words in which boxes are dressed.</summary>
public static class BoxFluency
{
    extension<T>(T box) where T : Box
    {
        public T Background(Color color) => box.Set(b => b.Color = color);

        public T Background(Gradient gradient) => box.Set(b => b.Gradient = gradient);

        public T Rounded(Corners corners) => box.Set(b => b.Corners = corners);

        /// <summary>A pill or a circle.</summary>
        public T Round() => box.Rounded(Corners.Round);

        public T Outlined(Color color, float width = 1) => box.Set(b => b.Border = new Border(color, width));

        public T Shadowed(Shadow shadow) => box.Set(b => b.Shadow = shadow);
    }
}
