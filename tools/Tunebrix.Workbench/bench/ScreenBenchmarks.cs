/*
 * Flings a list on the stage under the bench. Each benchmark prepares its screen and returns a
 * callback that works out the pointer's whole gesture from the frame number alone, so frames must
 * come in order for each press to meet its release.
 */
namespace Tunebrix.Workbench;

/// <summary>The busiest screens against the real backend, flung while their pages, pictures and previews arrive.</summary>
static class ScreenBenchmarks
{
    const int FramesPerFling = 30;
    const int FramesPerSwipe = 5;
    const float UnitsPerFrame = 24;

    [Benchmark("feed")]
    static void Feed(Bench bench) => bench.Moving(game => Fling(game.StartSignedIn(), flingsEachWay: int.MaxValue));

    [Benchmark("leaderboard")]
    static void Leaderboard(Bench bench) => bench.Moving(game =>
    {
        game.StartWithWinnings(48_930);
        UIManager.ShowLeaderboard(LeaderboardScenes.GlobalBoard);
        game.Wait(2);
        return Fling(game, flingsEachWay: 15);
    });

    [Benchmark("draft")]
    static void Draft(Bench bench) => bench.Moving(game =>
    {
        DraftScenes.OpenSeason(game.StartSignedIn());
        return Fling(game, flingsEachWay: 3);
    });

    static Action<int> Fling(Driver game, int flingsEachWay) => frame =>
    {
        var (fling, step) = Math.DivRem(frame, FramesPerFling);
        if (step > FramesPerSwipe)
            return;
        var input = game.Stage.Input;
        // With 15 flings each way, flings 0 to 14 drag up and 15 to 29 down; int.MaxValue keeps
        // the quotient at 0, so the drag is upward throughout.
        var direction = fling / flingsEachWay % 2 == 0 ? 1 : -1;
        input.MovePointer(Stage.Size / 2 + new Vector2(0, direction * step * UnitsPerFrame));
        if (step == 0)
            input.Press();
        else if (step == FramesPerSwipe)
            input.Release();
    };
}
