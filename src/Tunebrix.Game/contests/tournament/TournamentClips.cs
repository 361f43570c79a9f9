/*
 * Paints three short clips, each as a function of the share of the film that has played, so a
 * frame depends on nothing drawn before it. Film wraps each painter: it fits the canvas to the
 * given bounds and turns the time into that share. The painters and the helpers Row, Bar and
 * Around therefore work in fixed frame units, with y growing downwards.
 */
namespace Tunebrix.Game;

/// <summary>The films of the tournament's tutorial, drawn on a frame of 300 by 180 whatever their size on screen.</summary>
static class TournamentClips
{
    /// <summary>
    /// A player should take this aspect, since Film scales by width alone and a flatter area would
    /// be too low for the frame.
    /// </summary>
    public const float Shape = Width / Height;

    const float Width = 300;
    const float Height = 180;
    const float Seconds = 3;
    const float RowPitch = 40;
    const int RowCount = 4;
    const int CoinCount = 6;

    /// <summary>The top song is picked, and its coins fly into the week's score.</summary>
    public static readonly Clip Earn = Film((canvas, t) =>
    {
        // Three rows at 34, 74 and 114; the middle one lights up once 12% of the film has passed.
        for (var row = 0; row < 3; row++)
            Row(canvas, SKRect.Create(16, 34 + row * RowPitch, 150, 32), chosen: row == 1 && t > 0.12f);

        var purse = new SKPoint(236, 76);
        for (var coin = 0; coin < CoinCount; coin++)
        {
            // Each coin leaves 0.07 after the one before: the first flies from 0.20 to 0.45, the
            // sixth from 0.55 to 0.80. A coin is drawn only in flight, so none waits at the row or
            // piles up at the purse.
            var flight = Ease.Progress(0.2f + coin * 0.07f, 0.45f + coin * 0.07f, t);
            var at = new SKPoint(float.Lerp(146, purse.X, flight), float.Lerp(90, purse.Y, flight) - 50 * Ease.Pulse(flight));
            if (flight is > 0 and < 1)
                Emblems.Coin(canvas, Around(at, 20));
        }

        // Runs from the landing of the first coin, 0.45, to that of the last, 0.80, so the bar is
        // full when no coin is left in the air.
        var earned = Ease.Progress(0.45f, 0.8f, t);
        // The remainder restarts the pulse six times while the score fills, once for each coin.
        Emblems.Coin(canvas, Around(purse, 56 + 5 * Ease.Pulse(earned * CoinCount % 1)));
        Bar(canvas, SKRect.Create(196, 120, 80, 10), Theme.Glass);
        Bar(canvas, SKRect.Create(196, 120, float.Lerp(14, 80, earned), 10), Theme.Royalties);
    });

    /// <summary>The player's row passes the others, one by one.</summary>
    public static readonly Clip Climb = Film((canvas, t) =>
    {
        // The player's place as a fraction: 3 is the bottom row, 0 the top.
        var own = (RowCount - 1) * (1 - Ease.InOutSine(Ease.Progress(0.12f, 0.75f, t)));
        // The range runs backwards, so a rival drops one place as the player rises past it. For
        // rival 1: at own 2 it stands at 1, at own 1.5 both are at 1.5, and at own 1 it stands at
        // 2.
        for (var rival = 0; rival < RowCount - 1; rival++)
            Row(canvas, Place(rival + Ease.Progress(rival + 1, rival, own)), chosen: false);
        // Drawn after the rivals, so that it covers them while passing.
        Row(canvas, Place(own), chosen: true);
        Emblems.Trophy(canvas, Around(new SKPoint(42, Place(0).MidY), 28 + 10 * Ease.Pulse(Ease.Progress(0.72f, 0.9f, t))), 1);

        static SKRect Place(float place) => SKRect.Create(66, 14 + place * RowPitch, 200, 32);
    });

    /// <summary>The trophy rises in a ring of stars.</summary>
    public static readonly Clip Win = Film((canvas, t) =>
    {
        var (centre, risen) = (new SKPoint(Width / 2, Height / 2), Ease.OutBack(Ease.Progress(0, 0.25f, t)));
        // Saved and restored around the shine, so that the stars and the trophy do not turn with
        // it.
        canvas.Save();
        canvas.RotateDegrees(30 * t, centre.X, centre.Y);
        Emblems.Shine(canvas, Around(centre, 170), Theme.Royalties);
        canvas.Restore();

        const int Stars = 8;
        for (var star = 0; star < Stars; star++)
        {
            // Over the film each star moves an eighth of a turn, exactly to where its neighbour
            // began, so the ring repeats without a jump.
            var (sin, cos) = MathF.SinCos(MathF.Tau * (star + t) / Stars);
            Emblems.Star(canvas, Around(centre + new SKPoint(cos * 110 * risen, sin * 66 * risen), 1 + 17 * risen));
        }

        Emblems.Trophy(canvas, Around(centre, 1 + 100 * risen), 1);
    });

    /// <param name="draw">Paints the frame for the share of the film that has played.</param>
    static Clip Film(Action<SKCanvas, float> draw) => new(Seconds, (canvas, bounds, time) =>
    {
        // The move comes before the scaling; the other way round, the location would be scaled as
        // well.
        canvas.Translate(bounds.Location);
        canvas.Scale(bounds.Width / Width);
        draw(canvas, time / Seconds);
    });

    static void Row(SKCanvas canvas, SKRect row, bool chosen)
    {
        var ink = Color.White.WithAlpha(chosen ? 1 : 0.45f);
        Bar(canvas, row, chosen ? Theme.Highlight : Theme.Glass);
        Bar(canvas, Around(new SKPoint(row.Left + 17, row.MidY), 20), ink);
        Bar(canvas, SKRect.Create(row.Left + 34, row.MidY - 4, row.Width * 0.4f, 8), ink);
        Emblems.Coin(canvas, Around(new SKPoint(row.Right - 18, row.MidY), 16));
    }

    static void Bar(SKCanvas canvas, SKRect bar, Color color)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        // A radius of 10 turns the square of 20 in Row into a disc; on lower bars Skia shrinks the
        // radii to fit.
        canvas.DrawRoundRect(bar, 10, 10, paint);
    }

    static SKRect Around(SKPoint centre, float side) => SKRect.Create(centre.X - side / 2, centre.Y - side / 2, side, side);
}
