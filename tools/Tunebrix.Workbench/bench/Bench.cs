using System.Diagnostics;
using System.Globalization;

namespace Tunebrix.Workbench;

/// <summary>What a benchmark measures with. Each figure is printed as <c>benchmark.figure value unit</c>.</summary>
public sealed class Bench(string name, TextWriter output)
{
    const int WarmUpFrames = 300;
    const int MeasuredFrames = 600;

    static readonly SKRect Canvas = SKRect.Create(Stage.Size.X, Stage.Size.Y);

    public void Report(string figure, double value, string unit) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}.{figure} {value:0.###} {unit}"));

    public static double Milliseconds(Action work)
    {
        var started = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    /// <summary>The sample that a <paramref name="share"/> of them do not exceed: 0.5 gives the median.</summary>
    public static double Percentile(IReadOnlyCollection<double> samples, double share) =>
        samples.Order().ElementAt(Math.Max((int)Math.Ceiling(samples.Count * share) - 1, 0));

    /// <summary>Reports the median time of some work, after one run to warm it up.</summary>
    public void Median(string figure, Action work, int runs = 100)
    {
        work();
        Report(figure, Percentile([.. Enumerable.Range(0, runs).Select(_ => Milliseconds(work))], 0.5), "ms");
    }

    /// <summary>Reports what a scene at rest costs, which should be no redraws and no allocations.</summary>
    public void Still(Driver game)
    {
        game.Step(WarmUpFrames);
        game.Render().Dispose();
        var (redraws, bytes) = (0, 0L);
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            game.Clock.Advance(Driver.Frame);
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Stage.Step();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            if (game.Stage.NeedsDraw)
            {
                redraws++;
                game.Render().Dispose();
            }
        }
        Report("redraws", redraws, "frames");
        Report("allocated", bytes / (double)MeasuredFrames, "B/frame");
    }

    /// <summary>
    /// Reports what a scene in motion costs: our own work (input, update, layout and issuing the drawing, here to a recorder), and the
    /// whole frame against Skia's time to replay that recording. <paramref name="move"/> gives the input of each frame, by its number.
    /// Text that is shaped again, or a picture that is scaled again, shows in the bytes allocated.
    /// </summary>
    public void Moving(Driver game, Action<int> move)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Canvas.Width, (int)Canvas.Height));
        using var recorder = new SKPictureRecorder();
        List<double> own = [], whole = [], replays = [], bytes = [];
        var changes = 0;
        for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            game.FinishWork();
            game.Clock.Advance(Driver.Frame);
            var (allocated, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            move(frame);
            game.Stage.Step();
            var update = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            changes += game.Stage.NeedsDraw ? 1 : 0;
            game.Stage.Draw(recorder.BeginRecording(Canvas));
            var issued = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

            using var recording = recorder.EndRecording();

            // Whichever goes first fills Skia's caches for the other, above all with glyphs at a new scale, so they take turns.
            double Replay() => Milliseconds(() => surface.Canvas.DrawPicture(recording));
            double? replayedFirst = frame % 2 == 1 ? Replay() : null;
            var drawing = Milliseconds(() => game.Stage.Draw(surface.Canvas));
            var replay = replayedFirst ?? Replay();
            if (frame < WarmUpFrames)
                continue;
            own.Add(issued);
            whole.Add(update + drawing);
            replays.Add(replay);
            bytes.Add(allocated);
        }
        game.Step();
        if (changes < MeasuredFrames / 2)
            throw new DriverException($"The scene of {name} hardly moved.");
        Report("own-work-p99", Percentile(own, 0.99), "ms");
        Report("frame", Percentile([.. whole.Where((_, frame) => frame % 2 == 0)], 0.5), "ms");
        var ratios = whole.Chunk(2).Zip(replays.Chunk(2), (frames, replayed) => frames.Sum() / replayed.Sum());
        Report("frame-to-replay", Percentile([.. ratios], 0.5), "x");
        Report("allocated", bytes.Average(), "B/frame");
    }
}
