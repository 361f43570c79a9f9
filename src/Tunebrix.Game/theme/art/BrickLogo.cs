namespace Tunebrix.Game;

/// <summary>The game's mark: an equaliser built of bricks.</summary>
public sealed class BrickLogo : Node
{
    /// <summary>Height over width.</summary>
    public const float Shape = 0.715f;

    const int Rows = 7;

    static readonly int[] RestingHeights = [3, 5, 7, 4, 6];

    /// <summary>From the top brick of a column downwards.</summary>
    static readonly Color[] Bricks =
        [.. new uint[] { 0xFFBB1E, 0xFF8A4F, 0xFF4F8B, 0xB44DFF, 0x8B6CFF, 0x8B6CFF, 0x6C47FF }.Select(Color.Hex)];

    float time;

    /// <summary>Whether the columns bounce as if to music.</summary>
    public bool Playing { get; set => SetVisual(ref field, value); }

    /// <summary>Paints the mark into any canvas, such as a film's or an icon's.</summary>
    /// <param name="canvas">Where to paint.</param>
    /// <param name="bounds">The room for the tallest column.</param>
    /// <param name="time">Seconds into the dance; null for the mark at rest.</param>
    /// <param name="built">How much of every column stands, from 0 to 1.</param>
    /// <param name="alpha">The opacity of the whole.</param>
    public static void Draw(SKCanvas canvas, SKRect bounds, float? time = null, float built = 1, float alpha = 1) =>
        Draw(canvas, bounds, (column, rest) => built * (time is { } seconds ? DancingHeight(column, seconds) : rest), alpha);

    /// <summary>
    /// Paints the mark with the heights that <paramref name="heightOf"/> makes of each column's number and height at rest.
    /// </summary>
    public static void Draw(SKCanvas canvas, SKRect bounds, Func<int, float, float> heightOf, float alpha = 1)
    {
        var gap = bounds.Width * 0.026f;
        var (across, down) = ((bounds.Width + gap) / RestingHeights.Length, (bounds.Height + gap) / Rows);
        using var paint = new SKPaint { IsAntialias = true };
        for (var column = 0; column < RestingHeights.Length; column++)
        {
            var height = heightOf(column, RestingHeights[column]);
            for (var row = 0; row < height; row++)
            {
                var brick = SKRect.Create(bounds.Left + column * across, bounds.Bottom - (row + 1) * down + gap, across - gap, down - gap);
                paint.Color = ColorAt(height - row - 1).WithAlpha(alpha * Math.Min(1, height - row));
                canvas.DrawRoundRect(brick, gap * 0.8f, gap * 0.8f, paint);
            }
        }
    }

    protected override void Update()
    {
        if (Playing)
            SetVisual(ref time, time + DeltaTime);
    }

    protected override void Paint(Painter painter, SKRect bounds) =>
        Draw(painter.Canvas, bounds, Playing ? time : null, alpha: painter.Alpha);

    /// <summary>Two waves that never quite line up, eased in from the resting mark.</summary>
    static float DancingHeight(int column, float time)
    {
        var wave = 0.6f * MathF.Sin(time * (5.1f + column * 0.7f) + column * 2.1f) + 0.4f * MathF.Sin(time * 8.3f + column * 1.3f);
        return float.Lerp(RestingHeights[column], 4.4f + 2.6f * wave, Math.Min(1, time * 3));
    }

    static Color ColorAt(float depth)
    {
        var index = Math.Clamp((int)depth, 0, Bricks.Length - 2);
        return Color.Lerp(Bricks[index], Bricks[index + 1], Math.Clamp(depth - index, 0, 1));
    }
}
