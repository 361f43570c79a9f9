namespace Tunebrix.Game;

/// <summary>The two splash films. The intro ends on the frame with which the loop begins and ends, so neither cut shows.</summary>
public static class SplashClips
{
    const float IntroSeconds = 2;
    const float LoopSeconds = 8;
    const float MarkWidth = 190;
    const float MarkTop = 106;
    const int Sparks = 16;

    /// <summary>The columns spring up one after another, and a beat goes out from the finished mark.</summary>
    public static readonly Clip Intro = new(IntroSeconds, (canvas, bounds, time) =>
    {
        DrawSparks(canvas, bounds, (time - IntroSeconds) / LoopSeconds + 1, alpha: Ease.Progress(0.8f, IntroSeconds, time));
        DrawBeat(canvas, Mark(bounds), Ease.Progress(0.7f, 1.6f, time));
        DrawBeat(canvas, Mark(bounds), Ease.Progress(0.9f, 1.8f, time));
        BrickLogo.Draw(canvas, Mark(bounds), (column, rest) => rest * Ease.OutBack(Ease.Progress(0.1f, 0.7f, time - column * 0.11f)));
    });

    /// <summary>The mark sways to a tune while small bricks drift up around it.</summary>
    public static readonly Clip Loop = new(LoopSeconds, (canvas, bounds, time) =>
    {
        var turn = time / LoopSeconds;
        DrawSparks(canvas, bounds, turn, alpha: 1);
        BrickLogo.Draw(canvas, Mark(bounds), (column, rest) => rest + Sway(column, turn));
    });

    static readonly Color[] SparkColors = [Theme.Royalties, Theme.Highlight, Theme.Passes, Theme.MutedOnInk];

    public static void Backdrop(SKCanvas canvas, SKRect bounds)
    {
        using var shader = Theme.Night.ToShader(bounds);
        using var paint = new SKPaint { Shader = shader, IsDither = true };
        canvas.DrawRect(bounds, paint);
    }

    static SKRect Mark(SKRect bounds) => SKRect.Create(bounds.MidX - MarkWidth / 2, MarkTop, MarkWidth, MarkWidth * BrickLogo.Shape);

    // A whole number of waves fits into the loop, and the swell is nothing at both its ends.
    static float Sway(int column, float turn) =>
        1.3f * MathF.Sin(turn * MathF.PI) * MathF.Sin(MathF.Tau * turn * (7 + column * 3 % 5) + column * 2.1f);

    static void DrawBeat(SKCanvas canvas, SKRect mark, float progress)
    {
        if (progress is 0 or 1)
            return;
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 6 * (1 - progress) };
        paint.Color = Color.White.WithAlpha(0.4f * MathF.Sin(progress * MathF.PI));
        canvas.DrawCircle(mark.MidX, mark.MidY, float.Lerp(70, 170, Ease.OutQuad(progress)), paint);
    }

    static void DrawSparks(SKCanvas canvas, SKRect bounds, float turn, float alpha)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < Sparks; i++)
        {
            // Steps of irrational length scatter them evenly. They keep to the sides, clear of the mark and the name.
            var (inset, rise) = (10 + 58 * (i * 0.618f % 1), (turn + i * 0.382f) % 1);
            var (x, width) = (i % 2 == 0 ? bounds.Left + inset : bounds.Right - inset, 8 + i % 3 * 4);
            paint.Color = SparkColors[i / 2 % SparkColors.Length].WithAlpha(alpha * 0.4f * MathF.Sin(rise * MathF.PI));
            canvas.DrawRoundRect(SKRect.Create(x - width / 2f, bounds.Bottom - rise * bounds.Height, width, width / 2f), 2, 2, paint);
        }
    }
}
