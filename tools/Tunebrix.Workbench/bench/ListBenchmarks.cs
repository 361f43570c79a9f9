namespace Tunebrix.Workbench;

/// <summary>Shows that what a recycling list costs does not depend on how long it is.</summary>
static class ListBenchmarks
{
    const int Frames = 6000;
    const int FramesEachWay = 250;
    const float UnitsPerFrame = 20;

    [Benchmark("list")]
    static void Length(Bench bench)
    {
        using var shortGame = new Driver();
        var shortList = shortGame.Show(new TestRecyclingScroll(100));
        using var longGame = new Driver();
        var longList = longGame.Show(new TestRecyclingScroll(100_000));
        var rowsBefore = longList.ContentRoot.Children.Count;

        // The two take turns, so that the machine's moods fall on both alike.
        List<double> shortTimes = [], longTimes = [];
        for (var frame = 0; frame < Frames; frame++)
        {
            shortTimes.Add(Scroll(shortGame, shortList, frame));
            longTimes.Add(Scroll(longGame, longList, frame));
        }
        var (shortCost, longCost) = (Typical(shortTimes), Typical(longTimes));
        bench.Report("frame-100", shortCost, "ms");
        bench.Report("frame-100000", longCost, "ms");
        bench.Report("long-to-short", longCost / shortCost, "x");
        bench.Report("rows-made", longList.ContentRoot.Children.Count - rowsBefore, "rows");
        bench.Still(longGame);
    }

    /// <summary>The mean of the second half, in which the code is warm, without the stalls that others on the machine cause.</summary>
    static double Typical(List<double> times) => times.Skip(Frames / 2).Order().SkipLast(Frames / 100).Average();

    static double Scroll(Driver game, RecyclingScroll list, int frame)
    {
        using var recorder = new SKPictureRecorder();
        game.Step();
        return Bench.Milliseconds(() =>
        {
            list.TargetScroll.Offset += frame / FramesEachWay % 2 == 0 ? UnitsPerFrame : -UnitsPerFrame;
            game.Stage.Step();
            game.Stage.Draw(recorder.BeginRecording(SKRect.Create(Stage.Size.X, Stage.Size.Y)));
        });
    }
}
