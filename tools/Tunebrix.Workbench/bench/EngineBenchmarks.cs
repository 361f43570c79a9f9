/*
 * Measures one synthetic page twice, once at rest and once while a held pointer drags it up and
 * down. Each benchmark builds the page anew, cards from rows and rows from covers and texts, and
 * hands it to the bench, which does the timing and prints the figures.
 */
namespace Tunebrix.Workbench;

/// <summary>What the engine itself costs, on a page of three cards with 15 covers and 60 texts.</summary>
static class EngineBenchmarks
{
    const int Cards = 3;
    const int RowsOfACard = 5;
    const int CoverPixels = 300;

    [Benchmark("still")]
    static void Still(Bench bench)
    {
        using var game = new Driver();
        game.Show(Page());
        bench.Still(game);
    }

    [Benchmark("scroll")]
    static void Scroll(Bench bench) => bench.Moving(game =>
    {
        var page = game.Show(Page());
        var reach = page.MaxOffset;
        var input = game.Stage.Input;
        input.MovePointer(Stage.Size / 2);
        input.Press();
        // The drag starts where the press landed, as the cosine is 1 at frame 0, reaches the full
        // scroll range near frame 63 and is back near frame 126.
        return frame => input.MovePointer(Stage.Size / 2 + new Vector2(0, reach * (1 - MathF.Cos(frame / 20f)) / 2));
    });

    static ScrollView Page() => new(Kit.Column(12, Enumerable.Range(0, Cards).Select(Card)).Pad(Theme.PageMargin));

    /// <summary>
    /// Card 1 takes songs 5 to 9, so no two rows share a cover or a number.
    /// </summary>
    static Box Card(int card) => Kit.Card(Enumerable.Range(card * RowsOfACard, RowsOfACard).Select(Row)).Clipped();

    static Box Row(int song) =>
        Kit.Row(12,
            new Picture { Texture = Cover(song) }.Size(48).Rounded(8),
            Kit.Lines(Kit.Name($"Midnight Signal No. {song + 1}"), Kit.Caption("The Paper Lanterns")),
            Kit.Column(2, Kit.Name($"{(song + 3) * 48_271:N0}").RightAligned(), Kit.Caption("streams").RightAligned()));

    static Texture Cover(int song) => Texture.Render(CoverPixels, CoverPixels, canvas =>
    {
        using var disc = new SKPaint { Color = SKColor.FromHsl((song * 47 + 120) % 360, 90, 70), IsAntialias = true };
        canvas.Clear(SKColor.FromHsl(song * 47 % 360, 70, 45));
        canvas.DrawCircle(CoverPixels / 2f, CoverPixels / 2f, CoverPixels / 3f, disc);
    });
}
