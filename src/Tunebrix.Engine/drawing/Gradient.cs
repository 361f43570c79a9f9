namespace Tunebrix.Engine;

/// <summary>Evenly spaced colours from one point of a rectangle to another; the points are given as anchors.</summary>
public sealed record Gradient(Vector2 From, Vector2 To, Color[] Colors, bool IsRadial = false)
{
    /// <summary>From left to right.</summary>
    public static Gradient Horizontal(params Color[] colors) => new(Anchor.Left, Anchor.Right, colors);

    /// <summary>From top to bottom.</summary>
    public static Gradient Vertical(params Color[] colors) => new(Anchor.Top, Anchor.Bottom, colors);

    /// <summary>From the top left to the bottom right.</summary>
    public static Gradient Diagonal(params Color[] colors) => new(Anchor.TopLeft, Anchor.BottomRight, colors);

    /// <summary>From <paramref name="centre"/> outwards as far as <paramref name="rim"/>.</summary>
    public static Gradient Radial(Vector2 centre, Vector2 rim, params Color[] colors) => new(centre, rim, colors, IsRadial: true);

    /// <summary>The colour at a share of the way, from 0 to 1.</summary>
    public Color ColorAt(float share)
    {
        var at = Math.Clamp(share, 0, 1) * (Colors.Length - 1);
        return Color.Lerp(Colors[(int)at], Colors[(int)MathF.Ceiling(at)], at % 1);
    }

    public SKShader ToShader(SKRect bounds)
    {
        var (from, to) = (Point(From), Point(To));
        var colors = Array.ConvertAll(Colors, color => (SKColor)color);
        return IsRadial
            ? SKShader.CreateRadialGradient(from, SKPoint.Distance(from, to), colors, SKShaderTileMode.Clamp)
            : SKShader.CreateLinearGradient(from, to, colors, SKShaderTileMode.Clamp);

        SKPoint Point(Vector2 anchor) => new(bounds.Left + bounds.Width * anchor.X, bounds.Bottom - bounds.Height * anchor.Y);
    }
}
