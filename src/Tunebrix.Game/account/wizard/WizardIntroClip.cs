/*
 * Draws the film from the time alone: each call of Draw works out the places of the twelve bubbles
 * and of the record afresh, so no state passes between frames. The origin is first moved to the
 * middle of the bounds, and everything is then drawn around zero. The bubbles are drawn before the
 * record, which covers them until they have flown clear.
 */
namespace Tunebrix.Game;

/// <summary>The film of the wizard's intro: a record spins up and throws the genres out around itself.</summary>
static class WizardIntroClip
{
    const float Seconds = 3;
    const int GenreCount = 12;
    const float BubbleRadius = 25;
    const float FigureRadius = 14.5f;

    public static readonly Clip Clip = new(Seconds, Draw);

    static void Draw(SKCanvas canvas, SKRect bounds, float time)
    {
        canvas.Translate(bounds.MidX, bounds.MidY);
        // Bounds of 400 by 800 give 200 - 25 - 12, a reach of 163.
        var reach = Math.Min(bounds.Width, bounds.Height) / 2 - BubbleRadius - 12;
        var unturned = 1 - Ease.OutCubic(time / Seconds);
        for (var i = 0; i < GenreCount; i++)
        {
            // Bubble 0 sets off at 0.35 seconds and bubble 11 at 1.34, landing at 1.94, well
            // before the film ends.
            var start = 0.35f + i * 0.09f;
            var thrown = Ease.OutBack(Ease.Progress(start, start + 0.6f, time));
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / GenreCount - unturned * 1.5f);
            DrawBubble(canvas, GenreStyleLibrary.StyleOf(i + 1), new SKPoint(sin * reach * thrown, -cos * reach * thrown));
        }

        canvas.RotateDegrees(-720 * unturned);
        WizardKit.Record(canvas, Square(reach * 0.7f));
    }

    static void DrawBubble(SKCanvas canvas, GenreStyle style, SKPoint at)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var ramp = style.imageRampMaterial.ToShader(Square(BubbleRadius));
        using var paint = new SKPaint { IsAntialias = true, Shader = ramp };
        canvas.Translate(at);
        canvas.DrawCircle(0, 0, BubbleRadius, paint);
        style.genreAccentText?.Draw(canvas, Square(FigureRadius), Color.White);
    }

    static SKRect Square(float radius) => new(-radius, -radius, radius, radius);
}
