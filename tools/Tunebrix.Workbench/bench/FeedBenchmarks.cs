namespace Tunebrix.Workbench;

/// <summary>The real feed against the real backend, flung from card to card while their contests, pictures and previews arrive.</summary>
static class FeedBenchmarks
{
    const int FramesPerCard = 30;
    const int FramesPerSwipe = 5;
    const float UnitsPerFrame = 24;

    [Benchmark("feed")]
    static void Fling(Bench bench)
    {
        using var game = new Driver();
        game.StartSignedIn();
        bench.Moving(game, frame => Swipe(game.Stage.Input, frame % FramesPerCard));
        bench.Report("cards", ContestsMenuUI.instance.soloContests.SelectedRow?.DataIndex ?? 0, "cards");
    }

    static void Swipe(Input input, int frame)
    {
        if (frame > FramesPerSwipe)
            return;
        input.MovePointer(Stage.Size / 2 + new Vector2(0, frame * UnitsPerFrame));
        if (frame == 0)
            input.Press();
        else if (frame == FramesPerSwipe)
            input.Release();
    }
}
